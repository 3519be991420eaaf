using System.Numerics;
using Korvath;

namespace Tumblewick.Supermarket;

public abstract partial class TSMGroceryModeBase
{
    const float m_moveSpeed = 250;

    // A back layer scrolls at this share of the background's speed, so it seems farther away.
    const float ParallaxShare = 0.6f;

    /// <summary>
    /// One frame of a held arrow: scrolls the aisle (or walks the customer at its ends) and starts the customer's walk,
    /// through its "reset" pose when the scene uses one. Ignored while the customer reaches into the cart.
    /// </summary>
    public void Move(float dt, bool isBackwards)
    {
        if (m_isPicking)
            return;
        CheckBGMovement(dt, isBackwards);
        m_isMoving = true;
        if (IsTweenPlaying(m_tweenMoveId))
            return;
        if (m_isUsingResetTween)
        {
            StopTween(m_tweenIdled);
            PlayTween(s_reset, m_afterWalkReset);
            return;
        }
        PlayTween(s_move);
    }

    /// <summary>The arrow was let go: the customer stops walking and stands, through its "reset" pose when the scene uses one.</summary>
    public void EndMove()
    {
        // The carting pose ends in its own "reset" and "idle"; a second "reset" now would fight it over the same limbs.
        if (m_isPicking)
        {
            m_isMoving = false;
            return;
        }
        if (m_isUsingResetTween)
        {
            m_isMoving = false;
            StopTween(m_tweenMoveId);
            PlayTween(s_reset, m_playIdle);
            return;
        }
        StopTween(m_tweenMoveId);
        PlayTween(s_idle);
    }

    /// <summary>The customer walks along with no arrow held, unless she is reaching into the cart, whose pose ends standing.</summary>
    protected void WalkAlong()
    {
        if (m_isPicking || IsTweenPlaying(m_tweenMoveId))
            return;
        StopTween(m_tweenIdled);
        PlayTween(s_move);
    }

    /// <summary>
    /// Scrolls the background (with the foreground, and the back layer at 0.6 of the speed) by one step while it stays
    /// strictly inside its limits. At the aisle's right end the customer starts to walk instead, and while it walks
    /// it takes the steps; at the left end nothing moves.
    /// </summary>
    public void CheckBGMovement(float dt, bool isBackwards)
    {
        if (m_customerMover != null && m_customerMover.IsMoving())
        {
            m_customerMover.Move(dt, isBackwards);
            return;
        }
        var bg = m_bgGroup!;
        var step = dt * m_moveSpeed * (isBackwards ? 1 : -1);
        var x = bg.X() + step;
        if (-m_moveLimitX < x && x < m_moveLimitX)
        {
            bg.SetX(x);
            if (m_isUsingFg && m_fgGroup != null)
                m_fgGroup.SetPos(new Vector2(x, bg.Y()));
            if (m_isUsingParalax && m_backLayer != null)
            {
                var bx = m_backLayer.X() + step * ParallaxShare;
                if (-m_moveLimitX < bx && bx < m_moveLimitX)
                    m_backLayer.SetX(bx);
            }
            return;
        }
        if (x <= -m_moveLimitX)
            m_customerMover?.SetMoving(true);
    }
}
