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

    /// <summary>The room's name on the relay: its number, as the game writes it.</summary>
    private const string RoomName = "004711";
    private const uint Limit = 180;

    private long _userId;

    [Theory]
    [InlineData(0, 60, BattleEndRefusal.LongerThanFlown)]
    [InlineData(100, 60, BattleEndRefusal.LongerThanFlown)]
    [InlineData(118, 60, null)]
    [InlineData(600, 60, null)]
    [InlineData(30, Limit - 30, null)]
    [InlineData(30, Limit - 40, BattleEndRefusal.LongerThanFlown)]
    [InlineData(600, Limit + 10, BattleEndRefusal.TimeBeyondClock)]

    // Nor sooner than the stage can be cleared at all: the first stage takes at least 30 seconds, by the server's clock and by the claim.
    [InlineData(0, Limit, BattleEndRefusal.SoonerThanPossible)]
    [InlineData(20, Limit - 20, BattleEndRefusal.SoonerThanPossible)]
    [InlineData(40, Limit, BattleEndRefusal.SoonerThanPossible)]
    [InlineData(40, Limit - TestMaster.FirstStageLeastClear, null)]
    public async Task A_clear_may_not_say_it_flew_longer_than_the_time_since_its_battle_began(int secondsPassed, uint secondsLeft, string? refusal)
    {
        await startBattle();
        Clock.Advance(TimeSpan.FromSeconds(secondsPassed));

        var reply = await Post("quest/battle_end", clear(secondsLeft));

        Assert.Equal(refusal == null, reply.isAppResultSuccess);
        if (refusal != null)
            assertRefused(reply, refusal);
    }

    /// <summary>
    /// A continue winds the clock back to the whole limit, so a clear seconds after one keeps nearly all of it; but the server's own
    /// clock still holds it to the stage's least, a continue bought at once and all.
    /// </summary>
    [Theory]
    [InlineData(Limit, 5, Limit - 5, null)]
    [InlineData(Limit, 0, Limit, null)]
    [InlineData(0, 10, Limit - 10, BattleEndRefusal.SoonerThanPossible)]
    [InlineData(0, 20, Limit, BattleEndRefusal.SoonerThanPossible)]
    [InlineData(10, TestMaster.FirstStageLeastClear, Limit - TestMaster.FirstStageLeastClear, null)]
    public async Task A_clear_after_a_continue_keeps_the_renewed_clock_but_not_an_instant_clear(int beforeContinue, int afterContinue, uint secondsLeft, string? refusal)
    {
        await startBattle();
        Clock.Advance(TimeSpan.FromSeconds(beforeContinue));
        await Call<ResQuestBattleContinue>("quest/battle_continue");
        Clock.Advance(TimeSpan.FromSeconds(afterContinue));

        var reply = await Post("quest/battle_end", clear(secondsLeft));

        Assert.Equal(refusal == null, reply.isAppResultSuccess);
        if (refusal != null)
            assertRefused(reply, refusal);
        else
            await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
    }

    /// <summary>
    /// A battle's time scores what it left of one clock, every clock together: a continue buys time to fight on, and a continued clear
    /// never scores or ranks above a clean one (a clean clear at 70 s would score 2200, at 31 s 2980). Each battle downs 50 enemies (5000 points, rank B alone); the moments are seconds
    /// since the battle's start by the server's clock, and a continue at time-up comes after the three seconds of the game-over wait.
    /// </summary>
    [Theory]
    [InlineData("a clean clear a minute in", new int[0], 60, 120u, 2400u, QuestRanks.B)]
    [InlineData("a continue at time-up, then a clear 14 s later", new[] { 183 }, 197, 166u, 0u, QuestRanks.B)]
    [InlineData("two continues at time-up, then a clear 20 s later", new[] { 183, 366 }, 386, 160u, 0u, QuestRanks.B)]
    [InlineData("the squad down a minute in, a continue, and a clear 10 s later", new[] { 60 }, 70, 170u, 2160u, QuestRanks.B)]
    [InlineData("a continue a second in, then a clear at 31 s on the renewed clock", new[] { 1 }, 31, 150u, 2940u, QuestRanks.B)]
    [InlineData("a continue a second in, then a clear at 31 s with the whole clock left", new[] { 1 }, 31, Limit, 0u, null)]
    public async Task A_continue_buys_the_clock_and_not_the_score(string battle, int[] continuesAt, int clearAt, uint secondsLeft, uint timePoints, int? rank)
    {
        await startBattle();
        var at = 0;
        foreach (var moment in continuesAt)
        {
            Clock.Advance(TimeSpan.FromSeconds(moment - at));
            at = moment;
            await Call<ResQuestBattleContinue>("quest/battle_continue");
        }

        Clock.Advance(TimeSpan.FromSeconds(clearAt - at));
        var reply = await Post("quest/battle_end", clear(secondsLeft, enemies: 50));
        if (rank == null)
        {
            assertRefused(reply, BattleEndRefusal.SoonerThanPossible);
            return;
        }

        Assert.True(reply.isAppResultSuccess, battle);
        var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        var clearTime = result.PointDataList!.Single(point => point.PointType == (uint)Constant.PointType.ClearTime);
        Assert.Equal((secondsLeft, timePoints), (clearTime.Value, clearTime.Point));
        Assert.Equal((timePoints + 5000L, (uint)rank), (result.Quest!.HighScore, result.Quest.Rank));
    }

    [Fact]
    public async Task A_continue_that_the_host_pays_renews_the_clock_of_every_member_of_the_room()
    {
        var (members, room) = await seatRoom();
        using var seated = room;

        // Time runs out twice and the host pays for both continues; the room clears 14 seconds after the second. Every member's
        // clear scores the whole battle, which left nothing of one clock, though the last clock had nearly all of it.
        Session = members[0].Session;
        var orbs = members[0].Orbs;
        for (var continues = 0; continues < 2; continues++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Limit));
            orbs = (await Call<ResQuestBattleContinue>("quest/battle_continue")).Orb!.FreeNum;
        }

        Assert.Equal(members[0].Orbs - (2 * 5), orbs);
        Clock.Advance(TimeSpan.FromSeconds(14));
        foreach (var member in members)
        {
            Session = member.Session;
            await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", clear(Limit - 14, enemies: 50));
            var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
            var clearTime = result.PointDataList!.Single(point => point.PointType == (uint)Constant.PointType.ClearTime);
            Assert.Equal((Limit - 14, 0u), (clearTime.Value, clearTime.Point));
            Assert.Equal((5000L, (uint)QuestRanks.B), (result.Quest!.HighScore, result.Quest.Rank));
        }
    }

    /// <summary>
    /// The members' starts reach the server as each member's load ends, here a second and three seconds after the host's; the
    /// squad goes down a minute into the host's battle and the host continues. Every member reports the same clock at the clear,
    /// and every result reads the one battle alike, as the host's play counted it.
    /// </summary>
    [Fact]
    public async Task Members_whose_starts_came_late_read_the_same_continued_clear_as_the_host()
    {
        var (members, room) = await seatRoom(1, 2);
        using var seated = room;
        Session = members[0].Session;
        Clock.Advance(TimeSpan.FromSeconds(57));
        await Call<ResQuestBattleContinue>("quest/battle_continue");
        Clock.Advance(TimeSpan.FromSeconds(10));

        var read = new List<(uint Value, uint Points, long Score, uint Rank)>();
        foreach (var member in members)
        {
            Session = member.Session;
            await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", clear(Limit - 10, enemies: 50));
            var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
            var clearTime = result.PointDataList!.Single(point => point.PointType == (uint)Constant.PointType.ClearTime);
            read.Add((clearTime.Value, clearTime.Point, result.Quest!.HighScore, result.Quest.Rank));
        }

        Assert.All(read, each => Assert.Equal((Limit - 10, 2160u, 7160L), (each.Value, each.Points, each.Score)));
        Assert.All(read, each => Assert.Equal(read[0].Rank, each.Rank));
    }

    /// <summary>
    /// Each of three members stands 20 experience short of rank 2 and the room's clear gives 30: every member's result tells every
    /// member at rank 2, whether the others were paid before it asked or are paid after.
    /// </summary>
    [Fact]
    public async Task Every_members_result_tells_every_member_at_the_rank_the_clear_took_them_to()
    {
        var (members, room) = await seatRoom();
        using var seated = room;
        foreach (var member in members)
            Store("UPDATE users SET exp = 30, level = 1 WHERE user_id = $user", ("$user", member.User));
        Clock.Advance(TimeSpan.FromSeconds(60));
        foreach (var member in members)
        {
            Session = member.Session;
            await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", clear(Limit - 60));
        }

        foreach (var member in members)
        {
            Session = member.Session;
            var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
            Assert.Equal(2, result.User!.Level);
            Assert.Equal(
                members.Where(other => other.User != member.User).Select(other => (other.User, 2u)),
                result.QuestGuestUserList!.Select(guest => (guest.UserId, guest.Level)));
        }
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

        // The paid battle is over: its end, sent again, is told so.
        assertRefused(await Post("quest/battle_end", clear(60)), BattleEndRefusal.NoBattle);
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

    /// <summary>
    /// Three pilots seated in the room on the server's relay, as the game's room screens seat them, and launched by the first; each
    /// later member's start reaches the server the given seconds after the one before it.
    /// </summary>
    private async Task<(List<(long User, string Session, long Orbs)> Members, SeatedRoom Room)> seatRoom(params int[] startsApart)
    {
        var members = new List<(long User, string Session, long Orbs)>();
        for (var seat = 0; seat < 3; seat++)
        {
            var registered = await Register($"Pilot {seat}");
            members.Add((registered.User!.UserId, Session!, registered.Orb!.FreeNum));
        }

        var room = SeatedRoom.Seat(Server.RelayPort, RoomName, [.. members.Select(member => (member.User, member.Session))]);
        Session = members[0].Session;
        var token = (await Call<ReqQuestPreStart, ResQuestPreStart>(
            "quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [.. members.Select(member => member.User)] })).Token!;
        foreach (var (member, seat) in members.Select((member, seat) => (member, seat)))
        {
            Session = member.Session;
            await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = token });
        }

        foreach (var (member, seat) in members.Select((member, seat) => (member, seat)))
        {
            if (seat > 0)
                Clock.Advance(TimeSpan.FromSeconds(startsApart.ElementAtOrDefault(seat - 1)));
            Session = member.Session;
            await Call<ReqQuestBattleStart, ResQuestBattleStart>(
                "quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1, Position = (uint)seat });
        }

        return (members, room);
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

    /// <summary>The player reads that the result was not recorded, and why.</summary>
    private static void assertRefused(APIResponseData reply, string why) =>
        Assert.Equal((eServerErrorCode.INVALID_BATTLE, BattleEndRefusal.Text(why)), ((eServerErrorCode)reply.code, reply.emsg));

    private static ReqQuestBattleEnd clear(uint secondsLeft, uint enemies = 0) => new()
    {
        StageId = TestMaster.FirstStage,
        IsClear = true,
        EndTimeSec = secondsLeft,
        DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 1, DestroyNum = enemies }],
    };

    private static long goldOf(List<ResItem> items) => items.Single(item => item.ObjectId == TestMaster.Gold).FreeNum;
}
