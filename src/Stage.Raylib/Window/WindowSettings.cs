using System.Text.Json;

namespace Stage.Raylib;

/// <summary>What the window remembers between runs, kept as a small JSON file in the data folder.</summary>
public sealed class WindowSettings
{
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

    /// <summary>Reads the file; a missing file gives the defaults, an unreadable one the defaults and a warning.</summary>
    public static WindowSettings Load(string path, Log log)
    {
        if (path.Length == 0 || !File.Exists(path))
            return new WindowSettings();
        try
        {
            if (RecordJson.TryDeserialize<WindowSettings>(File.ReadAllText(path), out var settings, out var error))
                return settings;
            log.Warning($"window settings {path} cannot be read ({error}); using the defaults, the file is rewritten on exit");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window settings {path} cannot be read ({e.Message}); using the defaults");
        }
        return new WindowSettings();
    }

    /// <summary>Writes the file through a temporary file and a rename; a failure is logged, never thrown.</summary>
    public void Save(string path, Log log)
    {
        if (path.Length == 0)
            return;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temp, RecordJson.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"window settings {path} cannot be written: {e.Message}");
        }
    }
}
