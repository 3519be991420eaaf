using Korvath;
using Korvath.Tween;
using Stage;

namespace CrossPromo;

/// <summary>An icon of the strip: now and then, after a random wait of one to six seconds, it shakes one of its two ways.</summary>
public sealed class BannerIcon : CrossPromoIcon
{
    static readonly string[] s_shake1 = ["tw_shake1"];
    static readonly string[] s_shake2 = ["tw_shake2"];

    [Authored] Node? m_adText;
    CTweenChainer? m_moveTween;
    Random? m_rand;
    OnCompleteCallback? m_onShaken;
    PromoDelay m_timer = new();

    /// <summary>Runs once when the strip is laid out: the base step, the shake tweens, and on stores without ad labels the label says "New!".</summary>
    public override void InitCrossPromoIcon(ICrossPromoView controller, float scaleSize, bool hideAdText)
    {
        base.InitCrossPromoIcon(controller, scaleSize, hideAdText);
        m_moveTween = new CTweenChainer();
        if (m_placeHolder != null)
            m_moveTween.Add(m_placeHolder, includeChildren: true);
        m_rand = MathExtensions.GetRandom();
        m_onShaken = OnShaken;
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
        var shake = m_rand?.Next(1, 3) == 1 ? s_shake1 : s_shake2;
        if (m_moveTween == null || !m_moveTween.PlayExistingTween(shake, m_onShaken))
            OnShaken();
    }

    /// <summary>Runs every frame from the strip's update: counts down the wait and plays the shake.</summary>
    public void UpdateIcon(float dt)
    {
        m_moveTween?.Update(dt);
        if (m_timer.Tick(dt))
            StartAnimation();
    }

    /// <summary>Stops waiting; the next show starts a new wait.</summary>
    public void StopAnimation() => m_timer.Cancel();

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
