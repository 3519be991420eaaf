namespace Stage.Tests.Services;

/// <summary>A headless host over fresh, empty content and data folders, its log captured; the folders go with it.</summary>
sealed class ServicesStage : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "stage-services-" + Guid.NewGuid().ToString("N"));

    public ServicesStage(TimeSpan? webTimeout = null, long webSizeLimit = 1024 * 1024)
    {
        ContentDir = Path.Combine(m_root, "content");
        DataDir = Path.Combine(m_root, "data");
        Directory.CreateDirectory(ContentDir);
        Backend = new HeadlessBackend();
        Host = new StageHost(new StageOptions
        {
            ContentRoot = ContentDir,
            DataFolder = DataDir,
            Backend = Backend,
            WebTimeout = webTimeout ?? TimeSpan.FromSeconds(10),
            WebSizeLimit = webSizeLimit,
        });
        Log = Host.Log.StartCapture();
    }

    public StageHost Host { get; }

    public HeadlessBackend Backend { get; }

    public IReadOnlyList<LogLine> Log { get; }

    public string ContentDir { get; }

    public string DataDir { get; }

    /// <summary>Steps frames until the request is done, sleeping a little between frames while the network works; at most about ten seconds.</summary>
    public void StepUntilDone(WebRequest request)
    {
        for (var i = 0; i < 1000 && !request.IsDone; i++)
        {
            Host.Step();
            if (!request.IsDone)
                Thread.Sleep(10);
        }
        Assert.True(request.IsDone, $"request {request.Url} did not finish");
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A test that made a file unreadable may leave its folder behind in the temporary folder.
        }
    }
}
