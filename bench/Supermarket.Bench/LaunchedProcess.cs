using System.Diagnostics;

namespace Supermarket.Bench;

/// <summary>Runs a program of this checkout's build output as a whole process, the way ./play starts the game.</summary>
static class LaunchedProcess
{
    /// <summary>The build output of a project of this checkout, in the configuration this benchmark was built in.</summary>
    public static string Dll(string project) => Path.Combine(BenchContent.Repository, "artifacts", "bin", project, BenchContent.Configuration, project + ".dll");

    /// <summary>The game as ./play runs it: published, compiled ahead of time, by tools/publish-game.</summary>
    public static string Game => Path.Combine(BenchContent.Repository, "artifacts", "game", "Supermarket.dll");

    /// <summary>Publishes the game as ./play does before it runs it; quick when nothing changed.</summary>
    public static void PublishGame()
    {
        using var process = Process.Start(new ProcessStartInfo(Path.Combine(BenchContent.Repository, "tools", "publish-game")) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"tools/publish-game exited with {process.ExitCode}");
    }

    /// <summary>Runs `dotnet DLL ARGS...` to its end and returns what it printed; a failed run throws, so no figure comes from it.</summary>
    public static string Run(string dll, params string[] arguments) => Run(dll, new Dictionary<string, string?>(), arguments);

    /// <summary>As <see cref="Run(string, string[])"/>, with environment variables set (or removed, when null) for the process.</summary>
    public static string Run(string dll, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value == null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        info.ArgumentList.Add(dll);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result}");
        return output;
    }
}
