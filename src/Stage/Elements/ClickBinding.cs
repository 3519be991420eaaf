namespace Stage;

/// <summary>A click action authored in content: a method of a behaviour on a target node, with an optional constant argument.</summary>
public sealed class ClickBinding
{
    public Node? Target;

    /// <summary>The behaviour's class name (simple or full).</summary>
    public string Behaviour = "";

    public string Method = "";

    /// <summary>The constant handed to a one-parameter method, read as that parameter's type.</summary>
    public string? Argument;
}
