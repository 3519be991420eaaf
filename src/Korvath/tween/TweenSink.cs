using System.Numerics;

namespace Korvath.Tween;

/// <summary>
/// A tween's target seen without its value kind, so that the tween core, and with it every frame, is one piece of
/// code shared by all kinds rather than generic code that looks up its kind on every call.
/// </summary>
abstract class TweenSink
{
    /// <summary>The element the target writes to, when it is one the core writes into itself.</summary>
    public abstract TweenElement Element { get; }

    /// <summary>The element's current value and how many numbers it has.</summary>
    public abstract Vector4 Read(out int lanes);

    /// <summary>Hands the value, and the segment being played, to the target.</summary>
    public abstract void Write(Vector4 value, int lanes, int segment);
}
