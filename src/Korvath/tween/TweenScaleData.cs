namespace Korvath.Tween;

/// <summary>Selects the target operation for a scale [x, y].</summary>
public sealed class TweenScaleData : ITweenTargetData;
