namespace Stage;

/// <summary>Info, warning and error lines, to the console, a log file and any capture a test holds.</summary>
public sealed class Log
{
    readonly HashSet<string> m_onceKeys = [];
    readonly Lock m_gate = new();
    List<LogLine>? m_capture;
    StreamWriter? m_file;

    /// <summary>Whether lines also go to the console (warnings and errors to standard error).</summary>
    public bool WriteToConsole { get; set; }

    /// <summary>Raised for every line as it is written, on the thread that wrote it; for tools that watch a long run without keeping its lines.</summary>
    public event Action<LogLine>? Written;

    /// <summary>The lines captured since <see cref="StartCapture"/>, or none.</summary>
    public IReadOnlyList<LogLine> Captured => m_capture ?? [];

    /// <summary>Starts keeping every line in memory, for tests to assert on.</summary>
    public IReadOnlyList<LogLine> StartCapture()
    {
        lock (m_gate)
            m_capture ??= [];
        return m_capture;
    }

    /// <summary>
    /// Writes lines to a file from now on. The file of the run before is kept beside it as
    /// "&lt;name&gt;.previous.txt", so the log of a run that went wrong survives the restart; the new file is
    /// always created afresh, never opened through a link planted in its place.
    /// </summary>
    public void OpenFile(string path)
    {
        CloseFile();
        try
        {
            if (File.Exists(path) || new FileInfo(path).LinkTarget != null)
                File.Move(path, PreviousPath(path), overwrite: true);
            WriteTo(new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"log file {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>Writes lines to this writer from now on, each flushed as it is written; the log owns it.</summary>
    internal void WriteTo(StreamWriter writer)
    {
        writer.AutoFlush = true;
        lock (m_gate)
        {
            DropFile();
            m_file = writer;
        }
    }

    /// <summary>Where the log of the run before is kept: "log.txt" becomes "log.previous.txt".</summary>
    public static string PreviousPath(string path) => Path.ChangeExtension(path, ".previous.txt");

    public void CloseFile()
    {
        lock (m_gate)
            DropFile();
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a warning only the first time a key is seen.</summary>
    public void WarningOnce(string key, string message)
    {
        lock (m_gate)
        {
            if (!m_onceKeys.Add(key))
                return;
        }
        Warning(message);
    }

    /// <summary>Writes one line; never throws, so a full disk or a closed console cannot end the program.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, LogText.Escape(message));
        string? lost = null;
        lock (m_gate)
        {
            m_capture?.Add(line);
            if (m_file != null && !TryWrite(m_file, line, out lost))
                DropFile();
        }
        if (WriteToConsole)
            WriteConsole(line);
        Written?.Invoke(line);
        if (lost != null)
            Write(LogLevel.Warning, $"log file cannot be written ({lost}); later lines go to the console only");
    }

    static bool TryWrite(TextWriter writer, LogLine line, out string? error)
    {
        error = null;
        try
        {
            writer.WriteLine(line.ToString());
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            error = e.Message;
            return false;
        }
    }

    static void WriteConsole(LogLine line)
    {
        var console = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        // A console that is gone or full loses the line; the program goes on.
        TryWrite(console, line, out _);
    }

    void DropFile()
    {
        var file = m_file;
        m_file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What was left in its buffer could not be written either; the warning about it says so.
        }
    }
}
