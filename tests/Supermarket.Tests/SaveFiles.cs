using System.Text;
using BannerCrossPromo;
using CrossPromo;
using Korvath.Pretend;
using PrivacyPolicy;
using RateGameSystem;
using Stage;

namespace Supermarket.Tests;

/// <summary>The game's save files: their names, their persisters, good contents of each, and the defaults a fresh start writes.</summary>
static class SaveFiles
{
    /// <summary>The files the persisters keep, in the order they load.</summary>
    public static readonly string[] Persisted = ["ptddata.txt", "ratedata.txt", "privacypolicy.txt", "crosspromo.txt", "bannercrosspromo.txt"];

    public const string Window = "window.json";

    const string Feed = """{"banners":[{"img":"http://127.0.0.1:8765/apple.png","url":"https://example.org/apple"},{"img":"http://127.0.0.1:8765/pear.png","url":"https://example.org/pear"}],"popups":[{"img":"http://127.0.0.1:8765/kiwi.png","url":"https://example.org/kiwi"}]}""";
    const string BannerFeed = """{"banners":[{"img":"http://127.0.0.1:8765/banner.png","url":"https://example.org/banner"},{"img":"","url":""}]}""";

    static readonly Dictionary<string, string[]> s_good = new()
    {
        ["ptddata.txt"] =
        [
            """{"m_language":"de","m_soundVolume":0.5,"m_bgmVolume":0.25,"m_sceneData":[{"m_sceneId":"aisle_fruit","m_saveables":[{"id":"Cart","kv":[{"k":"count","v":"3"},{"k":"items","v":"apple,pear"}]}]},{"m_sceneId":"drawing","m_saveables":[{"id":"Dot1","kv":[{"k":"x","v":"-12.5"},{"k":"color","v":"#ff0000"}]}]}],"m_records":{"id":"rec","kv":[{"k":"visits","v":"7"}]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":["first_trip"],"Gifts":["balloon"],"Heart":4}}""",
            """{"m_language":"en","m_soundVolume":1,"m_bgmVolume":1,"m_sceneData":[],"m_records":{"id":"rec","kv":[]},"m_processedRecords":{"id":"processed_rec","kv":[]},"m_achievements":{"Achieved":[],"Gifts":[],"Heart":0}}""",
        ],
        ["ratedata.txt"] = ["""{"m_stopRateGame":false,"m_counter":3}""", """{"m_stopRateGame":true,"m_counter":0}"""],
        ["privacypolicy.txt"] = ["""{"m_firstStart":false}""", """{"m_firstStart":true}"""],
        ["crosspromo.txt"] = [Feed, """{"banners":[],"popups":[]}"""],
        ["bannercrosspromo.txt"] = [BannerFeed, """{"banners":[]}"""],
        [Window] = ["""{"Width":1280,"Height":720,"HasPosition":true,"X":40,"Y":60,"Fullscreen":false,"MuteWhenUnfocused":true}""", """{"Width":960,"Height":720,"HasPosition":false,"X":0,"Y":0,"Fullscreen":true,"MuteWhenUnfocused":false}"""],
    };

    /// <summary>
    /// What a file that parses may still hold wrongly, which the game replaces with a fallback it names, and names again
    /// at every start until a play scene's next save writes the record back.
    /// </summary>
    static readonly string[] s_fallbacks = ["app system: the saved language ", "ptd data: the saved language "];

    /// <summary>Whether a logged line (with or without its level) is the fallback for a value a save file held wrongly.</summary>
    public static bool IsFallback(string line) => s_fallbacks.Any(f => line.StartsWith(f, StringComparison.Ordinal) || line.StartsWith("[warning] " + f, StringComparison.Ordinal));

    /// <summary>Good contents of a file, as the game writes them.</summary>
    public static byte[][] Good(string file) => [.. s_good[file].Select(Encoding.UTF8.GetBytes)];

    /// <summary>A fresh persister of a file.</summary>
    public static Behaviour NewPersister(string file) => file switch
    {
        "ptddata.txt" => new PtdPersister(),
        "ratedata.txt" => new RatePersister(),
        "privacypolicy.txt" => new PrivacyPolicyPersister(),
        "crosspromo.txt" => new CrossPromoPersister(),
        "bannercrosspromo.txt" => new BannerCrossPromoPersister(),
        _ => throw new ArgumentException($"{file} has no persister", nameof(file)),
    };

    /// <summary>A folder for many small writes: in memory where the machine has one, so syncs cost nothing.</summary>
    public static string QuickFolder() => Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
}
