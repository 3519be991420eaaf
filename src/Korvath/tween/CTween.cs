using Stage;

namespace Korvath.Tween;

/// <summary>
/// Binds a segment player to one tween target and applies the interpolated value every frame it is updated.
/// A tween whose target could not be made (logged when it was built) never plays.
/// </summary>
public sealed class CTween<T> where T : ITweenTargetData, new()
{
    readonly ITweenTarget<T>? m_target;
    readonly T m_values = new();
    TweenLerper? m_lerper;
    bool m_isPaused;

    /// <summary>Tweens the element that <paramref name="type"/> names on <paramref name="node"/>.</summary>
    public CTween(TargetType type, Node node, string id)
    {
        m_target = TweenTargetFactory<T>.Create(type, node, out var problem);
        Id = id;
        if (m_target == null)
            node.Host?.Log.Error($"tween {id} on {node.Path}: {problem}; it will not play");
    }

    public CTween(ITweenTarget<T> target, string id)
    {
        m_target = target;
        Id = id;
    }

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
        : this(target, [segment], new LoopData(0))
    {
    }

    public string Id { get; internal set; }

    /// <summary>The element's current value (read from it), or sets and applies a value.</summary>
    public float[] Values
    {
        get => m_target == null ? m_values.TargetData : m_target.GetTargetData(m_values).TargetData;
        set
        {
            m_values.TargetData = value;
            Apply();
        }
    }

    /// <summary>Whether a play is under way, paused or not.</summary>
    public bool IsPlaying => m_lerper != null;

    /// <summary>Whether the tween has an element to write to.</summary>
    internal bool HasTarget => m_target != null;

    /// <summary>Replaces any running play with these segments; pausing is left as it was.</summary>
    public void Play(TweenLerpData[] segments, LoopData loopData)
    {
        Stop();
        if (m_target == null)
            return;
        m_lerper = new TweenLerper(m_values, segments, loopData);
    }

    public void Play(TweenLerpData segment, LoopData loopData) => Play([segment], loopData);

    public void Pause() => m_isPaused = true;

    public void Resume() => m_isPaused = false;

    /// <summary>Drops the play; the element keeps its current value.</summary>
    public void Stop() => m_lerper = null;

    /// <summary>When playing, applies the last segment's end and stops.</summary>
    public void FastForward()
    {
        if (m_lerper == null)
            return;
        m_lerper.FastForward();
        Apply();
        Stop();
    }

    /// <summary>Advances and applies one frame; false once the play has ended, after applying the exact end value. A paused tween stays put and reports true.</summary>
    public bool UpdateTween(float dt)
    {
        if (m_isPaused)
            return true;
        if (m_lerper == null)
            return false;
        if (m_lerper.Lerping(dt))
        {
            Apply();
            return true;
        }
        m_lerper.SetDone();
        Apply();
        Stop();
        return false;
    }

    void Apply() => m_target?.SetTargetData(m_values);
}
