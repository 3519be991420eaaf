using System.Numerics;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>A drop of a splash: it jumps up and to one side from the centre and falls back, for one second.</summary>
public sealed class PtdSplash : PtdParticle
{
    float m_gravity;

    protected override ParticleRangeCustomization DefaultShowDelay => new(0, 300);

    protected override ParticleRangeCustomization DefaultSpeedX => new(0, 180);

    protected override ParticleRangeCustomization DefaultSpeedY => new(220, 400);

    protected override float AlphaIncrement => 4;

    public override void InitParticle(PtdParticleController controller, Stage.LayoutRect area)
    {
        m_gravity = 0;
        base.InitParticle(controller, area);
    }

    public override void ResetParticle()
    {
        m_uiRect.SetPos(Vector2.Zero);
        m_speedX = MaybeNegated(Rand(m_speedXRange));
        m_speedY = Rand(m_speedYRange);
        m_gravity = Rand(10, 20);
        RandomScaleAndRotation(90);
        m_image.SetAlpha(0);
    }

    /// <summary>Appears and lives one second.</summary>
    public override void OnShow()
    {
        base.OnShow();
        StartTimer(Rand(100, 200) / 100);
    }

    /// <summary>Flies; gravity takes a fixed step off the rise each frame, whatever the frame's length.</summary>
    public override void UpdateMove(float dt)
    {
        m_uiRect.SetPos(m_uiRect.Pos() + new Vector2(m_speedX * dt, m_speedY * dt));
        m_speedY -= m_gravity;
    }
}
