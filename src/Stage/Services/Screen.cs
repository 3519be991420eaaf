/*
 * Holds the size StageHost applies each frame, touching the layout clock only when that size
 * differs.
 */
using System.Numerics;

namespace Stage;

/// <summary>The screen (window) size in pixels.</summary>
public sealed class Screen
{
    readonly LayoutClock m_clock;

    internal Screen(LayoutClock clock) => m_clock = clock;

    public Vector2 Size { get; private set; }

    /// <summary>
    /// The cast drops any fraction, so 799.9 gives 799.
    /// </summary>
    public int Width => (int)Size.X;

    public int Height => (int)Size.Y;

    internal void Apply(Vector2 size)
    {
        if (size == Size)
            return;
        Size = size;
        m_clock.Touch();
    }
}
