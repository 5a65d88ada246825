using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

/// <summary>
/// A room's start names its members, and a continue that one member pays counts on the plays of all of them: so the members
/// must really sit in the room, and a continue reaches only the battle that their start began. Each victim here flies a clean
/// clear a minute into its battle, which scores 2,400 for its time; a continue counted on its play ten seconds in cut that to
/// 2,160. (The honest room, whose host pays continues at time-up for all, is in the battle duration tests.)
/// </summary>
public sealed class RoomMembersTests : ServerFixture
{
    private const uint Room = 4711;
    private const string RoomName = "004711";
    private const uint Limit = 180;
    private const uint CleanTimePoints = 120 * 20;

    [Fact]
    public async Task A_player_outside_a_room_cannot_name_its_members_nor_continue_their_battle()
    {
        var victim = await player("Victim");
        var partner = await player("Partner");
        var outsider = await player("Outsider");
        using var room = SeatedRoom.Seat(Server.RelayPort, RoomName, victim, partner);
        var token = await preStart(victim, victim.User, partner.User);
        foreach (var member in new[] { victim, partner })
            await startBattle(member, token);

        // The outsider names the victim and the room's number in a start of its own, as a host would, and buys a continue.
        Session = outsider.Session;
        var forged = await Post("quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [outsider.User, victim.User] });
        Clock.Advance(TimeSpan.FromSeconds(10));
        if (forged.isAppResultSuccess)
        {
            await startBattle(outsider, Codec.decryptAPIGameParam<ResQuestPreStart>(forged.param).Token!);
            await Call<ResQuestBattleContinue>("quest/battle_continue");
        }

        Assert.Equal(CleanTimePoints, await cleanClearAMinuteIn(victim));
        Assert.Equal(eServerErrorCode.INVALID_QUEST_CAPACITY, (eServerErrorCode)forged.code);
    }

    [Fact]
    public async Task A_members_continue_counts_only_on_the_battle_that_its_start_began_and_not_on_the_rooms_next()
    {
        var stayer = await player("Stayer");
        var leaver = await player("Leaver");
        using var room = SeatedRoom.Seat(Server.RelayPort, RoomName, stayer, leaver);
        var first = await preStart(stayer, stayer.User, leaver.User);
        foreach (var member in new[] { stayer, leaver })
            await startBattle(member, first);

        // The stayer gives up on that battle and flies the stage again from the same room, alone; the leaver, whose first
        // battle is still open, buys a continue for it.
        await startBattle(stayer, await preStart(stayer, stayer.User));
        Session = leaver.Session;
        Clock.Advance(TimeSpan.FromSeconds(10));
        await Call<ResQuestBattleContinue>("quest/battle_continue");

        Assert.Equal(CleanTimePoints, await cleanClearAMinuteIn(stayer));
    }

    /// <summary>
    /// On a shared database, a server whose relay holds no rooms answers for a room on another relay by what the relays report:
    /// the room's host is heard through it, in its start and in its call for help, an outsider is not, however long it is given
    /// for a report to come.
    /// </summary>
    [Fact]
    public async Task A_server_beside_another_relay_knows_the_rooms_members_by_the_relays_reports()
    {
        if (!TestDatabase.OnPostgres)
            return;

        using var door = new ServerProcess(Path.Combine(Options.DataFolder, "door"), Options.Database, "--relay-rooms", "0");
        var host = await player("Host");
        var guest = await player("Guest");
        var outsider = await player("Outsider");
        using var room = SeatedRoom.Seat(Server.RelayPort, RoomName, host, guest);
        awaitReportOf(guest.User);

        // The door keeps the machine's clock, so its envelopes are dated by it.
        var hostAtDoor = new EnvelopeClient(Codec, Options.Settings.AppVersion) { Session = host.Session };
        var outsiderAtDoor = new EnvelopeClient(Codec, Options.Settings.AppVersion) { Session = outsider.Session };
        var honest = await hostAtDoor.Send(door.Url, "quest/pre_start", hostAtDoor.Envelope(new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [host.User, guest.User] }));
        var forged = await outsiderAtDoor.Send(door.Url, "quest/pre_start", outsiderAtDoor.Envelope(new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [outsider.User, guest.User] }));

        var honestCall = await hostAtDoor.Send(door.Url, "rescue/recruit", hostAtDoor.Envelope(new ReqRescueRecruit { RoomId = Room, StageId = TestMaster.FirstStage }));
        var forgedCall = await outsiderAtDoor.Send(door.Url, "rescue/recruit", outsiderAtDoor.Envelope(new ReqRescueRecruit { RoomId = Room, StageId = TestMaster.FirstStage }));

        Assert.True(honest.isAppResultSuccess, $"The host was refused: {(eServerErrorCode)honest.code}");
        Assert.Equal(eServerErrorCode.INVALID_QUEST_CAPACITY, (eServerErrorCode)forged.code);
        Assert.True(honestCall.isAppResultSuccess, $"The host's call for help was refused: {(eServerErrorCode)honestCall.code}");
        Assert.Equal(eServerErrorCode.INVALID_RESCUE, (eServerErrorCode)forgedCall.code);
    }

    /// <summary>
    /// A loaded machine may hold a relay's report back past the door's own wait for it, which is for a guest who sat down the
    /// moment before: the test waits, on the wall's clock, until the database seats the guest.
    /// </summary>
    private void awaitReportOf(long user)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var db = Storage.Open();
        while (db.Scalar<long>("SELECT COUNT(*) FROM relay_guests WHERE user_id = $user AND room_name = $room", ("$user", user.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("$room", RoomName)) == 0)
        {
            Assert.True(watch.Elapsed < RelayPatience, "The relay never reported the guest in its room.");
            Thread.Sleep(50);
        }
    }

    private async Task<(long User, string Session)> player(string name)
    {
        var user = (await Register(name)).User!.UserId;
        return (user, Session!);
    }

    private async Task<string> preStart((long User, string Session) host, params long[] members)
    {
        Session = host.Session;
        return (await Call<ReqQuestPreStart, ResQuestPreStart>(
            "quest/pre_start", new ReqQuestPreStart { StageId = TestMaster.FirstStage, RoomId = Room, UserIds = [.. members] })).Token!;
    }

    private async Task startBattle((long User, string Session) member, string token)
    {
        Session = member.Session;
        await Call<ReqQuestStart, ResQuestStart>("quest/start", new ReqQuestStart { StageId = TestMaster.FirstStage, RoomId = Room, Token = token });
        await Call<ReqQuestBattleStart, ResQuestBattleStart>("quest/battle_start", new ReqQuestBattleStart { StageId = TestMaster.FirstStage, PartyNumber = 1 });
    }

    /// <summary>The player clears a minute after the test's battles began, with two minutes left, and reads what its time scored.</summary>
    private async Task<uint> cleanClearAMinuteIn((long User, string Session) member)
    {
        Clock.Advance(TimeSpan.FromSeconds(50));
        Session = member.Session;
        await Call<ReqQuestBattleEnd, ResQuestBattleEnd>("quest/battle_end", new ReqQuestBattleEnd
        {
            StageId = TestMaster.FirstStage,
            IsClear = true,
            EndTimeSec = Limit - 60,
            DestroyEnemyInfo = [new ReqDestroyEnemy { EnemyId = 1, DestroyNum = 50 }],
        });
        var result = await Call<ReqQuestResult, ResQuestResult>("quest/result", new ReqQuestResult { StageId = TestMaster.FirstStage });
        return result.PointDataList!.Single(point => point.PointType == (uint)Constant.PointType.ClearTime).Point;
    }
}
