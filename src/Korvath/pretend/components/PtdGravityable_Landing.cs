namespace Korvath.Pretend;

public sealed partial class PtdGravityable
{
    /// <summary>
    /// Set once the landing area touches a ground area. An object that sticks out of the screen vertically is pushed
    /// back to 10 units inside, upwards at no less than 500 units per second; one that touched down at 900 or faster
    /// bounces up at a third of its speed and comes back to where it touched down.
    /// </summary>
    public bool BeganLanded
    {
        get => m_beganLanded;
        set
        {
            m_beganLanded = value;
            var rect = Owner.RootTransform;
            var y = rect.Y();
            if (rect.IsOutOfScreen(1, 0, out var outside))
            {
                m_shouldBounce = true;
                m_posY = y + outside + m_minDistanceFromBottom;
                m_speed = MathF.Min(-6 * (m_posY - y), -m_minSpeedToPushUp);
                return;
            }
            if (value && m_speed >= m_minSpeedToBounce)
            {
                m_shouldBounce = true;
                m_speed /= -3;
                m_posY = y;
            }
        }
    }

    /// <summary>
    /// One frame of settling: a pending bounce or push-up moves the object, coming to rest on its resting height once
    /// it moves down past it; an object off the side slides back toward the middle. True once it rests on the screen,
    /// which is the frame after a bounce ends.
    /// </summary>
    public bool HasGrounded(float dt)
    {
        var rect = Owner.RootTransform;
        var wasBouncing = m_shouldBounce;
        if (m_shouldBounce)
        {
            m_speed += m_gravitySpeed;
            var y = rect.Y() - m_speed * dt;
            if (m_speed > 0 && y <= m_posY)
            {
                m_speed = 0;
                m_shouldBounce = false;
                y = m_posY;
            }
            rect.SetY(y);
        }
        if (!rect.IsOutOfScreen(0, 0, out _))
            return !wasBouncing;
        rect.AddPosX((rect.X() <= 0 ? 1 : -1) * dt * m_backSpeed);
        return false;
    }
}
