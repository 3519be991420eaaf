namespace Stage;

/// <summary>A node tree loaded once from a content file as an inert prototype: in no scene, running no hooks.</summary>
public sealed class Template(string name, Node prototype)
{
    public string Name { get; } = name;

    public Node Prototype { get; } = prototype;

    public override string ToString() => Name;
}
