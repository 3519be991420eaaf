namespace Stage;

/// <summary>How a web request ended, or that it has not yet.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No response: the address was refused or not http(s), the name did not resolve, the connection broke or timed out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 200-299; the request keeps the status code.</summary>
    ProtocolError,

    /// <summary>An answer came but cannot be used: the body is over the size limit, or an image does not decode.</summary>
    DataProcessingError,
}
