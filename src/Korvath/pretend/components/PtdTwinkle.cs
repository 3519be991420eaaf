using System.Numerics;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>A twinkle: it appears in place somewhere in the area, brightens to full and dims out again by a fixed step per frame.</summary>
public sealed class PtdTwinkle : PtdParticle
{
    float m_posX;
    float m_posY;
    float m_speed;

    protected override ParticleRangeCustomization DefaultShowDelay => new(0, 250);

    protected override ParticleRangeCustomization DefaultSpeedX => new(11, 11);

    protected override ParticleRangeCustomization DefaultSpeedY => new(11, 11);

    // The blink is stepped per frame by the movement, not faded by time.
    protected override float AlphaIncrement => 0;

    public override void InitParticle(PtdParticleController controller, Stage.LayoutRect area)
    {
        base.InitParticle(controller, area);
        m_speed = m_speedXRange.min / 100f;
    }

    public override void ResetParticle()
    {
        m_speed = m_speedXRange.min / 100f;
        m_posY = GetRandomPosition(0, (int)(m_area.Height / 2));
        m_posX = GetRandomPosition(0, (int)(m_area.Width / 2));
        m_uiRect.SetPos(new Vector2(m_posX, m_posY));
        RandomScaleAndRotation(20);
        m_image.SetAlpha(0);
    }

    /// <summary>One alpha step a frame, whatever the frame's length: up to 1, then down; at 0 its life ends.</summary>
    public override void UpdateMove(float dt)
    {
        var alpha = m_image.Alpha() + m_speed;
        if (alpha >= 1)
        {
            alpha = 1;
            m_speed = -m_speed;
        }
        else if (alpha <= 0)
        {
            OnHide();
            alpha = 0;
        }
        m_image.SetAlpha(alpha);
    }

    float GetRandomPosition(int range1, int range2) => MaybeNegated(Rand(range1, range2));
}
