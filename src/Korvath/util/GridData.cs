namespace Korvath;

/// <summary>A grid cell: row and column.</summary>
public struct GridData
{
    public int m_row;
    public int m_col;

    public GridData(int r, int c)
    {
        m_row = r;
        m_col = c;
    }

    /// <summary>Index 0 is the row; any other index is the column.</summary>
    public int this[int index]
    {
        readonly get => index == 0 ? m_row : m_col;
        set
        {
            if (index == 0)
                m_row = value;
            else
                m_col = value;
        }
    }

    public readonly bool IsEqual(GridData other) => m_row == other.m_row && m_col == other.m_col;
}
