using System.Numerics;
using Stage;

namespace Supermarket;

/// <summary>
/// Seeded random hands: each gesture is planned as a few frames of pointer states (taps, quick taps, long holds,
/// drags, several fingers at once, drags that leave the window), which the caller hands to a backend's input path a
/// frame at a time, so the pointer dispatch sees them as it sees a mouse or a finger. Half the presses aim at
/// something a child could press.
/// </summary>
public sealed class MonkeyHands(int seed)
{
    /// <summary>The most fingers down at once; they are pointers 0 to this less one.</summary>
    public const int Fingers = 3;

    readonly Random m_random = new(seed);
    readonly Queue<PointerState[]> m_frames = new();
    readonly PointerState?[] m_planned = new PointerState?[Fingers];
    readonly PointerState?[] m_shown = new PointerState?[Fingers];
    readonly List<Vector2> m_targets = [];
    readonly List<Graphic> m_graphics = [];
    Vector2 m_screen;

    /// <summary>Whether frames of the last gesture are still to come.</summary>
    public bool IsBusy => m_frames.Count > 0;

    /// <summary>
    /// Plans one random gesture over what the roots show on a screen of this size, ending in a frame of rest;
    /// returns how many pointer events it sends.
    /// </summary>
    public int Gesture(IReadOnlyList<Node> roots, Vector2 screen)
    {
        m_screen = screen;
        FindTargets(roots);
        var events = m_random.Next(10) switch
        {
            0 or 1 or 2 => Tap(),
            3 => QuickTaps(),
            4 => Hold(),
            5 or 6 => Drag(),
            7 => SeveralFingers(),
            8 => DragOutOfWindow(),
            _ => Pause(),
        };
        Wait(1);
        return events;
    }

    /// <summary>
    /// Before each frame: the states this frame passes through, in order, then the last state of every other finger
    /// used so far, as a backend reports the pointers a frame.
    /// </summary>
    public void NextFrame(List<PointerState> states)
    {
        states.Clear();
        var passing = m_frames.Count > 0 ? m_frames.Dequeue() : [];
        states.AddRange(passing);
        foreach (var state in passing)
            m_shown[state.Id] = state;
        foreach (var shown in m_shown)
        {
            if (shown is { } state && !Array.Exists(passing, p => p.Id == state.Id))
                states.Add(state);
        }
    }

    int Tap()
    {
        Press(Point());
        Wait(m_random.Next(3));
        Release();
        return 2;
    }

    int QuickTaps()
    {
        var count = 1 + m_random.Next(4);
        var at = Point();
        for (var i = 0; i < count; i++)
        {
            var spot = at + Jitter(4);
            Plan(new PointerState(0, spot, true), new PointerState(0, spot, false));
        }
        return 2 * count;
    }

    int Hold()
    {
        Press(Point());
        Wait(30 + m_random.Next(90));
        Release();
        return 2;
    }

    int Drag()
    {
        var from = Point();
        var steps = 1 + m_random.Next(20);
        DragTo(from, m_random.Next(2) == 0 ? Point() : from + Jitter(300), steps);
        return steps + 2;
    }

    int SeveralFingers()
    {
        var count = 2 + m_random.Next(Fingers - 1);
        var starts = new Vector2[count];
        var ends = new Vector2[count];
        for (var f = 0; f < count; f++)
            (starts[f], ends[f]) = (Point(), Point());
        Plan(Along(starts, ends, 0, true));
        var steps = 1 + m_random.Next(12);
        for (var i = 1; i <= steps; i++)
            Plan(Along(starts, ends, i / (float)steps, true));
        Plan(Along(starts, ends, 1, false));
        return count * (steps + 2);
    }

    int DragOutOfWindow()
    {
        var from = Point();
        var outside = m_random.Next(4) switch
        {
            0 => new Vector2(-50 - m_random.Next(200), from.Y),
            1 => new Vector2(m_screen.X + 50 + m_random.Next(200), from.Y),
            2 => new Vector2(from.X, -50 - m_random.Next(200)),
            _ => new Vector2(from.X, m_screen.Y + 50 + m_random.Next(200)),
        };
        var steps = 2 + m_random.Next(10);
        DragTo(from, outside, steps);
        return steps + 2;
    }

    int Pause()
    {
        Wait(1 + m_random.Next(30));
        return 0;
    }

    /// <summary>Press at one point, move to the other in a number of equal steps (one a frame), then release.</summary>
    void DragTo(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
            Plan(new PointerState(0, Vector2.Lerp(from, to, i / (float)steps), true));
        Release();
    }

    void Press(Vector2 at) => Plan(new PointerState(0, at, true));

    void Release() => Plan((m_planned[0] ?? new PointerState(0, Vector2.Zero, true)) with { IsDown = false });

    /// <summary>Frames in which the fingers stay as they are.</summary>
    void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            m_frames.Enqueue([]);
    }

    /// <summary>One frame that passes the fingers through these states in order, each staying in its last.</summary>
    void Plan(params PointerState[] states)
    {
        foreach (var state in states)
            m_planned[state.Id] = state;
        m_frames.Enqueue(states);
    }

    static PointerState[] Along(Vector2[] starts, Vector2[] ends, float t, bool down)
    {
        var states = new PointerState[starts.Length];
        for (var f = 0; f < starts.Length; f++)
            states[f] = new PointerState(f, Vector2.Lerp(starts[f], ends[f], t), down);
        return states;
    }

    Vector2 Point()
    {
        if (m_targets.Count > 0 && m_random.Next(2) == 0)
            return m_targets[m_random.Next(m_targets.Count)] + Jitter(8);
        return new Vector2(m_random.NextSingle() * m_screen.X, m_random.NextSingle() * m_screen.Y);
    }

    Vector2 Jitter(float reach) =>
        new((m_random.NextSingle() * 2 - 1) * reach, (m_random.NextSingle() * 2 - 1) * reach);

    /// <summary>The centres of what a pointer can hit now: active pictures and texts that take pointers.</summary>
    void FindTargets(IReadOnlyList<Node> roots)
    {
        m_targets.Clear();
        foreach (var root in roots)
        {
            m_graphics.Clear();
            root.GetBehavioursInDescendants(m_graphics);
            foreach (var graphic in m_graphics)
            {
                if (graphic.PointerTarget && graphic.IsActiveAndEnabled)
                    m_targets.Add(graphic.Node.Rect.WorldBounds.Center);
            }
        }
    }
}
