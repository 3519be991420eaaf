using System.Reflection;

namespace Stage;

/// <summary>How a host is set up: where content and data live, which backend it runs on, which assemblies hold behaviours.</summary>
public sealed class StageOptions
{
    /// <summary>The content folder: scenes, templates, sprites, audio, fonts, language files.</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>The persistent-data folder; none means the platform's per-user data folder for the game.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The platform; none means the headless backend.</summary>
    public IBackend? Backend { get; init; }

    /// <summary>Assemblies whose behaviours content files may name, besides the engine's own.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>A log made before the host (the backend's, say), so every line goes to one place; none makes a new one.</summary>
    public Log? Log { get; init; }

    public bool LogToConsole { get; init; }

    /// <summary>Whether the log is also written to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; }

    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest response body a web request accepts, in bytes.</summary>
    public long WebSizeLimit { get; init; } = 8 * 1024 * 1024;

    /// <summary>Named values the program was given for content behaviours (such as a feed address), overriding what content authors.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
