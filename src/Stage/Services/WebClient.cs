using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Stage;

/// <summary>
/// GET requests of text and images. The network work and image decoding run off the main thread with a
/// timeout over the whole request and a limit on the body size; finished work waits in a queue until
/// <see cref="Poll"/> hands it to its request on the main thread. Only http and https addresses are requested.
/// </summary>
public sealed class WebClient : IDisposable
{
    const int ChunkSize = 16 * 1024;

    readonly Log m_log;
    // Made by the first request: a game that asks for nothing never pays for the HTTP stack.
    readonly Lazy<HttpClient> m_http = new(CreateHttp, LazyThreadSafetyMode.ExecutionAndPublication);
    readonly CancellationTokenSource m_shutdown = new();
    readonly ConcurrentQueue<(WebRequest Request, WebOutcome Outcome)> m_finished = new();
    int m_pending;
    bool m_disposed;

    public WebClient(Log log, TimeSpan timeout, long sizeLimit)
    {
        Verify.That(timeout > TimeSpan.Zero || timeout == System.Threading.Timeout.InfiniteTimeSpan, $"a web timeout must be positive, not {timeout}");
        Verify.That(sizeLimit > 0, $"a web size limit must be positive, not {sizeLimit}");
        m_log = log;
        Timeout = timeout;
        SizeLimit = sizeLimit;
    }

    public TimeSpan Timeout { get; }

    /// <summary>The largest body a request accepts, in bytes (after decompression).</summary>
    public long SizeLimit { get; }

    /// <summary>Requests begun and not yet completed by a poll.</summary>
    public int PendingCount => m_pending;

    /// <summary>Starts a GET of text; the body is decoded by its declared character set, UTF-8 by default.</summary>
    public WebRequest GetText(string url) => Begin(url, new WebLimits(SizeLimit, 0));

    /// <summary>Starts a GET of text whose body may be at most <paramref name="sizeLimit"/> bytes (never more than the client's limit).</summary>
    public WebRequest GetText(string url, long sizeLimit) => Begin(url, new WebLimits(Math.Min(sizeLimit, SizeLimit), 0));

    /// <summary>Starts a GET of an image (PNG, WebP, JPEG), decoded into a texture off the main thread.</summary>
    public WebRequest GetImage(string url) => Begin(url, new WebLimits(SizeLimit, ImageCodec.AnySide));

    /// <summary>
    /// Starts a GET of an image of at most <paramref name="sizeLimit"/> bytes whose header declares no side longer than
    /// <paramref name="largestSide"/> pixels; a larger or cut-short picture is a data-processing error, never decoded.
    /// </summary>
    public WebRequest GetImage(string url, long sizeLimit, int largestSide)
    {
        Verify.That(largestSide > 0, $"an image's largest side must be positive, not {largestSide}");
        return Begin(url, new WebLimits(Math.Min(sizeLimit, SizeLimit), largestSide));
    }

    /// <summary>Called by the host once a frame, before routines resume: completes the requests whose work has finished.</summary>
    internal void Poll()
    {
        while (m_finished.TryDequeue(out var finished))
        {
            m_pending--;
            var (request, outcome) = finished;
            request.Complete(outcome);
            if (outcome.Result != WebResult.Success)
                m_log.Warning($"web request {LogText.Address(request.Url)} failed: {outcome.Result} ({outcome.Error})");
        }
    }

    /// <summary>Cancels all pending work; requests still in progress stay in progress.</summary>
    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        m_shutdown.Cancel();
        if (m_http.IsValueCreated)
            m_http.Value.Dispose();
    }

    static HttpClient CreateHttp()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            MaxAutomaticRedirections = 5,
            UseCookies = false,
        };
        // The request's own timeout covers connecting, the headers and the body; the client's would stop at the headers.
        var http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.ParseAdd("Supermarket/1.0");
        return http;
    }

    WebRequest Begin(string url, WebLimits limits)
    {
        Verify.That(!m_disposed, "the web client is disposed");
        Verify.That(limits.Bytes > 0, $"a web size limit must be positive, not {limits.Bytes}");
        var request = new WebRequest(url ?? "", limits.LargestSide != 0);
        m_pending++;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            m_finished.Enqueue((request, WebOutcome.Failed(WebResult.ConnectionError, "only http and https addresses are requested")));
            return request;
        }
        var token = m_shutdown.Token;
        // Made here, before the request's timeout starts, so making the HTTP stack never counts against a request.
        _ = m_http.Value;
        _ = Task.Run(() => Run(request, uri, limits, token), CancellationToken.None);
        return request;
    }

    async Task Run(WebRequest request, Uri uri, WebLimits limits, CancellationToken shutdown)
    {
        WebOutcome outcome;
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
            timeout.CancelAfter(Timeout);
            try
            {
                outcome = await Fetch(uri, limits, timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
            {
                outcome = WebOutcome.Failed(WebResult.ConnectionError, $"timed out after {Timeout.TotalMilliseconds:0} ms");
            }
        }
        catch (Exception) when (shutdown.IsCancellationRequested)
        {
            // The client was disposed: nobody polls any more.
            return;
        }
        catch (Exception e)
        {
            // Refused, unresolved, reset mid-body, or anything else the stack throws: no usable answer came.
            outcome = WebOutcome.Failed(WebResult.ConnectionError, e.Message);
        }
        m_finished.Enqueue((request, outcome));
    }

    async Task<WebOutcome> Fetch(Uri uri, WebLimits limits, CancellationToken token)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await m_http.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return WebOutcome.Failed(WebResult.ProtocolError, $"HTTP {status}", status);
        var tooLarge = $"the body is larger than the limit of {limits.Bytes} bytes";
        if (response.Content.Headers.ContentLength > limits.Bytes)
            return WebOutcome.Failed(WebResult.DataProcessingError, tooLarge, status);
        var body = await ReadLimited(response.Content, limits.Bytes, token).ConfigureAwait(false);
        if (body == null)
            return WebOutcome.Failed(WebResult.DataProcessingError, tooLarge, status);
        if (limits.LargestSide == 0)
            return new WebOutcome(WebResult.Success, status, null, body, DecodeText(body, response.Content.Headers.ContentType?.CharSet));
        var texture = DecodeImage(body, limits.LargestSide);
        return texture == null
            ? WebOutcome.Failed(WebResult.DataProcessingError, "the body is not an image that can be decoded", status, body)
            : new WebOutcome(WebResult.Success, status, null, body, Texture: texture);
    }

    /// <summary>The whole body, or none once it grows past the size limit (reading stops there).</summary>
    static async Task<byte[]?> ReadLimited(HttpContent content, long limit, CancellationToken token)
    {
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using var _ = stream.ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(chunk.AsMemory(0, ChunkSize), token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > limit)
                    return null;
                body.Write(chunk, 0, read);
            }
            return body.ToArray();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    static Texture? DecodeImage(byte[] body, int largestSide)
    {
        try
        {
            return largestSide == ImageCodec.AnySide ? ImageCodec.Decode(body) : ImageCodec.DecodeWhole(body, largestSide);
        }
        catch (Exception)
        {
            // A malformed image is bad data from outside, reported like one that is not an image at all.
            return null;
        }
    }

    /// <summary>A request's own limits: its body's bytes, and for an image its largest side (0 for text).</summary>
    readonly record struct WebLimits(long Bytes, int LargestSide);

    static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown character set: UTF-8 is what the feeds use anyway.
            }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
