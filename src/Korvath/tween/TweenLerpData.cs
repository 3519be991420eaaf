using System.Numerics;

namespace Korvath.Tween;

/// <summary>
/// A segment handed to <see cref="CTween{T}"/>: a delay, then an eased interpolation from a start vector of up to
/// four numbers to an end vector of as many. The tween copies it when it plays, so one can be played many times.
/// </summary>
public sealed class TweenLerpData
{
    public TweenLerpData(float[] start, float[] end, TweenData tweenData)
    {
        Stage.Verify.That(start.Length == end.Length, $"a segment's start ({start.Length} values) and end ({end.Length} values) must have the same length");
        Start = TweenValue.From(start);
        End = TweenValue.From(end);
        Lanes = start.Length;
        TweenData = tweenData;
    }

    public TweenLerpData(float start, float end, TweenData tweenData)
        : this(new Vector4(start, 0, 0, 0), new Vector4(end, 0, 0, 0), 1, tweenData)
    {
    }

    public TweenLerpData(Vector2 start, Vector2 end, TweenData tweenData)
        : this(new Vector4(start, 0, 0), new Vector4(end, 0, 0), 2, tweenData)
    {
    }

    public TweenLerpData(float[] start, float[] end, float duration, float delay = 0)
        : this(start, end, new TweenData(new TimeData(duration, delay)))
    {
    }

    public TweenLerpData(float start, float end, float duration, float delay = 0)
        : this(start, end, new TweenData(new TimeData(duration, delay)))
    {
    }

    public TweenLerpData(Vector2 start, Vector2 end, float duration, float delay = 0)
        : this(start, end, new TweenData(new TimeData(duration, delay)))
    {
    }

    TweenLerpData(Vector4 start, Vector4 end, int lanes, TweenData tweenData)
    {
        Start = start;
        End = end;
        Lanes = lanes;
        TweenData = tweenData;
    }

    internal Vector4 Start { get; }

    internal Vector4 End { get; }

    /// <summary>How many of the vector's four numbers the segment uses.</summary>
    internal int Lanes { get; }

    internal TweenData TweenData { get; }

    internal TweenSegment ToSegment() => new(Start, End, TweenData);
}
