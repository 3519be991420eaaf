namespace Korvath.Tween;

/// <summary>Selects the target operation for an anchored position [x, y].</summary>
public sealed class TweenMoveData : ITweenTargetData;
