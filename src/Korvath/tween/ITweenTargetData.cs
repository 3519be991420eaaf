namespace Korvath.Tween;

/// <summary>What a tween hands to its target: the current value vector and the segment being played.</summary>
public abstract class ITweenTargetData
{
    public float[] TargetData { get; set; } = [];

    public int CurIdx { get; set; }
}
