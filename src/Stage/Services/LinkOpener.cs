namespace Stage;

/// <summary>Opens http and https addresses with the system's opener; refuses and logs anything else.</summary>
public sealed class LinkOpener
{
    readonly IBackend m_backend;
    readonly Log m_log;

    internal LinkOpener(IBackend backend, Log log)
    {
        m_backend = backend;
        m_log = log;
    }
}
