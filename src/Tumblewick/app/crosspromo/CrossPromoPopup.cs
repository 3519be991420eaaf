using System.Numerics;
using Korvath.Tween;
using Stage;

namespace CrossPromo;

/// <summary>A single promoted app at a time, fading in; closing it or pressing its icon moves on to the next one.</summary>
public sealed class CrossPromoPopup : Behaviour, ICrossPromoView
{
    [Authored] PopupIcon? m_icon;
    [Authored] LayoutRect? m_closeButton;
    [Authored] float m_scaleSize = 1;
    readonly List<ITween> m_tweens = [];
    readonly PromoSprites m_sprites = new();
    CrossPromoManager? m_manager;
    GroupAlpha? m_alphaGroup;
    CTweenFade? m_tweenShow;
    int m_indexPopup;
    PromoDelay m_timer = new();

    /// <summary>Which stored popup is shown.</summary>
    public int IndexPopup => m_indexPopup;

    public PopupIcon? Icon => m_icon;

    public bool IsVisible() => Node.ActiveSelf;

    /// <summary>Runs once when the manager starts: scales the icon, puts the close button at its top-left corner, hides, and shows the first stored popup.</summary>
    public void InitView(CrossPromoManager manager, bool hideAdText)
    {
        m_manager = manager;
        m_alphaGroup = Node.GetBehaviour<GroupAlpha>();
        if (m_scaleSize == 0)
            m_scaleSize = 1;
        m_icon?.InitCrossPromoIcon(this, m_scaleSize, hideAdText);
        if (m_closeButton != null && m_icon != null)
        {
            m_closeButton.LocalScale = new Vector3(m_scaleSize, m_scaleSize, 1);
            var inset = 5 * m_scaleSize;
            m_closeButton.AnchoredPosition = new Vector2(inset - m_icon.ScaledWidth / 2, m_icon.ScaledHeight / 2 - inset);
        }
        Hide();
        m_tweenShow = new CTweenFade(Node, 1, 0.2f, 0, Easing.Linear, TargetType.AlphaGroup);
        m_tweenShow.Setup();
        m_tweens.Add(m_tweenShow);
        m_indexPopup = 0;
        RefreshIcon();
    }

    /// <summary>Shows the popup now, or after <paramref name="delay"/> seconds; ignored while a delayed show waits or while it is up.</summary>
    public void Show(int delay)
    {
        if (m_timer.IsWaiting || Node.ActiveSelf)
            return;
        if (m_timer.Begin(delay))
            ShowNow();
    }

    public void Hide()
    {
        m_timer.Cancel();
        Node.SetActive(false);
        if (m_alphaGroup != null)
            m_alphaGroup.Alpha = 0;
    }

    /// <summary>Runs every frame from the manager's update: the delayed show and the fade.</summary>
    public void UpdateView(float dt)
    {
        if (m_timer.Tick(dt))
            ShowNow();
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].UpdateTween(dt);
    }

    /// <summary>
    /// Shows the stored popup at the current index with its cached picture. A newer, shorter feed may have left the
    /// index past its end; it starts again at the first.
    /// </summary>
    public void RefreshIcon()
    {
        if (m_manager == null || m_icon == null)
            return;
        var popups = m_manager.StoredFeed.popups;
        if (popups.Count == 0)
            return;
        if (m_indexPopup < 0 || m_indexPopup >= popups.Count)
            m_indexPopup = 0;
        m_icon.Hide();
        var sprite = m_sprites.Get(Stage.Data, CrossPromoManager.Folder, popups[m_indexPopup]);
        if (sprite == null)
            return;
        m_icon.SetSpriteAndUrl(sprite, popups[m_indexPopup].url);
        m_icon.Show();
    }

    /// <summary>Forgets the decoded pictures: a new feed was accepted.</summary>
    public void ForgetPictures() => m_sprites.Clear();

    /// <summary>Bound to the close button: hides and moves on to the next popup.</summary>
    public void OnClose() => Next();

    public void OnIconPress() => Next();

    void Next()
    {
        Hide();
        var count = m_manager?.StoredFeed.popups.Count ?? 0;
        m_indexPopup = count == 0 ? 0 : (m_indexPopup + 1) % count;
        RefreshIcon();
    }

    void ShowNow()
    {
        m_timer.Cancel();
        Node.SetActive(true);
        m_tweenShow?.Play();
    }
}
