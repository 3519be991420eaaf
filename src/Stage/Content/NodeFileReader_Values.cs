/*
 * Turns JSON values from content files into .NET values of the type a field declares. ReadValue is
 * the entry point: it asks ValueKinds for the type's kind and hands the element to the matching
 * reader. Lists and records call ReadValue again for their elements and fields, extending the
 * field path as they go, so an error deep inside still names its exact place. The readers check
 * the JSON kind before calling a getter, so that bad content ends in an Error carrying the node
 * and field.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Stage;

sealed partial class NodeFileReader
{
    /// <summary>Reads a value as the field's type says; <paramref name="field"/> names it in errors, such as "Button.Bindings[0].Method".</summary>
    object? ReadValue(JsonElement json, Type type, Node node, string field)
    {
        var kind = ValueKinds.Of(type);
        // Must run while the type still carries its Nullable wrapper, which the next step removes.
        // Null for a kind that takes none, such as a string, goes on to that kind's reader and
        // fails there as a wrong JSON kind.
        if (json.ValueKind == JsonValueKind.Null && IsNullable(type, kind))
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        return kind switch
        {
            ValueKind.Bool => ReadBool(json, node, field),
            ValueKind.Integer => ReadInteger(json, type, node, field),
            ValueKind.Float => ReadFloat(json, node, field),
            ValueKind.Double => json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw Error(node, field, "expected a number"),
            ValueKind.String => json.ValueKind == JsonValueKind.String ? m_loader.Share(json.GetString()!) : throw Error(node, field, "expected a string"),
            ValueKind.Enum => ReadEnum(json, type, node, field),
            ValueKind.Vector2 => ReadVector2(json, node, field),
            ValueKind.Vector3 => ReadVector3(json, node, field),
            ValueKind.Color => ReadColor(json, node, field),
            ValueKind.Array or ValueKind.List => ReadList(json, type, kind, node, field),
            ValueKind.Record => ReadRecord(json, type, node, field),
            ValueKind.Node or ValueKind.Rect or ValueKind.Behaviour => ReadReference(json, type, kind, node, field),
            ValueKind.Unsupported => throw Error(node, field, "unsupported field type " + type.Name),
            _ => ReadAsset(json, kind, node, field),
        };
    }

    /// <summary>Only references, assets and nullable value types take null; strings, lists and records always have a value.</summary>
    static bool IsNullable(Type type, ValueKind kind) =>
        Nullable.GetUnderlyingType(type) != null || kind is ValueKind.Node or ValueKind.Rect or ValueKind.Behaviour
            or ValueKind.Sprite or ValueKind.Template or ValueKind.Clip or ValueKind.Text or ValueKind.Font;

    bool ReadBool(JsonElement json, Node node, string field) => json.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Error(node, field, "expected true or false"),
    };

    float ReadFloat(JsonElement json, Node node, string field)
    {
        // NaN sends a wrong JSON kind down the same error path as an overflow: 1e39 is a finite
        // double but becomes infinity as a float.
        var value = json.ValueKind == JsonValueKind.Number ? (float)json.GetDouble() : float.NaN;
        return float.IsFinite(value) ? value : throw Error(node, field, "expected a number");
    }

    /// <summary>Whole numbers only, though written as 2.0 or 1e3 they still count.</summary>
    object ReadInteger(JsonElement json, Type type, Node node, string field)
    {
        // Decimal holds the full long and ulong ranges exactly, which double does not. 1e3 passes
        // as 1000, 2.5 fails because it truncates to 2, and 1e30 fails because it does not fit a
        // decimal.
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetDecimal(out var value) || decimal.Truncate(value) != value)
            throw Error(node, field, "expected a whole number");
        var (min, max) = ValueKinds.IntegerRanges[type];
        // Checked before the conversion, which would throw an overflow without naming the field;
        // 300 for a byte is reported as outside 0 to 255.
        if (value < min || value > max)
            throw Error(node, field, $"expected a whole number from {min} to {max}");
        // Boxes the exact integer type, because setting a field or array element by reflection
        // does not accept a boxed decimal for an int.
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    object ReadEnum(JsonElement json, Type type, Node node, string field)
    {
        if (json.ValueKind != JsonValueKind.String)
            throw Error(node, field, $"expected a {type.Name} name");
        var name = json.GetString()!;
        // Enum.Parse alone would also accept numeric text such as "3" and comma-separated names;
        // this lets through only one declared name, in its exact case.
        if (Array.IndexOf(Enum.GetNames(type), name) < 0)
            throw Error(node, field, $"unknown {type.Name} {name}");
        return Enum.Parse(type, name);
    }

    Vector2 ReadVector2(JsonElement json, Node node, string field) =>
        TryReadNumbers(json, out var n) && n.Length == 2 ? new Vector2(n[0], n[1]) : throw Error(node, field, "expected [x, y]");

    Vector3 ReadVector3(JsonElement json, Node node, string field) =>
        TryReadNumbers(json, out var n) && n.Length == 3 ? new Vector3(n[0], n[1], n[2]) : throw Error(node, field, "expected [x, y, z]");

    Color ReadColor(JsonElement json, Node node, string field) =>
        json.ValueKind == JsonValueKind.String && Color.TryParse(json.GetString(), out var color)
            ? color
            : throw Error(node, field, "expected #RRGGBB or #RRGGBBAA");

    /// <summary>
    /// Leaves the length to the caller, which must test it before indexing. One item that is not a
    /// number, or not finite as a float, rejects the whole array and leaves the result empty.
    /// </summary>
    static bool TryReadNumbers(JsonElement json, out float[] numbers)
    {
        numbers = [];
        if (json.ValueKind != JsonValueKind.Array)
            return false;
        var list = new List<float>();
        foreach (var item in json.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !float.IsFinite((float)item.GetDouble()))
                return false;
            list.Add((float)item.GetDouble());
        }
        numbers = [.. list];
        return true;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = TypeRegistry.KeptByTables)]
    object ReadList(JsonElement json, Type type, ValueKind kind, Node node, string field)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Error(node, field, "expected an array");
        var elementType = ValueKinds.ElementType(type);
        var items = new List<object?>();
        // The count is read before the item is added, so it equals the item's index: the third
        // element is reported as field[2].
        foreach (var item in json.EnumerateArray())
            items.Add(ReadValue(item, elementType, node, $"{field}[{items.Count}]"));
        if (kind == ValueKind.List)
        {
            // The argument picks the capacity constructor, so the list starts empty and has to be
            // filled with Add, not by index.
            var list = (IList)Activator.CreateInstance(type, items.Count)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }
        // Takes the array type itself, not the element type. An array's length is fixed at
        // creation, which is why the items are gathered first.
        var array = Array.CreateInstanceFromArrayType(type, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    /// <summary>A plain record from an object of its authored fields; fields left out keep their initial values.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = TypeRegistry.KeptByTables)]
    object ReadRecord(JsonElement json, Type type, Node node, string field)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Error(node, field, "expected an object");
        // Stays typed as object on purpose: a struct record is boxed here, and SetValue writes
        // into that box. Unboxing it into a local first would leave the writes on a copy.
        var record = Activator.CreateInstance(type)!;
        var fields = AuthoredFields.Of(type);
        foreach (var property in Properties(json, node, field))
        {
            var name = field + "." + property.Name;
            var target = fields.Find(property.Name) ?? throw Error(node, name, "unknown field");
            target.Info.SetValue(record, ReadValue(property.Value, target.Type, node, name));
        }
        return record;
    }
}
