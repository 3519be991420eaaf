using System.Numerics;
using Stage;

namespace Korvath.UI;

/// <summary>
/// A one-axis scroller with momentum that a component embeds: its owner wires the swipe start, move and end of its
/// gesture handler to it and calls <see cref="UpdateScroll"/> every frame. Positions are canvas units.
/// </summary>
public sealed class CScrollable
{
    readonly LayoutRect m_target;
    readonly int m_axisInt;
    readonly Vector2 m_limit;
    Vector2 m_velocity;
    Vector2 m_prevPos;
    readonly float m_decelerationRate = 0.0001f;
    bool m_scrolling;

    /// <summary>Scrolls <paramref name="target"/> along one axis within [limit.x, limit.y] (taken the right way round).</summary>
    public CScrollable(LayoutRect target, ScrollAxis axis, Vector2 limit)
    {
        Verify.That(axis is ScrollAxis.Horizontal or ScrollAxis.Vertical, "a scroller moves along one axis, horizontal or vertical, not Both");
        m_target = target;
        m_axisInt = (int)axis;
        m_limit = limit.X <= limit.Y ? limit : new Vector2(limit.Y, limit.X);
        m_prevPos = target.AnchoredPosition;
    }

    public Vector2 Velocity => m_velocity;

    public bool IsScrolling => m_scrolling;

    public void OnBeginScroll() => m_scrolling = true;

    /// <summary>Moves the target by a finger delta in screen pixels, along the axis and within the limit.</summary>
    public void OnScroll(Vector2 delta)
    {
        var scaled = m_target.GetScaledPos(delta);
        var position = m_target.AnchoredPosition;
        position[m_axisInt] = Math.Clamp(position[m_axisInt] + scaled[m_axisInt], m_limit.X, m_limit.Y);
        m_target.AnchoredPosition = position;
    }

    public void OnEndScroll() => m_scrolling = false;

    /// <summary>Every frame, from the owner: while dragged follows the finger's speed; once let go glides to a stop within the limit.</summary>
    public void UpdateScroll(float dt)
    {
        // A frame that took no time (or a broken clock) says nothing about speed and must not move anything.
        if (!(dt > 0))
            return;
        var position = m_target.AnchoredPosition;
        if (m_scrolling)
            Follow(position, dt);
        else
            Glide(position, dt);
        m_prevPos = m_target.AnchoredPosition;
    }

    void Follow(Vector2 position, float dt)
    {
        var measured = (position - m_prevPos) / dt;
        m_velocity += (measured - m_velocity) * Math.Clamp(2 * dt, 0, 1);
    }

    void Glide(Vector2 position, float dt)
    {
        var speed = m_velocity[m_axisInt] * MathF.Pow(m_decelerationRate, dt);
        if (MathF.Abs(speed) < 1)
            speed = 0;
        m_velocity[m_axisInt] = speed;
        position[m_axisInt] = Math.Clamp(position[m_axisInt] + speed * dt, m_limit.X, m_limit.Y);
        m_target.AnchoredPosition = position;
    }
}
