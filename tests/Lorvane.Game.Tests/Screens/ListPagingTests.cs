/*
 * Checks the paging arithmetic of ListPaging: how many pages a list needs, how far an arrow moves,
 * and how tabs keep their places. Page numbers count from zero, so the last page is the page count
 * less one. The tab methods work in place on two parallel arrays, current page and page count,
 * both indexed by tab.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens;

public sealed class ListPagingTests
{
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 50, 1)]
    [InlineData(4, 4, 1)]
    [InlineData(5, 4, 2)]
    [InlineData(70, 50, 2)]
    [InlineData(100, 50, 2)]
    [InlineData(120, 50, 3)]
    [InlineData(20, 0, 0)]
    [InlineData(6, -1, 0)]
    public void Pages_round_up_and_a_page_size_of_none_makes_none(int entries, int perPage, int pages) =>
        Assert.Equal(pages, ListPaging.pageCount(entries, perPage));

    /// <summary>
    /// A step too far is cut to the nearest end and still counts as a move if the page changed:
    /// from page 1 of 3, adding 5 lands on 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, true, 1)]
    [InlineData(2, 3, 1, false, 2)]
    [InlineData(0, 3, -1, false, 0)]
    [InlineData(1, 3, 5, true, 2)]
    [InlineData(1, 3, 0, false, 1)]
    [InlineData(0, 0, 1, false, 0)]
    public void An_arrow_moves_within_the_pages_and_says_when_it_stays(int page, int pages, int add, bool moved, int next)
    {
        Assert.Equal(moved, ListPaging.tryStep(page, pages, add, out int landed));
        Assert.Equal(next, landed);
    }

    [Fact]
    public void Each_tab_keeps_its_own_page_and_a_shorter_list_pulls_it_back()
    {
        int[] pages = [0, 0];
        int[] counts = [0, 0];
        ListPaging.setTabBounds(pages, counts, 0, entries: 120, perPage: 50);
        ListPaging.setTabBounds(pages, counts, 1, entries: 30, perPage: 50);
        Assert.True(ListPaging.tryStepTab(pages, counts, 0, 1));
        Assert.True(ListPaging.tryStepTab(pages, counts, 0, 1));
        Assert.False(ListPaging.tryStepTab(pages, counts, 0, 1));
        Assert.False(ListPaging.tryStepTab(pages, counts, 1, 1));
        Assert.Equal([2, 0], pages);
        Assert.Equal([3, 1], counts);

        // 60 entries at 50 a page make two pages, so page 2 is pulled back to 1.
        ListPaging.setTabBounds(pages, counts, 0, entries: 60, perPage: 50);
        Assert.Equal([1, 0], pages);
    }
}
