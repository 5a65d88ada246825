using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// A rogue in the host's room, through the game's own room and replication code, claims the room and then the host's crate: it
/// names itself master, rewrites the room, and sends the hand-over of the crate to itself with a value of its own. Beside it the
/// host plays on, and an honest hand-over of the room and of the crate still goes through.
/// </summary>
public sealed class GuestClaimTests : GameFixture
{
    private const int HostsHits = 3;
    private const int RoguesHits = 99;

    private readonly RelayRig _rig;

    public GuestClaimTests() => _rig = new RelayRig(this);

    public override void Dispose()
    {
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_guest_that_claims_the_room_and_the_hosts_crate_changes_nothing_on_any_copy()
    {
        var (host, guest, rogue) = MeetWithCrate();
        var players = new[] { host, guest, rogue };
        var room = rogue.Client.CurrentRoom!;
        room.SetMaster(room.FindPlayer(rogue.Room.SelfMemberId.Raw)!);
        room.SetProperty(FwMultiplayRoomProperties.PropertyNameGameHostId, "23");
        rogue.Room.setCustomProperty("quest", 9L);
        rogue.Room.setJoinable(false);
        rogue.Room.setPrivate(true);
        ClaimCrate(rogue, players);

        // The rogue's own copy holds what it wrote there until the host's next write, which no copy fails to take.
        Assert.All(players, p => Assert.Equal(
            (host.Room.SelfMemberId, host.Room.SelfMemberId, "21", 7L, true, true),
            (p.Room.RoomMasterMemberId, p.CrateWork!.MasterMember, p.Room.getGameHostUserId(), p.Room.getCustomProperty("quest"),
                p.Client.CurrentRoom!.Rules.IsOpen, p.Client.CurrentRoom.Rules.IsVisible)));
        Assert.All(new[] { host, guest }, p => Assert.Equal(HostsHits, p.Crate!.Hits));
        Assert.True(host.Room.IsGameHost);
        HostWrites(host, players, hits: 5);
    }

    [Fact]
    public void A_room_master_takes_the_hosts_crate_only_once_the_host_has_left()
    {
        var (host, guest, rogue) = MeetWithCrate();
        var players = new[] { host, guest, rogue };

        // The host hands the room on, as a room is handed from a master that fell silent; its crate stays its own.
        var room = host.Client.CurrentRoom!;
        room.SetMaster(room.FindPlayer(rogue.Room.SelfMemberId.Raw)!);
        _rig.RunUntil(() => players.All(p => p.Room.RoomMasterMemberId == rogue.Room.SelfMemberId), "the room handed on");
        ClaimCrate(rogue, players);
        Assert.All(players, p => Assert.Equal(host.Room.SelfMemberId, p.CrateWork!.MasterMember));
        Assert.All(new[] { host, guest }, p => Assert.Equal(HostsHits, p.Crate!.Hits));
        HostWrites(host, players, hits: 5);

        // Once the host has gone, the room's master hands the crate on, and the new master's writes reach the other.
        host.Room.leaveRoom();
        var rest = new[] { guest, rogue };
        _rig.RunUntil(
            () => rest.All(p => p.CrateWork is { } work && work.MasterMember != host.Room.SelfMemberId && p.Room.getMember(work.MasterMember) is not null),
            "the crate handed on from the host");
        var owner = rest.Single(p => p.CrateWork!.IsMaster);
        owner.Crate!.Hits = 42;
        _rig.RunUntil(() => rest.All(p => p.Crate!.Hits == 42), "the new master's state");
    }

    private (RelayRig.Player Host, RelayRig.Player Guest, RelayRig.Player Rogue) MeetWithCrate()
    {
        var quest = new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "dock", CustomProperties = new() { ["quest"] = 7L } };
        var players = new[] { _rig.Join("21"), _rig.Join("22"), _rig.Join("23") };
        players[0].Client.createRoom(RelayRig.Lobby, quest);
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(RelayRig.Lobby, "dock");
        players[2].Client.joinRoom(RelayRig.Lobby, "dock");
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3), "three members everywhere");
        foreach (var p in players)
        {
            p.Replicators.addController(p.Crates);
            p.Room.SelfMember.Property!.setAutoChangeRoomMaster(true);
        }

        players[0].Crates.createRequestShareOne(null);
        _rig.RunUntil(() => players.All(p => p.Crate is not null), "the crate on every member");
        players[0].Crate!.Hits = HostsHits;
        _rig.RunUntil(() => players.All(p => p.Crate!.Hits == HostsHits), "the host's first write");
        return (players[0], players[1], players[2]);
    }

    /// <summary>
    /// The rogue writes its copy and sends the hand-over of the crate to itself, as the crate's master would, then a call down the
    /// same ordered way: once every copy has the call, every copy has dealt with the hand-over.
    /// </summary>
    private void ClaimCrate(RelayRig.Player rogue, RelayRig.Player[] players)
    {
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)rogue.CrateWork!;
        rogue.Crate!.Hits = RoguesHits;
        (work.ChangeMaster, work.ChangeMasterMember, work.NextSendFullData) = (true, rogue.Room.SelfMemberId, true);
        _rig.RunUntil(() => !work.ChangeMaster, "the rogue's hand-over to go out");
        rogue.Crate.Work.getRpc<ICrateRpc>()!.shout("claimed");
        _rig.RunUntil(() => players.All(p => p.Crate!.Heard.Any(heard => heard.Word == "claimed")), "the rogue's call on every copy");
    }

    private void HostWrites(RelayRig.Player host, RelayRig.Player[] players, int hits)
    {
        host.Crate!.Hits = hits;
        _rig.RunUntil(() => players.All(p => p.Crate!.Hits == hits), "the host's write on every copy");
    }
}
