/*
 * Checks how the cross promotion persister stores and cleans its feed, each test on its own game
 * host that Dispose tears down. A test may put a crosspromo.txt in place first, then Start loads
 * or creates the stored feed. Downloaded bodies go in through SetDownloadedData and are read back
 * through DownloadedData, so the assertions see the cleaned result.
 */
using CrossPromo;
using Korvath.Serialization;

namespace Tumblewick.Tests.App.CrossPromo;

public sealed class CrossPromoPersisterTests : IDisposable
{
    readonly TestHost m_app = PromoHost.Create();

    public void Dispose() => m_app.Dispose();

    CrossPromoPersister Persister => m_app.Engine.GetSystem<GamePersisters>()!.GetPersister<CrossPromoPersister>()!;

    [Fact]
    public void A_missing_file_is_logged_and_written_as_an_empty_feed()
    {
        m_app.Start();

        Assert.Contains("cross promo : cross promo doesnt exist, create new", m_app.Lines(Stage.LogLevel.Info));
        Assert.Equal("""{"banners":[],"popups":[]}""", m_app.ReadData("crosspromo.txt"));
    }

    /// <summary>
    /// A refused body still leaves an empty feed, not null. In the last row the null banner is
    /// dropped, while entries with null or missing texts stay with non-null ones, giving 1 and 1.
    /// </summary>
    [Theory]
    [InlineData("null", false, 0, 0)]
    [InlineData("<html>Server error</html>", false, 0, 0)]
    [InlineData("[]", false, 0, 0)]
    [InlineData("{}", true, 0, 0)]
    [InlineData("""{"banners":null,"popups":null}""", true, 0, 0)]
    [InlineData("""{"banners":[null,{"img":null,"url":null}],"popups":[{"img":"x"}]}""", true, 1, 1)]
    public void A_downloaded_body_is_read_as_a_feed_with_every_list_and_text_in_place(string body, bool read, int banners, int popups)
    {
        m_app.Start();

        Assert.Equal(read, Persister.SetDownloadedData(body, out _));
        var feed = Persister.DownloadedData();
        Assert.Equal(banners, feed.banners.Count);
        Assert.Equal(popups, feed.popups.Count);
        Assert.All(feed.banners.Concat(feed.popups), icon => Assert.True(icon.img != null && icon.url != null));
    }

    [Fact]
    public void A_feed_keeps_at_most_sixteen_entries_per_list()
    {
        m_app.Start();
        // Forty entries overshoot the cap in both lists; the body must still be accepted and cut,
        // not refused.
        var many = string.Join(",", Enumerable.Range(0, 40).Select(i => $$"""{"img":"https://example.com/{{i}}.png","url":""}"""));

        Assert.True(Persister.SetDownloadedData($$"""{"banners":[{{many}}],"popups":[{{many}}]}""", out _));

        Assert.Equal(PromoLimits.Entries, Persister.DownloadedData().banners.Count);
        Assert.Equal(PromoLimits.Entries, Persister.DownloadedData().popups.Count);
    }

    [Fact]
    public void A_stored_file_with_missing_lists_is_read_with_empty_ones()
    {
        m_app.WriteData("crosspromo.txt", """{"banners":null}""").Start();

        Assert.Empty(Persister.StoredData().banners);
        Assert.Empty(Persister.StoredData().popups);
    }

    [Fact]
    public void The_interval_guard_counts_seconds_past_2038_and_only_a_failure_clears_it()
    {
        m_app.Start();
        const long After2038 = 3_000_000_000;

        // A granted call also records its second: 599 later is refused, 600 later is granted and
        // recorded anew. The grant one second after that therefore depends on OnLoadFailed.
        Assert.True(Persister.IsIntervalValid(600, After2038));
        Assert.False(Persister.IsIntervalValid(600, After2038 + 599));
        Assert.True(Persister.IsIntervalValid(600, After2038 + 600));
        Persister.OnLoadFailed();
        Assert.True(Persister.IsIntervalValid(600, After2038 + 601));
    }
}
