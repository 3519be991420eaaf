using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stage.Raylib;

/// <summary>
/// Sends Raylib's own errors to the game's log instead of the console. Its warnings and notes stay unsaid: the
/// backend reports the conditions that matter (no display, no audio device) in its own words.
/// </summary>
static unsafe class RaylibLog
{
    static Log? s_log;

    public static void Attach(Log log)
    {
        s_log = log;
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Error)
            return;
        s_log?.Error("raylib: " + Logging.GetLogMessage((nint)format, (nint)args));
    }
}
