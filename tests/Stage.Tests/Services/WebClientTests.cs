/*
 * Sends the host's web client to an HTTP server on the loopback interface and checks how each
 * outcome shows on the request: result, status, error, body and log line. A test first sets up a
 * path with Serve or Hang, then starts the request and steps frames, because a request takes on
 * its outcome only during a step. The server is a field of the test object, which xUnit makes anew
 * for each test, so recorded requests never mix. Timeout and size limit are set in the TestHost
 * initializer, before a request is started.
 */
using System.Collections;
using System.Text;

namespace Stage.Tests.Services;

public sealed class WebClientTests : IDisposable
{
    readonly LoopbackHttpServer m_server = new();

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void Text_request_completes_with_the_body_decoded_and_the_status()
    {
        m_server.Serve("/feed.json", "application/json; charset=utf-8", "{\"name\":\"Äpfel\"}");
        using var stage = new TestHost();

        var request = stage.Host.Web.GetText(m_server.UrlOf("/feed.json"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(200, request.StatusCode);
        // Ä takes two bytes in UTF-8, so decoding the body with a single-byte charset would give a
        // different text here.
        Assert.Equal("{\"name\":\"Äpfel\"}", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"Äpfel\"}"), request.Bytes);
        Assert.Null(request.Error);
        Assert.Null(request.Texture);
        Assert.Empty(stage.Log);
        Assert.Equal(0, stage.Host.Web.PendingCount);
    }

    [Fact]
    public void Image_request_decodes_the_picture_into_a_texture()
    {
        // Four RGBA pixels of four bytes each. The third has alpha 128, so a decoder that dropped
        // alpha or multiplied the colour by it (255 to 128) would fail the exact comparison below;
        // PNG itself loses nothing.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 128, 10, 20, 30, 255];
        m_server.Serve("/icon.png", "image/png", ImageCodec.EncodePng(new Texture(2, 2, pixels)));
        using var stage = new TestHost();

        var request = stage.Host.Web.GetImage(m_server.UrlOf("/icon.png"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.Success, request.Result);
        Assert.NotNull(request.Texture);
        Assert.Equal((2, 2), (request.Texture.Width, request.Texture.Height));
        Assert.Equal(pixels, request.Texture.Pixels);
        Assert.Null(request.Text);
    }

    [Fact]
    public void Not_found_is_a_protocol_error_that_keeps_the_status_and_logs_one_warning_without_the_query()
    {
        using var stage = new TestHost();

        var request = stage.Host.Web.GetText(m_server.UrlOf("/missing.json?key=secret"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.ProtocolError, request.Result);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("HTTP 404", request.Error);
        Assert.Null(request.Text);
        var line = Assert.Single(stage.Log);
        // The log shows "?…" in place of the query, so a key in an address stays out of the log,
        // while the server below still receives the query in full.
        Assert.Equal(new LogLine(LogLevel.Warning, $"web request http://127.0.0.1:{m_server.Port}/missing.json?… failed: ProtocolError (HTTP 404)"), line);
        Assert.Equal(["/missing.json?key=secret"], m_server.Requested);
    }

    [Fact]
    public void Refused_connection_is_a_connection_error()
    {
        using var stage = new TestHost();
        var url = $"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/feed.json";

        var request = stage.Host.Web.GetText(url);
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.ConnectionError, request.Result);
        // No response arrived, so there is no HTTP status and the code stays 0.
        Assert.Equal(0, request.StatusCode);
        // The wording comes from the platform and can differ between systems, so only its presence
        // is checked, and the log line is compared only up to the opening bracket.
        Assert.False(string.IsNullOrEmpty(request.Error));
        var line = Assert.Single(stage.Log);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"web request {url} failed: ConnectionError (", line.Message);
    }

    [Fact]
    public void Server_that_never_answers_times_out_as_a_connection_error()
    {
        m_server.Hang("/slow");
        // 300 ms is far below the ten seconds or so that StepUntilDone waits, so the client's own
        // timeout ends the request and not the helper's assertion.
        using var stage = new TestHost { WebTimeout = TimeSpan.FromMilliseconds(300) };

        var request = stage.Host.Web.GetText(m_server.UrlOf("/slow"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Equal("timed out after 300 ms", request.Error);
        Assert.Equal(new LogLine(LogLevel.Warning, $"web request {m_server.UrlOf("/slow")} failed: ConnectionError (timed out after 300 ms)"), Assert.Single(stage.Log));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Body_over_the_size_limit_is_a_data_processing_error(bool declareLength)
    {
        // With a declared length the client can learn of the 100,000 bytes from the headers;
        // without one it finds out only by counting what it reads. Both ways must end in the same
        // error, with the status kept and no part of the body handed over.
        m_server.Serve("/big", "text/plain", new byte[100_000], declareLength: declareLength);
        using var stage = new TestHost { WebSizeLimit = 50_000 };

        var request = stage.Host.Web.GetText(m_server.UrlOf("/big"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.DataProcessingError, request.Result);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("the body is larger than the limit of 50000 bytes", request.Error);
        Assert.Null(request.Bytes);
        Assert.Null(request.Text);
    }

    [Fact]
    public void Body_exactly_at_the_size_limit_is_accepted()
    {
        // The limit is inclusive: 50,000 bytes pass under a limit of 50,000. The length is not
        // declared, so the count made while reading is what gets tested at the boundary.
        m_server.Serve("/exact", "application/octet-stream", new byte[50_000], declareLength: false);
        using var stage = new TestHost { WebSizeLimit = 50_000 };

        var request = stage.Host.Web.GetText(m_server.UrlOf("/exact"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(50_000, request.Bytes!.Length);
    }

    [Fact]
    public void Image_request_of_something_that_is_not_an_image_is_a_data_processing_error_keeping_the_bytes()
    {
        // The content type claims a PNG, so the failure has to come from decoding the body. Unlike
        // a body over the limit, this one was read completely and stays available in Bytes.
        m_server.Serve("/icon.png", "image/png", "<html>not here</html>");
        using var stage = new TestHost();

        var request = stage.Host.Web.GetImage(m_server.UrlOf("/icon.png"));
        stage.StepUntilDone(request);

        Assert.Equal(WebResult.DataProcessingError, request.Result);
        Assert.Equal("the body is not an image that can be decoded", request.Error);
        Assert.Null(request.Texture);
        Assert.Equal(Encoding.UTF8.GetBytes("<html>not here</html>"), request.Bytes);
        Assert.Equal(
            new LogLine(LogLevel.Warning, $"web request {m_server.UrlOf("/icon.png")} failed: DataProcessingError (the body is not an image that can be decoded)"),
            Assert.Single(stage.Log));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/feed.json")]
    [InlineData("javascript:alert(1)")]
    [InlineData("feeds/promo.json")]
    [InlineData("")]
    public void Address_that_is_not_http_completes_at_the_next_frame_as_a_connection_error(string url)
    {
        using var stage = new TestHost();

        var request = stage.Host.Web.GetText(url);
        // Even an address refused without any network work is not finished inside GetText; exactly
        // one step completes it. Callers can therefore rely on a new request being unfinished,
        // whatever its address.
        Assert.False(request.IsDone);
        stage.Host.Step();

        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Equal("only http and https addresses are requested", request.Error);
        Assert.Equal(0, request.StatusCode);
        Assert.Single(stage.Log);
        Assert.Empty(m_server.Requested);
    }

    [Fact]
    public void Finished_work_reaches_the_request_only_when_a_frame_polls()
    {
        m_server.Serve("/feed.json", "application/json", "[]");
        using var stage = new TestHost();

        var request = stage.Host.Web.GetText(m_server.UrlOf("/feed.json"));
        // Waits up to five seconds (500 times 10 ms) for the server to record the request. The
        // host must not be stepped here, since a step could deliver the result and spoil the
        // checks below.
        for (var i = 0; i < 500 && m_server.Requested.IsEmpty; i++)
            Thread.Sleep(10);
        // Give the worker ample time to finish reading; without a frame nothing may show.
        Thread.Sleep(300);

        Assert.False(request.IsDone);
        Assert.Equal(WebResult.InProgress, request.Result);
        Assert.Null(request.Text);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal(1, stage.Host.Web.PendingCount);

        stage.StepUntilDone(request);
        Assert.Equal("[]", request.Text);
    }

    [Fact]
    public void Routine_that_yields_a_request_resumes_in_the_frame_it_completes()
    {
        m_server.Serve("/feed.json", "application/json", "{}");
        using var stage = new TestHost();
        var fetcher = stage.Host.CreateNode("Fetcher").AddBehaviour<Fetcher>();
        fetcher.StartRoutine(fetcher.Fetch(m_server.UrlOf("/feed.json")));

        // Stepped by hand because the routine itself creates the request, so there is none to pass
        // to StepUntilDone beforehand.
        for (var i = 0; i < 1000 && fetcher.ResumedFrame == 0; i++)
        {
            stage.Host.Step();
            // Stops in the very frame that completed the request. One more step would let a
            // routine that resumes a frame late go unnoticed; stopping here, it would still have
            // ResumedFrame at 0.
            if (fetcher.Request!.IsDone)
                break;
            Thread.Sleep(10);
        }

        Assert.True(fetcher.Request!.IsDone);
        Assert.Equal(stage.Host.Time.Frame, fetcher.ResumedFrame);
        Assert.Equal("{}", fetcher.TextSeen);
    }

    [Fact]
    public void Disposing_the_host_cancels_pending_work()
    {
        m_server.Hang("/slow");
        // Declared without using, because disposing the host in the middle of the test is the
        // action being checked.
        var stage = new TestHost();
        var request = stage.Host.Web.GetText(m_server.UrlOf("/slow"));
        // The request has to be at the server before the host goes; otherwise there would be no
        // open connection whose closing could be observed.
        for (var i = 0; i < 500 && m_server.Requested.IsEmpty; i++)
            Thread.Sleep(10);

        stage.Dispose();

        Assert.True(m_server.HangingClientLeft.Wait(TimeSpan.FromSeconds(5)), "the hanging connection stayed open");
        // Cancelling does not complete the request: code that still holds it sees it unfinished
        // after the host is gone.
        Assert.False(request.IsDone);
    }

    /// <summary>
    /// Yields the request itself and notes the frame and text straight after the yield, so the test
    /// can compare the moment of resuming with the moment of completion.
    /// </summary>
    sealed class Fetcher : Behaviour
    {
        public WebRequest? Request;
        /// <summary>
        /// Stays 0 until the routine resumes; the test's loop uses that as its sign to go on.
        /// </summary>
        public long ResumedFrame;
        public string? TextSeen;

        public IEnumerator Fetch(string url)
        {
            Request = Stage.Web.GetText(url);
            yield return Request;
            ResumedFrame = Stage.Time.Frame;
            TextSeen = Request.Text;
        }
    }
}
