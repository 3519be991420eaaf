using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace CrossPromo;

/// <summary>
/// Advertises the maker's other apps: downloads a small feed of promoted apps and their icons, keeps the last good
/// feed in "crosspromo.txt" and its icons in the "crosspromo" folder, and shows them in a strip of icons along a
/// screen edge and in a popup, in the scenes listed for each. The feed is refreshed on scene changes, no more often
/// than the configured interval; the network is never waited for.
/// </summary>
public sealed class CrossPromoManager : PromoManager<CrossPromoPersisterData>
{
    public const string Folder = "crosspromo";

    [Authored] CrossPromoBanner? m_banner;
    [Authored] CrossPromoPopup? m_popup;
    [Authored] List<int> m_indexSceneBanner = [];
    [Authored] List<int> m_indexScenePopup = [];
    SfxManager? m_sfxManager;
    bool m_hideAdText;

    public override string FolderName => Folder;

    public CrossPromoBanner? Banner => m_banner;

    public CrossPromoPopup? Popup => m_popup;

    /// <summary>Whether the popup may appear, as the app decides; it never does while ads are off.</summary>
    public bool IsSystemAdsOn => m_isSystemAdsOn;

    protected override string FeedSetting => "promo-feed";

    /// <summary>
    /// Runs once after every system was initialised, when switched on: picks the store's feed, makes the icon folder,
    /// lays out the strip (shown two seconds later when the stored feed has banners) and the popup, and starts a download.
    /// </summary>
    public override void StartSystem(KorEngine gameEngine)
    {
        if (!m_isActive)
            return;
        FindFeed(gameEngine);
        m_hideAdText = m_system?.IsAmazon == true;
        m_sfxManager = gameEngine.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        if (m_indexSceneBanner.Count == 0)
            m_indexSceneBanner.Add(0);
        if (m_indexScenePopup.Count == 0)
            m_indexScenePopup.Add(0);
        m_banner?.InitView(this, m_hideAdText);
        ShowBanner(2);
        m_popup?.InitView(this, m_hideAdText);
        DownloadJson();
    }

    /// <summary>Runs every frame, in list order: advances the strip and the popup.</summary>
    public override void UpdateSystem(float dt)
    {
        if (!m_isActive)
            return;
        m_banner?.UpdateView(dt);
        m_popup?.UpdateView(dt);
    }

    /// <summary>After every scene load; the one loaded with the app is not counted. Later ones refresh the feed and show the views where they belong.</summary>
    public override void OnChangeScene(int index)
    {
        if (!m_isActive)
            return;
        if (!CountSceneChange(index))
            return;
        DownloadJson();
        ShowBanner(2);
        ShowPopup(2, false);
    }

    /// <summary>Shows the strip in its scenes when the stored feed has banners; hides it otherwise.</summary>
    public void ShowBanner(int delay)
    {
        if (!m_isActive || m_banner == null)
            return;
        if (m_indexSceneBanner.Contains(m_currentSceneIndex) && StoredFeed.banners.Count > 0)
            m_banner.Show(delay);
        else
            m_banner.Hide();
    }

    public void ShowPopup(int delay) => ShowPopup(delay, false);

    /// <summary>Shows the popup in its scenes (or any, when asked) when the stored feed has popups and ads are on.</summary>
    public void ShowPopup(int delay, bool isAnyScene)
    {
        if (!m_isActive || m_popup == null)
            return;
        if ((m_indexScenePopup.Contains(m_currentSceneIndex) || isAnyScene) && StoredFeed.popups.Count > 0 && m_isSystemAdsOn)
            m_popup.Show(delay);
    }

    protected override IReadOnlyList<PromoList> ListsOf(CrossPromoPersisterData downloaded, CrossPromoPersisterData stored) =>
    [
        new($"Start downloading, Image banner total : {downloaded.banners.Count}", downloaded.banners, stored.banners),
        new($"Start downloading, Image popup total : {downloaded.popups.Count}", downloaded.popups, stored.popups),
    ];

    protected override void AcceptFeed()
    {
        Note("refresh stored json");
        m_persister!.OnLoadSuccess();
        m_banner?.ForgetPictures();
        m_popup?.ForgetPictures();
        m_banner?.RefreshIcons();
        m_popup?.RefreshIcon();
        ShowBanner(0);
    }

    protected override void Note(string text) => Stage.Log.Info($"cross promo : {text}");

    protected override string FailedLine(bool isFeed, WebRequest request) =>
        $"cross promo : {(isFeed ? "Json Load Failed" : "Load Failed")}{request.Error}";
}
