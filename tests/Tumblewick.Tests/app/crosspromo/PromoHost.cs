using BannerCrossPromo;
using CrossPromo;
using Stage;

namespace Tumblewick.Tests.App.CrossPromo;

/// <summary>The shipped game with its promotion feeds pointed at a loopback server, and the steps the promotion tests take.</summary>
static class PromoHost
{
    public const string Strip = "/Engine/CrossPromo/Strip";
    public const string Popup = "/Engine/CrossPromo/Popup";
    public const string BannerView = "/Engine/BannerCrossPromo/View";

    /// <summary>A game host whose requests give up after five seconds: a stalled server costs one test little, and a loopback answer on a loaded machine still comes in time.</summary>
    public static TestHost Create() => new TestHost { WebTimeout = TimeSpan.FromSeconds(5) }.WithApp().Consented();

    extension(TestHost host)
    {
        public CrossPromoManager Promo => host.Engine.GetSystem<CrossPromoManager>()!;

        public BannerCrossPromoManager BannerPromo => host.Engine.GetSystem<BannerCrossPromoManager>()!;

        public TestHost PromoFeed(string url)
        {
            host.Settings["promo-feed"] = url;
            return host;
        }

        public TestHost BannerFeed(string url)
        {
            host.Settings["banner-feed"] = url;
            return host;
        }

        /// <summary>Replaces an authored value of a shipped system template for this run.</summary>
        public TestHost Authored(string template, string shipped, string replacement)
        {
            var path = Path.Combine(host.ContentDir, "templates", "systems", template + ".json");
            var text = File.ReadAllText(path);
            Assert.Contains(shipped, text, StringComparison.Ordinal);
            File.WriteAllText(path, text.Replace(shipped, replacement, StringComparison.Ordinal));
            return host;
        }

        /// <summary>Steps frames, sleeping a little between them while the network works, until the condition holds; returns the frames stepped.</summary>
        public int StepUntil(Func<bool> done, string what)
        {
            var frames = 0;
            for (; frames < 1500 && !done(); frames++)
            {
                host.Step();
                System.Threading.Thread.Sleep(5);
            }
            Assert.True(done(), $"{what} did not happen");
            return frames;
        }

        /// <summary>Steps until neither promotion system downloads and no request is pending.</summary>
        public int SettleDownloads() =>
            host.StepUntil(() => !host.Promo.IsDownloading && !host.BannerPromo.IsDownloading && host.Host.Web.PendingCount == 0, "the downloads' end");

        /// <summary>Loads a scene by build index and runs the frames its start takes.</summary>
        public void ChangeScene(int index)
        {
            host.Host.LoadScene(index);
            host.Step(2);
        }

        /// <summary>Every file under the data folder, as relative paths with '/'.</summary>
        public List<string> DataFiles() =>
            [.. Directory.EnumerateFiles(host.DataDir, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(host.DataDir, f).Replace(Path.DirectorySeparatorChar, '/')).Order(StringComparer.Ordinal)];

        public List<string> PromoLines() => [.. host.Lines(LogLevel.Info).Where(l => l.Contains("cross promo", StringComparison.Ordinal))];
    }

    /// <summary>A feed's JSON with the given banner and popup entries, each an icon path on the server and a link.</summary>
    public static string Feed(PromoServer server, (string Img, string Url)[] banners, (string Img, string Url)[]? popups = null)
    {
        static string List(PromoServer s, (string Img, string Url)[] entries) =>
            string.Join(",", entries.Select(e => $$"""{"img":"{{(e.Img.StartsWith('/') ? s.UrlOf(e.Img) : e.Img)}}","url":"{{e.Url}}"}"""));
        return $$"""{"banners":[{{List(server, banners)}}],"popups":[{{List(server, popups ?? [])}}]}""";
    }

    /// <summary>A banner-only feed of the rotating banner.</summary>
    public static string BannerFeed(PromoServer server, params string[] icons) =>
        $$"""{"banners":[{{string.Join(",", icons.Select((img, i) => $$"""{"img":"{{server.UrlOf(img)}}","url":"https://example.com/app{{i}}"}"""))}}]}""";
}
