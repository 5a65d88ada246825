/*
 * Drives the event gacha endpoints as a newly registered player and checks both the counts in the
 * answers and the rows left in the items table. A test first writes the payment item straight into
 * storage with giveClearItems, then calls detail, play or reset. packsLeft adds up what a box
 * still holds from a response, while clearItems reads the stock from the database. The first test
 * is one long sequence, so its later steps rely on the box and stock left by the earlier ones.
 */
using Lorvane.Tests;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

/// <summary>The box gacha on the server: pulls take from the box and are paid for, and the boxes follow each other and are counted.</summary>
public sealed class BoxGachaTests : ServerFixture
{
    /// <summary>
    /// The id of the event gacha, not of a box within it; the running box number comes back as
    /// BoxNum.
    /// </summary>
    private const uint Box = 1;

    [Fact]
    public async Task Pulls_empty_the_box_and_a_reset_opens_the_next_until_the_last()
    {
        var user = (await Register()).User!.UserId;
        // A pull costs one item: three empty the first box (5 - 3 = 2) and one empties the second
        // (2 - 1 = 1). The item left over means the last refusal cannot come from an empty stock.
        giveClearItems(user, 5);
        var first = await Call<ReqEventGachaDetail, ResEventGachaDetail>("event_gacha/detail", new ReqEventGachaDetail { EventGachaId = Box });
        Assert.Equal((1u, 1u, 3u), (first.BoxNum, first.BoxNumTotal, packsLeft(first)));

        // A pull of none, or of more than the box holds, is no pull.
        Assert.Equal(eServerErrorCode.INVALID_EVENT_GACHA_REQUEST, await Refusal("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 0 }));
        // Four is within the stock of five but above the three packs, so the box is what refuses
        // it.
        Assert.Equal(eServerErrorCode.INVALID_EVENT_GACHA_REQUEST, await Refusal("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 4 }));
        Assert.Equal(eServerErrorCode.CAN_NOT_BOX_RESET, await Refusal("event_gacha/reset", new ReqEventGachaReset { EventGachaId = Box }));

        var pulled = await Call<ReqEventGachaPlay, ResEventGachaPlay>("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 3 });
        // Sorted because the draw order is random; emptying the box must give two packs of index 0
        // and one of index 1.
        Assert.Equal([0u, 0u, 1u], pulled.EventGachaResults!.Select(result => result.BoxIndex).Order());
        Assert.Equal(0u, packsLeft(pulled.EventGachaDetail!));
        Assert.Equal(2L, clearItems(user));

        var next = await Call<ReqEventGachaReset, ResEventGachaReset>("event_gacha/reset", new ReqEventGachaReset { EventGachaId = Box });
        Assert.Equal((2u, 2u), (next.BoxNum, next.BoxNumTotal));
        await Call<ReqEventGachaPlay, ResEventGachaPlay>("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 1 });
        // One pull emptied the second box, so the reset is refused for want of a third box and not
        // for packs left over.
        Assert.Equal(eServerErrorCode.NO_NEXT_BOX, await Refusal("event_gacha/reset", new ReqEventGachaReset { EventGachaId = Box }));
        Assert.Equal(eServerErrorCode.INVALID_EVENT_GACHA_REQUEST, await Refusal("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 1 }));
    }

    [Fact]
    public async Task A_pull_that_the_stock_cannot_pay_takes_nothing()
    {
        var user = (await Register()).User!.UserId;
        giveClearItems(user, 1);
        // Two pulls fit the box of three, so only the single item in stock can be the reason for
        // the refusal.
        Assert.Equal(eServerErrorCode.INSUFFICIENT_NUM_EVENT_GACHA, await Refusal("event_gacha/play", new ReqEventGachaPlay { EventGachaId = Box, PlayNum = 2 }));
        var detail = await Call<ReqEventGachaDetail, ResEventGachaDetail>("event_gacha/detail", new ReqEventGachaDetail { EventGachaId = Box });
        Assert.Equal((3u, 1L), (packsLeft(detail), clearItems(user)));
    }

    private static uint packsLeft(ResEventGachaDetail detail) => (uint)detail.EventGachaItems!.Sum(item => item.RemainPackNum);

    private void giveClearItems(long user, long count)
    {
        using var db = Storage.Open();
        // Sets the stock rather than adding to it, and clears the paid part, so clearItems
        // afterwards gives exactly the count passed in.
        db.Execute(
            """
            INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $id, $num)
            ON CONFLICT (user_id, object_id) DO UPDATE SET free_num = excluded.free_num, paid_num = 0, expire_at = 0
            """,
            ("$user", user), ("$id", TestMaster.ClearItem), ("$num", count));
    }

    private long clearItems(long user)
    {
        using var db = Storage.Open();
        // Free and paid items count together, and a player with no row for the item gets 0.
        return db.Scalar<long>(
            "SELECT COALESCE(SUM(free_num + paid_num), 0) FROM items WHERE user_id = $user AND object_id = $id", ("$user", user), ("$id", TestMaster.ClearItem));
    }
}
