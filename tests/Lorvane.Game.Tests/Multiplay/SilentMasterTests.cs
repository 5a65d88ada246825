using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameReplicatorSettings;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// A room master that falls silent but is not yet dropped: the members that still hear each other hand the room on by themselves.
/// The relay here keeps a silent player for a minute, so only the members' own hand-over can move the room in time.
/// </summary>
public sealed class SilentMasterTests : GameFixture
{
    private readonly RelayRig _rig;

    public SilentMasterTests() => _rig = new RelayRig(this, relayTimeout: TimeSpan.FromSeconds(60));

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Members_who_set_the_flag_after_joining_take_the_room_from_a_silent_master()
    {
        // The master sits behind a slow line, so its score is well over twice the others'.
        using var line = new LossyUdpProxy(_rig.Relay.Port, delayMs: 250, jitterMs: 0, loss: 0);
        var players = new[] { _rig.Join("31", port: line.Port), _rig.Join("32"), _rig.Join("33") };
        players[0].Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "quiet" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(RelayRig.Lobby, "quiet");
        players[2].Client.joinRoom(RelayRig.Lobby, "quiet");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");

        // Everyone joined with the flag off; it goes on later, as the battle does when play begins.
        Assert.All(players, p => Assert.All(p.Room.Members, m => Assert.False(m.Property?.AutoChangeRoomMaster ?? false)));
        foreach (var p in players)
            p.Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        _rig.RunUntil(
            () => players.All(p => p.Room.Members.All(m => m.Property is { AutoChangeRoomMaster: true })),
            () => "every member to see every flag: " + string.Join("; ",
                players.Select(p => string.Join(",", p.Room.Members.Select(m => $"{m.Id}:{m.Property?.AutoChangeRoomMaster}")))));
        var master = players[0].Room.SelfMemberId;
        _rig.RunUntil(
            () => players[1].Room.getMember(master)?.Property?.PerformanceScore > 2 * players[1].Room.SelfMember.Property!.PerformanceScore,
            "the slow line to show in the master's score");

        line.IsCut = true;
        var rest = players[1..];
        _rig.RunUntil(() => rest.All(p => p.Room.RoomMasterMemberId != master && p.Room.RoomMasterMemberId == rest[0].Room.RoomMasterMemberId),
            "the room to move to a member still in touch");
        Assert.All(rest, p => Assert.NotNull(p.Room.getMember(master)));
    }

    /// <summary>
    /// In a battle's room, whose members never ask for the room by their scores, the host's game stops while its line lives on. A
    /// moment's stop changes nothing; once the host has been silent for as long as a dead line is kept, the others take the room
    /// and the fight's progress from it and play on, and the host, when it runs again, follows the new master.
    /// </summary>
    [Fact]
    public void A_host_whose_game_stops_while_its_line_lives_hands_the_fight_on_and_follows_it_when_it_runs_again()
    {
        var battleLobby = new FwMultiplayLobbyInfo("InGameLobby", [], autoChangeRoomMaster: false);
        var players = new[] { _rig.Join("61", clock: Time), _rig.Join("62", clock: Time), _rig.Join("63", clock: Time) };
        players[0].Client.createRoom(battleLobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "frozen" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(battleLobby, "frozen");
        players[2].Client.joinRoom(battleLobby, "frozen");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        var controllers = players.Select(_ => new CrateController(createController(ReplicatorType.Progress)!)).ToArray();
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Replicators.addController(controllers[i]);
            players[i].Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        var (host, rest) = (players[0], players[1..]);
        var hostId = host.Room.SelfMemberId;
        controllers[0].createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");

        // Longer than the relay waits before it lets a member take the room, far shorter than a dead line is kept.
        host.Freeze();
        _rig.RunFor(TimeSpan.FromSeconds(3));
        host.Wake();
        Flush(host, rest, "back after a moment");
        Assert.All(players, p => Assert.Equal((hostId, hostId), (p.Room.RoomMasterMemberId, p.CrateWork!.MasterMember)));

        // The silence is counted on the game's clock, which a loaded machine slows with the frames; the rest is the relay's doing.
        host.Freeze();
        _rig.RunFor(TimeSpan.FromSeconds(rest[0].Room.SilenceTicks / (double)FwMultiplayNetworkClient.TimestampFrequency));
        _rig.RunUntil(
            () => rest.All(p => p.Room.RoomMasterMemberId != hostId && p.CrateWork!.MasterMember != hostId && p.Room.getMember(p.CrateWork.MasterMember) is not null),
            () => "the room and the crate to move on from the silent host: " + string.Join("; ",
                rest.Select(p => $"{p.Room.SelfMemberId} sees master {p.Room.RoomMasterMemberId}, crate {p.CrateWork!.MasterMember}")));
        var owner = rest.Single(p => p.CrateWork!.IsMaster);
        owner.Crate!.Hits = 9;
        _rig.RunUntil(() => rest.All(p => p.Crate!.Hits == 9), "the new master's write on the others");

        host.Wake();
        _rig.RunUntil(
            () => host.CrateWork!.MasterMember == owner.Room.SelfMemberId && host.Crate!.Hits == 9,
            () => $"the host to follow the new master (it sees {host.CrateWork!.MasterMember} and {host.Crate!.Hits} hits)");
        owner.Crate.Hits = 10;
        _rig.RunUntil(() => players.All(p => p.Crate!.Hits == 10), "the new master's next write on every copy");
        Assert.All(players, p => Assert.Equal(owner.Room.SelfMemberId, p.CrateWork!.MasterMember));
    }

    /// <summary>A call from the master down the same ordered line as its images: once every copy has it, it has all sent before.</summary>
    private void Flush(RelayRig.Player master, RelayRig.Player[] copies, string word)
    {
        master.Crate!.Work.getRpc<ICrateRpc>()!.shout(word);
        _rig.RunUntil(() => copies.All(copy => copy.Crate!.Heard.Any(entry => entry.Word == word)), $"the call \"{word}\" on every copy");
    }
}
