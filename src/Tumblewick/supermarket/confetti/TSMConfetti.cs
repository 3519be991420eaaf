using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// One piece of confetti: it starts somewhere above its area, falls at its own speed while it turns and drifts from
/// side to side toward a target it redraws whenever it reaches it, and starts again above the area once it has
/// fallen out of the bottom.
/// </summary>
public sealed class TSMConfetti : Behaviour
{
    // How far below the area's bottom a piece falls before it starts again, and the least height above the area's centre it starts at.
    const int Margin = 30;

    LayoutRect m_uiRect = null!;
    LayoutRect? m_area;
    Random m_rand = null!;
    float m_speed;
    float m_speedX;
    float m_speedR;
    float m_targetX;

    public float Speed => m_speed;

    public float SpeedX => m_speedX;

    public float TargetX => m_targetX;

    /// <summary>Called by the controller once, as it makes the piece: the piece hides and takes a start above <paramref name="area"/>.</summary>
    public void InitConfetti(LayoutRect? area, Random rand)
    {
        m_uiRect = Node.Rect;
        m_area = area;
        m_rand = rand;
        Node.SetActive(false);
        Reset();
    }

    /// <summary>A fresh start above the area: a random x across it, a height above it, a fall and a turn speed, upright, and a first drift target.</summary>
    public void Reset()
    {
        var width = m_area?.Width ?? 0;
        var height = m_area?.Height ?? 0;
        var d = Between(0, Nearest(width * 0.5f));
        var x = m_rand.Next(2) == 0 ? -d : d;
        var y = Nearest(height * 0.5f) + Between(Margin, Nearest(height));
        m_uiRect.SetPos(new System.Numerics.Vector2(x, y));
        m_speed = Between(70, 400);
        m_speedR = Between(100, 200);
        if (m_rand.Next(2) == 0)
            m_speedR = -m_speedR;
        m_uiRect.SetRotation(0);
        SetXTargetAndSpeed();
    }

    /// <summary>Draws the next drift: a target 300 to 600 to one side of the present x and a sideways speed toward it.</summary>
    public void SetXTargetAndSpeed()
    {
        float t = Between(300, 600);
        m_speedX = Between(20, 50);
        if (m_rand.Next(2) == 0)
        {
            t = -t;
            m_speedX = -m_speedX;
        }
        m_targetX = m_uiRect.X() + t;
    }

    /// <summary>Called by the controller every frame while the confetti falls: one step of fall, turn and drift.</summary>
    public void UpdateConfetti(float dt)
    {
        var pos = m_uiRect.AnchoredPosition;
        pos.Y -= m_speed * dt;
        var step = m_speedX * dt;
        var passes = (m_speedX < 0 && m_targetX > pos.X + step) || (m_speedX > 0 && m_targetX < pos.X + step);
        pos.X = passes ? m_targetX : pos.X + step;
        m_uiRect.AnchoredPosition = pos;
        m_uiRect.SetRotation(m_uiRect.Rotation() + m_speedR * dt);
        if (passes)
            SetXTargetAndSpeed();
        if (pos.Y < -((m_area?.Height ?? 0) * 0.5f) - Margin)
            Reset();
    }

    static int Nearest(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>A random whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; just <paramref name="min"/> when the range is empty, as for an area too low to hold the start band.</summary>
    int Between(int min, int max) => max <= min ? min : m_rand.Next(min, max);
}
