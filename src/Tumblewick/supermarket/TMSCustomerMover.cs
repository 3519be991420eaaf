using Korvath;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// Walks the customer figure once the aisle cannot scroll further: forward to 200 units short of its area's
/// right edge, and back to where it started, after which the aisle scrolls again.
/// </summary>
public sealed class TMSCustomerMover : Behaviour
{
    const float m_speed = 300;

    LayoutRect? m_rect;
    float m_initX;
    float rightBorder;
    bool m_isMoving;

    /// <summary>Runs once, by the mode, before the scene starts: the figure's present x is where it walks back to.</summary>
    public void InitCustomerMover(LayoutRect parentArea)
    {
        m_rect = Rect;
        rightBorder = parentArea.Width - 200;
        m_initX = m_rect.X();
    }

    /// <summary>
    /// One step of the walk. Backward it stops moving on reaching its start; forward it stops at the right border
    /// but stays in the moving state, so the aisle does not scroll while it stands there.
    /// </summary>
    public void Move(float dt, bool isBackward)
    {
        if (m_rect == null)
            return;
        var step = dt * m_speed;
        if (!isBackward)
        {
            m_rect.SetX(MathF.Min(m_rect.X() + step, rightBorder));
            return;
        }
        var x = m_rect.X() - step;
        if (x <= m_initX)
        {
            x = m_initX;
            m_isMoving = false;
        }
        m_rect.SetX(x);
    }

    public bool IsMoving() => m_isMoving;

    public void SetMoving(bool isMoving) => m_isMoving = isMoving;
}
