using Korvath;
using Korvath.Tween;
using Stage;

namespace CrossPromo;

/// <summary>
/// An icon of the strip: now and then, after a random wait of one to six seconds, it shakes one of its two ways. The
/// shakes are the placeholder's tweens, found once and played directly, so a shake costs the frame no allocation.
/// </summary>
public sealed class BannerIcon : CrossPromoIcon
{
    const string Shake1 = "tw_shake1";
    const string Shake2 = "tw_shake2";

    [Authored] Node? m_adText;
    ITween[] m_shake1 = [];
    ITween[] m_shake2 = [];
    ITween[]? m_shaking;
    Random? m_rand;
    PromoDelay m_timer = new();

    /// <summary>Runs once when the strip is laid out: the base step, the shake tweens, and on stores without ad labels the label says "New!".</summary>
    public override void InitCrossPromoIcon(ICrossPromoView controller, float scaleSize, bool hideAdText)
    {
        base.InitCrossPromoIcon(controller, scaleSize, hideAdText);
        var tweens = m_placeHolder?.GetBehavioursInDescendants<ITween>(includeInactive: true) ?? [];
        foreach (var tween in tweens)
            tween.Setup();
        m_shake1 = [.. tweens.Where(static t => StringExt.IsEqual(t.TweenId, Shake1))];
        m_shake2 = [.. tweens.Where(static t => StringExt.IsEqual(t.TweenId, Shake2))];
        m_rand = MathExtensions.GetRandom();
        if (hideAdText && m_adText != null)
            ShowNewLabel(m_adText);
    }

    /// <summary>Waits a random one to six seconds before the next shake, unless a wait runs already.</summary>
    public void StartDelayAnimation()
    {
        if (m_timer.IsWaiting || m_rand == null)
            return;
        m_timer.Start(m_rand.Next(1, 7));
    }

    /// <summary>Shakes one of the two ways, picked at random.</summary>
    public void StartAnimation()
    {
        var shake = m_rand?.Next(1, 3) == 1 ? m_shake1 : m_shake2;
        if (shake.Length == 0)
        {
            OnShaken();
            return;
        }
        foreach (var tween in shake)
            tween.Play();
        m_shaking = shake;
    }

    /// <summary>Runs every frame from the strip's update: counts down the wait and plays the shake.</summary>
    public void UpdateIcon(float dt)
    {
        AdvanceShake(dt);
        if (m_timer.Tick(dt))
            StartAnimation();
    }

    /// <summary>Stops waiting; the next show starts a new wait.</summary>
    public void StopAnimation() => m_timer.Cancel();

    /// <summary>Advances the shake playing; once all its tweens have finished, the next wait may start.</summary>
    void AdvanceShake(float dt)
    {
        if (m_shaking == null)
            return;
        var playing = false;
        foreach (var tween in m_shaking)
            playing |= tween.IsPlaying && tween.UpdateTween(dt);
        if (playing)
            return;
        m_shaking = null;
        OnShaken();
    }

    void OnShaken()
    {
        if (m_controller?.IsVisible() == true)
            StartDelayAnimation();
    }

    /// <summary>The label's first child says "Ad", its second "New!" (both language-file texts): the second takes its place, on a smaller label.</summary>
    static void ShowNewLabel(Node label)
    {
        label.Rect.SizeDelta = new System.Numerics.Vector2(40, 30);
        if (label.Children.Count < 2)
            return;
        label.Children[0].SetActive(false);
        label.Children[1].SetActive(true);
    }
}
