namespace Korvath.Tween;

/// <summary>Selects the target operation for a rotation [degrees].</summary>
public sealed class TweenRotationData : ITweenTargetData;
