namespace Korvath.Pretend;

/// <summary>The phase of a drag.</summary>
public enum DragType
{
    Began = 0,
    Dragging = 1,
    Ended = 2,
}
