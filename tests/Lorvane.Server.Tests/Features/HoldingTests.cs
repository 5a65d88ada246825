using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>What a player may hold, and what growth takes of it: most held by the item table, a level-up only what it uses.</summary>
public sealed class HoldingTests() : ServerFixture(Limits)
{
    private const long Fuel = 0x0402000000000001;
    private const long TrainingData = 0x0404000000000001;
    private const long FirstPilot = 0x0100010000000001;

    /// <summary>Fuel held to five, clear items to three and cube parts to two, so that a gift, a trade and a sale reach the most.</summary>
    private static IMasterRecord[] Limits =>
    [
        new DataRecordItem { item_id = Fuel, limit_num = 5 },
        new DataRecordItem { item_id = TestMaster.ClearItem, limit_num = 3 },
        new DataRecordItem { item_id = TestMaster.CubeLevelItem, limit_num = 2 },
    ];

    [Fact]
    public async Task Gifts_trades_and_grants_keep_to_the_most_that_the_item_table_allows()
    {
        var user = (await Register()).User!.UserId;
        await receiveWaiting();
        Store("INSERT INTO presents (user_id, object_id, num, message, start_at) VALUES ($user, $fuel, 3, 'More fuel', 0)", ("$user", user), ("$fuel", Fuel));

        var gift = await receiveWaiting();
        Assert.Equal(PresentOperations.FailPossessionLimit, Assert.Single(gift.FailPresents!).FailType);

        // One trade brings two clear items; a second would bring the stock to four.
        await Call<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", new ReqExchangeBuy { ExchangeId = 1, ExchangeProductUid = 1, BuyNum = 1 });
        Assert.Equal(eServerErrorCode.OVER_UPPER_LIMIT_EXCHANGE,
            await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = 1, ExchangeProductUid = 1, BuyNum = 1 }));

        // A sold cube pays three parts where two may be held: they wait in the box, and the stock stays empty.
        var cube = (await Call<ReqTalunCubeSell, ResTalunCubeSell>("talun_cube/sell", new ReqTalunCubeSell { SellCubeUids = [firstCube(user)] }));
        Assert.DoesNotContain(cube.ItemList!, item => item.ObjectId == TestMaster.CubeLevelItem && item.FreeNum > 2);
        var box = await Call<ResPresentList>("present/list");
        Assert.Contains(box.Presents!, present => present.ObjectId == TestMaster.CubeLevelItem && present.Num == 3);
    }

    [Fact]
    public async Task A_gift_of_a_pilot_already_owned_pays_its_pieces_as_a_drawn_duplicate_does()
    {
        var user = (await Register()).User!.UserId;
        await receiveWaiting();
        Store("INSERT INTO presents (user_id, object_id, num, message, start_at) VALUES ($user, $pilot, 1, 'Again', 0)", ("$user", user), ("$pilot", FirstPilot));

        var received = await receiveWaiting();

        var paid = Assert.Single(received.RewardList!);
        Assert.Equal((TestMaster.FirstPilotPieces, 5u), (paid.ObjectId, paid.Num));
        Assert.Equal(50 + 5, Assert.Single(received.ChangedObjectInfo!.ItemList!, item => item.ObjectId == TestMaster.FirstPilotPieces).FreeNum);
    }

    [Fact]
    public async Task A_level_up_takes_only_the_experience_it_uses_and_is_refused_at_the_cap()
    {
        var user = (await Register()).User!.UserId;
        Store("INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $parts, 10)", ("$user", user), ("$parts", TestMaster.CubeLevelItem));
        Store("UPDATE cubes SET exp = 15, level = 4 WHERE uid = $uid", ("$uid", firstCube(user)));

        // The cap of ten is reached at 90 experience: of 300 training data, 90 are used.
        var pilot = await Call<ReqCharacterLevelUp, ResCharacterLevelUp>("character/level_up",
            new ReqCharacterLevelUp { ObjectId = FirstPilot, UseItemNum = 300, AfterLv = 10, AfterTotalExp = 90 });
        Assert.Equal(300 - 90, Assert.Single(pilot.Items!, item => item.ObjectId == TrainingData).FreeNum);
        Assert.Equal(eServerErrorCode.INVALID_CHARACTER,
            await Refusal("character/level_up", new ReqCharacterLevelUp { ObjectId = FirstPilot, UseItemNum = 100, AfterLv = 10, AfterTotalExp = 90 }));

        // A count that would wrap past the experience held is only what the cap leaves room for.
        await Call<ReqCharacterLevelUp, ResCharacterLevelUp>("character/level_up",
            new ReqCharacterLevelUp { ObjectId = FirstPilot + 1, UseItemNum = 5, AfterLv = 1, AfterTotalExp = 5 });
        var second = await Call<ReqCharacterLevelUp, ResCharacterLevelUp>("character/level_up",
            new ReqCharacterLevelUp { ObjectId = FirstPilot + 1, UseItemNum = uint.MaxValue, AfterLv = 10, AfterTotalExp = 90 });
        Assert.Equal(300 - 90 - 90, Assert.Single(second.Items!, item => item.ObjectId == TrainingData).FreeNum);

        // A cube caps at level five, at 20 experience: from 15, five of the ten parts sent.
        var cube = await Call<ReqTalunCubeLevelUp, ResTalunCubeLevelUp>("talun_cube/level_up",
            new ReqTalunCubeLevelUp { TalunCubeUid = firstCube(user), UseItemNum = 10, AfterLv = 5, AfterTotalExp = 20 });
        Assert.Equal(5, Assert.Single(cube.Items!, item => item.ObjectId == TestMaster.CubeLevelItem).FreeNum);
        Assert.Equal(eServerErrorCode.INVALID_TALUN_CUBE,
            await Refusal("talun_cube/level_up", new ReqTalunCubeLevelUp { TalunCubeUid = firstCube(user), UseItemNum = 1, AfterLv = 5, AfterTotalExp = 20 }));
    }

    private long firstCube(long user)
    {
        using var db = Storage.Open();
        return db.Scalar<long>("SELECT MIN(uid) FROM cubes WHERE user_id = $user", ("$user", user));
    }

    private async Task<ResPresentReceive> receiveWaiting()
    {
        var ids = (await Call<ResPresentList>("present/list")).Presents!.Select(present => present.PresentId).ToList();
        return await Call<ReqPresentReceive, ResPresentReceive>("present/receive", new ReqPresentReceive { PresentIds = ids });
    }
}
