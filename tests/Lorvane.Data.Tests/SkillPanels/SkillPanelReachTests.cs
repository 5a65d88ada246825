using Lorvane.Data;

namespace Lorvane.Data.Tests.SkillPanels;

public sealed class SkillPanelReachTests
{
    private sealed class Opened(params uint[] cells) : ICharaSkillPanelIconGetChecker
    {
        public bool isGetIcon(uint iconIndex) => cells.Contains(iconIndex);
    }

    private static CharaSkillPanelIconPosCalculator grid(uint centre, int columns, int rows) =>
        new(centre, columns, rows, Enumerable.Range(0, columns * rows).Select(i => (uint)i).ToHashSet());

    [Theory]
    [InlineData(0u, new long[] { 1, 8, 7 })] // top-left corner, even column
    [InlineData(9u, new long[] { 2, 16, 17, 15, 10, 8 })] // even column: its own row and the row below
    [InlineData(10u, new long[] { 3, 17, 11, 9, 4, 2 })] // odd column: its own row and the row above
    [InlineData(13u, new long[] { 12, 19, 6, 20 })] // last column: never the next row's first cell
    [InlineData(14u, new long[] { 15, 22, 7, 21 })] // first column: never the previous row's last cell
    public void Neighbours_follow_the_lifted_odd_columns(uint cell, long[] neighbours)
    {
        Assert.Equal(neighbours, grid(24, 7, 5).getAdjacentPosIconIndex(cell));
    }

    [Fact]
    public void Only_cells_beside_the_centre_or_an_open_cell_joined_to_it_can_be_opened()
    {
        // Five by five, centre 12; 2 is open but cut off, 7 and then 2 open a way north.
        var reach = grid(12, 5, 5);
        reach.calcPosGetIconIndexList(new Opened(2));
        Assert.Equal([7, 11, 12, 13, 16, 17, 18], Enumerable.Range(0, 25).Select(i => (uint)i).Where(reach.isPosGetIcon));

        reach.calcPosGetIconIndexList(new Opened(7, 2));
        Assert.Equal([1, 2, 3, 6, 7, 8, 11, 12, 13, 16, 17, 18], Enumerable.Range(0, 25).Select(i => (uint)i).Where(reach.isPosGetIcon));
    }

    [Fact]
    public void A_cell_without_an_icon_neither_counts_nor_carries()
    {
        var reach = new CharaSkillPanelIconPosCalculator(12, 5, 5, new HashSet<uint> { 12, 7, 2 });
        reach.calcPosGetIconIndexList(new Opened(7));
        Assert.Equal([2, 7, 12], Enumerable.Range(0, 25).Select(i => (uint)i).Where(reach.isPosGetIcon));
        Assert.Equal([7u], reach.getAdjacentPosValidIconIndexList(12));
    }
}
