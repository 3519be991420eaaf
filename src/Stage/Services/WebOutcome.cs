namespace Stage;

/// <summary>What a finished request's work produced, handed from the worker to the main thread in one piece.</summary>
sealed record WebOutcome(WebResult Result, int StatusCode, string? Error, byte[]? Bytes = null, string? Text = null, Texture? Texture = null)
{
    public static WebOutcome Failed(WebResult result, string error, int statusCode = 0, byte[]? bytes = null) =>
        new(result, statusCode, error, bytes);
}
