using System.Numerics;
using Korvath.Tween;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>A spark that shoots out from the centre to a random place beyond the area's edge; its life ends with the flight.</summary>
public sealed class PtdSpread : PtdParticle
{
    CTweenMove? m_tweenMove;
    float m_targetX;
    float m_targetY;
    readonly List<ITween> m_tweens = [];
    readonly OnCompleteCallback m_onFlown;

    public PtdSpread() => m_onFlown = OnHide;

    protected override ParticleRangeCustomization DefaultShowDelay => new(0, 200);

    protected override ParticleRangeCustomization DefaultSpeedX => new(100, 250);

    protected override ParticleRangeCustomization DefaultSpeedY => new(0, 0);

    protected override float AlphaIncrement => 20;

    /// <summary>
    /// Back at the centre with a new flight: past the top or bottom, or past a side, each with even chance. The
    /// horizontal target is drawn from the half height and the vertical one from the half width, as the effect's
    /// pictures were laid out for.
    /// </summary>
    public override void ResetParticle()
    {
        m_uiRect.SetPos(Vector2.Zero);
        var h = (int)(m_area.Height / 2);
        var w = (int)(m_area.Width / 2);
        if (Rand(1, 3) == 1)
        {
            m_targetX = GetRandomTarget(h + 50, h + 100);
            m_targetY = GetRandomTarget(0, w + 100);
        }
        else
        {
            m_targetY = GetRandomTarget(w + 50, w + 100);
            m_targetX = GetRandomTarget(0, h + 100);
        }
        RandomScaleAndRotation(20);
        m_image.SetAlpha(0);
        InitTween();
    }

    /// <summary>Advances the flight; a finished tween leaves the list, so its end is reported once.</summary>
    public override void UpdateMove(float dt)
    {
        for (var i = m_tweens.Count - 1; i >= 0; i--)
        {
            if (!m_tweens[i].UpdateTween(dt))
                m_tweens.RemoveAt(i);
        }
    }

    public override void OnDone()
    {
        StopTweens();
        base.OnDone();
    }

    float GetRandomTarget(int range1, int range2) => MaybeNegated(Rand(range1, range2));

    /// <summary>One linear flight to the target, started now, whose end starts the fade-out.</summary>
    void InitTween()
    {
        StopTweens();
        m_tweenMove = new CTweenMove(Node, new Vector2(m_targetX, m_targetY), Rand(m_speedXRange) / 100f, Easing.Linear, TargetType.UiRect);
        m_tweenMove.SetCompleteCallback(m_onFlown).Start();
        m_tweens.Add(m_tweenMove);
    }

    void StopTweens()
    {
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].Stop();
        m_tweens.Clear();
    }
}
