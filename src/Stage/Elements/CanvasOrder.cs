namespace Stage;

/// <summary>Root canvases sorted by sort order, ties kept in tree order; refilled without allocating.</summary>
sealed class CanvasOrder
{
    readonly List<Canvas> m_sorted = [];

    public List<Canvas> Sort(List<Canvas> canvases)
    {
        m_sorted.Clear();
        m_sorted.AddRange(canvases);
        // Insertion sort: stable, and the list is tiny.
        for (var i = 1; i < m_sorted.Count; i++)
        {
            var item = m_sorted[i];
            var j = i - 1;
            while (j >= 0 && m_sorted[j].SortOrder > item.SortOrder)
            {
                m_sorted[j + 1] = m_sorted[j];
                j--;
            }
            m_sorted[j + 1] = item;
        }
        return m_sorted;
    }
}
