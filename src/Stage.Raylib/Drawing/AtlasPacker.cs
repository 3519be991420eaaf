namespace Stage.Raylib;

/// <summary>
/// Places rectangles on a square page in whole cells of a fixed side, each as low as it fits (a skyline: the filled
/// height of every column of cells), so pictures of mixed sizes pack closely and never move once placed.
/// </summary>
sealed class AtlasPacker
{
    readonly int[] m_heights;

    public AtlasPacker(int size, int cell)
    {
        Verify.That(cell > 0 && size >= cell && size % cell == 0, $"an atlas page of {size} texels cannot be cut into cells of {cell}");
        Size = size;
        Cell = cell;
        m_heights = new int[size / cell];
    }

    AtlasPacker(AtlasPacker original)
    {
        Size = original.Size;
        Cell = original.Cell;
        m_heights = (int[])original.m_heights.Clone();
    }

    public int Size { get; }

    public int Cell { get; }

    /// <summary>Reserves the cells covering a width x height rectangle; its corner in texels, or false when the page is too full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var across = (width + Cell - 1) / Cell;
        var up = (height + Cell - 1) / Cell;
        if (across <= 0 || up <= 0 || across > m_heights.Length || up > m_heights.Length)
            return false;
        var bestColumn = -1;
        var bestRow = int.MaxValue;
        for (var column = 0; column + across <= m_heights.Length; column++)
        {
            var row = Highest(column, across);
            if (row + up <= m_heights.Length && row < bestRow)
            {
                bestColumn = column;
                bestRow = row;
            }
        }
        if (bestColumn < 0)
            return false;
        Array.Fill(m_heights, bestRow + up, bestColumn, across);
        x = bestColumn * Cell;
        y = bestRow * Cell;
        return true;
    }

    /// <summary>A packer whose cells are taken as this one's are now, to try placements on without taking them here.</summary>
    public AtlasPacker Copy() => new(this);

    int Highest(int column, int across)
    {
        var highest = 0;
        for (var i = column; i < column + across; i++)
            highest = Math.Max(highest, m_heights[i]);
        return highest;
    }
}
