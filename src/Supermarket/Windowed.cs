namespace Supermarket;

/// <summary>Runs the game in a desktop window.</summary>
static class Windowed
{
    public static int Run(CommandLine options, TextWriter output, TextWriter errors)
    {
        errors.WriteLine("error: the desktop window is not built yet; run with --headless --frames N");
        return Program.ExitNoDisplay;
    }
}
