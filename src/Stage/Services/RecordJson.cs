using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stage;

/// <summary>
/// JSON of plain records by field name, in declaration order with base-class fields first, compact.
/// A record's fields are its public instance fields and its non-public ones marked <see cref="AuthoredAttribute"/>;
/// public fields marked <see cref="NonSerializedAttribute"/> and all properties are left out. Keys a record
/// does not declare are ignored on reading; fields missing from the text keep the record's defaults.
/// </summary>
public static class RecordJson
{
    const BindingFlags DeclaredInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Lock s_lock = new();
    static IJsonTypeInfoResolver[] s_generated = [];
    static JsonSerializerOptions s_options = NewOptions();

    /// <summary>
    /// Adds a source-generated context whose types are then described by its generated code instead of by reflection,
    /// which a start would otherwise spend tens of milliseconds on; their JSON stays the same, since the record fields
    /// replace whatever members the context lists. Call it before the first record of its types is read or written;
    /// adding a context twice does nothing.
    /// </summary>
    public static void Register(IJsonTypeInfoResolver context)
    {
        lock (s_lock)
        {
            if (s_generated.Contains(context))
                return;
            s_generated = [.. s_generated, context];
            s_options = NewOptions();
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>Builds a record from JSON text; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T Deserialize<T>(string json)
    {
        var value = JsonSerializer.Deserialize<T>(json, s_options);
        if (value is null)
            throw new JsonException($"expected a {typeof(T).Name}, not null");
        return value;
    }

    /// <summary>Builds a record from JSON text; false, with the reason, when the text is not JSON of that shape.</summary>
    public static bool TryDeserialize<T>(string json, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? error)
    {
        try
        {
            value = Deserialize<T>(json)!;
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    static JsonSerializerOptions NewOptions() => new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine([.. s_generated, new DefaultJsonTypeInfoResolver()]).WithAddedModifier(UseRecordFields),
        // Save files are read by this program only, never embedded in a page: escape what JSON requires, not HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A NaN that slipped into a record must not make the whole save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    static void UseRecordFields(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        typeInfo.Properties.Clear();
        foreach (var field in RecordFields(typeInfo.Type))
        {
            var property = typeInfo.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            typeInfo.Properties.Add(property);
        }
    }

    /// <summary>The serialised fields, base class first, each class's in declaration (metadata) order.</summary>
    static IEnumerable<FieldInfo> RecordFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        foreach (var declaring in chain)
        {
            foreach (var field in declaring.GetFields(DeclaredInstanceFields).OrderBy(static f => f.MetadataToken))
            {
                if (IsRecordField(field))
                    yield return field;
            }
        }
    }

    static bool IsRecordField(FieldInfo field) => field.IsPublic
        ? !field.IsDefined(typeof(NonSerializedAttribute))
        : field.IsDefined(typeof(AuthoredAttribute));
}
