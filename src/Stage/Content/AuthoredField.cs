using System.Reflection;

namespace Stage;

/// <summary>One field content files may set and instantiation copies.</summary>
sealed record AuthoredField(FieldInfo Info, ValueKind Kind)
{
    public string Name => Info.Name;

    public Type Type => Info.FieldType;
}
