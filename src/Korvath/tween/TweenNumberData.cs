namespace Korvath.Tween;

/// <summary>Selects the target operation for a shown number [n].</summary>
public sealed class TweenNumberData : ITweenTargetData;
