namespace Korvath.Pretend;

/// <summary>
/// The framework's debug-trace hook. Lines are discarded unless a listener is set; callers that would build a
/// line only for it check <see cref="IsListening"/> first, so a normal run formats nothing.
/// </summary>
public static class Debugger
{
    /// <summary>Receives each trace line as (tag, text) while set.</summary>
    public static Action<string, string>? Listener { get; set; }

    public static bool IsListening => Listener != null;

    public static void Log(string tag, string txt) => Listener?.Invoke(tag, txt);
}
