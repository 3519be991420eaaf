namespace Stage;

/// <summary>What a frame draws, in order; reused from frame to frame so building it allocates nothing.</summary>
public sealed class DrawList
{
    DrawItem[] m_items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>The typesetter that laid the list's texts out, whose default font a backend may use for labels of its own.</summary>
    public Typesetter? Typesetter { get; internal set; }

    public ReadOnlySpan<DrawItem> Items => m_items.AsSpan(0, Count);

    public ref DrawItem this[int index] => ref m_items[index];

    public void Clear()
    {
        Array.Clear(m_items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add(DrawKind kind)
    {
        if (Count == m_items.Length)
            Array.Resize(ref m_items, m_items.Length * 2);
        ref var item = ref m_items[Count++];
        item = default;
        item.Kind = kind;
        return ref item;
    }
}
