/*
 * Drives the client's caches directly, without a server, by calling the same sync and set methods
 * that take in server data. The caches are singletons shared between tests, so each test that uses
 * one resets it before filling it.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Tests.Network;

public sealed class CacheTests : GameFixture
{
    private static readonly ObjectIDValue A = new(0x0800000000000001);
    private static readonly ObjectIDValue B = new(0x0800000000000002);

    [Fact]
    public void Placing_stamps_keeps_one_stamp_to_a_position_and_one_position_to_a_stamp()
    {
        var stamps = NetCacheStampInfo.Instance;
        stamps.reset();
        stamps.syncServer_StockStamp([A, B]);

        // A takes position 1, B pushes it out, and A pushes B out again. B stays owned with
        // position 0, which means not placed.
        stamps.syncServer_StampSet(new StampSetInfo(A, 1));
        stamps.syncServer_StampSet(new StampSetInfo(B, 1));
        stamps.syncServer_StampSet(new StampSetInfo(A, 1));

        Assert.Equal([(A, 1u)], stamps.getStampSet()!.Select(stamp => (stamp.objId, stamp.posNo)));
        Assert.Equal(0u, stamps.get(B)!.posNo);

        // Moving A to 3 must also free position 1, or the stamp would be listed twice.
        stamps.syncServer_StampSet(new StampSetInfo(A, 3));
        Assert.Equal([(A, 3u)], stamps.getStampSet()!.Select(stamp => (stamp.objId, stamp.posNo)));

        // Owned stamps merged again keep their places.
        stamps.syncServer_StockStamp([A]);
        Assert.Equal(3u, stamps.get(A)!.posNo);

        // The palette has one entry for each of the 4 positions asked for. Empty ones hold
        // InvalidID but still carry their position, counted from 1.
        var palette = stamps.getStampSetFormation(4)!;
        Assert.Equal([ObjectIDValue.InvalidID, ObjectIDValue.InvalidID, A, ObjectIDValue.InvalidID], palette.Select(stamp => stamp.objId));
        Assert.Equal([1u, 2u, 3u, 4u], palette.Select(stamp => stamp.posNo));
    }

    [Fact]
    public void Seen_stamps_lose_their_new_mark()
    {
        var stamps = NetCacheStampInfo.Instance;
        stamps.reset();
        stamps.syncServer_StockStamp([A, B]);
        Assert.True(stamps.isAnyNewStamp());

        // The numbers passed are the low parts of the ids A and B, not the whole ids.
        stamps.updateNewFlag([1, 2]);

        Assert.False(stamps.isAnyNewStamp());
    }

    /// <summary>
    /// The wallet holds 10 free and 5 paid orbs. A cost of 12 takes 10 free and 2 paid. For 20 the
    /// paid part is the whole remainder of 10, more than is held, and the shortage is the missing
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(8, true, 8u, 0u, 0u)]
    [InlineData(12, true, 10u, 2u, 0u)]
    [InlineData(20, false, 10u, 10u, 5u)]
    public void A_payment_takes_free_orbs_first(uint cost, bool isPaid, uint free, uint paid, uint shortage)
    {
        var orbs = NetCacheOrbInfo.Instance;
        orbs.reset();
        orbs.setCache(new CacheDataOrbInfo(10, 5));

        Assert.Equal((isPaid, free, paid, shortage), orbs.checkConsumeOrb(cost));
    }

    [Fact]
    public void A_cache_that_is_set_up_twice_keeps_its_entries_and_a_missing_key_reads_as_null()
    {
        var items = NetCacheItemInfo.Instance;
        items.reset();
        items.setCache(new CacheDataStockItem(ObjectIDValue.GoldId, 7));

        // A second setup is logged and otherwise ignored, so the 7 gold must still be there.
        items.setup();

        Assert.Equal(7, items.getGoldCount());
        Assert.Null(items.get(A, isLog: false));
        Assert.False(items.isConsume(A, 1));
        Assert.Contains(Log, entry => entry.Message.Contains("already set up"));
        Assert.Contains(Log, entry => entry.Message.Contains("Not found key=0x0800000000000001"));
    }

    [Fact]
    public void A_stage_that_the_master_data_does_not_hold_counts_as_limited()
    {
        // The stage id is absent from the master data, so the limit of 3 has to come from the
        // response, and the clone must carry it.
        var quest = new QuestData(new Lorvane.Data.Api.Response.ResQuest { StageId = 0x010101, PlayLimitNum = 3 });

        Assert.False(quest.isPlayUnlimited);
        Assert.Equal(3u, quest.clone().playLimitNum);
    }
}
