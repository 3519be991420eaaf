using System.Numerics;
using Korvath.Chrono;
using Stage;
using static Korvath.Pretend.PtdParticleController;

namespace Korvath.Pretend;

/// <summary>
/// The life of one particle: reset, a show delay, a fade-in, its kind's movement, a fade-out, then again while its
/// effect loops, else done. Kinds give their default ranges and fading speed, and their own reset and movement.
/// </summary>
public abstract class PtdParticle : Behaviour, IParticle
{
    protected LayoutRect m_area = null!;
    protected LayoutRect m_uiRect = null!;
    protected Image m_image = null!;
    protected Random m_rand = null!;
    protected Timer? m_timer;
    protected PtdParticleController m_controller = null!;
    protected bool m_isPlaying;
    protected bool m_isShowing;
    protected bool m_isHiding;
    protected float m_speedX;
    protected float m_speedY;
    protected float m_speedR;
    protected float m_alphaInc;
    protected ParticleRangeCustomization m_showDelay;
    protected ParticleRangeCustomization m_speedXRange;
    protected ParticleRangeCustomization m_speedYRange;

    // One timer per particle, restarted for every wait, so that cycles allocate nothing.
    readonly Timer m_clock = new(0f);

    public Image Image => m_image;

    /// <summary>Moving, from the end of its show delay to the end of its fade-out.</summary>
    public bool IsPlaying => m_isPlaying;

    /// <summary>Fading out at the end of its life.</summary>
    public bool IsHiding => m_isHiding;

    /// <summary>The show delay in use, in hundredths of a second: the kind's own or the controller's.</summary>
    public ParticleRangeCustomization ShowDelayRange => m_showDelay;

    public ParticleRangeCustomization SpeedXRange => m_speedXRange;

    /// <summary>The kind's show delay, in hundredths of a second.</summary>
    protected abstract ParticleRangeCustomization DefaultShowDelay { get; }

    protected abstract ParticleRangeCustomization DefaultSpeedX { get; }

    protected abstract ParticleRangeCustomization DefaultSpeedY { get; }

    /// <summary>Alpha change per second while fading in or out.</summary>
    protected abstract float AlphaIncrement { get; }

    /// <summary>Half the area's width and height, rounded to whole numbers, halves to even.</summary>
    protected int HalfWidth => (int)MathF.Round(m_area.Width / 2, MidpointRounding.ToEven);

    protected int HalfHeight => (int)MathF.Round(m_area.Height / 2, MidpointRounding.ToEven);

    /// <summary>Runs once, when the controller makes the particle: takes the ranges, hides the particle and resets it.</summary>
    public virtual void InitParticle(PtdParticleController controller, LayoutRect area)
    {
        m_controller = controller;
        m_area = area;
        m_uiRect = Rect;
        m_image = Node.GetBehaviour<Image>()!;
        m_rand = MathExtensions.GetRandom();
        m_speedX = m_speedY = m_speedR = 0;
        m_isPlaying = m_isShowing = m_isHiding = false;
        m_alphaInc = AlphaIncrement;
        SetShowDelay(DefaultShowDelay);
        SetSpeed(DefaultSpeedX, DefaultSpeedY);
        Node.SetActive(false);
        ResetParticle();
    }

    /// <summary>Runs every frame of a run: the wait, the fade-in, the fade-out, then the movement.</summary>
    public virtual void UpdateParticle(float dt)
    {
        if (m_timer != null)
            UpdateTimer(dt);
        if (m_isShowing)
            UpdateShow(dt);
        if (m_isHiding)
            UpdateHide(dt);
        if (m_isPlaying)
            UpdateMove(dt);
    }

    /// <summary>Runs every frame while the particle plays: its kind's movement.</summary>
    public virtual void UpdateMove(float dt)
    {
    }

    public virtual void UpdateShow(float dt)
    {
        var alpha = m_image.Alpha() + m_alphaInc * dt;
        if (alpha >= 1)
        {
            alpha = 1;
            m_isShowing = false;
        }
        m_image.SetAlpha(alpha);
    }

    /// <summary>Fades out; at 0 the cycle is over and the particle starts again while its effect loops, else it is done.</summary>
    public virtual void UpdateHide(float dt)
    {
        var alpha = m_image.Alpha() - m_alphaInc * dt;
        if (alpha > 0)
        {
            m_image.SetAlpha(alpha);
            return;
        }
        m_image.SetAlpha(0);
        m_isHiding = false;
        m_isPlaying = false;
        if (m_controller.IsLoop)
            OnInitTimerShow();
        else
            OnDone();
    }

    /// <summary>Counts the running wait; at its end the particle shows, or, when it was its life, fades out.</summary>
    public virtual void UpdateTimer(float dt)
    {
        if (m_timer!.UpdateTimer(dt))
            return;
        m_timer = null;
        if (m_isPlaying)
            OnHide();
        else
            OnShow();
    }

    public virtual void OnHide() => m_isHiding = true;

    /// <summary>Runs at the start of each cycle: resets, turns transparent and waits for a show delay drawn from its range.</summary>
    public virtual void OnInitTimerShow()
    {
        ResetParticle();
        m_image.SetAlpha(0);
        StartTimer(Rand(m_showDelay) / 100f);
    }

    public virtual void OnShow()
    {
        Node.SetActive(true);
        m_isPlaying = true;
        m_isShowing = true;
    }

    /// <summary>Runs when a cycle ends without a loop: hides and counts itself done with its controller.</summary>
    public virtual void OnDone()
    {
        Node.SetActive(false);
        m_isPlaying = false;
        m_controller.OnParticleStop();
    }

    public virtual void ResetParticle()
    {
    }

    /// <summary>The kind's show delay, unless the controller sets its own.</summary>
    public void SetShowDelay(ParticleRangeCustomization defaultRange) =>
        m_showDelay = m_controller.ShowDelay.IsUnset ? defaultRange : m_controller.ShowDelay;

    /// <summary>The kind's two speed ranges, each unless the controller sets its own.</summary>
    public void SetSpeed(ParticleRangeCustomization defaultRangeSpeedX, ParticleRangeCustomization defaultRangeSpeedY)
    {
        m_speedXRange = m_controller.SpeedXRange.IsUnset ? defaultRangeSpeedX : m_controller.SpeedXRange;
        m_speedYRange = m_controller.SpeedYRange.IsUnset ? defaultRangeSpeedY : m_controller.SpeedYRange;
    }

    /// <summary>Starts the wait or life timer over <paramref name="seconds"/>.</summary>
    protected void StartTimer(float seconds)
    {
        m_clock.Restart(seconds);
        m_timer = m_clock;
    }

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    protected int Rand(int min, int max) => max > min ? m_rand.Next(min, max) : min;

    protected int Rand(ParticleRangeCustomization range) => Rand(range.min, range.max);

    /// <summary>The value, negated with even chance.</summary>
    protected float MaybeNegated(float value) => Rand(1, 3) == 1 ? -value : value;

    /// <summary>A scale from <paramref name="minScale"/> hundredths up to 1 on both axes and a rotation of 0 to 359 degrees, drawn at random.</summary>
    protected void RandomScaleAndRotation(int minScale)
    {
        var scale = Rand(minScale, 100) / 100f;
        m_uiRect.SetScale(new Vector2(scale, scale));
        m_uiRect.SetRotation(Rand(0, 360));
    }
}
