using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The baseline of the start and memory benchmarks: a plain Raylib-cs program that opens the game's window (same size
// and flags) and draws a number of frames (one unless told otherwise), then prints its resident bytes when asked.
var frames = args.Length > 1 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(1280, 720, "Supermarket");
for (var frame = 0; frame < frames; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}
if (args.Contains("--resident"))
{
    using var process = Process.GetCurrentProcess();
    Console.WriteLine(process.WorkingSet64);
}
Raylib.CloseWindow();
