/*
 * Pairs a message with its level, rendered like "[warning] text" in every culture.
 */
namespace Stage;

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level.ToString().ToLowerInvariant()}] {Message}";
}
