using System.Diagnostics;

namespace Supermarket.Bench;

/// <summary>Runs a program of this checkout's build output as a whole process, the way ./play starts the game.</summary>
static class LaunchedProcess
{
    /// <summary>The build output of a project of this checkout, in the configuration this benchmark was built in.</summary>
    public static string Dll(string project) => Path.Combine(BenchContent.Repository, "artifacts", "bin", project, BenchContent.Configuration, project + ".dll");

    /// <summary>The game as ./play runs it: one native executable compiled ahead of time, published by tools/publish-game.</summary>
    public static string Game => Path.Combine(BenchContent.Repository, "artifacts", "game", "Supermarket");

    /// <summary>A bench program compiled ahead of time like the game, published by <see cref="PublishNative"/>.</summary>
    public static string Native(string project) => Path.Combine(BenchContent.Repository, "artifacts", "native", project, project);

    /// <summary>Publishes the game as ./play does before it runs it; quick when nothing changed.</summary>
    public static void PublishGame() => Start(Path.Combine(BenchContent.Repository, "tools", "publish-game"));

    /// <summary>Publishes a bench program (bench/PROJECT) compiled ahead of time, as the game is; quick when nothing changed.</summary>
    public static void PublishNative(string project) =>
        Start("dotnet", "publish", Path.Combine(BenchContent.Repository, "bench", project), "-c", "Release", "--use-current-runtime",
            "-o", Path.GetDirectoryName(Native(project))!, "--nologo", "-v", "quiet", "-clp:ErrorsOnly");

    /// <summary>
    /// Runs PROGRAM ARGS... to its end and returns what it printed, an assembly as `dotnet DLL ARGS...`; a failed run
    /// throws, so no figure comes from it.
    /// </summary>
    public static string Run(string program, params string[] arguments) => Run(program, new Dictionary<string, string?>(), arguments);

    /// <summary>As <see cref="Run(string, string[])"/>, with environment variables set (or removed, when null) for the process.</summary>
    public static string Run(string program, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var dll = program.EndsWith(".dll", StringComparison.Ordinal);
        var info = new ProcessStartInfo(dll ? "dotnet" : program)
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
        if (dll)
            info.ArgumentList.Add(program);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result}");
        return output;
    }

    static void Start(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}");
    }
}
