/*
 * Sorts log lines by severity: Info goes to standard output, the rest to standard error.
 */
namespace Stage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
