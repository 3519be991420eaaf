using System.Numerics;
using Stage;

namespace Tumblewick.SelfPlay;

/// <summary>
/// A finger or a mouse as a child moves it: gestures planned ahead as one pointer state a frame, travelling to where
/// it presses over several frames, resting a moment down before it lets go, and holding where a hold is needed.
/// </summary>
public sealed class Hand
{
    /// <summary>Frames a hand takes to travel between two gestures.</summary>
    public const int TravelFrames = 8;

    /// <summary>Frames a tap stays down, about a tenth of a second.</summary>
    public const int TapFrames = 5;

    /// <summary>Frames a drag takes from press to release.</summary>
    public const int DragFrames = 24;

    readonly Queue<PointerState> m_planned = new();
    readonly float m_frameTime;
    PointerState m_last;

    public Hand(Vector2 rest, float frameTime)
    {
        m_last = new PointerState(0, rest, false);
        m_frameTime = frameTime;
    }

    /// <summary>Whether gestures are still planned.</summary>
    public bool IsBusy => m_planned.Count > 0;

    /// <summary>The state this frame: the next planned one, else the last one again.</summary>
    public PointerState Next()
    {
        if (m_planned.Count > 0)
            m_last = m_planned.Dequeue();
        return m_last;
    }

    /// <summary>Goes to a point, presses, rests there a moment and lets go.</summary>
    public void Tap(Vector2 at) => Hold(at, TapFrames);

    /// <summary>Goes to a point, presses and stays down for a number of seconds, then lets go.</summary>
    public void Hold(Vector2 at, float seconds) => Hold(at, Frames(seconds));

    /// <summary>Goes to a point, presses, moves to another in the drag's frames, rests a frame there and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        Travel(from);
        Plan(from, true);
        for (var i = 1; i <= frames; i++)
            Plan(Vector2.Lerp(from, to, Ease(i / (float)frames)), true);
        Plan(to, true);
        Plan(to, false);
    }

    /// <summary>Stays where it is, up, for a number of seconds.</summary>
    public void Rest(float seconds)
    {
        var frames = Frames(seconds);
        var at = Last.Position;
        for (var i = 0; i < frames; i++)
            Plan(at, false);
    }

    /// <summary>The frames a number of seconds takes, at least one; a whole number of frames given in seconds stays that number.</summary>
    int Frames(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / m_frameTime - 1e-3f));

    PointerState Last => m_planned.Count > 0 ? m_planned.Last() : m_last;

    void Hold(Vector2 at, int frames)
    {
        Travel(at);
        for (var i = 0; i < frames; i++)
            Plan(at, true);
        Plan(at, false);
    }

    /// <summary>Moves up to a point over the travel frames, as a hand reaching for something.</summary>
    void Travel(Vector2 to)
    {
        var from = Last.Position;
        for (var i = 1; i <= TravelFrames; i++)
            Plan(Vector2.Lerp(from, to, Ease(i / (float)TravelFrames)), false);
    }

    void Plan(Vector2 at, bool down) => m_planned.Enqueue(new PointerState(0, at, down));

    /// <summary>A hand speeds up and slows down again.</summary>
    static float Ease(float t) => t * t * (3 - 2 * t);
}
