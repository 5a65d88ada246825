using Lorvane.Game.Multiplay;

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
}
