using System.Numerics;
using Stage;

namespace Tumblewick.SelfPlay;

/// <summary>
/// A finger or a mouse as a child moves it: gestures planned ahead as strokes of time, travelling to where it presses,
/// resting a moment down before it lets go, and holding where a hold is needed. Each frame it moves on by the time
/// that frame took, so a slow or a fast window sees a hand of the same speed; every stroke shows in at least one
/// frame, so no press or release is lost to a long frame.
/// </summary>
public sealed class Hand
{
    /// <summary>Seconds a hand takes to travel between two gestures.</summary>
    public const float TravelSeconds = 8 / 60f;

    /// <summary>Seconds a tap stays down, about a tenth of a second.</summary>
    public const float TapSeconds = 5 / 60f;

    /// <summary>Seconds a drag takes from press to release.</summary>
    public const float DragSeconds = 24 / 60f;

    // A stroke ends on the frame that reaches its length within this share of a frame, so rounding in the sum of
    // frame times never adds a frame, and a whole number of frames given in seconds stays that number.
    const float Tolerance = 1e-3f;

    /// <summary>A straight, eased move (or a stay, when both ends are one point), up or down, for a length of time.</summary>
    readonly record struct Stroke(Vector2 From, Vector2 To, bool IsDown, float Seconds);

    readonly Queue<Stroke> m_planned = new();
    readonly float m_frameTime;
    PointerState m_last;
    Vector2 m_end;
    float m_elapsed;

    /// <summary>A hand resting at a point, whose frames last the given time unless a frame says otherwise.</summary>
    public Hand(Vector2 rest, float frameTime)
    {
        m_last = new PointerState(0, rest, false);
        m_end = rest;
        m_frameTime = frameTime;
    }

    /// <summary>Whether gestures are still planned.</summary>
    public bool IsBusy => m_planned.Count > 0;

    /// <summary>The state for a frame of the hand's own frame time.</summary>
    public PointerState Next() => Next(m_frameTime);

    /// <summary>The state for a frame that took this long: where the plan has got to by then, else the last state again.</summary>
    public PointerState Next(float frameTime)
    {
        if (m_planned.Count == 0)
            return m_last;
        var stroke = m_planned.Peek();
        m_elapsed += frameTime;
        var done = m_elapsed >= stroke.Seconds - Tolerance * frameTime;
        var at = done || stroke.From == stroke.To ? stroke.To : Vector2.Lerp(stroke.From, stroke.To, Ease(m_elapsed / stroke.Seconds));
        m_last = new PointerState(0, at, stroke.IsDown);
        if (done)
        {
            m_planned.Dequeue();
            m_elapsed = 0;
        }
        return m_last;
    }

    /// <summary>Goes to a point, presses, rests there a moment and lets go.</summary>
    public void Tap(Vector2 at) => Hold(at, TapSeconds);

    /// <summary>Goes to a point, presses and stays down for a number of seconds (at least a frame), then lets go.</summary>
    public void Hold(Vector2 at, float seconds)
    {
        Travel(at);
        Plan(at, at, true, seconds);
        Plan(at, at, false, 0);
    }

    /// <summary>Goes to a point, presses, moves to another in the drag's seconds, rests a frame there and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = DragSeconds)
    {
        Travel(from);
        Plan(from, from, true, 0);
        Plan(from, to, true, seconds);
        Plan(to, to, true, 0);
        Plan(to, to, false, 0);
    }

    /// <summary>Stays where it is, up, for a number of seconds (at least a frame).</summary>
    public void Rest(float seconds) => Plan(m_end, m_end, false, seconds);

    /// <summary>Moves up to a point over the travel time, as a hand reaching for something.</summary>
    void Travel(Vector2 to) => Plan(m_end, to, false, TravelSeconds);

    void Plan(Vector2 from, Vector2 to, bool down, float seconds)
    {
        m_planned.Enqueue(new Stroke(from, to, down, seconds));
        m_end = to;
    }

    /// <summary>A hand speeds up and slows down again.</summary>
    static float Ease(float t) => t * t * (3 - 2 * t);
}
