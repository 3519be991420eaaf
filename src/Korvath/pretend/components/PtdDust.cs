using System.Numerics;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>A mote of dust: it appears anywhere in the area, drifts sideways, sinks at first and then rises ever faster, for 1, 2 or 3 seconds.</summary>
public sealed class PtdDust : PtdParticle
{
    float m_speedDistance;

    protected override ParticleRangeCustomization DefaultShowDelay => new(0, 60);

    protected override ParticleRangeCustomization DefaultSpeedX => new(1, 40);

    protected override ParticleRangeCustomization DefaultSpeedY => new(20, 80);

    protected override float AlphaIncrement => 4;

    public override void InitParticle(PtdParticleController controller, Stage.LayoutRect area)
    {
        m_speedDistance = 0;
        base.InitParticle(controller, area);
    }

    public override void ResetParticle()
    {
        m_uiRect.SetPos(new Vector2(Rand(-HalfWidth, HalfWidth), Rand(-HalfHeight, HalfHeight)));
        m_speedX = MaybeNegated(Rand(m_speedXRange));
        m_speedY = -Rand(m_speedYRange);
        m_speedDistance = Rand(2, 8);
        RandomScaleAndRotation(20);
        m_image.SetAlpha(0);
    }

    /// <summary>Appears and lives a whole number of seconds, 1 to 3.</summary>
    public override void OnShow()
    {
        base.OnShow();
        StartTimer(Rand(100, 400) / 100);
    }

    /// <summary>Drifts; the rise grows by a fixed step each frame, whatever the frame's length.</summary>
    public override void UpdateMove(float dt)
    {
        m_uiRect.SetPos(m_uiRect.Pos() + new Vector2(m_speedX * dt, m_speedY * dt));
        m_speedY += m_speedDistance;
    }
}
