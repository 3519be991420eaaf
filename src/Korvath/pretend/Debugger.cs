using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The framework's debug-trace hook. Lines are discarded unless the host at work has a listener; callers that would
/// build a line only for it check <see cref="IsListening"/> first, so a normal run formats nothing.
/// </summary>
public static class Debugger
{
    /// <summary>Hands each trace line of the host's work to <paramref name="listener"/> as (tag, text); none stops it.</summary>
    public static void Listen(StageHost host, Action<string, string>? listener) =>
        host.SetService(listener == null ? null : new Listening(listener));

    /// <summary>Whether the host at work on this thread (see <see cref="StageHost.Current"/>) has a listener.</summary>
    public static bool IsListening => IsListeningOn(StageHost.Current);

    public static bool IsListeningOn(StageHost? host) => ListenerOf(host) != null;

    /// <summary>Hands a line to the listener of the host at work, if it has one.</summary>
    public static void Log(string tag, string txt) => LogOn(StageHost.Current, tag, txt);

    public static void LogOn(StageHost? host, string tag, string txt) => ListenerOf(host)?.Invoke(tag, txt);

    static Action<string, string>? ListenerOf(StageHost? host) => host?.GetService<Listening>()?.Receive;

    sealed class Listening(Action<string, string> receive)
    {
        public Action<string, string> Receive { get; } = receive;
    }
}
