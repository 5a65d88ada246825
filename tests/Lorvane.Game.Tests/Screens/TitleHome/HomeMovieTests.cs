/*
 * Checks which home movies MovieUtility.checkHomeMovie returns, and in what order. The constructor
 * loads five rows placed around the fixture's start time, and both tests query that table.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class HomeMovieTests : GameFixture
{
    private static readonly uint Now = (uint)StartTime.ToUnixTimeSeconds();

    public HomeMovieTests()
    {
        var manager = AddManager<FwMasterDataManager>();
        RunUntil(manager.isScriptReady);
        // Rows 3 and 4 carry the highest order but lie outside their period, one starting in 5
        // seconds and one ended a second ago. Rows 1 and 5 tie on order 1.
        manager.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordHomeMovie { id = 1, movie_id = 11, start_at = Now - 10, end_at = Now + 10, order = 1 },
            new DataRecordHomeMovie { id = 2, movie_id = 12, start_at = Now - 10, end_at = Now + 10, order = 5 },
            new DataRecordHomeMovie { id = 3, movie_id = 13, start_at = Now + 5, end_at = Now + 10, order = 9 },
            new DataRecordHomeMovie { id = 4, movie_id = 14, start_at = Now - 10, end_at = Now - 1, order = 9 },
            new DataRecordHomeMovie { id = 5, movie_id = 15, start_at = Now - 10, end_at = Now + 10, order = 1 },
        ])));
    }

    [Fact]
    public void Due_movies_are_those_in_their_period_the_highest_order_first_and_equal_orders_in_table_order()
    {
        var due = MovieUtility.checkHomeMovie(null);

        Assert.Equal([(2u, 12u), (1u, 11u), (5u, 15u)], due.Select(info => (info._index, info._movieIndex)));
    }

    [Fact]
    public void Played_movies_are_left_out()
    {
        // Played movies are named by row id, not movie_id: taking 2 and 5 out leaves row 1.
        Assert.Equal([1u], MovieUtility.checkHomeMovie([2, 5]).Select(info => info._index));
        Assert.Empty(MovieUtility.checkHomeMovie([1, 2, 5]));
    }
}
