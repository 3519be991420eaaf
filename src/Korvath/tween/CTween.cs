using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// Binds a segment player to one tween target and applies the interpolated value every frame it is updated.
/// A tween whose target could not be made (logged when it was built) never plays.
/// </summary>
public sealed partial class CTween<T> where T : ITweenTargetData, new()
{
    readonly ITweenTarget<T>? m_target;
    readonly T m_values = new();
    // Not readonly: writing a rotation keeps what it learnt of the parent in it.
    TweenElement m_element;
    bool m_isPaused;

    /// <summary>Tweens the element that <paramref name="type"/> names on <paramref name="node"/>.</summary>
    public CTween(TargetType type, Node node, string id)
    {
        m_target = TweenTargetFactory<T>.Create(type, node, out var problem);
        Id = id;
        if (m_target == null)
            node.Host?.Log.Error($"tween {id} on {node.Path}: {problem}; it will not play");
        else
            m_element = TweenElement.Of(m_target, m_values);
    }

    public CTween(ITweenTarget<T> target, string id)
    {
        m_target = target;
        Id = id;
        m_element = TweenElement.Of(target, m_values);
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
        : this(target, "")
    {
        Play(segment, new LoopData(0));
    }

    public string Id { get; internal set; }

    /// <summary>The element's current value (read from it, in a new array), or sets and applies a value.</summary>
    public float[] Values
    {
        get
        {
            if (m_target == null)
                return m_values.TargetData;
            var value = ReadValue(out var lanes);
            return TweenValue.ToArray(value, lanes);
        }
        set
        {
            m_values.TargetData = value;
            Apply(m_values.Value, m_values.Lanes);
        }
    }

    /// <summary>Whether the tween has an element to write to.</summary>
    internal bool HasTarget => m_target != null;

    /// <summary>Replaces any running play with these segments; pausing is left as it was.</summary>
    public void Play(TweenLerpData[] segments, LoopData loopData)
    {
        Stop();
        if (m_target == null)
            return;
        Verify.That(segments.Length > 0, "a tween needs at least one segment");
        var storage = Reserve(segments.Length);
        for (var i = 0; i < segments.Length; i++)
            storage[i] = segments[i].ToSegment();
        Start(segments.Length, segments[0].Lanes, loopData);
    }

    public void Play(TweenLerpData segment, LoopData loopData)
    {
        Stop();
        if (m_target == null)
            return;
        Reserve(1)[0] = segment.ToSegment();
        Start(1, segment.Lanes, loopData);
    }

    public void Pause() => m_isPaused = true;

    public void Resume() => m_isPaused = false;

    /// <summary>Drops the play; the element keeps its current value.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>When playing, applies the last segment's end and stops.</summary>
    public void FastForward()
    {
        if (!IsPlaying)
            return;
        m_cur = m_count - 1;
        SetDone();
        Apply();
        Stop();
    }

    /// <summary>Advances and applies one frame; false once the play has ended, after applying the exact end value. A paused tween stays put and reports true.</summary>
    public bool UpdateTween(float dt)
    {
        if (m_isPaused)
            return true;
        if (!IsPlaying)
            return false;
        if (Lerping(dt))
        {
            Apply();
            return true;
        }
        SetDone();
        Apply();
        Stop();
        return false;
    }

    /// <summary>The element's current value and how many numbers it has, read without allocating; none when the tween has no target.</summary>
    internal Vector4 ReadValue(out int lanes)
    {
        var read = m_target == null ? m_values : m_target.GetTargetData(m_values);
        lanes = read.Lanes;
        return read.Value;
    }

    /// <summary>Sets and applies a value of <paramref name="lanes"/> numbers, without allocating.</summary>
    internal void WriteValue(Vector4 value, int lanes)
    {
        m_values.Read(value, lanes);
        Apply(value, lanes);
    }

    void Apply() => Apply(m_value, m_lanes);

    /// <summary>Writes straight into the element when the tween knows it, else hands the value to the target.</summary>
    void Apply(Vector4 value, int lanes)
    {
        if (m_element.IsKnown)
        {
            m_element.Write(value, lanes);
            return;
        }
        if (m_target == null)
            return;
        m_values.Read(value, lanes);
        m_values.CurIdx = m_cur;
        m_target.SetTargetData(m_values);
    }
}
