using System.Numerics;
using CrossPromo;
using Stage;

namespace BannerCrossPromo;

/// <summary>The rotating banner: one stored entry's picture at a time along the bottom (or top) edge.</summary>
public sealed class BannerCrossPromoView : Behaviour
{
    [Authored] BannerCrossPromoIcon? m_icon;
    readonly PromoSprites m_sprites = new();
    BannerCrossPromoManager? m_controller;
    int m_indexImage;
    PromoDelay m_timer = new();

    /// <summary>Which stored entry is shown.</summary>
    public int IndexImage => m_indexImage;

    public BannerCrossPromoIcon? Icon => m_icon;

    public bool IsVisible() => Node.ActiveSelf;

    /// <summary>Runs once when the manager starts: the icon without a link, the view hidden, the first entry's picture.</summary>
    public void InitView(BannerCrossPromoManager controller)
    {
        m_controller = controller;
        m_timer.Cancel();
        m_icon?.InitCrossPromoIcon(this);
        Hide();
        RefreshIcon();
    }

    /// <summary>Shows the view now, or after <paramref name="delay"/> seconds; ignored while a delayed show waits or while it is up.</summary>
    public void Show(int delay)
    {
        if (m_timer.IsWaiting || Node.ActiveSelf)
            return;
        if (m_timer.Begin(delay))
            Node.SetActive(true);
    }

    public void Hide()
    {
        m_timer.Cancel();
        Node.SetActive(false);
    }

    /// <summary>Runs every frame from the manager's update: the delayed show.</summary>
    public void UpdateView(float dt)
    {
        if (m_timer.Tick(dt))
            Node.SetActive(true);
    }

    /// <summary>Moves on to the next stored entry, back to the first after the last; with no entries it stays at the first.</summary>
    public void AddIndex()
    {
        var count = m_controller?.StoredFeed.banners.Count ?? 0;
        m_indexImage = count == 0 ? 0 : (m_indexImage + 1) % count;
    }

    /// <summary>Gives the icon the cached picture and link of the entry shown; an index past a shorter feed's end starts again at the first.</summary>
    public void RefreshIcon()
    {
        if (m_controller == null || m_icon == null)
            return;
        var banners = m_controller.StoredFeed.banners;
        if (banners.Count == 0)
            return;
        if (m_indexImage < 0 || m_indexImage >= banners.Count)
            m_indexImage = 0;
        var sprite = m_sprites.Get(Stage.Data, BannerCrossPromoManager.Folder, banners[m_indexImage]);
        // An entry whose picture is missing shows nothing rather than the previous entry's picture under its own link.
        m_icon.Node.SetActive(sprite != null);
        if (sprite != null)
            m_icon.SetSpriteAndUrl(sprite, banners[m_indexImage].url);
    }

    /// <summary>Forgets the decoded pictures: a new feed was accepted.</summary>
    public void ForgetPictures() => m_sprites.Clear();

    /// <summary>Moves the view to the top edge, full width.</summary>
    public void OnTop()
    {
        Node.Rect.AnchorMin = new Vector2(0, 1);
        Node.Rect.AnchorMax = new Vector2(1, 1);
        Node.Rect.AnchoredPosition = new Vector2(Node.Rect.AnchoredPosition.X, 0);
        m_icon?.OnTop();
    }

    public void SetScale(float scale) => m_icon?.SetScale(scale);

    public void OnIconPress()
    {
    }
}
