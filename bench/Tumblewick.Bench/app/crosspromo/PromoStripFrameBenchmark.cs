using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using CrossPromo;
using Stage;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped menu with the promotion strip up and its icons shaking, while a feed download is
/// on its way to a server that accepts and never answers: the frame must not wait for the network, and polling the
/// pending request must cost nothing.
/// </summary>
[MemoryDiagnoser]
public class PromoStripFrameBenchmark
{
    const int Icons = 5;

    readonly TcpListener m_stalled = new(IPAddress.Loopback, 0);
    ShippedGame m_game = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_stalled.Start();
        var feed = $"http://127.0.0.1:{((IPEndPoint)m_stalled.LocalEndpoint).Port}/feed.json";
        m_game = new ShippedGame("Menu", StoreFeed, new Dictionary<string, string> { ["promo-feed"] = feed });
        // The strip shows two seconds after the start; the icons then shake every one to six seconds.
        m_game.Host.RunFrames(180);
        var promo = Korvath.Core.KorEngine.Of(m_game.Host)!.GetSystem<CrossPromoManager>()!;
        if (!promo.Banner!.IsVisible() || promo.Banner.Icons.Count(i => i.Node.ActiveSelf) != Icons)
            throw new InvalidOperationException("the promotion strip does not show its five icons");
        if (!promo.IsDownloading || m_game.Host.Web.PendingCount != 1)
            throw new InvalidOperationException("the feed download is not running");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_game.Dispose();
        m_stalled.Stop();
    }

    [Benchmark]
    public void Frame() => m_game.Host.Step();

    /// <summary>A stored feed of five banners whose icons are cached, as an earlier run would have left them.</summary>
    static void StoreFeed(string data)
    {
        var folder = Path.Combine(data, CrossPromoManager.Folder);
        Directory.CreateDirectory(folder);
        var feed = new CrossPromoPersisterData();
        var pixels = new byte[128 * 128 * 4];
        Array.Fill(pixels, (byte)200);
        var png = ImageCodec.EncodePng(new Texture(128, 128, pixels));
        for (var i = 0; i < Icons; i++)
        {
            var img = $"https://example.org/icons/app{i}.png";
            feed.banners.Add(new IconData { img = img, url = $"https://example.org/apps/{i}" });
            File.WriteAllBytes(Path.Combine(folder, $"app{i}.png"), png);
            File.WriteAllText(Path.Combine(folder, $".app{i}.png.src"), img);
        }
        File.WriteAllText(Path.Combine(data, "crosspromo.txt"), RecordJson.Serialize(feed));
    }
}
