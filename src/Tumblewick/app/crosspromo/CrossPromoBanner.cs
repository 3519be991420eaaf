using System.Numerics;
using Korvath.Tween;
using Stage;

namespace CrossPromo;

/// <summary>
/// The strip of promoted icons along one screen edge, 100 units thick: it slides in from beyond the edge and spaces
/// the stored feed's icons evenly along its length.
/// </summary>
public sealed class CrossPromoBanner : Behaviour, ICrossPromoView
{
    /// <summary>The screen edge the strip lies along.</summary>
    public enum Position
    {
        top = 0,
        bottom = 1,
        left = 2,
        right = 3,
    }

    const float m_viewThick = 100;
    const float ShrunkScale = 0.9f;

    [Authored] Position m_position = Position.bottom;
    [Authored] List<BannerIcon> m_icons = [];
    [Authored] float m_scaleSize = 1;
    [Authored] float m_offset;
    readonly List<ITween> m_tweens = [];
    readonly PromoSprites m_sprites = new();
    LayoutRect? m_uiRect;
    CrossPromoManager? m_manager;
    Vector2 m_showPos;
    Vector2 m_hidePos;
    CTweenMove? m_tweenShow;
    PromoDelay m_timer = new();

    public IReadOnlyList<BannerIcon> Icons => m_icons;

    public Position Edge => m_position;

    public bool IsVisible() => Node.ActiveSelf;

    /// <summary>Runs once when the manager starts: places the strip beyond its edge, hidden, and shows the stored icons it has room for.</summary>
    public void InitView(CrossPromoManager manager, bool hideAdText)
    {
        m_manager = manager;
        m_uiRect = Node.Rect;
        if (m_scaleSize == 0)
            m_scaleSize = 1;
        InitPosition();
        foreach (var icon in m_icons)
            icon.InitCrossPromoIcon(this, m_scaleSize, hideAdText);
        m_timer.Cancel();
        Hide();
        m_tweenShow = new CTweenMove(Node, m_showPos, 0.3f, Easing.OutQuad, TargetType.UiRect);
        m_tweenShow.Setup();
        m_tweens.Add(m_tweenShow);
        RefreshIcons();
    }

    /// <summary>Shows the strip now, or after <paramref name="delay"/> seconds; ignored while a delayed show waits.</summary>
    public void Show(int delay)
    {
        if (m_timer.IsWaiting)
            return;
        if (m_timer.Begin(delay))
            ShowNow();
    }

    public void Hide()
    {
        m_timer.Cancel();
        Node.SetActive(false);
        if (m_uiRect != null)
            m_uiRect.AnchoredPosition = m_hidePos;
    }

    /// <summary>Runs every frame from the manager's update: the delayed show, the slide and the icons' shakes.</summary>
    public void UpdateView(float dt)
    {
        if (m_timer.Tick(dt))
            ShowNow();
        for (var i = 0; i < m_tweens.Count; i++)
            m_tweens[i].UpdateTween(dt);
        for (var i = 0; i < m_icons.Count; i++)
            m_icons[i].UpdateIcon(dt);
    }

    public void OnIconPress()
    {
    }

    /// <summary>Shows one icon per stored banner, as far as there are icons, each with its cached picture; then lays them out.</summary>
    public void RefreshIcons()
    {
        foreach (var icon in m_icons)
            icon.Hide();
        if (m_manager == null)
            return;
        var banners = m_manager.StoredFeed.banners;
        for (var i = 0; i < banners.Count && i < m_icons.Count; i++)
        {
            var sprite = m_sprites.Get(Stage.Data, CrossPromoManager.Folder, banners[i]);
            if (sprite == null)
                continue;
            m_icons[i].SetSpriteAndUrl(sprite, banners[i].url);
            m_icons[i].Show();
        }
        RepositionIcons();
        CheckOutOfScreen();
    }

    /// <summary>Forgets the decoded pictures: a new feed was accepted.</summary>
    public void ForgetPictures() => m_sprites.Clear();

    /// <summary>Spaces the shown icons evenly along the strip and sets them the offset in from its outer edge.</summary>
    public void RepositionIcons()
    {
        var n = ShownCount();
        if (n == 0 || m_uiRect == null)
            return;
        var along = IsHorizontal ? m_uiRect.Width : m_uiRect.Height;
        var first = m_icons[0];
        var size = IsHorizontal ? first.ScaledWidth : first.ScaledHeight;
        var gap = (along - size * n) / (n + 1);
        var o = m_offset * m_scaleSize;
        var h = (IsHorizontal ? first.ScaledHeight : first.ScaledWidth) / 2;
        var across = m_position is Position.top or Position.right ? 50 - h - o : o + h - 50;
        for (var i = 0; i < n; i++)
        {
            var centre = size / 2 + gap - along / 2 + i * (size + gap);
            m_icons[i].Rect.AnchoredPosition = IsHorizontal ? new Vector2(centre, across) : new Vector2(across, centre);
        }
    }

    /// <summary>When the last icon would pass the strip's end, every icon shrinks to 0.9 and the icons are laid out again.</summary>
    public void CheckOutOfScreen()
    {
        var n = ShownCount();
        if (n == 0 || m_uiRect == null)
            return;
        var last = m_icons[n - 1];
        var along = IsHorizontal ? m_uiRect.Width : m_uiRect.Height;
        var centre = IsHorizontal ? last.Rect.AnchoredPosition.X : last.Rect.AnchoredPosition.Y;
        var half = (IsHorizontal ? last.ScaledWidth : last.ScaledHeight) / 2;
        if (centre + half <= along / 2)
            return;
        foreach (var icon in m_icons)
            icon.SetScale(ShrunkScale);
        RepositionIcons();
    }

    bool IsHorizontal => m_position is Position.top or Position.bottom;

    int ShownCount() => m_manager == null ? 0 : Math.Min(m_icons.Count, m_manager.StoredFeed.banners.Count);

    /// <summary>Anchors the strip along its edge, full length and 100 thick, and notes where it rests hidden beyond the edge.</summary>
    void InitPosition()
    {
        var rect = m_uiRect!;
        m_showPos = rect.AnchoredPosition;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, var hideShift) = m_position switch
        {
            Position.top => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, m_viewThick)),
            Position.bottom => (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, -m_viewThick)),
            Position.left => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(-m_viewThick, 0)),
            _ => (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(m_viewThick, 0)),
        };
        rect.SizeDelta = IsHorizontal ? new Vector2(0, m_viewThick) : new Vector2(m_viewThick, 0);
        if (!IsHorizontal)
            m_showPos = new Vector2(m_showPos.X, 0);
        m_hidePos = m_showPos + hideShift;
        rect.AnchoredPosition = m_hidePos;
    }

    void ShowNow()
    {
        m_timer.Cancel();
        Node.SetActive(true);
        m_tweenShow?.Play();
        foreach (var icon in m_icons)
            icon.StartDelayAnimation();
    }
}
