using System.Diagnostics;
using System.Text;

namespace Supermarket.Tests;

/// <summary>The real program running headless in the background, for tests that act on it while it runs.</summary>
sealed class LaunchedProgram : IDisposable
{
    static readonly TimeSpan s_limit = TimeSpan.FromMinutes(1);

    readonly Process m_process;
    readonly StringBuilder m_output = new();
    readonly StringBuilder m_errors = new();

    LaunchedProgram(Process process)
    {
        m_process = process;
        m_process.OutputDataReceived += (_, e) => Append(m_output, e.Data);
        m_process.ErrorDataReceived += (_, e) => Append(m_errors, e.Data);
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (m_output)
                return m_output.ToString();
        }
    }

    public string Errors
    {
        get
        {
            lock (m_errors)
                return m_errors.ToString();
        }
    }

    /// <summary>Starts the program, optionally under a wrapping command (such as setpriv and its options).</summary>
    public static LaunchedProgram Start(string[] arguments, params string[] wrapper)
    {
        var command = wrapper.Length > 0 ? wrapper[0] : "dotnet";
        var info = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var part in wrapper.Skip(1).Concat(wrapper.Length > 0 ? ["dotnet"] : []))
            info.ArgumentList.Add(part);
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Supermarket.dll"));
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        return new LaunchedProgram(Process.Start(info)!);
    }

    /// <summary>Waits until the program has printed a line holding <paramref name="text"/>.</summary>
    public void WaitFor(string text) => WaitUntil(text, output => output.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until what the program has printed so far passes a check; <paramref name="what"/> names it in a failure.</summary>
    public void WaitUntil(string what, Func<string, bool> printed)
    {
        var watch = Stopwatch.StartNew();
        while (!printed(Output))
        {
            Assert.False(m_process.HasExited, $"the program ended before printing {what}:\n{this}");
            Assert.True(watch.Elapsed < s_limit, $"the program did not print {what}:\n{this}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends a signal by name, such as "TERM", through the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, m_process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the program to end and gives its exit code.</summary>
    public int WaitForExit()
    {
        if (!m_process.WaitForExit(s_limit))
            Assert.Fail($"the program did not end within {s_limit.TotalSeconds} seconds:\n{this}");
        // The parameterless wait also waits for the redirected output to be read to its end.
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
            m_process.Kill();
        m_process.Dispose();
    }

    public override string ToString() => $"--- output\n{Output}\n--- errors\n{Errors}";

    static void Append(StringBuilder builder, string? line)
    {
        if (line == null)
            return;
        lock (builder)
            builder.Append(line).Append('\n');
    }
}
