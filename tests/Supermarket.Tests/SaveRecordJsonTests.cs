/*
 * Compares what the options made with reflection off read and write against good sample files and
 * against the options made with reflection on. The static constructor fills RecordJson's
 * registrations before any test asks it for options. The record types are listed twice, in Records
 * and in the second test's inline data, so a new one must be added to both.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using BannerCrossPromo;
using CrossPromo;
using Korvath.Pretend;
using Korvath.Serialization;
using PrivacyPolicy;
using RateGameSystem;
using Stage;
using Stage.Raylib;
using Tumblewick.App;

namespace Supermarket.Tests;

/// <summary>
/// The save records as the build compiled ahead of time writes them: from their generated contexts alone, without the
/// reflection serializer the ordinary build also has.
/// </summary>
public sealed class SaveRecordJsonTests
{
    public static TheoryData<string, Type> Records => new()
    {
        { "ptddata.txt", typeof(PtdPersisterData) },
        { "ratedata.txt", typeof(RatePersisterData) },
        { "privacypolicy.txt", typeof(PrivacyPolicyPersisterData) },
        { "crosspromo.txt", typeof(CrossPromoPersisterData) },
        { "bannercrosspromo.txt", typeof(BannerCrossPromoPersisterData) },
        { SaveFiles.Window, typeof(WindowSettings) },
    };

    /// <summary>
    /// Runs once, before the first use of Records or of an instance, so every test sees the same
    /// registrations whatever the order.
    /// </summary>
    static SaveRecordJsonTests()
    {
        RecordJson.Register(KorvathJson.Default);
        RecordJson.Register(TumblewickJson.Default);
        // The window registers its own context as its settings class is first used, as a start does.
        RuntimeHelpers.RunClassConstructor(typeof(WindowSettings).TypeHandle);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Generated_contexts_alone_read_and_write_a_good_file_unchanged(string file, Type type)
    {
        var generated = RecordJson.NewOptions(reflection: false);

        foreach (var good in SaveFiles.Good(file))
        {
            var text = System.Text.Encoding.UTF8.GetString(good);
            // With no reflection to fall back on, a type that no registered context covers fails
            // at GetTypeInfo.
            var record = JsonSerializer.Deserialize(text, generated.GetTypeInfo(type));
            // Compared as text, so property order, spacing and number format must survive as well
            // as the values.
            Assert.Equal(text, JsonSerializer.Serialize(record, generated.GetTypeInfo(type)));
        }
    }

    [Theory]
    [InlineData(typeof(PtdPersisterData))]
    [InlineData(typeof(RatePersisterData))]
    [InlineData(typeof(PrivacyPolicyPersisterData))]
    [InlineData(typeof(CrossPromoPersisterData))]
    [InlineData(typeof(BannerCrossPromoPersisterData))]
    [InlineData(typeof(WindowSettings))]
    public void Generated_contexts_alone_write_a_fresh_record_as_reflection_does(Type type)
    {
        // Needs a parameterless constructor; the record holds only its defaults, so this covers
        // how unset members are written.
        var record = Activator.CreateInstance(type);

        Assert.Equal(
            JsonSerializer.Serialize(record, RecordJson.NewOptions(reflection: true).GetTypeInfo(type)),
            JsonSerializer.Serialize(record, RecordJson.NewOptions(reflection: false).GetTypeInfo(type)));
    }
}
