using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Stage;

namespace Tumblewick.Tests.App.CrossPromo;

/// <summary>
/// The promotion tests' view of the shared loopback server: feeds as JSON and icons as PNG by default, the hostile
/// answers by name, and pictures made to measure.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public enum Kind
    {
        RedirectLoop,
        Stall,
        Reset,
        Endless,
        GzipBomb,
    }

    readonly LoopbackHttpServer m_server = new();

    public int Port => m_server.Port;

    /// <summary>The body bytes written to clients so far, over every request.</summary>
    public long BodyBytesSent => m_server.BodyBytesSent;

    public string UrlOf(string path) => m_server.UrlOf(path);

    public int RequestsFor(string path) => m_server.RequestsFor(path);

    public PromoServer Serve(string path, string body, int status = 200, string contentType = "application/json") =>
        Serve(path, Encoding.UTF8.GetBytes(body), status, contentType);

    public PromoServer Serve(string path, byte[] body, int status = 200, string contentType = "image/png")
    {
        m_server.Serve(path, contentType, body, status);
        return this;
    }

    public PromoServer Misbehave(string path, Kind kind)
    {
        if (kind == Kind.Stall)
            m_server.Hang(path);
        else
            m_server.Misbehave(path, Enum.Parse<LoopbackHttpServer.Misbehaviour>(kind.ToString()));
        return this;
    }

    /// <summary>A PNG of one colour.</summary>
    public static byte[] Png(int width = 32, int height = 32, byte red = 200)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (red, 80, 40, 255);
        return ImageCodec.EncodePng(new Texture(width, height, pixels));
    }

    /// <summary>A real PNG whose header is rewritten to declare another size (its checksum mended): a small file claiming a huge picture.</summary>
    public static byte[] DeclaredPng(int width, int height)
    {
        var png = Png(4, 4);
        // The header chunk follows the 8-byte signature: length (4), type (4), width (4), height (4), ...
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32.HashToUInt32(png.AsSpan(12, 17)));
        return png;
    }

    public void Dispose() => m_server.Dispose();
}
