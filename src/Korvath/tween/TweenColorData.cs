namespace Korvath.Tween;

/// <summary>Selects the target operation for a colour [r, g, b, a].</summary>
public sealed class TweenColorData : ITweenTargetData;
