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
}
