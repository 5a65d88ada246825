using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// A clear says how many of its stage's 180 seconds it had left, and so how long at least its battle ran; the server holds that to the
/// time its own clock saw pass since the battle's start.
/// </summary>
public sealed class BattleDurationTests : ServerFixture
{
    private const uint Room = 4711;
    private const uint Limit = 180;

    private long _userId;

    [Theory]
    [InlineData(0, 60, false)]
    [InlineData(100, 60, false)]
    [InlineData(118, 60, true)]
    [InlineData(600, 60, true)]
    [InlineData(30, Limit - 30, true)]
    [InlineData(30, Limit - 40, false)]

    // Nor sooner than the stage can be cleared at all: the first stage takes at least 30 seconds, by the server's clock and by the claim.
    [InlineData(0, Limit, false)]
    [InlineData(20, Limit - 20, false)]
    [InlineData(40, Limit, false)]
    [InlineData(40, Limit - TestMaster.FirstStageLeastClear, true)]
    public async Task A_clear_may_not_say_it_flew_longer_than_the_time_since_its_battle_began(int secondsPassed, uint secondsLeft, bool isAccepted)
    {
        await startBattle();
        Clock.Advance(TimeSpan.FromSeconds(secondsPassed));

        var reply = await Post("quest/battle_end", clear(secondsLeft));

        Assert.Equal(isAccepted, reply.isAppResultSuccess);
        if (!isAccepted)
            Assert.Equal(eServerErrorCode.INVALID_BATTLE, (eServerErrorCode)reply.code);
    }

    [Fact]
    public async Task A_refused_clear_is_never_paid_and_the_battle_may_still_end_honestly()
    {
        var gold = goldOf((await register()).ItemList!);
        await startBattle(registered: true);
        Clock.Advance(TimeSpan.FromSeconds(10));

        Assert.Equal(eServerErrorCode.INVALID_BATTLE, await Refusal("quest/battle_end", clear(60)));
        Assert.Equal(eServerErrorCode.INVALID_QUEST, await Refusal("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage }));

        // The same claim, once the battle has had the time it says it took, is paid as the time left scores it.
        Clock.Advance(TimeSpan.FromSeconds(110));
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", clear(60));
        var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        var clearTime = result.PointDataList!.Single(point => point.PointType == (uint)Constant.PointType.ClearTime);
        Assert.Equal((60u, 60u * 20), (clearTime.Value, clearTime.Point));
        Assert.Equal(gold + (long)TestMaster.StageCoins, goldOf(result.ChangedObjectInfo!.ItemList!));
    }

    [Fact]
    public async Task The_time_counts_from_the_battle_start_and_not_from_the_wait_in_the_room_before_it()
    {
        await register();
        await startPlay();
        Clock.Advance(TimeSpan.FromMinutes(10));
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });

        Assert.Equal(eServerErrorCode.INVALID_BATTLE, await Refusal("quest/battle_end", clear(60)));
    }

    [Fact]
    public async Task A_start_sent_again_keeps_the_first_start_and_a_loss_reports_no_time_to_hold()
    {
        await startBattle();
        Clock.Advance(TimeSpan.FromSeconds(120));
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", clear(60));

        // A wiped-out squad reports no time left however early it fell.
        await startBattle(registered: true);
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd { StageId = TestMaster.FirstStage, IsClear = false, EndTimeSec = 0 });
    }

    private async Task startBattle(bool registered = false)
    {
        if (!registered)
            await register();
        await startPlay();
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });
    }

    private async Task<ResRegistration> register()
    {
        var registered = await Register();
        _userId = registered.User!.UserId;
        return registered;
    }

    private async Task startPlay()
    {
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [_userId] })).Token!;
        await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = token });
    }

    private static ReqQuestBattleEnd clear(uint secondsLeft) => new() { StageId = TestMaster.FirstStage, IsClear = true, EndTimeSec = secondsLeft };

    private static long goldOf(List<ResItem> items) => items.Single(item => item.ObjectId == TestMaster.Gold).FreeNum;
}
