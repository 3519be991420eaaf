/*
 * Checks the banner cross promotion against a PromoServer: loading the feed and its pictures,
 * moving through the entries by timer or by scene change, and hiding the banner in listed scenes.
 * The constructor serves three pictures, which the feeds of the tests then name. Changes to the
 * authored settings come first, because StartWithFeed starts the app and waits for the downloads.
 * After that a test moves on with ChangeScene or Wait and reads the view's index, icon and
 * visibility, or the log.
 */
namespace Tumblewick.Tests.App.CrossPromo;

public sealed class BannerCrossPromoManagerTests : IDisposable
{
    /// <summary>
    /// Timed and Hidden are the pieces of the authored settings that tests hand to Authored as the
    /// text to replace, so they have to match its spelling exactly.
    /// </summary>
    const string Timed = "\"m_changeBannerBasedOnInterval\": true";
    const string Hidden = "\"m_hideIndexSceneBanner\": [1, 2, 3, 4, 5, 6, 7, 8]";

    readonly PromoServer m_server = new();
    readonly TestHost m_app = PromoHost.Create();

    public BannerCrossPromoManagerTests()
    {
        foreach (var icon in new[] { "/b/one.png", "/b/two.png", "/b/three.png" })
            m_server.Serve(icon, PromoServer.Png());
    }

    public void Dispose()
    {
        // The app goes first, so that it is no longer making requests when the server closes.
        m_app.Dispose();
        m_server.Dispose();
    }

    /// <summary>
    /// Each icon becomes one entry, in the order given, and the entries' links end in app0, app1
    /// and so on; tests use these endings to tell which entry is shown.
    /// </summary>
    void StartWithFeed(params string[] icons)
    {
        m_server.Serve("/banner.json", PromoHost.BannerFeed(m_server, icons));
        m_app.BannerFeed(m_server.UrlOf("/banner.json")).Start();
        m_app.SettleDownloads();
    }

    int Index => m_app.BannerPromo.View!.IndexImage;

    [Fact]
    public void An_accepted_feed_logs_its_steps_in_blue_and_shows_the_first_banner()
    {
        StartWithFeed("/b/one.png");
        m_app.Wait(0.5f);

        // Compares the whole list in order, so a step that is logged twice or out of turn fails.
        Assert.Equal(
        [
            "<color=blue>banner cross promo : cross promo doesnt exist, create new</color>",
            "<color=blue>banner cross promo : try to load json </color>",
            "<color=blue>banner cross promo : load json  success</color>",
            "<color=blue>banner cross promo : Start downloading, Image banner total : 1</color>",
            $"<color=blue>banner cross promo : Load Icon {m_server.UrlOf("/b/one.png")} - fileName : one.png</color>",
            "<color=blue>banner cross promo : refresh stored json</color>",
        ], m_app.PromoLines().Where(l => l.Contains("banner cross promo", StringComparison.Ordinal)));
        Assert.True(m_app.BannerPromo.View!.IsVisible());
        Assert.Equal("https://example.com/app0", m_app.BannerPromo.View!.Icon!.Url);
    }

    [Fact]
    public void A_failed_banner_feed_names_the_result_kind()
    {
        m_server.Serve("/banner.json", "down", status: 500);
        m_app.BannerFeed(m_server.UrlOf("/banner.json")).Start();
        m_app.SettleDownloads();

        Assert.Contains("<color=blue>banner cross promo : Load FailedHTTP 500 -- ProtocolError</color>", m_app.PromoLines());
        Assert.False(m_app.BannerPromo.View!.IsVisible());
    }

    [Fact]
    public void Without_timed_rotation_each_scene_change_after_the_first_shows_the_next_entry_in_turn()
    {
        // With the timer off, scene changes are what moves the entry.
        m_app.Authored("bannercrosspromo", Timed, "\"m_changeBannerBasedOnInterval\": false").Authored("bannercrosspromo", Hidden, "\"m_hideIndexSceneBanner\": []");
        StartWithFeed("/b/one.png", "/b/two.png", "/b/three.png");
        var shown = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            m_app.ChangeScene(0);
            shown.Add(m_app.BannerPromo.View!.Icon!.Url);
        }

        // The first change still shows app0, since counting begins after it. The next two show
        // app1 and app2, and with three entries the fourth wraps round to app0.
        Assert.Equal(["https://example.com/app0", "https://example.com/app1", "https://example.com/app2", "https://example.com/app0"], shown);
    }

    [Fact]
    public void With_timed_rotation_the_entry_changes_on_the_timer_and_not_on_scene_changes()
    {
        StartWithFeed("/b/one.png", "/b/two.png");
        Assert.Equal(0, Index);

        // This change comes well before the interval of 5 seconds is over, so an index that moved
        // would have been moved by the scene. The wait of 5.2 seconds then takes the timer past
        // its interval once.
        m_app.ChangeScene(0);
        Assert.Equal(0, Index);
        m_app.Wait(5.2f);
        Assert.Equal(1, Index);
        Assert.Equal("https://example.com/app1", m_app.BannerPromo.View!.Icon!.Url);
    }

    [Fact]
    public void A_rotation_interval_of_zero_changes_at_most_once_a_second_and_decodes_each_picture_once()
    {
        m_app.Authored("bannercrosspromo", "\"m_bannerChangeInterval\": 5", "\"m_bannerChangeInterval\": 0");
        StartWithFeed("/b/one.png", "/b/two.png");
        var first = m_app.BannerPromo.View!.Icon!.Sprite;

        // An interval of 0 is held to one second. After 1.1 seconds the index has moved once, to
        // 1; after 2.1 seconds it has moved twice, and with two entries that is 0 again.
        m_app.Wait(1.1f);
        Assert.Equal(1, Index);
        m_app.Wait(1.0f);
        Assert.Equal(0, Index);

        // Demands the same object and not an equal one: coming back to the first entry has to
        // reuse its decoded sprite.
        Assert.Same(first, m_app.BannerPromo.View!.Icon!.Sprite);
    }

    [Theory]
    [InlineData(Hidden, 1, false)]
    [InlineData(Hidden, 0, true)]
    [InlineData("\"m_hideIndexSceneBanner\": []", 1, true)]
    public void The_banner_is_hidden_only_in_the_listed_scenes(string hidden, int scene, bool shown)
    {
        // Replacing Hidden with itself changes nothing, so the first two rows run with the shipped
        // list, which holds 1 but not 0. The third row empties the list, and scene 1 shows the
        // banner too.
        m_app.Authored("bannercrosspromo", Hidden, hidden);
        StartWithFeed("/b/one.png");

        m_app.ChangeScene(scene);

        Assert.Equal(shown, m_app.BannerPromo.View!.IsVisible());
    }

    [Fact]
    public void An_empty_feed_address_leaves_the_system_inactive()
    {
        m_app.Start();
        m_app.Wait(2.5f);

        Assert.False(m_app.BannerPromo.IsActive());
        Assert.False(m_app.BannerPromo.View!.IsVisible());
        Assert.Equal(0, m_app.Host.Web.PendingCount);
    }

    [Fact]
    public void With_no_stored_banners_moving_on_stays_at_the_first_entry()
    {
        m_server.Serve("/banner.json", """{"banners":[]}""");
        m_app.BannerFeed(m_server.UrlOf("/banner.json")).Start();
        m_app.SettleDownloads();

        // There is no entry to move to, so AddIndex has to leave the index at 0 and RefreshIcon
        // has to manage without one.
        m_app.BannerPromo.View!.AddIndex();
        m_app.BannerPromo.View!.RefreshIcon();

        Assert.Equal(0, Index);
        // A new app has no banners stored, so an empty feed brings nothing new and counts as the
        // same version.
        Assert.Contains("<color=blue>banner cross promo : same version</color>", m_app.PromoLines());
    }
}
