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
/// A build compiled ahead of time has no reflection serializer: it writes only the types of registered generated
/// contexts, by their public fields (a generated context cannot see non-public ones).
/// </summary>
public static class RecordJson
{
    const BindingFlags DeclaredInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The SDK turns this switch off in a trimmed or ahead-of-time build, and the compiler then drops the branch it guards.
    const string NoReflectionWhenTrimmed = "JsonSerializer.IsReflectionEnabledByDefault is false in a trimmed build, which removes the reflection branch.";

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

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, TypeInfo<T>());

    /// <summary>Builds a record from JSON text; throws <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T Deserialize<T>(string json)
    {
        var value = JsonSerializer.Deserialize(json, TypeInfo<T>());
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

    static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)s_options.GetTypeInfo(typeof(T));

    static JsonSerializerOptions NewOptions() => NewOptions(JsonSerializer.IsReflectionEnabledByDefault);

    /// <summary>The options over the registered contexts; with reflection, every record's fields are found by reflection, as for types no context describes.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NoReflectionWhenTrimmed)]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = NoReflectionWhenTrimmed)]
    internal static JsonSerializerOptions NewOptions(bool reflection) => new()
    {
        TypeInfoResolver = reflection && JsonSerializer.IsReflectionEnabledByDefault ? ReflectionResolver() : JsonTypeInfoResolver.Combine(s_generated).WithAddedModifier(UseGeneratedFields),
        // Save files are read by this program only, never embedded in a page: escape what JSON requires, not HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A NaN that slipped into a record must not make the whole save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Generated descriptions list a record's fields only when the options ask for fields.
        IncludeFields = true,
    };

    [RequiresUnreferencedCode("Reads the fields of records no generated context describes.")]
    [RequiresDynamicCode("Builds the serializers of records no generated context describes.")]
    static IJsonTypeInfoResolver ReflectionResolver() =>
        JsonTypeInfoResolver.Combine([.. s_generated, new DefaultJsonTypeInfoResolver()]).WithAddedModifier(UseRecordFields);

    /// <summary>Keeps a generated description's record fields, base class first, each class's in declaration order (the generator's, most derived first).</summary>
    static void UseGeneratedFields(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        var fields = typeInfo.Properties
            .Where(static p => p.AttributeProvider is FieldInfo field && IsRecordField(field))
            .OrderBy(static p => Depth(((FieldInfo)p.AttributeProvider!).DeclaringType!))
            .ToList();
        typeInfo.Properties.Clear();
        foreach (var property in fields)
            typeInfo.Properties.Add(property);
    }

    static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }

    [RequiresUnreferencedCode("Reads the fields of the record by reflection.")]
    [RequiresDynamicCode("Builds a serializer for each field's type.")]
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
    [RequiresUnreferencedCode("Reads the fields of the record by reflection.")]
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
