using System.Text;

namespace Stage.Raylib;

/// <summary>What the window remembers between runs, kept as a small JSON file in the data folder.</summary>
public sealed class WindowSettings
{
    /// <summary>The largest remembered size used as it is; a larger one (a hand-edited file) is cut to it before the window opens.</summary>
    public const int MaxSide = 4096;

    /// <summary>The windowed size in screen units (the size to come back to when leaving fullscreen).</summary>
    public int Width;
    public int Height;

    /// <summary>The windowed position of the top-left corner, when one was saved.</summary>
    public bool HasPosition;
    public int X;
    public int Y;

    public bool Fullscreen;

    /// <summary>Whether sound goes quiet while another window has the focus.</summary>
    public bool MuteWhenUnfocused = true;

    // Set when the file could not be read now but may be good: it is then not written over.
    bool m_keepFile;

    static WindowSettings() => RecordJson.Register(WindowJson.Default);

    /// <summary>
    /// Reads the file; a missing one gives the defaults quietly. One that does not parse, or is no file to read (a
    /// link, a pipe, a device, too large), is kept aside as "window.json.bad-&lt;n&gt;" and gives the defaults with a
    /// warning; one that cannot be read now (permission) gives the defaults and is left as it is, never written over.
    /// </summary>
    public static WindowSettings Load(string path, Log log)
    {
        if (path.Length == 0)
            return new WindowSettings();
        switch (SafeFile.TryRead(path, SafeFile.SaveSizeLimit, followLinks: false, out var bytes, out var problem))
        {
            case FileReadOutcome.Missing:
                return new WindowSettings();
            case FileReadOutcome.Unreadable:
                log.Warning($"window settings {path} cannot be read ({problem}); using the defaults, the file is left as it is");
                return new WindowSettings { m_keepFile = true };
            case FileReadOutcome.Unusable:
                return Replaced(path, problem, log);
        }
        if (!RecordJson.TryDeserialize<WindowSettings>(Encoding.UTF8.GetString(bytes), out var settings, out var error))
            return Replaced(path, error, log);
        settings.Width = Math.Min(settings.Width, MaxSide);
        settings.Height = Math.Min(settings.Height, MaxSide);
        return settings;
    }

    /// <summary>Writes the file as the save files are written (never through a link, synced); a failure is logged, never thrown.</summary>
    public void Save(string path, Log log)
    {
        if (path.Length == 0 || m_keepFile)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!SafeFile.Write(Path.GetFullPath(path), Encoding.UTF8.GetBytes(RecordJson.Serialize(this))))
                log.Warning($"window settings {path} are written, but their folder cannot be synced: a power cut could still bring back the ones before");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window settings {path} cannot be written: {e.Message}");
        }
    }

    static WindowSettings Replaced(string path, string problem, Log log)
    {
        try
        {
            var aside = SafeFile.KeepAside(Path.GetFullPath(path));
            log.Warning($"window settings {path} cannot be used ({problem}); kept aside as {aside}, using the defaults");
            return new WindowSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window settings {path} cannot be used ({problem}) nor kept aside ({e.Message}); using the defaults, the file is left as it is");
            return new WindowSettings { m_keepFile = true };
        }
    }
}
