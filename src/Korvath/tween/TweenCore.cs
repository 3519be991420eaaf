using System.Numerics;
using Stage;

namespace Korvath.Tween;

/// <summary>
/// The state and steps of one tween: its target, its segments and how far it has played. It is a struct so that
/// a tween object holds it inline and a frame reaches everything it needs in one place; see <see cref="CTween{T}"/>. It knows no value kind, so every kind shares one piece of code.
/// </summary>
partial struct TweenCore
{
    readonly TweenSink? m_sink;
    // Not readonly: writing a rotation keeps what it learnt of the parent in it.
    TweenElement m_element;
    bool m_isPaused;

    // The segments of the play, side by side; a later play reuses the array, so playing again allocates nothing.
    TweenSegment[] m_segments = [];
    int m_count;
    LoopData m_loopData;
    int m_curLoop;
    int m_delta;

    // The segment being played, and a copy of it that runs here, in the tween, so that a frame does not reach into
    // the array; the array's copy is read again whenever the tween moves to another segment or replays.
    int m_cur;
    TweenSegment m_current;

    // How many numbers of a value count, and the value a tween without a target keeps to give back when read.
    int m_lanes;
    Vector4 m_value;

    /// <summary>Whether a play is under way, paused or not.</summary>
    public bool IsPlaying { readonly get; private set; }

    /// <summary>A tween of the element that <paramref name="type"/> names on <paramref name="node"/>.</summary>
    public static TweenCore Over<T>(TargetType type, Node node, string id) where T : ITweenTargetData, new()
    {
        var target = TweenTargetFactory<T>.Create(type, node, out var problem);
        if (target == null)
            node.Host?.Log.Error($"tween {id} on {node.Path}: {problem}; it will not play");
        return new TweenCore(target == null ? null : new TargetSink<T>(target), id);
    }

    public TweenCore(TweenSink? sink, string id)
    {
        m_sink = sink;
        Id = id;
        m_element = sink?.Element ?? default;
    }

    public string Id { get; set; }

    /// <summary>The element's current value (read from it, in a new array), or sets and applies a value.</summary>
    public float[] Values
    {
        get
        {
            var value = ReadValue(out var lanes);
            return TweenValue.ToArray(value, lanes);
        }
        set
        {
            WriteValue(TweenValue.From(value), value.Length);
        }
    }

    /// <summary>Whether the tween has an element to write to.</summary>
    public readonly bool HasTarget => m_sink != null;

    /// <summary>Replaces any running play with these segments; pausing is left as it was.</summary>
    public void Play(TweenLerpData[] segments, LoopData loopData)
    {
        Stop();
        if (m_sink == null)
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
        if (m_sink == null)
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
        Enter(m_count - 1);
        Apply(m_current.Done(), m_lanes);
        Stop();
    }

    /// <summary>Advances and applies one frame; false once the play has ended, after applying the exact end value. A paused tween stays put and reports true.</summary>
    public bool UpdateTween(float dt)
    {
        if (m_isPaused)
            return true;
        if (!IsPlaying)
            return false;
        if (m_current.Step(dt, out var value))
        {
            Apply(value, m_lanes);
            return true;
        }
        return EndSegment();
    }

    /// <summary>The element's current value and how many numbers it has, read without allocating; none when the tween has no target.</summary>
    public readonly Vector4 ReadValue(out int lanes)
    {
        if (m_sink != null)
            return m_sink.Read(out lanes);
        lanes = m_lanes;
        return m_value;
    }

    /// <summary>Sets and applies a value of <paramref name="lanes"/> numbers, without allocating.</summary>
    public void WriteValue(Vector4 value, int lanes)
    {
        // A tween without a target only keeps the value, to give it back when read.
        if (m_sink == null)
        {
            m_value = value;
            m_lanes = lanes;
        }
        Apply(value, lanes);
    }

    /// <summary>Writes straight into the element when the tween knows it, else hands the value to the target.</summary>
    void Apply(Vector4 value, int lanes)
    {
        if (m_element.IsKnown)
        {
            m_element.Write(value, lanes);
            return;
        }
        m_sink?.Write(value, lanes, m_cur);
    }
}
