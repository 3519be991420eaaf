using System.Numerics;

namespace Korvath.Tween;

/// <summary>A segment record whose value is several numbers, such as a position, a scale or a colour.</summary>
public interface IVectorSegment
{
    TweenData Tween { get; }

    /// <summary>The segment's value, in the first numbers of a vector: its end, or the offset from its start for a relative segment.</summary>
    Vector4 Value { get; }
}
