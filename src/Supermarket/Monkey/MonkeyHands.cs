using System.Numerics;
using Stage;

namespace Supermarket;

/// <summary>
/// Seeded random hands: each gesture is a few frames of pointer states (taps, quick taps, long holds, drags, several
/// fingers at once, drags that leave the window) handed to the headless backend's input path, so the pointer dispatch
/// sees them as it sees a mouse or a finger. Half the presses aim at something a child could press.
/// </summary>
public sealed class MonkeyHands(HeadlessBackend backend, int seed)
{
    const int Fingers = 3;

    readonly Random m_random = new(seed);
    readonly List<Vector2> m_targets = [];
    readonly List<Graphic> m_graphics = [];

    /// <summary>Queues one random gesture over what the roots show; returns how many pointer events it sends.</summary>
    public int Gesture(IReadOnlyList<Node> roots)
    {
        FindTargets(roots);
        return m_random.Next(10) switch
        {
            0 or 1 or 2 => Tap(),
            3 => QuickTaps(),
            4 => Hold(),
            5 or 6 => Drag(),
            7 => SeveralFingers(),
            8 => DragOutOfWindow(),
            _ => Pause(),
        };
    }

    int Tap()
    {
        backend.Press(Point()).Wait(m_random.Next(3)).Release();
        return 2;
    }

    int QuickTaps()
    {
        var count = 1 + m_random.Next(4);
        var at = Point();
        for (var i = 0; i < count; i++)
            backend.QuickTap(at + Jitter(4));
        return 2 * count;
    }

    int Hold()
    {
        backend.Press(Point()).Wait(30 + m_random.Next(90)).Release();
        return 2;
    }

    int Drag()
    {
        var from = Point();
        var steps = 1 + m_random.Next(20);
        backend.Drag(from, m_random.Next(2) == 0 ? Point() : from + Jitter(300), steps);
        return steps + 2;
    }

    int SeveralFingers()
    {
        var count = 2 + m_random.Next(Fingers - 1);
        var starts = new Vector2[count];
        var ends = new Vector2[count];
        var states = new PointerState[count];
        for (var f = 0; f < count; f++)
        {
            (starts[f], ends[f]) = (Point(), Point());
            states[f] = new PointerState(f, starts[f], true);
        }
        backend.States(states);
        var steps = 1 + m_random.Next(12);
        for (var i = 1; i <= steps; i++)
            backend.States(Along(starts, ends, i / (float)steps, true));
        backend.States(Along(starts, ends, 1, false));
        return count * (steps + 2);
    }

    int DragOutOfWindow()
    {
        var from = Point();
        var size = backend.ScreenSize;
        var outside = m_random.Next(4) switch
        {
            0 => new Vector2(-50 - m_random.Next(200), from.Y),
            1 => new Vector2(size.X + 50 + m_random.Next(200), from.Y),
            2 => new Vector2(from.X, -50 - m_random.Next(200)),
            _ => new Vector2(from.X, size.Y + 50 + m_random.Next(200)),
        };
        var steps = 2 + m_random.Next(10);
        backend.Drag(from, outside, steps);
        return steps + 2;
    }

    int Pause()
    {
        backend.Wait(1 + m_random.Next(30));
        return 0;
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
        var size = backend.ScreenSize;
        return new Vector2(m_random.NextSingle() * size.X, m_random.NextSingle() * size.Y);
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
