using Lorvane.Data;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>On a seeded server a box gacha's pulls come out alike, whatever the server drew for other things first.</summary>
public sealed class SeededBoxGachaTests
{
    private const int Seed = 0x4C0A;
    private const uint LongBox = 7;
    private const int Packs = 8;
    private const long Crate = 0x0403000000000077;

    // A box of eight single packs, so that the order of a whole box's pulls tells one run of draws from another; a crate of two
    // outcomes; and a gift that a new account's cubes roll, from the server's common run.
    private static readonly IMasterRecord[] Rows =
    [
        new DataRecordEventGacha { event_gacha_id = LongBox, gacha_cost_object_id = TestMaster.ClearItem, gacha_cost_object_num = 1, gacha_box_set_id = LongBox },
        new DataRecordEventGachaBoxSet { gacha_box_set_id = LongBox, box_num = 1, gacha_box_id = LongBox },
        .. Enumerable.Range(0, Packs).Select(index =>
            new DataRecordEventGachaBox { gacha_box_id = LongBox, box_index = (uint)index, object_id = TestMaster.DropItem, num = 1, pack_num = 1 }),
        new DataRecordItemRandomBox { object_id = Crate, random_box_reward_id = 1, weight = 1 },
        new DataRecordItemRandomBox { object_id = Crate, random_box_reward_id = 2, weight = 1 },
        new DataRecordItemRandomBoxReward { random_box_reward_id = 1, object_id = TestMaster.DropItem, num = 1 },
        new DataRecordItemRandomBoxReward { random_box_reward_id = 2, object_id = TestMaster.FirstClearItem, num = 1 },
        new DataRecordAbility { ability_id = 30201, as_type = 2 },
    ];

    [Fact]
    public async Task A_box_pulls_in_the_same_order_after_other_draws_of_the_server()
    {
        using var quiet = new SeededServer();
        var alone = await quiet.PullWholeBox(cratesFirst: 0);

        // Another account's cubes roll their gifts, and crates open, before the pulls.
        using var busy = new SeededServer();
        await busy.Register("Other");
        var afterOthers = await busy.PullWholeBox(cratesFirst: 6);

        Assert.Equal(alone, afterOthers);
        Assert.Equal(Enumerable.Range(0, Packs).Select(index => (uint)index), alone.Order());
    }

    private sealed class SeededServer() : ServerFixture(Rows, drawSeed: Seed)
    {
        public async Task<List<uint>> PullWholeBox(uint cratesFirst)
        {
            var user = (await Register()).User!.UserId;
            Store(
                "INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $clear, $packs), ($user, $crate, 10)",
                ("$user", user), ("$clear", TestMaster.ClearItem), ("$packs", Packs), ("$crate", Crate));
            if (cratesFirst > 0)
                await Call<ReqItemUseRandomBox, ResItemUseRandomBox>("item/use_random_box", new ReqItemUseRandomBox { ObjectId = Crate, Num = cratesFirst });

            var pulled = await Call<ReqEventGachaPlay, ResEventGachaPlay>("event_gacha/play", new ReqEventGachaPlay { EventGachaId = LongBox, PlayNum = Packs });
            return [.. pulled.EventGachaResults!.Select(result => result.BoxIndex)];
        }
    }
}
