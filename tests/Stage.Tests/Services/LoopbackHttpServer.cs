/*
 * Lets tests make web requests over a real socket without leaving the machine. The constructor
 * starts listening and runs AcceptLoop in the background, which gives each connection to its own
 * Handle task, so a hanging request does not block the others. Tests register a path with Serve or
 * Hang before requesting its UrlOf address, then look at Requested or HangingClientLeft. Since
 * handlers run beside the test thread, routes and requests are kept in concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stage.Tests.Services;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port: answers GETs by path with a fixed response and
/// closes the connection, or accepts and never answers ("hangs") until the client goes away.
/// Unknown paths get an empty 404.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Without DeclareLength the response has no Content-Length, and the client learns the end of
    /// the body only from the closed connection. With Hang set, the other values are not used.
    /// </summary>
    sealed record Route(int Status, string ContentType, byte[] Body, bool DeclareLength, bool Hang);

    /// <summary>
    /// Port 0 lets the system choose a free port; the real number is known only after Start.
    /// </summary>
    readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource m_stop = new();
    readonly ConcurrentDictionary<string, Route> m_routes = new();

    public LoopbackHttpServer()
    {
        m_listener.Start();
        Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>The request targets received, in order (path and query).</summary>
    public ConcurrentQueue<string> Requested { get; } = new();

    /// <summary>Set once a hanging request's client has closed its connection.</summary>
    public ManualResetEventSlim HangingClientLeft { get; } = new();

    /// <summary>
    /// The target is appended as it is, so it has to begin with '/'.
    /// </summary>
    public string UrlOf(string target) => $"http://127.0.0.1:{Port}{target}";

    /// <summary>
    /// The key is the path without a query, and serving the same path again replaces its response.
    /// </summary>
    public void Serve(string path, string contentType, byte[] body, int status = 200, bool declareLength = true) =>
        m_routes[path] = new Route(status, contentType, body, declareLength, Hang: false);

    public void Serve(string path, string contentType, string body, int status = 200) =>
        Serve(path, contentType, Encoding.UTF8.GetBytes(body), status);

    public void Hang(string path) => m_routes[path] = new Route(0, "", [], false, Hang: true);

    /// <summary>A port on which nothing listens: bound for a moment to find it free, then released.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Read before Stop, because a listener that is not active reports the requested port 0
        // instead of the bound one.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling ends the accept loop and any handler still waiting on a hanging client.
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
                // Any of these means that the listener has been stopped, which is the normal end
                // of the loop.
                return;
            }
            // Not awaited, so the loop can accept the next client at once.
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        // Closes the connection on every way out, which is also what ends a body sent without a
        // length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var target = await ReadRequestTarget(stream);
            Requested.Enqueue(target);
            // For /a?x=1 the route looked up is /a, while Requested keeps the full target.
            var path = target.Split('?', 2)[0];
            if (!m_routes.TryGetValue(path, out var route))
                route = new Route(404, "text/plain", [], true, false);
            if (route.Hang)
            {
                await WaitForClientToLeave(stream);
                return;
            }
            var head = new StringBuilder()
                .Append($"HTTP/1.1 {route.Status} {ReasonOf(route.Status)}\r\n")
                .Append($"Content-Type: {route.ContentType}\r\n");
            if (route.DeclareLength)
                head.Append($"Content-Length: {route.Body.Length}\r\n");
            head.Append("Connection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), m_stop.Token);
            await stream.WriteAsync(route.Body, m_stop.Token);
            await stream.FlushAsync(m_stop.Token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client left early; that is what some tests do on purpose.
        }
    }

    async Task WaitForClientToLeave(NetworkStream stream)
    {
        var buffer = new byte[256];
        try
        {
            // Bytes that still arrive are thrown away; a read of 0 means that the client has
            // closed its side.
            while (await stream.ReadAsync(buffer, m_stop.Token) > 0)
            {
            }
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            // A reset counts as leaving too.
        }
        // Not reached when the server itself is stopped: that cancellation is not caught above but
        // passes to Handle, so the event stands only for a client that left.
        HangingClientLeft.Set();
    }

    static async Task<string> ReadRequestTarget(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[1024];
        // The header may arrive in several pieces, so reading goes on until the blank line that
        // ends it, the end of the connection, or 16 KB.
        while (!EndsWithBlankLine(received) && received.Count < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0)
                break;
            received.AddRange(buffer.AsSpan(0, read));
        }
        var requestLine = Encoding.ASCII.GetString([.. received]).Split("\r\n", 2)[0];
        var parts = requestLine.Split(' ');
        // "GET /a?x=1 HTTP/1.1" gives /a?x=1; a line without a space gives an empty target.
        return parts.Length >= 2 ? parts[1] : "";
    }

    static bool EndsWithBlankLine(List<byte> data) =>
        data.Count >= 4 && data[^4] == '\r' && data[^3] == '\n' && data[^2] == '\r' && data[^1] == '\n';

    static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
