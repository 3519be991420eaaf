namespace Korvath.UI;

/// <summary>The main axis of a swipe movement.</summary>
public enum SwipeAxis
{
    Horizontal = 0,
    Vertical = 1,
}
