namespace Stage;

/// <summary>
/// A GET request of text or an image. Its state changes only while the host polls the web client once a frame,
/// so everything read from it on the main thread stays put for the rest of the frame. A routine can yield it
/// to resume once it is done.
/// </summary>
public sealed class WebRequest : IWait
{
    internal WebRequest(string url, bool wantsImage)
    {
        Url = url;
        WantsImage = wantsImage;
    }

    public string Url { get; }

    /// <summary>Whether the body is decoded as an image into <see cref="Texture"/>, rather than as text.</summary>
    public bool WantsImage { get; }

    public WebResult Result { get; private set; } = WebResult.InProgress;

    public bool IsDone => Result != WebResult.InProgress;

    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>The HTTP status of the answer; 0 while in progress or when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, in words; none while in progress or on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The body as text, for a text request that succeeded.</summary>
    public string? Text { get; private set; }

    /// <summary>The body as received, when one was read whole (also for an image that does not decode).</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The decoded picture, for an image request that succeeded.</summary>
    public Texture? Texture { get; private set; }

    bool IWait.KeepWaiting(float dt) => !IsDone;

    public override string ToString() => $"{Url} ({Result})";

    /// <summary>Called by the web client's poll on the main thread, once, when the work has finished.</summary>
    internal void Complete(WebOutcome outcome)
    {
        StatusCode = outcome.StatusCode;
        Error = outcome.Error;
        Bytes = outcome.Bytes;
        Text = outcome.Text;
        Texture = outcome.Texture;
        Result = outcome.Result;
    }
}
