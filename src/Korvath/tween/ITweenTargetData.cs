using System.Numerics;

namespace Korvath.Tween;

/// <summary>
/// What a tween hands to its target: the current value, a vector of which the first <see cref="Lanes"/> numbers
/// count, and the segment being played.
/// </summary>
public abstract class ITweenTargetData
{
    public Vector4 Value { get; set; }

    /// <summary>How many of the value's numbers count: 2 for a position, 4 for a colour.</summary>
    public int Lanes { get; set; }

    public int CurIdx { get; set; }

    /// <summary>The value as an array of <see cref="Lanes"/> numbers; reading makes a new array, writing sets both.</summary>
    public float[] TargetData
    {
        get => TweenValue.ToArray(Value, Lanes);
        set
        {
            Value = TweenValue.From(value);
            Lanes = value.Length;
        }
    }

    /// <summary>Stores a value read from an element.</summary>
    public void Read(Vector4 value, int lanes)
    {
        Value = value;
        Lanes = lanes;
    }
}
