using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Stage;

namespace Tumblewick.Tests.App.CrossPromo;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 and a free port for the promotion tests: it answers each path the way a test
/// sets (a body, a redirect to itself, a stall, a reset, an endless body, a gzip bomb) and counts what it sent.
/// Unknown paths get an empty 404.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public enum Kind
    {
        Body,
        RedirectLoop,
        Stall,
        Reset,
        Endless,
        GzipBomb,
    }

    sealed record Route(Kind Kind, int Status, string ContentType, byte[] Body);

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    readonly ConcurrentDictionary<string, Route> m_routes = new();
    long m_bodyBytesSent;

    public PromoServer()
    {
        m_listener.Start();
        Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>The request paths received, in order.</summary>
    public ConcurrentQueue<string> Requested { get; } = new();

    /// <summary>The body bytes written to clients so far, over every request.</summary>
    public long BodyBytesSent => Interlocked.Read(ref m_bodyBytesSent);

    public string UrlOf(string path) => $"http://127.0.0.1:{Port}{path}";

    public int RequestsFor(string path) => Requested.Count(p => p == path);

    public PromoServer Serve(string path, string body, int status = 200, string contentType = "application/json") =>
        Serve(path, Encoding.UTF8.GetBytes(body), status, contentType);

    public PromoServer Serve(string path, byte[] body, int status = 200, string contentType = "image/png")
    {
        m_routes[path] = new Route(Kind.Body, status, contentType, body);
        return this;
    }

    public PromoServer Misbehave(string path, Kind kind)
    {
        m_routes[path] = new Route(kind, 200, "image/png", []);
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
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32(png.AsSpan(12, 17)));
        return png;
    }

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
    }

    async Task AcceptLoop()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = (await ReadTarget(stream)).Split('?', 2)[0];
            Requested.Enqueue(path);
            var route = m_routes.TryGetValue(path, out var found) ? found : new Route(Kind.Body, 404, "text/plain", []);
            await Answer(client, stream, path, route);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away early, which the capped requests do on purpose.
        }
    }

    async Task Answer(TcpClient client, NetworkStream stream, string path, Route route)
    {
        switch (route.Kind)
        {
            case Kind.Body:
                await Head(stream, route.Status, route.ContentType, $"Content-Length: {route.Body.Length}\r\n");
                await Send(stream, route.Body);
                break;
            case Kind.RedirectLoop:
                await Head(stream, 302, "text/plain", $"Location: {path}\r\nContent-Length: 0\r\n");
                break;
            case Kind.Stall:
                await Task.Delay(Timeout.Infinite, m_stop.Token);
                break;
            case Kind.Reset:
                await Head(stream, 200, "image/png", "Content-Length: 5000\r\n");
                await Send(stream, new byte[100]);
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                break;
            case Kind.Endless:
                await Head(stream, 200, "image/png", "");
                var chunk = new byte[64 * 1024];
                for (long sent = 0; sent < 1L << 30; sent += chunk.Length)
                    await Send(stream, chunk);
                break;
            case Kind.GzipBomb:
                var bomb = Gzip(new byte[32 * 1024 * 1024]);
                await Head(stream, 200, "image/png", $"Content-Encoding: gzip\r\nContent-Length: {bomb.Length}\r\n");
                await Send(stream, bomb);
                break;
        }
    }

    async Task Head(NetworkStream stream, int status, string contentType, string extra) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\n{extra}Connection: close\r\n\r\n"), m_stop.Token);

    async Task Send(NetworkStream stream, byte[] bytes)
    {
        await stream.WriteAsync(bytes, m_stop.Token);
        Interlocked.Add(ref m_bodyBytesSent, bytes.Length);
    }

    static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
            gzip.Write(plain);
        return packed.ToArray();
    }

    static async Task<string> ReadTarget(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        while (received.Count < 16 * 1024 && !(received.Count >= 4 && received[^4] == '\r' && received[^3] == '\n' && received[^2] == '\r' && received[^1] == '\n'))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
                break;
            received.AddRange(buffer.AsSpan(0, read));
        }
        var parts = Encoding.ASCII.GetString([.. received]).Split("\r\n", 2)[0].Split(' ');
        return parts.Length >= 2 ? parts[1] : "";
    }
}
