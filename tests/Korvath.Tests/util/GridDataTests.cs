/*
 * Checks the GridData indexer, where index 7 sets the column just as 1 does, and its comparison by
 * row and column.
 */
namespace Korvath.Tests.Util;

public sealed class GridDataTests
{
    [Fact]
    public void Index_zero_is_the_row_and_any_other_the_column()
    {
        var cell = new GridData(1, 2);
        cell[0] = 4;
        cell[7] = 9;

        Assert.Equal(4, cell.m_row);
        Assert.Equal(9, cell[1]);
        Assert.True(cell.IsEqual(new GridData(4, 9)));
        Assert.False(cell.IsEqual(new GridData(9, 4)));
    }
}
