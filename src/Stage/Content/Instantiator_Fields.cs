using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Stage;

public static partial class Instantiator
{
    static void CopyFields(object original, object copy, Dictionary<object, object> copies)
    {
        foreach (var field in AuthoredFields.Of(original.GetType()).All)
            field.Info.SetValue(copy, CopyValue(field.Info.GetValue(original), field.Kind, copies));
    }

    /// <summary>
    /// Arrays, lists and records become copies (one copy per original, so sharing survives); nodes, rects and
    /// behaviours inside the copied trees become their copies; everything else, assets included, is kept.
    /// </summary>
    static object? CopyValue(object? value, ValueKind kind, Dictionary<object, object> copies)
    {
        if (value == null)
            return null;
        if (copies.TryGetValue(value, out var copied))
            return copied;
        return kind switch
        {
            ValueKind.Array => CopyArray((Array)value, copies),
            ValueKind.List => CopyList((IList)value, copies),
            ValueKind.Record => CopyRecord(value, copies),
            _ => value,
        };
    }

    static Array CopyArray(Array original, Dictionary<object, object> copies)
    {
        var elementType = original.GetType().GetElementType()!;
        var kind = ValueKinds.Of(elementType);
        var copy = Array.CreateInstanceFromArrayType(original.GetType(), original.Length);
        copies[original] = copy;
        for (var i = 0; i < original.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i), kind, copies), i);
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = TypeRegistry.KeptByTables)]
    static IList CopyList(IList original, Dictionary<object, object> copies)
    {
        var type = original.GetType();
        var kind = ValueKinds.Of(ValueKinds.ElementType(type));
        var copy = (IList)Activator.CreateInstance(type, original.Count)!;
        copies[original] = copy;
        foreach (var item in original)
            copy.Add(CopyValue(item, kind, copies));
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = TypeRegistry.KeptByTables)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = TypeRegistry.KeptByTables)]
    static object CopyRecord(object original, Dictionary<object, object> copies)
    {
        var type = original.GetType();
        // A struct arrives boxed afresh from its field, so its fields can be copied in place.
        if (type.IsValueType)
        {
            CopyFields(original, original, copies);
            return original;
        }
        // A subclass without a parameterless constructor cannot be made afresh: it stays shared.
        if (type.GetConstructor(Type.EmptyTypes) == null)
            return original;
        var copy = Activator.CreateInstance(type)!;
        copies[original] = copy;
        CopyFields(original, copy, copies);
        return copy;
    }
}
