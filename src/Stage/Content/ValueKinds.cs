/*
 * Decides which ValueKind a field type has, and so how its JSON is read. Of is the way in and
 * caches what Classify finds, trying exact types first, then integers, then tests on the type's
 * shape. IntegerRanges serves twice: its keys define which types are integers, and its values
 * bound what the reader accepts.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Stage;

/// <summary>Classifies field types once per type; nullable value types count as their underlying type.</summary>
static class ValueKinds
{
    static readonly ConcurrentDictionary<Type, ValueKind> s_kinds = new();

    static readonly Dictionary<Type, ValueKind> s_exact = new()
    {
        [typeof(bool)] = ValueKind.Bool,
        [typeof(float)] = ValueKind.Float,
        [typeof(double)] = ValueKind.Double,
        [typeof(string)] = ValueKind.String,
        [typeof(Vector2)] = ValueKind.Vector2,
        [typeof(Vector3)] = ValueKind.Vector3,
        [typeof(Color)] = ValueKind.Color,
        [typeof(Node)] = ValueKind.Node,
        [typeof(LayoutRect)] = ValueKind.Rect,
        [typeof(Sprite)] = ValueKind.Sprite,
        [typeof(Template)] = ValueKind.Template,
        [typeof(AudioClip)] = ValueKind.Clip,
        [typeof(TextAsset)] = ValueKind.Text,
        [typeof(FontAsset)] = ValueKind.Font,
    };

    /// <summary>The smallest and largest value of each integer type a field may have.</summary>
    public static readonly Dictionary<Type, (decimal Min, decimal Max)> IntegerRanges = new()
    {
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    /// <summary>
    /// Keyed by the type as given, so int and int? have separate entries with the same kind; a
    /// caller that cares about null must check the type itself. Racing threads may classify a type
    /// twice, harmlessly, since the result depends on the type alone.
    /// </summary>
    public static ValueKind Of(Type type) => s_kinds.GetOrAdd(type, Classify);

    /// <summary>The type of an array's or list's elements.</summary>
    public static Type ElementType(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    static ValueKind Classify(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Goes first because later tests would claim some of these types: Vector2, a non-primitive
        // struct, would otherwise count as a record.
        if (s_exact.TryGetValue(type, out var kind))
            return kind;
        if (IntegerRanges.ContainsKey(type))
            return ValueKind.Integer;
        // Must precede the record test, which would accept an enum as a non-primitive value type.
        if (type.IsEnum)
            return ValueKind.Enum;
        // An interface field is taken to refer to a behaviour implementing it. Collection
        // interfaces such as IList<int> are left out and end as Unsupported.
        if (typeof(Behaviour).IsAssignableFrom(type) || (type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type)))
            return ValueKind.Behaviour;
        // Only one-dimensional, zero-based arrays match; int[,] ends as Unsupported. The element
        // type is not examined until an element is read.
        if (type.IsSZArray)
            return ValueKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ValueKind.List;
        return IsRecord(type) ? ValueKind.Record : ValueKind.Unsupported;
    }

    /// <summary>A plain record: a struct, or a concrete class with a parameterless constructor that is no collection or delegate.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = TypeRegistry.KeptByTables)]
    static bool IsRecord(Type type)
    {
        // Primitives missing from both tables, such as char, stop here as Unsupported. Structs
        // skip the constructor test because they can be created without a declared one.
        if (type.IsValueType)
            return !type.IsPrimitive;
        return type.IsClass && !type.IsAbstract && type != typeof(object)
            && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(IEnumerable).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) != null;
    }
}
