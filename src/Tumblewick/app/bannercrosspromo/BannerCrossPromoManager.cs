using CrossPromo;
using Korvath.Core;
using Stage;

namespace BannerCrossPromo;

/// <summary>
/// Rotates one promoted app's banner along the bottom (or top) edge: its own feed, "bannercrosspromo.txt" and
/// "bannercrosspromo" folder, downloaded as the icon strip's feed is. The banner moves to the next entry on every
/// scene change, or on a timer when so configured; it is hidden in the listed scenes.
/// </summary>
public sealed class BannerCrossPromoManager : PromoManager<BannerCrossPromoPersisterData>
{
    public const string Folder = "bannercrosspromo";

    // A timed rotation of less than a second would swap pictures every frame.
    const int ShortestChangeInterval = 1;

    [Authored] bool m_onScreenTop;
    [Authored] float m_scale;
    [Authored] bool m_changeBannerBasedOnInterval;
    [Authored] int m_bannerChangeInterval;
    [Authored] BannerCrossPromoView? m_bannerView;
    [Authored] List<int> m_hideIndexSceneBanner = [];
    // Waits only while timed rotation is on.
    PromoDelay m_changeBannerTimer = new();

    public override string FolderName => Folder;

    public BannerCrossPromoView? View => m_bannerView;

    protected override string FeedSetting => "banner-feed";

    /// <summary>Switched on and, once the feed is chosen, with an address to download from.</summary>
    public bool IsActive() => m_isActive && !(m_persister != null && m_jsonURL.Length == 0);

    /// <summary>
    /// Runs once after every system was initialised, when switched on: picks the store's feed, makes the folder,
    /// starts the change timer, lays out the view (shown two seconds later), starts a download, and places the
    /// banner at the top or scales it when so configured.
    /// </summary>
    public override void StartSystem(KorEngine gameEngine)
    {
        if (!m_isActive)
            return;
        FindFeed(gameEngine);
        if (!IsActive())
            return;
        ResetBannerChangeTimer();
        m_bannerView?.InitView(this);
        ShowBanner(2);
        DownloadJson();
        if (m_onScreenTop)
            m_bannerView?.OnTop();
        if (m_scale > 0)
            m_bannerView?.SetScale(m_scale);
    }

    /// <summary>Starts the change timer again, when the banner changes on a timer.</summary>
    public void ResetBannerChangeTimer()
    {
        if (m_changeBannerBasedOnInterval)
            m_changeBannerTimer.Start(Math.Max(m_bannerChangeInterval, ShortestChangeInterval));
    }

    /// <summary>Runs every frame, in list order: the view, and the timed change to the next entry.</summary>
    public override void UpdateSystem(float dt)
    {
        if (!IsActive() || m_bannerView == null)
            return;
        m_bannerView.UpdateView(dt);
        if (!m_changeBannerTimer.Tick(dt))
            return;
        ResetBannerChangeTimer();
        m_bannerView.AddIndex();
        m_bannerView.RefreshIcon();
    }

    /// <summary>After every scene load; the one loaded with the app is not counted. Later ones refresh the feed and show the banner, the next entry when rotation follows scenes.</summary>
    public override void OnChangeScene(int index)
    {
        if (!IsActive())
            return;
        if (!CountSceneChange(index))
            return;
        DownloadJson();
        if (ShowBanner(0) && !m_changeBannerBasedOnInterval)
        {
            m_bannerView?.RefreshIcon();
            m_bannerView?.AddIndex();
        }
    }

    /// <summary>Shows the banner unless this scene hides it or the stored feed has none; true when shown.</summary>
    public bool ShowBanner(int delay)
    {
        if (!IsActive() || m_bannerView == null)
            return false;
        if (m_hideIndexSceneBanner.Contains(m_currentSceneIndex) || StoredFeed.banners.Count == 0)
        {
            m_bannerView.Hide();
            return false;
        }
        m_bannerView.Show(delay);
        return true;
    }

    public void OnIconPress()
    {
    }

    protected override IReadOnlyList<PromoList> ListsOf(BannerCrossPromoPersisterData downloaded, BannerCrossPromoPersisterData stored) =>
        [new($"Start downloading, Image banner total : {downloaded.banners.Count}", downloaded.banners, stored.banners)];

    protected override void AcceptFeed()
    {
        Note("refresh stored json");
        ResetBannerChangeTimer();
        m_persister!.OnLoadSuccess();
        m_bannerView?.ForgetPictures();
        m_bannerView?.RefreshIcon();
        ShowBanner(0);
    }

    protected override void KeepFeed() => Note("same version");

    protected override void Note(string text) => Stage.Log.Info($"<color=blue>banner cross promo : {text}</color>");

    protected override string FailedLine(bool isFeed, WebRequest request) =>
        $"<color=blue>{(isFeed ? "" : " ")}banner cross promo : Load Failed{request.Error} -- {request.Result}</color>";
}
