namespace Stage;

/// <summary>GET requests of text and images, off the main thread, completed on it.</summary>
public sealed class WebClient : IDisposable
{
    readonly Log m_log;

    public WebClient(Log log, TimeSpan timeout, long sizeLimit)
    {
        m_log = log;
        Timeout = timeout;
        SizeLimit = sizeLimit;
    }

    public TimeSpan Timeout { get; }

    public long SizeLimit { get; }

    /// <summary>Called once a frame: completes the requests whose work has finished.</summary>
    internal void Poll()
    {
    }

    public void Dispose()
    {
    }
}
