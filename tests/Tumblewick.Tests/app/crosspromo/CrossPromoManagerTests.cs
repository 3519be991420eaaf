/*
 * Checks the cross promotion from feed to screen: storing the feed with its icons, showing them in
 * the strip and the popup, and opening a pressed icon's link through the parental gate. A test
 * prepares replies on a PromoServer, starts the app with the feed's address and lets
 * SettleDownloads finish before it looks at the log, the data folder or the views. A feed is
 * accepted or refused as a whole: one failed icon download leaves the stored data as it was. An
 * icon whose address gives no safe file name is merely skipped, and the rest of the feed is kept.
 */
using CrossPromo;
using Stage;

namespace Tumblewick.Tests.App.CrossPromo;

public sealed class CrossPromoManagerTests : IDisposable
{
    readonly PromoServer m_server = new();
    readonly TestHost m_app = PromoHost.Create();

    public void Dispose()
    {
        // The app may still have a request open, so it is closed before the server.
        m_app.Dispose();
        m_server.Dispose();
    }

    /// <summary>
    /// Serves the feed, starts the app and downloads in one go, so icons and authored settings must
    /// be in place before the call. Serving the same path again later replaces the reply, which is
    /// how a test sends a second feed.
    /// </summary>
    void StartWithFeed(string feed, string path = "/feed.json")
    {
        m_server.Serve(path, feed);
        m_app.PromoFeed(m_server.UrlOf(path)).Start();
        m_app.SettleDownloads();
    }

    void ServeIcons(params string[] paths)
    {
        foreach (var path in paths)
            m_server.Serve(path, PromoServer.Png());
    }

    [Fact]
    public void An_accepted_feed_caches_its_icons_rewrites_the_file_and_logs_each_step()
    {
        ServeIcons("/i/a.png", "/i/b.png", "/i/c.png");
        // The query on b.png is dropped, and the icon is cached as b.png. That does not hold for
        // any query: an address ending in icon.png?v=2 is among those skipped in the test of
        // unsafe file names.
        var feed = PromoHost.Feed(m_server, [("/i/a.png", "https://example.com/a"), ("/i/b.png?raw=1", "https://example.com/b")], [("/i/c.png", "https://example.com/c")]);

        StartWithFeed(feed);

        // The banner promotion logs to the same lines, and its prefix contains this one's, so its
        // lines are filtered out by the longer prefix.
        Assert.Equal(
        [
            "cross promo : cross promo doesnt exist, create new",
            "cross promo : try to load json ",
            "cross promo : load json  success",
            "cross promo : Start downloading, Image banner total : 2",
            $"cross promo : Load Icon {m_server.UrlOf("/i/a.png")} - fileName : a.png",
            $"cross promo : Load Icon {LogText.Address(m_server.UrlOf("/i/b.png?raw=1"))} - fileName : b.png",
            "cross promo : Start downloading, Image popup total : 1",
            $"cross promo : Load Icon {m_server.UrlOf("/i/c.png")} - fileName : c.png",
            "cross promo : refresh stored json",
        ], m_app.PromoLines().Where(l => !l.Contains("banner cross promo", StringComparison.Ordinal)));
        // The stored file is the feed read into its data class and written out again, so the
        // expected text makes the same round trip and the feed's own spacing does not matter.
        Assert.Equal(Stage.RecordJson.Serialize(Stage.RecordJson.Deserialize<CrossPromoPersisterData>(feed)), m_app.ReadData("crosspromo.txt"));
        // Assert.Subset takes the larger set first, so the data folder may hold other files beside
        // these three.
        Assert.Subset(m_app.DataFiles().ToHashSet(), new HashSet<string> { "crosspromo/a.png", "crosspromo/b.png", "crosspromo/c.png" });
    }

    [Fact]
    public void The_strip_shows_one_icon_per_stored_banner_evenly_spaced_along_the_top()
    {
        ServeIcons("/i/a.png", "/i/b.png", "/i/c.png");
        StartWithFeed(PromoHost.Feed(m_server, [("/i/a.png", ""), ("/i/b.png", ""), ("/i/c.png", "")]));
        m_app.Wait(2.5f);

        var strip = m_app.Promo.Banner!;
        Assert.True(strip.IsVisible());
        var shown = strip.Icons.Where(i => i.Node.ActiveSelf).ToList();
        // The active icons must be the first three of the strip, in order, with the rest inactive.
        Assert.Equal(strip.Icons.Take(3), shown);
        var length = strip.Rect.Width;
        var size = shown[0].ScaledWidth;
        // Three icons leave four equal gaps: one at each end and two between. For a strip 320 wide
        // and icons 60 wide the gap is (320 - 180) / 4 = 35, and the expected positions, measured
        // from the middle, are 30 + 35 - 160 = -95, then 0 and 95.
        var gap = (length - size * 3) / 4;
        Assert.All(shown.Select((icon, i) => (icon, i)), p =>
            Assert.Equal(size / 2 + gap - length / 2 + p.i * (size + gap), p.icon.Rect.AnchoredPosition.X, 3));
        // The upper edge comes out at 42 whatever the icon's height: an icon 60 high is expected
        // at 50 - 30 - 8 = 12, and half its height above that is 42.
        Assert.All(shown, icon => Assert.Equal(50 - shown[0].ScaledHeight / 2 - 8, icon.Rect.AnchoredPosition.Y, 3));
    }

    [Fact]
    public void With_no_address_nothing_is_requested_and_no_promotion_shows()
    {
        m_app.Start();
        // The strip test finds its icons showing after the same wait, so a hidden strip here does
        // not just mean that it was looked at too early.
        m_app.Wait(2.5f);

        Assert.Contains("cross promo : empty json url", m_app.PromoLines());
        Assert.False(m_app.Promo.Banner!.IsVisible());
        Assert.Equal(0, m_app.Host.Web.PendingCount);
    }

    [Fact]
    public void A_scene_change_within_the_interval_requests_nothing_and_one_after_a_failure_requests_again()
    {
        m_server.Serve("/feed.json", "oops", status: 500);
        m_app.PromoFeed(m_server.UrlOf("/feed.json")).Start();
        m_app.SettleDownloads();
        Assert.Contains("cross promo : Json Load FailedHTTP 500", m_app.PromoLines());

        // The failed load did not start the interval, so the first scene change asks again and
        // gets this reply. That success starts it, and the two later changes are each turned down:
        // two requests in all and two lines about the short interval.
        m_server.Serve("/feed.json", """{"banners":[],"popups":[]}""");
        m_app.ChangeScene(0);
        m_app.SettleDownloads();
        m_app.ChangeScene(0);
        m_app.ChangeScene(0);

        Assert.Equal(2, m_server.RequestsFor("/feed.json"));
        Assert.Equal(2, m_app.PromoLines().Count(l => l == "cross promo : try to load json, but interval too short"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_same_feed_again_is_not_written_but_the_same_entries_in_another_order_are(bool reordered, int rewrites)
    {
        ServeIcons("/i/a.png", "/i/b.png");
        // With an interval of 0 the next scene change asks for the feed again at once; with 600 it
        // would be turned down.
        m_app.Authored("crosspromo", "\"m_loadJsonInterval\": 600", "\"m_loadJsonInterval\": 0");
        StartWithFeed(PromoHost.Feed(m_server, [("/i/a.png", "https://example.com/a"), ("/i/b.png", "https://example.com/b")]));
        var entries = new[] { ("/i/a.png", "https://example.com/a"), ("/i/b.png", "https://example.com/b") };
        m_server.Serve("/feed.json", PromoHost.Feed(m_server, reordered ? [entries[1], entries[0]] : entries));

        m_app.ChangeScene(0);
        m_app.SettleDownloads();

        // Both rows store the first feed once. The reordered one differs from what is stored,
        // since order counts, and is stored again: 1 + 1 = 2.
        Assert.Equal(1 + rewrites, m_app.PromoLines().Count(l => l == "cross promo : refresh stored json"));
        // One request over both feeds: an icon that is already cached under the same address is
        // not fetched again, even when the feed is rewritten.
        Assert.Equal(1, m_server.RequestsFor("/i/a.png"));
    }

    [Fact]
    public void An_icon_whose_address_changes_under_the_same_file_name_is_downloaded_again()
    {
        // The two pictures differ in their red value, which later tells which of them lies under
        // the shared name icon.png.
        m_server.Serve("/old/icon.png", PromoServer.Png(red: 10));
        m_server.Serve("/new/icon.png", PromoServer.Png(red: 250));
        m_app.Authored("crosspromo", "\"m_loadJsonInterval\": 600", "\"m_loadJsonInterval\": 0");
        StartWithFeed(PromoHost.Feed(m_server, [("/old/icon.png", "https://example.com/a")]));
        m_server.Serve("/feed.json", PromoHost.Feed(m_server, [("/new/icon.png", "https://example.com/a")]));

        m_app.ChangeScene(0);
        m_app.SettleDownloads();

        Assert.Equal(1, m_server.RequestsFor("/new/icon.png"));
        // GetPixel gives red from 0 to 1, so the new picture reads about 0.98 and the old one
        // would read about 0.04. The 3 is the number of decimal places compared.
        Assert.Equal(250 / 255f, ImageCodec.DecodeFile(Path.Combine(m_app.DataDir, "crosspromo", "icon.png"))!.GetPixel(0, 0).R, 3);
    }

    [Fact]
    public void Two_addresses_of_one_feed_with_the_same_file_name_never_share_a_picture()
    {
        m_server.Serve("/a/icon.png", PromoServer.Png(red: 10));
        m_server.Serve("/b/icon.png", PromoServer.Png(red: 250));

        StartWithFeed(PromoHost.Feed(m_server, [("/a/icon.png", "https://example.com/a"), ("/b/icon.png", "https://example.com/b")]));
        m_app.Wait(2.5f);

        // The first address has taken the name icon.png, so the second is not even requested. Its
        // place in the strip stays inactive and does not show the first entry's picture.
        Assert.Equal(0, m_server.RequestsFor("/b/icon.png"));
        Assert.Equal([true, false], m_app.Promo.Banner!.Icons.Take(2).Select(i => i.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(PromoServer.Kind.Stall, "timed out after 5000 ms")]
    [InlineData(PromoServer.Kind.Reset, "")]
    [InlineData(PromoServer.Kind.Endless, "the body is larger than the limit of 1048576 bytes")]
    [InlineData(PromoServer.Kind.GzipBomb, "the body is larger than the limit of 1048576 bytes")]
    [InlineData(PromoServer.Kind.RedirectLoop, "HTTP 302")]
    public void A_hostile_icon_server_fails_the_feed_within_the_caps_and_the_frames_go_on(PromoServer.Kind kind, string error)
    {
        // The good icon comes first in the feed, so the failure arrives when part of the feed may
        // already be downloaded, and still nothing of it may be stored.
        m_server.Serve("/i/good.png", PromoServer.Png()).Misbehave("/i/bad.png", kind);
        m_server.Serve("/feed.json", PromoHost.Feed(m_server, [("/i/good.png", ""), ("/i/bad.png", "")]));
        m_app.PromoFeed(m_server.UrlOf("/feed.json")).Start();

        var frames = m_app.SettleDownloads();

        AssertFailedKeepingTheStoredFeed(error);
        // A count above zero means that frames kept running while the downloads were open.
        Assert.True(frames > 0);
        // A loose bound of 256 MiB against a body limit of 1 MiB: the server can count bytes as
        // sent that the app has not read.
        Assert.True(m_server.BodyBytesSent < 256L * 1024 * 1024, $"{m_server.BodyBytesSent} bytes were sent");
    }

    [Theory]
    [InlineData("html")]
    [InlineData("huge")]
    [InlineData("truncated")]
    public void An_icon_body_that_is_no_usable_picture_counts_as_a_failure(string body)
    {
        var png = PromoServer.Png(64, 64);
        // A switch expression has to be used as a value, hence the discard; its arms matter for
        // what they serve. "huge" declares 30000 by 30000 pixels, which at four bytes each would
        // take 3.6 GB to decode, and the last arm sends just the first half of a real picture.
        _ = body switch
        {
            "html" => m_server.Serve("/i/bad.png", "<html>broken</html>", status: 500, contentType: "text/html"),
            "huge" => m_server.Serve("/i/bad.png", PromoServer.DeclaredPng(30000, 30000)),
            _ => m_server.Serve("/i/bad.png", png[..(png.Length / 2)]),
        };
        m_server.Serve("/feed.json", PromoHost.Feed(m_server, [("/i/bad.png", "")]));
        m_app.PromoFeed(m_server.UrlOf("/feed.json")).Start();

        m_app.SettleDownloads();

        // The html row already fails on its status. The other two arrive as successful replies and
        // fail when the body is examined as an image.
        AssertFailedKeepingTheStoredFeed(body == "html" ? "HTTP 500" : "the body is not an image that can be decoded");
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/..")]
    [InlineData("http://127.0.0.1:1/%2e%2e%2f%2e%2e%2fptddata.txt")]
    [InlineData("http://127.0.0.1:1/icon.png?v=2")]
    [InlineData("http://127.0.0.1:1/.hidden")]
    [InlineData("")]
    public void An_icon_address_without_a_safe_file_name_is_skipped_and_nothing_is_written_outside_the_cache(string img)
    {
        ServeIcons("/i/good.png");

        // The doubtful address comes before a good one, so the feed has to carry on after skipping
        // it. A download tried at such an address would fail the feed, and the line about the
        // refreshed store would be missing.
        StartWithFeed(PromoHost.Feed(m_server, [(img, "https://example.com/x"), ("/i/good.png", "https://example.com/g")]));

        Assert.Contains($"CrossPromoManager: icon {LogText.Address(img)} gives no safe file name; it is skipped", m_app.Lines(LogLevel.Warning));
        Assert.Contains("cross promo : refresh stored json", m_app.PromoLines());
        // Files lying directly in the data folder pass; a file in a subfolder must be in one of
        // the two cache folders.
        Assert.All(m_app.DataFiles(), f => Assert.True(
            !f.Contains('/') || f.StartsWith("crosspromo/", StringComparison.Ordinal) || f.StartsWith("bannercrosspromo/", StringComparison.Ordinal), f));
    }

    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,hello", false)]
    [InlineData("supermarket://unlock", false)]
    [InlineData("example.com/app", false)]
    [InlineData("https://example.com/app", true)]
    public void A_pressed_icon_opens_its_link_only_through_the_gate_and_only_http_or_https(string url, bool asks)
    {
        ServeIcons("/i/a.png");
        StartWithFeed(PromoHost.Feed(m_server, [("/i/a.png", url)]));
        m_app.Wait(2.5f);

        m_app.Promo.Banner!.Icons[0].OnPress();

        Assert.Equal(asks, m_app.Gate.IsAsking);
        // Holds for refused and accepted links alike: a press by itself opens nothing.
        Assert.Empty(m_app.Backend.OpenedLinks);
        if (!asks)
            return;
        // Reached just by the https row, since a refused link leaves no sum to answer.
        GateAnswers.Answer(m_app, GateAnswers.Right(m_app));
        Assert.Equal([new Uri(url)], m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void The_popup_never_shows_while_ads_are_off_and_cycles_through_the_popups_when_they_are_on()
    {
        ServeIcons("/i/a.png", "/i/b.png");
        StartWithFeed(PromoHost.Feed(m_server, [], [("/i/a.png", "https://example.com/a"), ("/i/b.png", "https://example.com/b")]));
        var popup = m_app.Promo.Popup!;

        // The icons are already downloaded, so the ads status is what keeps the popup hidden.
        m_app.Promo.ShowPopup(0, isAnyScene: true);
        Assert.False(popup.IsVisible());

        m_app.Promo.SetAdsStatus(true);
        m_app.Promo.ShowPopup(0, isAnyScene: true);
        Assert.True(popup.IsVisible());
        Assert.Equal("https://example.com/a", popup.Icon!.Url);
        // Closing hides the popup and moves it to the next entry. The second call finds it hidden
        // and still moves on, and with two entries the index goes from 1 back to 0.
        popup.OnClose();
        Assert.False(popup.IsVisible());
        Assert.Equal("https://example.com/b", popup.Icon.Url);
        popup.OnClose();
        Assert.Equal(0, popup.IndexPopup);
    }

    [Fact]
    public void A_shorter_feed_brings_the_popup_back_to_its_first_entry()
    {
        ServeIcons("/i/a.png", "/i/b.png", "/i/c.png");
        m_app.Authored("crosspromo", "\"m_loadJsonInterval\": 600", "\"m_loadJsonInterval\": 0");
        StartWithFeed(PromoHost.Feed(m_server, [], [("/i/a.png", "https://example.com/a"), ("/i/b.png", "https://example.com/b"), ("/i/c.png", "https://example.com/c")]));
        var popup = m_app.Promo.Popup!;
        // The popup has not been shown, yet closing still moves it on, so two calls reach index 2,
        // the last of the three entries.
        popup.OnClose();
        popup.OnClose();
        Assert.Equal(2, popup.IndexPopup);
        m_server.Serve("/feed.json", PromoHost.Feed(m_server, [], [("/i/b.png", "https://example.com/b")]));

        m_app.ChangeScene(0);
        m_app.SettleDownloads();

        // Index 2 lies outside a feed with one entry, so it has to return to 0. The link below
        // shows that the new entry was taken over as well, since the old first entry led
        // elsewhere.
        Assert.Equal(0, popup.IndexPopup);
        Assert.Equal("https://example.com/b", popup.Icon!.Url);
    }

    /// <summary>
    /// Call this after SettleDownloads, and only when the failed feed was the app's first: it
    /// expects the empty data of a new app, not an earlier feed.
    /// </summary>
    void AssertFailedKeepingTheStoredFeed(string error)
    {
        Assert.Contains(m_app.PromoLines(), l => l.StartsWith("cross promo : Load Failed", StringComparison.Ordinal) && l.Contains(error, StringComparison.Ordinal));
        Assert.DoesNotContain("cross promo : refresh stored json", m_app.PromoLines());
        Assert.Equal("""{"banners":[],"popups":[]}""", m_app.ReadData("crosspromo.txt"));
        // A load time still at 0 means that the interval has not begun, so a later scene change
        // may ask for the feed again.
        Assert.Equal(0, m_app.Promo.Persister!.LastTimeLoad);
        Assert.False(m_app.Promo.Banner!.IsVisible());
    }
}
