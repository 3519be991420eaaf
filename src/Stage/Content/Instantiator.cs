namespace Stage;

/// <summary>Deep-copies node trees: new nodes and behaviours, authored fields copied, references into the copy pointed at the copies.</summary>
public static class Instantiator
{
    public static Node Copy(Node original) => Copy([original])[0];

    /// <summary>Copies several trees together, so references between them point at the copies too.</summary>
    public static List<Node> Copy(IReadOnlyList<Node> originals) => throw new NotImplementedException();
}
