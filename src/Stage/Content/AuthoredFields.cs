using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stage;

/// <summary>
/// The authored fields of a behaviour or record type, including inherited ones: public instance fields and
/// non-public ones marked <see cref="AuthoredAttribute"/>; never properties, static or readonly fields.
/// </summary>
sealed class AuthoredFields
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, AuthoredFields> s_tables = new();

    readonly Dictionary<string, AuthoredField> m_byName = new(StringComparer.Ordinal);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = TypeRegistry.KeptByTables)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = TypeRegistry.KeptByTables)]
    AuthoredFields(Type type)
    {
        var fields = new List<AuthoredField>();
        // Most derived first, so a field hiding an inherited one of the same name is the one content sets.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var info in t.GetFields(Declared))
            {
                if (!IsAuthored(info))
                    continue;
                var field = new AuthoredField(info, ValueKinds.Of(info.FieldType));
                fields.Add(field);
                m_byName.TryAdd(info.Name, field);
            }
        }
        All = fields;
    }

    public IReadOnlyList<AuthoredField> All { get; }

    public static AuthoredFields Of(Type type) => s_tables.GetOrAdd(type, static t => new AuthoredFields(t));

    public AuthoredField? Find(string name) => m_byName.GetValueOrDefault(name);

    static bool IsAuthored(FieldInfo info) =>
        !info.IsInitOnly && !info.IsLiteral && (info.IsPublic || info.IsDefined(typeof(AuthoredAttribute), inherit: false));
}
