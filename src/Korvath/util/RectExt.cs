using Stage;

namespace Korvath;

/// <summary>Overlap of plain rectangles whose X and Y are their centres.</summary>
public static class RectExt
{
    /// <summary>Whether the rectangles overlap or touch.</summary>
    public static bool Intersects(Rect r1, Rect r2) =>
        r1.X - r1.Width / 2 <= r2.X + r2.Width / 2
        && r1.X + r1.Width / 2 >= r2.X - r2.Width / 2
        && r1.Y + r1.Height / 2 >= r2.Y - r2.Height / 2
        && r1.Y - r1.Height / 2 <= r2.Y + r2.Height / 2;
}
