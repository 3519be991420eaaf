namespace Stage;

/// <summary>The pointer notifications a node can handle.</summary>
public enum PointerKind
{
    Click,
    Down,
    Up,
    BeginDrag,
    Drag,
    EndDrag,
}
