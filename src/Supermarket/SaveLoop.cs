using System.Globalization;
using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Stage;

namespace Supermarket;

/// <summary>
/// Saves the game over and over through its own persisters, headless, so the reliability suite can kill it in the
/// middle of a save. Each save numbers itself in the play-scene data's records, one past the save the start loaded,
/// with a filler whose length follows the number, so a torn or mixed file shows. It prints the number the start
/// loaded, then one line after each save that wrote every file.
/// </summary>
static class SaveLoop
{
    public const string RecordKey = "save-loop";

    public static int Run(CommandLine options, TextWriter output, QuitSignals signals)
    {
        using var host = new StageHost(Program.HostOptions(options, new HeadlessBackend(), logToConsole: false));
        var failed = false;
        host.Log.Written += line => failed |= line.Level == LogLevel.Error;
        host.Start(options.Scene);
        var persisters = KorEngine.Of(host)?.GetSystem<GamePersisters>();
        var data = persisters?.GetPersister<PtdPersister>();
        if (persisters == null || data == null)
        {
            Program.Say(output, "save loop: the game has no play-scene save data");
            return Program.ExitContent;
        }
        var loaded = Loaded(data);
        Program.Say(output, $"save loop: loaded {loaded}");
        for (var save = 1; save <= options.SaveLoop!.Value && !signals.Requested; save++)
        {
            var number = loaded + save;
            data.GetRecord().InsertPair(new KVData(RecordKey, Value(number)));
            failed = false;
            persisters.SaveAll();
            Program.Say(output, failed ? $"save {number} failed" : $"saved {number}");
        }
        host.Quit();
        return 0;
    }

    /// <summary>The record a save numbered <paramref name="number"/> holds: the number, a colon and 0 to 8,191 x's.</summary>
    public static string Value(long number) =>
        number.ToString(CultureInfo.InvariantCulture) + ":" + new string('x', (int)(number * 7919 % 8192));

    /// <summary>The number of the save the start loaded, 0 when it holds none; a record that is not a save's own value counts as none.</summary>
    static long Loaded(PtdPersister data)
    {
        if (!data.GetRecord().TryGetString(RecordKey, out var text))
            return 0;
        var colon = text.IndexOf(':');
        return colon > 0 && long.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && text == Value(number)
            ? number
            : 0;
    }
}
