using System.Diagnostics;

namespace Supermarket.Tests;

/// <summary>A tiny tmpfs of its own, mounted for one test and filled to the last byte on request; unmounted when done.</summary>
sealed class SmallDisk : IDisposable
{
    static readonly Lazy<bool> s_canMount = new(Probe);

    SmallDisk(string path) => Path = path;

    /// <summary>Whether this machine lets the tests mount one (root with the right to mount).</summary>
    public static bool CanMount => s_canMount.Value;

    public string Path { get; }

    public static SmallDisk Mount(string path)
    {
        Directory.CreateDirectory(path);
        Assert.Equal(0, Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path));
        return new SmallDisk(path);
    }

    /// <summary>Takes every free byte with a file of its own, so the next write fails with "No space left on device".</summary>
    public void Fill()
    {
        // Unbuffered, so each write meets the full disk itself and closing has nothing left to write.
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in new[] { 4096, 1 })
        {
            var block = new byte[size];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException)
            {
                // Full at this block size; the smaller one takes what is left.
            }
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Empty() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    /// <summary>Mounts the disk again read-only, so every write fails with "Read-only file system", root's too.</summary>
    public void MakeReadOnly() => Assert.Equal(0, Run("mount", "-o", "remount,ro", Path));

    public void Dispose() => Run("umount", Path);

    static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return false;
        var probe = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "smalldisk-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        var mounted = Run("mount", "-t", "tmpfs", "-o", "size=16k", "tmpfs", probe) == 0;
        if (mounted)
            Run("umount", probe);
        Directory.Delete(probe);
        return mounted;
    }

    static int Run(string command, params string[] arguments)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }
}
