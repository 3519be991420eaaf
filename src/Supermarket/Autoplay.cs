using Stage;
using Tumblewick.SelfPlay;

namespace Supermarket;

/// <summary>The game playing itself along the shipped route, fed to the backend as pointer states a frame.</summary>
static class Autoplay
{
    /// <summary>The most frames a headless run plays when no number is given: an hour of frame time.</summary>
    const int FrameCap = 60 * 60 * 60;

    public static int RunHeadless(CommandLine options, TextWriter output, QuitSignals signals)
    {
        var backend = new HeadlessBackend();
        using var host = new StageHost(Program.HostOptions(options, backend, logToConsole: false));
        host.Start(options.Scene);
        var play = new SelfPlay(host, Route.Shipped(), backend.FrameTime);
        var frames = options.Frames ?? FrameCap;
        for (var frame = 0; frame < frames && !play.IsDone && !signals.Requested; frame++)
        {
            backend.States(play.NextPointer());
            host.Step();
            play.AfterFrame();
        }
        if (signals.Requested)
            Program.NoteSignal(host, signals);
        host.Quit();
        Program.Say(output, $"{play.Summary()}; {host.Time.Frame} frames");
        return play.IsFinished ? 0 : Program.ExitAutoplayStopped;
    }
}
