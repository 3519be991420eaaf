using Stage;
using Stage.Raylib;

namespace Supermarket.Bench;

/// <summary>The game's host in a real window of this process, vsync off, on a fresh data folder.</summary>
sealed class WindowRun : IDisposable
{
    readonly string m_data;

    WindowRun(StageHost host, string data)
    {
        Host = host;
        m_data = data;
    }

    public StageHost Host { get; }

    /// <summary>Opens the window and starts the host in a scene; throws when no window can be opened.</summary>
    public static WindowRun Start(string scene)
    {
        var log = new Log();
        var backend = DesktopBackend.TryCreate(new DesktopOptions { VSync = false }, log, out var error)
            ?? throw new InvalidOperationException(error);
        var data = BenchContent.NewDataFolder();
        var host = new StageHost(BenchContent.HostOptions(data, backend, log));
        host.Start(scene);
        return new WindowRun(host, data);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(m_data, recursive: true);
    }
}
