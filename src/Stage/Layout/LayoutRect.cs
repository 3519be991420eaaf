using System.Numerics;

namespace Stage;

/// <summary>
/// A rectangle placed in its parent's rectangle by anchors, pivot, anchored position and size delta,
/// then scaled and rotated. World space is screen pixels, origin bottom-left, y up.
/// </summary>
public sealed partial class LayoutRect
{
    Vector2 m_anchorMin = new(0.5f, 0.5f);
    Vector2 m_anchorMax = new(0.5f, 0.5f);
    Vector2 m_pivot = new(0.5f, 0.5f);
    Vector2 m_anchoredPosition;
    Vector2 m_sizeDelta = new(100, 100);
    Vector3 m_localScale = Vector3.One;
    Vector3 m_localRotation;

    // The cached world matrix and size hold until a change to this rectangle or an ancestor marks them stale, or the
    // clock they were read from moves on (the screen's size changed, or the node moved to another host).
    Matrix4x4 m_world;
    LayoutClock? m_worldClock;
    long m_worldVersion = -1;
    bool m_worldStale = true;
    Vector2 m_size;
    LayoutClock? m_sizeClock;
    long m_sizeVersion = -1;
    bool m_sizeStale = true;

    internal LayoutRect(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin { get => m_anchorMin; set => Set(ref m_anchorMin, value); }

    public Vector2 AnchorMax { get => m_anchorMax; set => Set(ref m_anchorMax, value); }

    public Vector2 Pivot { get => m_pivot; set => SetPlacement(ref m_pivot, value); }

    /// <summary>The pivot's offset from the anchor reference point, the point between the anchors weighted by the pivot.</summary>
    public Vector2 AnchoredPosition { get => m_anchoredPosition; set => SetPlacement(ref m_anchoredPosition, value); }

    /// <summary>Own size minus the size of the anchors' span.</summary>
    public Vector2 SizeDelta { get => m_sizeDelta; set => Set(ref m_sizeDelta, value); }

    public Vector3 LocalScale { get => m_localScale; set => SetPlacement(ref m_localScale, value); }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalRotation { get => m_localRotation; set => SetPlacement(ref m_localRotation, value); }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set
        {
            var change = value - OffsetMin;
            m_sizeDelta -= change;
            m_anchoredPosition += change * (Vector2.One - m_pivot);
            Touch();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set
        {
            var change = value - OffsetMax;
            m_sizeDelta += change;
            m_anchoredPosition += change * m_pivot;
            Touch();
        }
    }

    /// <summary>The rectangle's own size: the anchors' span of the parent's size, plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var clock = Clock;
            var version = clock.Version;
            if (m_sizeStale || m_sizeVersion != version || m_sizeClock != clock)
            {
                m_size = (m_anchorMax - m_anchorMin) * ParentSize + m_sizeDelta;
                m_sizeClock = clock;
                m_sizeVersion = version;
                m_sizeStale = false;
            }
            return m_size;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-m_pivot * size, size);
        }
    }

    /// <summary>Sets the size along both axes under the current anchors; the pivot stays where it is.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (m_anchorMax - m_anchorMin) * ParentSize;

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        m_anchorMin = min;
        m_anchorMax = max;
        Touch();
    }

    /// <summary>Marks the cached sizes and world placements of this rectangle and everything under it stale.</summary>
    public void Touch() => MarkStale(size: true);

    /// <summary>The layout clock of the node's host, or the shared one of nodes in no host.</summary>
    internal LayoutClock Clock => Node.Host?.LayoutClock ?? LayoutClock.Detached;

    void Set<T>(ref T field, T value)
    {
        field = value;
        Touch();
    }

    /// <summary>Sets a value that moves the rectangle without resizing it: only world placements go stale below it.</summary>
    void SetPlacement<T>(ref T field, T value)
    {
        field = value;
        MarkStale(size: false);
    }

    /// <summary>
    /// Marks this subtree's caches stale. A stale rectangle's descendants are stale already (none is computed without
    /// its parent), so the walk stops there, and writing one rectangle many times a frame costs one walk.
    /// </summary>
    void MarkStale(bool size)
    {
        if (m_worldStale && (m_sizeStale || !size))
            return;
        MarkSubtreeStale(size);
    }

    // Apart from the check above, which so stays small enough to be inlined into every setter: a rectangle written
    // every frame is stale already on most writes.
    void MarkSubtreeStale(bool size)
    {
        m_worldStale = true;
        m_sizeStale |= size;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Rect.MarkStale(size);
    }
}
