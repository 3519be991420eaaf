/*
 * Redirects file descriptor 2 to /dev/null on Linux while an action runs, then restores it from a
 * duplicate; elsewhere the action just runs. The descriptor belongs to the whole process, so
 * output from other threads is lost meanwhile too.
 */
using System.Runtime.InteropServices;

namespace Stage.Raylib;

/// <summary>Runs native code with the process's standard error pointed at /dev/null, for libraries that print there unasked.</summary>
static partial class NativeStderr
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void Silence(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        var saved = Dup(StandardError);
        var sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            // One of the two calls may have succeeded, and its descriptor would leak.
            CloseIfOpen(saved);
            CloseIfOpen(sink);
            action();
            return;
        }
        Dup2(sink, StandardError);
        // Descriptor 2 now holds /dev/null open by itself.
        Close(sink);
        try
        {
            action();
        }
        finally
        {
            // Runs even when the action throws, so standard error comes back before the exception
            // travels on.
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
            Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
