using System.Numerics;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>A piece of confetti: it starts above the area, falls while it spins and sways from side to side, and its life ends below the area.</summary>
public sealed class PtdConfetti : PtdParticle
{
    float m_targetX;

    protected override ParticleRangeCustomization DefaultShowDelay => new(1, 1);

    protected override ParticleRangeCustomization DefaultSpeedX => new(20, 50);

    protected override ParticleRangeCustomization DefaultSpeedY => new(70, 400);

    protected override float AlphaIncrement => 1;

    /// <summary>Above the top at a random place across the area, with a fall speed, a spin and a first sway target.</summary>
    public override void ResetParticle()
    {
        var x = MaybeNegated(Rand(0, HalfWidth));
        var y = HalfHeight + Rand(30, (int)MathF.Round(m_area.Height, MidpointRounding.ToEven));
        m_uiRect.SetPos(new Vector2(x, y));
        m_speedY = Rand(m_speedYRange);
        m_speedR = MaybeNegated(Rand(100, 200));
        m_uiRect.SetRotation(0);
        SetXTargetAndSpeed();
    }

    /// <summary>Shows at full alpha at once: confetti does not fade in.</summary>
    public override void OnShow()
    {
        base.OnShow();
        m_image.SetAlpha(1);
    }

    /// <summary>Falls and spins; sways towards its target and, on reaching it, turns for a new one; below the area its life ends.</summary>
    public override void UpdateMove(float dt)
    {
        var pos = m_uiRect.Pos();
        pos.Y -= m_speedY * dt;
        m_uiRect.SetRotation(m_uiRect.Rotation() + m_speedR * dt);
        var x = pos.X + m_speedX * dt;
        var passed = m_speedX >= 0 ? x >= m_targetX : x <= m_targetX;
        pos.X = passed ? m_targetX : x;
        m_uiRect.SetPos(pos);
        if (passed)
            SetXTargetAndSpeed();
        if (pos.Y < -m_area.Height / 2 - 30)
            OnHide();
    }

    /// <summary>A new sway target 300 to 599 units to one side of the present place, and a sway speed towards it.</summary>
    void SetXTargetAndSpeed()
    {
        float offset = Rand(300, 600);
        m_speedX = Rand(m_speedXRange);
        if (Rand(1, 3) == 1)
        {
            offset = -offset;
            m_speedX = -m_speedX;
        }
        m_targetX = m_uiRect.X() + offset;
    }
}
