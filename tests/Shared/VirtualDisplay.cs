using System.Diagnostics;

namespace Testing;

/// <summary>An Xvfb server of its own for one test, ended (by its process) when the test is done.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process m_server;

    VirtualDisplay(Process server, string name)
    {
        m_server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value that reaches this server, such as ":5".</summary>
    public string Name { get; }

    /// <summary>The Xvfb program on the PATH, or none.</summary>
    public static string? FindServer() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    /// <summary>Starts a server and waits until it says which display it took.</summary>
    public static VirtualDisplay Start()
    {
        var info = new ProcessStartInfo(FindServer() ?? throw new InvalidOperationException("no Xvfb on the PATH"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd picks a free display and writes its number on the given descriptor (1: the redirected output).
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(argument);
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not report a display");
        return new VirtualDisplay(server, ":" + number!.Trim());
    }

    public void Dispose()
    {
        if (!m_server.HasExited)
            m_server.Kill();
        m_server.WaitForExit(5000);
        m_server.Dispose();
    }
}
