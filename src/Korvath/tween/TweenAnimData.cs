namespace Korvath.Tween;

/// <summary>Selects the target operation for a sprite sequence, by segment index.</summary>
public sealed class TweenAnimData : ITweenTargetData;
