using System.Globalization;
using System.Net;
using System.Text;
using SkiaSharp;

namespace PromoFeed;

/// <summary>
/// Serves a sample promotion feed on 127.0.0.1: "/feed.json" for the icon strip and the popup, "/banner.json" for
/// the rotating banner, and their pictures, drawn from the art pack's emoji (installed by ./play or ./test). Run
/// from the repository root: dotnet run --project tools/promofeed [PORT]; then start the game with the two feed
/// addresses it prints. Ctrl+C stops it.
/// </summary>
static class Program
{
    const string ArtPack = "content/node_modules/@lobehub/fluent-emoji-3d/assets";

    // Promoted apps of the sample: an emoji each, and the page its icon would open.
    static readonly (string Emoji, string Page)[] s_apps =
    [
        ("1f34e", "https://example.org/apps/fruit-stand"),
        ("1f35e", "https://example.org/apps/little-bakery"),
        ("1f69a", "https://example.org/apps/delivery-truck"),
        ("1f9c1", "https://example.org/apps/cupcake-party"),
        ("1f955", "https://example.org/apps/garden-friends"),
    ];

    static readonly string[] s_bannerColours = ["#FFE3A8", "#C9F0D9", "#D6E4FF"];

    static int Main(string[] args)
    {
        var port = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var given) ? given : 8765;
        if (!Directory.Exists(ArtPack))
        {
            Console.Error.WriteLine($"promofeed: the art pack is not installed at {ArtPack}; run ./test or ./play once first");
            return 1;
        }
        var files = Files($"http://127.0.0.1:{port}");
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        Console.WriteLine($"promofeed: serving {files.Count} files on http://127.0.0.1:{port}/");
        Console.WriteLine($"run the game with: ./play --promo-feed http://127.0.0.1:{port}/feed.json --banner-feed http://127.0.0.1:{port}/banner.json");
        while (listener.IsListening)
            Answer(listener.GetContext(), files);
        return 0;
    }

    static void Answer(HttpListenerContext context, Dictionary<string, (string Type, byte[] Body)> files)
    {
        var path = context.Request.Url?.AbsolutePath ?? "";
        Console.WriteLine($"GET {path}");
        using var response = context.Response;
        if (!files.TryGetValue(path, out var file))
        {
            response.StatusCode = 404;
            return;
        }
        response.ContentType = file.Type;
        response.ContentLength64 = file.Body.Length;
        response.OutputStream.Write(file.Body);
    }

    /// <summary>The two feeds and every picture they name, by path.</summary>
    static Dictionary<string, (string Type, byte[] Body)> Files(string root)
    {
        var files = new Dictionary<string, (string, byte[])>(StringComparer.Ordinal);
        foreach (var (emoji, _) in s_apps)
            files[$"/icons/{emoji}.png"] = ("image/png", Icon(emoji));
        for (var i = 0; i < s_bannerColours.Length; i++)
            files[$"/banners/banner{i + 1}.png"] = ("image/png", Banner(i));
        var strip = s_apps.Select(a => Entry($"{root}/icons/{a.Emoji}.png", a.Page));
        var popups = s_apps.Take(3).Select(a => Entry($"{root}/icons/{a.Emoji}.png", a.Page));
        var banners = Enumerable.Range(0, s_bannerColours.Length).Select(i => Entry($"{root}/banners/banner{i + 1}.png", s_apps[i].Page));
        files["/feed.json"] = ("application/json", Encoding.UTF8.GetBytes($$"""{"banners":[{{string.Join(",", strip)}}],"popups":[{{string.Join(",", popups)}}]}"""));
        files["/banner.json"] = ("application/json", Encoding.UTF8.GetBytes($$"""{"banners":[{{string.Join(",", banners)}}]}"""));
        return files;
    }

    static string Entry(string img, string url) => $$"""{"img":"{{img}}","url":"{{url}}"}""";

    static SKBitmap Emoji(string codePoint) =>
        SKBitmap.Decode(Path.Combine(ArtPack, codePoint + ".webp")) ?? throw new InvalidDataException($"the art pack's {codePoint}.webp does not decode");

    /// <summary>An app icon: its emoji at 128 x 128.</summary>
    static byte[] Icon(string codePoint)
    {
        using var emoji = Emoji(codePoint);
        using var icon = emoji.Resize(new SKImageInfo(128, 128), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = icon.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A banner of 512 x 100: a soft colour with three of the apps' emoji in a row, a different three each.</summary>
    static byte[] Banner(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(512, 100));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColor.Parse(s_bannerColours[index]), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, 512, 100), 24, 24, paint);
        for (var k = 0; k < 3; k++)
        {
            using var emoji = Emoji(s_apps[(index + k) % s_apps.Length].Emoji);
            using var image = SKImage.FromBitmap(emoji);
            canvas.DrawImage(image, new SKRect(96 + k * 120, 10, 176 + k * 120, 90), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
