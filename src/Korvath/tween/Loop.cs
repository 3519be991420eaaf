namespace Korvath.Tween;

/// <summary>How a looping tween starts its next pass: from its first segment, or backwards.</summary>
public enum Loop
{
    Restart = 0,
    Yoyo = 1,
}
