using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stage;

/// <summary>
/// The behaviour classes content files may name, by simple or full class name, read from each assembly's
/// generated <see cref="AuthoredTypesAttribute"/> table.
/// </summary>
public sealed class TypeRegistry
{
    /// <summary>What a record field's reflection needs kept when the build trims unused members away.</summary>
    public const DynamicallyAccessedMemberTypes RecordMembers =
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    /// <summary>
    /// Why reflection over a field's type, a record's or a behaviour's, finds what it looks for in a trimmed build,
    /// though the trimmer cannot follow the type there: every behaviour class keeps it through
    /// <see cref="Behaviour"/>'s own annotation, and every record, record base and list type an authored field can
    /// hold is named by a generated table's <see cref="Keep"/>.
    /// </summary>
    public const string KeptByTables = "Behaviour classes keep these members through Behaviour's annotation; authored record and list types through the generated tables' TypeRegistry.Keep.";

    readonly Dictionary<string, Type> m_byFullName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Type>> m_bySimpleName = new(StringComparer.Ordinal);
    readonly Dictionary<Type, Func<Behaviour>> m_factories = [];

    public TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            Register(assembly);
    }

    public void Register(Assembly assembly)
    {
        foreach (var table in assembly.GetCustomAttributes<AuthoredTypesAttribute>())
            table.AddTo(this);
    }

    /// <summary>Adds a behaviour class content may name; called by the generated tables.</summary>
    public void Add(Type type, Func<Behaviour> create)
    {
        if (!m_byFullName.TryAdd(type.FullName!, type))
            return;
        m_factories[type] = create;
        if (!m_bySimpleName.TryGetValue(type.Name, out var list))
            m_bySimpleName[type.Name] = list = [];
        list.Add(type);
    }

    /// <summary>
    /// Names a record or list type an authored field holds, so that a trimmed build keeps the constructors and
    /// fields the content reader and the copier reach by reflection; called by the generated tables.
    /// </summary>
    public void Keep([DynamicallyAccessedMembers(RecordMembers)] Type type)
    {
    }

    /// <summary>A new behaviour of a class <see cref="Find"/> returned.</summary>
    public Behaviour Create(Type type) => m_factories[type]();

    /// <summary>Finds a behaviour class; the problem says why when there is none or the simple name is ambiguous.</summary>
    public Type? Find(string name, out string? problem)
    {
        problem = null;
        if (m_byFullName.TryGetValue(name, out var full))
            return full;
        if (m_bySimpleName.TryGetValue(name, out var list))
        {
            if (list.Count == 1)
                return list[0];
            problem = $"type {name} is ambiguous: {string.Join(", ", list.Select(t => t.FullName))}; use the full name";
            return null;
        }
        problem = $"unknown type {name}";
        return null;
    }
}
