namespace Korvath.Tween;

/// <summary>Selects the target operation for an alpha [a].</summary>
public sealed class TweenFadeData : ITweenTargetData;
