/*
 * Feeds mutated copies of good save files and promotion feeds to the loaders and checks what comes
 * out. Each test passes contents from SaveFiles.Good through Mutations.Of, and Fuzz.Run hands the
 * resulting bytes to the test's lambda. The save file test reads through MemorySerializer, which
 * needs Start before each Init, while the window test works on a real file. Within a test the same
 * persister or path serves input after input, so a lambda has to set up its own starting state.
 */
using System.Text;
using BannerCrossPromo;
using CrossPromo;
using Korvath.Serialization;
using PrivacyPolicy;
using Stage;
using Stage.Raylib;

namespace Supermarket.Tests;

/// <summary>
/// Every save file and both promotion feeds, mutated from good ones and read by the game's own loaders: a file is
/// taken (and put in order) or refused for the defaults, never a throw; and whatever is taken saves to a file that
/// reads back to the very same save, so nothing read today breaks tomorrow's start.
/// </summary>
[Trait("Category", Reliability.Category)]
public sealed class SaveFileFuzzTests : IDisposable
{
    const int ShortRuns = 2000;

    readonly TestHost m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// A name listed here must be known to both SaveFiles.NewPersister and SaveFiles.Good, which
    /// throw on others; window.json has no persister and so gets its own test.
    /// </summary>
    public static TheoryData<string> Files => ["ptddata.txt", "ratedata.txt", "privacypolicy.txt", "crosspromo.txt", "bannercrosspromo.txt"];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_mutated_save_file_is_taken_or_refused_and_what_is_taken_saves_and_reads_back_the_same(string file)
    {
        var node = m_stage.Host.CreateNode(file);
        var persister = (IPersister)node.AddBehaviour(SaveFiles.NewPersister(file));
        var memory = new MemorySerializer();

        Fuzz.Run($"save file {file}", Mutations.Of(SaveFiles.Good(file)), bytes =>
        {
            memory.Start(bytes);
            persister.Init(memory);
            // Init may have refused or corrected the mutated bytes, so they are not compared with
            // anything; this first save is the text the second round must reproduce.
            var saved = Saved(persister, memory);
            memory.Start(Encoding.UTF8.GetBytes(saved));
            persister.Init(memory);
            // Only the second reading must succeed: the first may be refused, but a text the
            // persister just wrote has to parse.
            Assert.Null(memory.Refusal);
            Assert.Equal(saved, Saved(persister, memory));
        }, ShortRuns, Fuzz.Print);
    }

    [Theory]
    [InlineData("crosspromo.txt")]
    [InlineData("bannercrosspromo.txt")]
    public void A_mutated_downloaded_feed_is_taken_within_the_caps_or_refused_with_a_reason(string file)
    {
        var node = m_stage.Host.CreateNode(file);
        var persister = node.AddBehaviour(SaveFiles.NewPersister(file));

        Fuzz.Run($"promotion feed of {file}", Mutations.Of(SaveFiles.Good(file)), bytes =>
        {
            // Decoding does not throw here: bytes that are not valid UTF-8 become U+FFFD, so the
            // persister gets a string whatever the mutation did.
            var body = Encoding.UTF8.GetString(bytes);
            switch (persister)
            {
                case CrossPromoPersister strip:
                    Taken(strip, body, feed => [feed.banners, feed.popups]);
                    break;
                case BannerCrossPromoPersister banner:
                    Taken(banner, body, feed => [feed.banners]);
                    break;
            }
        }, ShortRuns, Fuzz.Print);
    }

    [Fact]
    public void A_mutated_window_settings_file_is_taken_within_its_limits_or_kept_aside_for_the_defaults()
    {
        var folder = Directory.CreateDirectory(Path.Combine(SaveFiles.QuickFolder(), "window-" + Guid.NewGuid().ToString("N"))).FullName;
        var path = Path.Combine(folder, "window.json");
        var log = new Log();
        try
        {
            Fuzz.Run("save file window.json", Mutations.Of(SaveFiles.Good("window.json")), bytes =>
            {
                File.WriteAllBytes(path, bytes);
                var settings = WindowSettings.Load(path, log);
                Assert.InRange(settings.Width, int.MinValue, WindowSettings.MaxSide);
                Assert.InRange(settings.Height, int.MinValue, WindowSettings.MaxSide);
                settings.Save(path, log);
                var saved = File.ReadAllText(path);
                WindowSettings.Load(path, log).Save(path, log);
                Assert.Equal(saved, File.ReadAllText(path));
                // A refused input may leave window.json.bad-1; any other name, such as a leftover
                // temporary file or a second file set aside, fails the test.
                Assert.Equal(["window.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Where(f => f != "window.json.bad-1"));
                // Frees the name for the next refused input; File.Delete does nothing when the
                // file is not there.
                File.Delete(path + ".bad-1");
            }, ShortRuns, Fuzz.Print);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Taken<T>(PromoPersister<T> persister, string body, Func<T, List<IconData>[]> lists)
        where T : class, IPromoFeed, new()
    {
        // Drops what the previous input left, since one persister takes them all; otherwise an
        // older feed could pass for this one's result.
        persister.CleanDownloadedData();
        if (!persister.SetDownloadedData(body, out var reason))
        {
            Assert.False(string.IsNullOrEmpty(reason));
            return;
        }
        foreach (var list in lists(persister.DownloadedData()))
        {
            Assert.InRange(list.Count, 0, PromoLimits.Entries);
            // The pattern fails for a null entry as well as for a null img or url; empty strings
            // pass, as the good banner feed holds them.
            Assert.All(list, entry => Assert.True(entry is { img: not null, url: not null }));
        }
    }

    /// <summary>The game's loader without the disk: the bytes are read as the data folder reads a file, and a save is kept in memory.</summary>
    sealed class MemorySerializer : IDataSerializer
    {
        byte[] m_bytes = [];

        public string Written { get; private set; } = "";

        public string? Refusal { get; private set; }

        public void Start(byte[] bytes)
        {
            m_bytes = bytes;
            Written = "";
            Refusal = null;
        }

        public void Save<T>(T data, string path) => Written = RecordJson.Serialize(data);

        public T? Load<T>(string path) where T : class
        {
            if (RecordJson.TryDeserialize<T>(SafeFile.DecodeText(m_bytes), out var record, out var reason))
                return record;
            Refusal = reason;
            return null;
        }

        public bool Exists(string path) => true;

        public void Delete(string path)
        {
        }
    }

    /// <summary>What a persister writes, taken the way the game writes it.</summary>
    static string Saved(IPersister persister, MemorySerializer memory)
    {
        // The privacy persister's Save takes no serializer, so its text reaches Written only once
        // Init has been given this memory; the promotion persisters are serialized straight from
        // StoredData, which leaves Written alone.
        switch (persister)
        {
            case PrivacyPolicyPersister privacy:
                privacy.Save();
                return memory.Written;
            case CrossPromoPersister strip:
                return RecordJson.Serialize(strip.StoredData());
            case BannerCrossPromoPersister banner:
                return RecordJson.Serialize(banner.StoredData());
            default:
                persister.Save(memory);
                return memory.Written;
        }
    }
}
