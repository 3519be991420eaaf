/*
 * Pins down the JSON text that RecordJson writes for records, and what it accepts when reading
 * them back. The nested data classes at the end are the fixtures: their field order, defaults and
 * attributes determine the expected strings, so a change to one usually means a change to the
 * other. Most tests serialize or deserialize one fixture and compare text or fields. One test
 * produces the same texts before and after registering a generated serializer context, to show
 * that both ways agree.
 */
using System.Text.Json;

namespace Stage.Tests.Services;

public sealed class RecordJsonTests
{
    [Fact]
    public void Record_is_written_compact_by_field_name_in_declaration_order()
    {
        var json = RecordJson.Serialize(new SampleData());

        // Public instance fields and those marked Authored appear. The static, the constant, the
        // NonSerialized field, the unmarked private field and the property do not. The enum is
        // written as its number, a null as null, and characters such as é, < and & stay unescaped.
        Assert.Equal(
            "{\"m_language\":\"en\",\"m_count\":3,\"m_on\":true,\"m_volume\":0.7,\"m_mood\":2,"
            + "\"m_names\":[\"a\",\"b \\\"quoted\\\"\"],\"m_codes\":[1,2],\"m_nested\":{\"m_id\":\"x\",\"m_point\":{\"X\":1,\"Y\":-2}},"
            + "\"m_authored\":9,\"m_text\":\"<é & ü>\\n\",\"m_empty\":null}",
            json);
    }

    [Fact]
    public void Base_class_fields_come_first_and_properties_never_appear()
    {
        // The order runs from the base class down: m_a and m_b, then m_c, then m_d. Hidden and
        // Computed are properties and so are missing.
        Assert.Equal("{\"m_a\":1,\"m_b\":2,\"m_c\":3,\"m_d\":4}", RecordJson.Serialize(new DerivedData()));
    }

    [Fact]
    public void Every_kind_of_field_survives_a_round_trip()
    {
        var original = new SampleData
        {
            m_language = "ar",
            m_count = -7,
            m_on = false,
            m_volume = 0.1f,
            m_mood = Mood.Happy,
            m_names = ["", "line\nbreak", "العربية"],
            m_codes = [int.MinValue, int.MaxValue],
            m_nested = new NestedData { m_id = "y", m_point = new PointData { X = 5, Y = 6 } },
            m_text = "\"\\/\u0001",
            m_empty = new NestedData { m_id = "z" },
        };

        var copy = RecordJson.Deserialize<SampleData>(RecordJson.Serialize(original));

        // The class has no value equality, so the texts are compared. A field lost in writing
        // would be missing from both texts, which is why several fields are also checked directly
        // below.
        Assert.Equal(RecordJson.Serialize(original), RecordJson.Serialize(copy));
        Assert.Equal(0.1f, copy.m_volume);
        Assert.Equal(["", "line\nbreak", "العربية"], copy.m_names);
        Assert.Equal(new PointData { X = 5, Y = 6 }, copy.m_nested.m_point);
        Assert.Equal("z", copy.m_empty!.m_id);
        Assert.Equal(Mood.Happy, copy.m_mood);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_exactly(float value)
    {
        // Dividing by 7.0 gives a double that generally needs more digits than a float, so the two
        // fields test both precisions. For NaN both fields are NaN, which Assert.Equal accepts as
        // equal.
        var copy = RecordJson.Deserialize<FloatData>(RecordJson.Serialize(new FloatData { m_value = value, m_double = value / 7.0 }));

        Assert.Equal(value, copy.m_value);
        Assert.Equal(value / 7.0, copy.m_double);
    }

    [Fact]
    public void Non_public_fields_round_trip_only_when_authored()
    {
        // m_b is protected but Authored, so 20 is read. m_hidden is private and unmarked, so its
        // 50 is ignored and the default 5 stays.
        var json = "{\"m_a\":10,\"m_b\":20,\"m_c\":30,\"m_d\":40,\"m_hidden\":50}";

        var copy = RecordJson.Deserialize<DerivedData>(json);

        Assert.Equal("{\"m_a\":10,\"m_b\":20,\"m_c\":30,\"m_d\":40}", RecordJson.Serialize(copy));
        Assert.Equal(5, copy.Hidden);
    }

    [Fact]
    public void Unknown_keys_are_ignored_and_missing_ones_keep_the_defaults()
    {
        // The unknown key holds a nested array and object, which must be skipped whole for m_count
        // after it to be read. Property has a public setter, yet its key counts as unknown too, so
        // it keeps 4.
        var copy = RecordJson.Deserialize<SampleData>("{\"m_future\":[1,{\"a\":2}],\"m_count\":42,\"Property\":99}");

        Assert.Equal(42, copy.m_count);
        Assert.Equal("en", copy.m_language);
        Assert.Equal(["a", "b \"quoted\""], copy.m_names);
        Assert.Equal(4, copy.Property);
    }

    /// <summary>
    /// The second value is the JSON path reported for the failure. Text cut off after a value names
    /// the last property read, and text that is bad from the start names the root, $.
    /// </summary>
    [Theory]
    [InlineData("{\"m_count\":\"3\"}", "$.m_count")]
    [InlineData("{\"m_count\":1.5}", "$.m_count")]
    [InlineData("{\"m_on\":1}", "$.m_on")]
    [InlineData("{\"m_language\":7}", "$.m_language")]
    [InlineData("{\"m_names\":\"a\"}", "$.m_names")]
    [InlineData("{\"m_nested\":[]}", "$.m_nested")]
    [InlineData("{\"m_nested\":{\"m_point\":{\"X\":true}}}", "$.m_nested.m_point.X")]
    [InlineData("[]", "$")]
    [InlineData("{\"m_count\":3", "$.m_count")]
    [InlineData("not json", "$")]
    [InlineData("", "$")]
    public void Wrong_value_kinds_and_bad_text_fail_naming_the_place(string json, string place)
    {
        Assert.False(RecordJson.TryDeserialize<SampleData>(json, out var value, out var error));

        Assert.Null(value);
        // The space after the path makes the match exact: without it, $ would also match
        // $.m_count.
        Assert.Contains($"Path: {place} ", error);
        Assert.Throws<JsonException>(() => RecordJson.Deserialize<SampleData>(json));
    }

    [Fact]
    public void Null_text_is_no_record()
    {
        Assert.False(RecordJson.TryDeserialize<SampleData>("null", out _, out var error));

        // The word null is valid JSON, so this failure has its own message, with the type's name
        // and no path.
        Assert.Equal("expected a SampleData, not null", error);
    }

    [Fact]
    public void Good_text_deserializes_through_the_try_form()
    {
        Assert.True(RecordJson.TryDeserialize<DerivedData>("{\"m_c\":8}", out var value, out var error));

        Assert.Null(error);
        Assert.Equal(8, value.m_c);
    }

    [Fact]
    public void A_registered_generated_context_writes_and_reads_the_same_text()
    {
        var partial = "{\"m_a\":10,\"m_b\":20,\"m_c\":30,\"m_d\":40,\"m_hidden\":50}";
        // A local function, so that each call serializes afresh with whatever is registered at
        // that moment.
        string[] Texts() =>
        [
            RecordJson.Serialize(new SampleData()),
            RecordJson.Serialize(new DerivedData()),
            RecordJson.Serialize(new FloatData { m_value = float.NaN, m_double = 0.1 }),
            RecordJson.Serialize(RecordJson.Deserialize<DerivedData>(partial)),
        ];
        // Must be taken before Register, or both sides of the comparison would come from the
        // generated context.
        var reflected = Texts();

        // Registering the same context twice must do no harm.
        RecordJson.Register(RecordJsonGenerated.Default);
        RecordJson.Register(RecordJsonGenerated.Default);

        Assert.Equal(reflected, Texts());
        // Agreement alone would also hold if both ways were wrong, so the text and the ignored
        // private field are checked against fixed values.
        Assert.Equal("{\"m_a\":10,\"m_b\":20,\"m_c\":30,\"m_d\":40}", Texts()[3]);
        Assert.Equal(5, RecordJson.Deserialize<DerivedData>(partial).Hidden);
    }

    public enum Mood
    {
        /// <summary>
        /// Numbering starts at 0, which makes Sad the 2 in the expected text.
        /// </summary>
        Calm,
        Happy,
        Sad,
    }

    /// <summary>
    /// As a struct it has value equality, which the round-trip test uses to compare points
    /// directly.
    /// </summary>
    public struct PointData
    {
        public int X;
        public int Y;
    }

    public sealed class NestedData
    {
        public string m_id = "x";
        public PointData m_point = new() { X = 1, Y = -2 };
    }

#pragma warning disable IDE0044, CS0169, CS0414 // fields read by the serializer only
    public sealed class SampleData
    {
        public static int s_static = 1;
        public const int Constant = 2;
        public string m_language = "en";
        public int m_count = 3;
        public bool m_on = true;
        public float m_volume = 0.7f;
        public Mood m_mood = Mood.Sad;
        public List<string> m_names = ["a", "b \"quoted\""];
        public int[] m_codes = [1, 2];
        public NestedData m_nested = new();
        /// <summary>
        /// Private and unmarked, so it must stay out of the text, unlike the Authored field after
        /// it.
        /// </summary>
        int m_hidden = 5;
        [Authored] int m_authored = 9;
        [NonSerialized] public int m_runtime = 8;
        public string m_text = "<é & ü>\n";
        public NestedData? m_empty;

        public int Property { get; set; } = 4;
    }

    public class BaseData
    {
        public int m_a = 1;
        [Authored] protected int m_b = 2;
        int m_hidden = 5;

        /// <summary>
        /// Lets tests see the private field, whose value never shows in the JSON.
        /// </summary>
        public int Hidden => m_hidden;
    }

    /// <summary>
    /// A level in between, so that field order is tested across three classes.
    /// </summary>
    public class MiddleData : BaseData
    {
        public int m_c = 3;

        public int Computed => m_c * 2;
    }

    public sealed class DerivedData : MiddleData
    {
        public int m_d = 4;
    }

    public sealed class FloatData
    {
        public float m_value;
        public double m_double;
    }
#pragma warning restore IDE0044, CS0169, CS0414
}
