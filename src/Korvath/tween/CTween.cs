using Stage;

namespace Korvath.Tween;

/// <summary>
/// Binds a segment player to one tween target and applies the interpolated value every frame it is updated.
/// A tween whose target could not be made (logged when it was built) never plays.
/// </summary>
public sealed class CTween<T> where T : ITweenTargetData, new()
{
    TweenCore m_core;

    /// <summary>Tweens the element that <paramref name="type"/> names on <paramref name="node"/>.</summary>
    public CTween(TargetType type, Node node, string id) => m_core = TweenCore.Over<T>(type, node, id);

    public CTween(ITweenTarget<T> target, string id) => m_core = new TweenCore(new TargetSink<T>(target), id);

    /// <summary>Starts playing the segments at once.</summary>
    public CTween(ITweenTarget<T> target, TweenLerpData[] segments, LoopData loopData)
        : this(target, "")
    {
        Play(segments, loopData);
    }

    public CTween(ITweenTarget<T> target, TweenLerpData[] segments)
        : this(target, segments, new LoopData(0))
    {
    }

    public CTween(ITweenTarget<T> target, TweenLerpData segment)
        : this(target, "")
    {
        Play(segment, new LoopData(0));
    }

    public string Id
    {
        get => m_core.Id;
        internal set => m_core.Id = value;
    }

    /// <summary>The element's current value (read from it, in a new array), or sets and applies a value.</summary>
    public float[] Values
    {
        get => m_core.Values;
        set => m_core.Values = value;
    }

    /// <summary>Whether a play is under way, paused or not.</summary>
    public bool IsPlaying => m_core.IsPlaying;

    /// <summary>The tween's state, for the framework's own tweens that fill their segments in place.</summary>
    internal ref TweenCore Core => ref m_core;

    /// <summary>Replaces any running play with these segments; pausing is left as it was.</summary>
    public void Play(TweenLerpData[] segments, LoopData loopData) => m_core.Play(segments, loopData);

    public void Play(TweenLerpData segment, LoopData loopData) => m_core.Play(segment, loopData);

    public void Pause() => m_core.Pause();

    public void Resume() => m_core.Resume();

    /// <summary>Drops the play; the element keeps its current value.</summary>
    public void Stop() => m_core.Stop();

    /// <summary>When playing, applies the last segment's end and stops.</summary>
    public void FastForward() => m_core.FastForward();

    /// <summary>Advances and applies one frame; false once the play has ended, after applying the exact end value. A paused tween stays put and reports true.</summary>
    public bool UpdateTween(float dt) => m_core.UpdateTween(dt);
}
