using System.Reflection;

namespace Stage;

/// <summary>The behaviour classes content files may name, by simple or full class name.</summary>
public sealed class TypeRegistry
{
    readonly Dictionary<string, Type> m_byFullName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Type>> m_bySimpleName = new(StringComparer.Ordinal);

    public TypeRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            Register(assembly);
    }

    public void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Behaviour).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            if (!m_byFullName.TryAdd(type.FullName!, type))
                continue;
            if (!m_bySimpleName.TryGetValue(type.Name, out var list))
                m_bySimpleName[type.Name] = list = [];
            list.Add(type);
        }
    }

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
