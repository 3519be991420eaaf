/*
 * Serves canned HTTP responses to tests over real loopback sockets. The constructor starts
 * listening and leaves AcceptLoop running in the background, which hands each connection to a
 * Handle task of its own. Handle reads one request, records its target, looks the path up among
 * the routes and answers, waits or misbehaves accordingly. Tests add routes from their own threads
 * while handlers read them, so the route table, request queue and byte count are all thread-safe.
 * Dispose cancels the token that the accept, the writes and the hanging wait share.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Testing;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port for the web tests: it answers GETs by path with a fixed
/// response and closes the connection, accepts and never answers ("hangs") until the client goes away, or misbehaves
/// the way a hostile server does. Unknown paths get an empty 404. It counts the body bytes it sent.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>The ways a path can answer besides a plain body.</summary>
    public enum Misbehaviour
    {
        RedirectLoop,
        Reset,
        Endless,
        GzipBomb,
    }

    /// <summary>
    /// Handle tests Hang first, then Misbehaviour, and only a route with neither reaches Answer.
    /// </summary>
    sealed record Route(int Status, string ContentType, byte[] Body, bool DeclareLength, bool Hang, Misbehaviour? Misbehaviour);

    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly System.Threading.CancellationTokenSource m_stop = new();
    readonly ConcurrentDictionary<string, Route> m_routes = new();
    long m_bodyBytesSent;

    public LoopbackHttpServer()
    {
        // Port 0 lets the system choose, so the real port can be read only after Start has bound
        // the socket.
        m_listener.Start();
        Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>The request targets received, in order (path and query).</summary>
    public ConcurrentQueue<string> Requested { get; } = new();

    /// <summary>Set once a hanging request's client has closed its connection.</summary>
    public System.Threading.ManualResetEventSlim HangingClientLeft { get; } = new();

    /// <summary>The body bytes written to clients so far, over every request.</summary>
    public long BodyBytesSent => System.Threading.Interlocked.Read(ref m_bodyBytesSent);

    public string UrlOf(string target) => $"http://127.0.0.1:{Port}{target}";

    /// <summary>How many requests asked for this path, whatever their query.</summary>
    public int RequestsFor(string path) => Requested.Count(t => t.Split('?', 2)[0] == path);

    /// <summary>
    /// The key must be a path without a query, because Handle cuts the target at the first '?'
    /// before the lookup. Serving a path again replaces its earlier route.
    /// </summary>
    public void Serve(string path, string contentType, byte[] body, int status = 200, bool declareLength = true) =>
        m_routes[path] = new Route(status, contentType, body, declareLength, Hang: false, Misbehaviour: null);

    public void Serve(string path, string contentType, string body, int status = 200) =>
        Serve(path, contentType, Encoding.UTF8.GetBytes(body), status);

    public void Hang(string path) => m_routes[path] = new Route(0, "", [], false, Hang: true, Misbehaviour: null);

    public void Misbehave(string path, Misbehaviour misbehaviour) =>
        m_routes[path] = new Route(200, "image/png", [], false, Hang: false, misbehaviour);

    /// <summary>A port on which nothing listens: bound for a moment to find it free, then released.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Cancelling also ends handlers waiting on a hanging client; they leave through the exception
    /// in Handle, so HangingClientLeft is not set by a shutdown.
    /// </summary>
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
            // Not awaited, so a hanging or endless response doesn't keep other clients from being
            // accepted.
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        // Closes the connection on every way out, which is also what marks the end of a body sent
        // without a length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var target = await ReadRequestTarget(stream);
            // Recorded before any answer is written, so a test that has its response will find the
            // request here.
            Requested.Enqueue(target);
            var path = target.Split('?', 2)[0];
            if (!m_routes.TryGetValue(path, out var route))
                route = new Route(404, "text/plain", [], true, false, null);
            if (route.Hang)
                await WaitForClientToLeave(stream);
            else if (route.Misbehaviour is { } misbehaviour)
                await Misbehave(client, stream, path, misbehaviour);
            else
                await Answer(stream, route);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client left early; that is what some tests, and the capped requests, do on purpose.
        }
    }

    async Task Answer(NetworkStream stream, Route route)
    {
        await Head(stream, route.Status, route.ContentType, route.DeclareLength ? $"Content-Length: {route.Body.Length}\r\n" : "");
        await Send(stream, route.Body);
        await stream.FlushAsync(m_stop.Token);
    }

    async Task Misbehave(TcpClient client, NetworkStream stream, string path, Misbehaviour misbehaviour)
    {
        switch (misbehaviour)
        {
            case Misbehaviour.RedirectLoop:
                // Location is the path without its query: /a?x=1 is sent to /a, which is then sent
                // to itself again and again.
                await Head(stream, 302, "text/plain", $"Location: {path}\r\nContent-Length: 0\r\n");
                break;
            case Misbehaviour.Reset:
                await Head(stream, 200, "image/png", "Content-Length: 5000\r\n");
                await Send(stream, new byte[100]);
                // Lingering for zero seconds makes Close reset the connection instead of ending it
                // in order, here after 100 of the 5000 promised bytes.
                client.Client.LingerState = new LingerOption(true, 0);
                client.Client.Close();
                break;
            case Misbehaviour.Endless:
                await Head(stream, 200, "image/png", "");
                var chunk = new byte[64 * 1024];
                // Stops at 1 GiB, 16,384 chunks of 64 KiB, so a client that never gives up still
                // can't keep the handler forever.
                for (long sent = 0; sent < 1L << 30; sent += chunk.Length)
                    await Send(stream, chunk);
                break;
            case Misbehaviour.GzipBomb:
                // 32 MiB of zeros pack very small, and Content-Length gives the packed size, so
                // only a client that counts unpacked bytes notices the growth.
                var bomb = Gzip(new byte[32 * 1024 * 1024]);
                await Head(stream, 200, "image/png", $"Content-Encoding: gzip\r\nContent-Length: {bomb.Length}\r\n");
                await Send(stream, bomb);
                break;
        }
    }

    /// <summary>
    /// The extra text must be empty or whole header lines, each ending in CRLF, since the closing
    /// header follows it directly.
    /// </summary>
    async Task Head(NetworkStream stream, int status, string contentType, string extra) =>
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} {ReasonOf(status)}\r\nContent-Type: {contentType}\r\n{extra}Connection: close\r\n\r\n"), m_stop.Token);

    async Task Send(NetworkStream stream, byte[] bytes)
    {
        await stream.WriteAsync(bytes, m_stop.Token);
        // Added once the write completes, so a failed write counts nothing; headers are left out
        // and gzip bodies count at their packed size.
        System.Threading.Interlocked.Add(ref m_bodyBytesSent, bytes.Length);
    }

    async Task WaitForClientToLeave(NetworkStream stream)
    {
        var buffer = new byte[256];
        try
        {
            // Bytes that still arrive are dropped; a read of 0 means the client has closed its
            // side.
            while (await stream.ReadAsync(buffer, m_stop.Token) > 0)
            {
            }
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // A reset counts as leaving too.
        }
        HangingClientLeft.Set();
    }

    static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, as closing writes the last
        // block and trailer; ToArray still works on the closed memory stream.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
            gzip.Write(plain);
        return packed.ToArray();
    }

    static async Task<string> ReadRequestTarget(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        // A request may arrive in several reads, so they are gathered until the blank line that
        // ends the headers, the client's close, or 16 KiB.
        while (!EndsWithBlankLine(received) && received.Count < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
                break;
            received.AddRange(buffer.AsSpan(0, read));
        }
        var requestLine = Encoding.ASCII.GetString([.. received]).Split("\r\n", 2)[0];
        var parts = requestLine.Split(' ');
        // "GET /a?x=1 HTTP/1.1" gives "/a?x=1"; a client that closes without sending anything
        // gives an empty target.
        return parts.Length >= 2 ? parts[1] : "";
    }

    static bool EndsWithBlankLine(List<byte> data) =>
        data.Count >= 4 && data[^4] == '\r' && data[^3] == '\n' && data[^2] == '\r' && data[^1] == '\n';

    static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
