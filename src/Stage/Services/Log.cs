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

    /// <summary>The lines captured since <see cref="StartCapture"/>, or none.</summary>
    public IReadOnlyList<LogLine> Captured => m_capture ?? [];

    /// <summary>Starts keeping every line in memory, for tests to assert on.</summary>
    public IReadOnlyList<LogLine> StartCapture()
    {
        lock (m_gate)
            m_capture ??= [];
        return m_capture;
    }

    /// <summary>Writes lines to a file from now on, starting it afresh.</summary>
    public void OpenFile(string path)
    {
        try
        {
            m_file?.Dispose();
            m_file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_file = null;
            Warning($"log file {path} cannot be written: {e.Message}");
        }
    }

    public void CloseFile()
    {
        m_file?.Dispose();
        m_file = null;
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

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        lock (m_gate)
        {
            m_capture?.Add(line);
            m_file?.WriteLine(line.ToString());
        }
        if (!WriteToConsole)
            return;
        if (level == LogLevel.Info)
            Console.Out.WriteLine(line.ToString());
        else
            Console.Error.WriteLine(line.ToString());
    }
}
