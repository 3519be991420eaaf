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

    /// <summary>
    /// Hands an absolute http or https address, free of white space and control characters, to the backend's
    /// opener; anything else is logged as refused. True when the opener took it; false, logged, when the address was
    /// refused or no opener could be started (no browser), so the caller can tell the user.
    /// </summary>
    public bool Open(string address)
    {
        if (!TryParse(address, out var uri))
        {
            m_log.Warning($"link refused: {LogText.Printable(address)}");
            return false;
        }
        try
        {
            if (m_backend.OpenLink(uri))
                return true;
            m_log.Error($"link {LogText.Address(address)} could not be opened: no system opener could be started");
            return false;
        }
        catch (Exception e)
        {
            m_log.Error($"link {LogText.Address(address)} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether an address is one the system's opener may be given: absolute http or https, with nothing that could split or hide it.</summary>
    static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address))
            return false;
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || !IsWebAddress(parsed))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>An absolute http or https address with a host.</summary>
    internal static bool IsWebAddress(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
}
