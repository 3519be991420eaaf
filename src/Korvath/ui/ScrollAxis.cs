namespace Korvath.UI;

/// <summary>The axis a scroller moves along; <see cref="Both"/> is for free panels only.</summary>
public enum ScrollAxis
{
    Horizontal = 0,
    Vertical = 1,
    Both = 2,
}
