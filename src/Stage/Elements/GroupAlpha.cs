namespace Stage;

/// <summary>Fades everything under its node and controls whether that part of the tree takes pointers.</summary>
public sealed class GroupAlpha : Behaviour
{
    public float Alpha = 1;

    /// <summary>When false, buttons under the node ignore clicks.</summary>
    public bool Interactable = true;

    /// <summary>When false, pointers pass through the node and its descendants.</summary>
    public bool BlocksPointer = true;
}
