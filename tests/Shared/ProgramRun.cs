using System.Diagnostics;
using System.Text;

namespace Testing;

/// <summary>One run of the real program, as the solution's build left it, with its exit code and output.</summary>
sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    static readonly TimeSpan s_limit = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program on a display (none: with no display variables at all) and waits for it to end.</summary>
    public static ProgramRun Start(string? display, params string[] arguments)
    {
        using var process = Launch(display, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        WaitForExit(process);
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs the program on a display and hands each line of its output, as it comes, to a watcher, which may act on
    /// the window; the program is ended once the watcher says it has seen enough, or when it ends on its own.
    /// </summary>
    public static ProgramRun Watch(string display, Func<string, bool> seenEnough, params string[] arguments)
    {
        using var process = Launch(display, arguments);
        var errors = process.StandardError.ReadToEndAsync();
        var output = new StringBuilder();
        var watching = Task.Run(() =>
        {
            for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
            {
                output.AppendLine(line);
                if (seenEnough(line))
                {
                    process.Kill();
                    break;
                }
            }
        });
        WaitForExit(process);
        watching.GetAwaiter().GetResult();
        return new ProgramRun(process.ExitCode, output.ToString(), errors.Result);
    }

    static Process Launch(string? display, string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        return Process.Start(info)!;
    }

    static void WaitForExit(Process process)
    {
        if (process.WaitForExit(s_limit))
            return;
        process.Kill();
        Assert.Fail($"the program did not finish within {s_limit.TotalSeconds} seconds");
    }

    /// <summary>The program's build output, beside the tests' own in the artifacts folder (bin/PROJECT/PIVOT/).</summary>
    static string ProgramPath()
    {
        var tests = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var path = Path.Combine(tests.Parent!.Parent!.FullName, "Supermarket", tests.Name, "Supermarket.dll");
        Assert.True(File.Exists(path), $"{path} is missing: build the solution first (dotnet build Supermarket.slnx -c Release), as ./test does");
        return path;
    }

    public override string ToString() => $"exit {ExitCode}\n--- output\n{Output}\n--- errors\n{Errors}";
}
