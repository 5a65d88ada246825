using Lorvane.Data;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// A stage whose numbers are past what a player's record carries still settles: the clear is booked, and what it pays stops at
/// the record's most rather than failing the request, as the server never fails on the arithmetic of the content it is given.
/// </summary>
public sealed class ContentArithmeticTests() : ServerFixture([new DataRecordQuestStage
{
    stage_id = GenerousStage, stage_label = "generous", area_id = TestMaster.FirstArea, display_order = 4, battle_stage_id = 1, bgm_id = 1,
    limit_time = 180, least_clear_time = TestMaster.FirstStageLeastClear, target_score = TestMaster.TargetScore, get_user_exp = uint.MaxValue,
}])
{
    private const uint GenerousStage = 0x00010104;
    private const uint Room = 4711;

    [Fact]
    public async Task A_clear_that_pays_past_the_most_experience_is_booked_and_stops_at_the_most()
    {
        var userId = (await Register()).User!.UserId;

        var first = await clear(userId);
        var again = await clear(userId);

        Assert.Equal(PlayerProgressCleared, first.Quest!.ClearStatus);
        Assert.Equal(uint.MaxValue, (ulong)first.DiffExp);
        Assert.Equal(int.MaxValue, first.User!.Exp);
        Assert.Equal(20, first.User.Level);
        Assert.Equal(int.MaxValue, again.User!.Exp);
    }

    private const uint PlayerProgressCleared = 2;

    private async Task<ResQuestResult> clear(long userId)
    {
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>("quest/pre_start", new ReqQuestPreStart { StageId = GenerousStage, RoomId = Room, UserIds = [userId] })).Token!;
        await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = GenerousStage, RoomId = Room, Token = token });
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = GenerousStage, PartyNumber = 1 });
        FlyBattle();
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd { StageId = GenerousStage, IsClear = true, EndTimeSec = 100 });
        return await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = GenerousStage });
    }
}
