/*
 * Plays out the removal of a dropped member's seat against a relay that the rig runs. MeetThree
 * seats three players in one room, Drop cuts one off and waits until another sees the seat held,
 * and Kick asks for its removal and times the answer. Two tests build the request directly,
 * because their asker is not in the room and has no member object to ask through. A refusal and a
 * timeout both answer false, so elapsed game time is what tells them apart.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>A member who dropped out of a room that keeps seats is removed over a second connection, by the relay's rules.</summary>
public sealed class KickInactiveMemberTests : GameFixture
{
    private readonly RelayRig _rig;

    public KickInactiveMemberTests() => _rig = new RelayRig(this);

    public override void Dispose()
    {
        // The rig was built on this fixture, so it goes first, while the engine still runs.
        _rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_fellow_member_frees_a_dropped_guest_seat_and_the_room_plays_on()
    {
        var (host, guest, _) = MeetThree();
        var dropped = Drop(guest, seenBy: host);

        var (freed, seconds) = Kick(host, dropped);

        Assert.True(freed);
        Assert.True(seconds < FwMultiplayRequestKickInactiveMember.KICK_TIMEOUT, $"The kick took {seconds:0.0} s.");
        // The kick's answer and the host's member list arrive separately, so the count is waited
        // for: three members less one.
        _rig.RunUntil(() => host.Room.MemberCount == 2, "the seat to go");
        Assert.True(host.Client.CurrentRoom!.Rules.IsOpen);
    }

    [Fact]
    public void Freeing_the_game_host_seat_closes_the_room()
    {
        var (host, guest, _) = MeetThree();
        var dropped = Drop(host, seenBy: guest);

        Assert.True(Kick(guest, dropped).Freed);
        // A null room does not equal false, so the guest must still be in the room when it sees it
        // closed.
        _rig.RunUntil(() => guest.Client.CurrentRoom?.Rules.IsOpen == false, "the room to close");
    }

    [Fact]
    public void A_player_outside_the_room_is_refused_at_once()
    {
        var (host, guest, _) = MeetThree();
        var dropped = Drop(guest, seenBy: host);
        // Joined to the relay but never to the room "dock".
        var stranger = _rig.Join("29");
        bool? freed = null;
        var start = Clock.Uptime;

        new FwMultiplayRequestKickInactiveMember("29").request(stranger.Client.getAppSettings()!, "dock", dropped.UserId, dropped.NickName, result => freed = result);
        _rig.RunUntil(() => freed is not null, "the stranger's answer");

        Assert.False(freed);
        // Giving up would also answer false, but only after the full timeout; a quick answer shows
        // a real refusal.
        Assert.True((Clock.Uptime - start).TotalSeconds < FwMultiplayRequestKickInactiveMember.KICK_TIMEOUT);
        Assert.True(host.Room.getMember(dropped.Id)?.IsInactive);
    }

    [Fact]
    public void A_member_who_is_still_here_is_not_kicked()
    {
        var (host, guest, _) = MeetThree();
        bool? freed = null;

        host.Room.getMember(guest.Room.SelfMemberId)!.requestKickInactiveMember(result => freed = result);

        // No frame runs after the request, so the callback must have been called before it
        // returned. A null result would fail here too.
        Assert.False(freed);
        Assert.Equal(3, host.Room.MemberCount);
    }

    [Fact]
    public void A_kick_that_hears_nothing_gives_up_when_the_game_clock_says_so()
    {
        // A socket that takes the packets and never answers: the second connection waits in Connecting.
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        // The transport's own timeout is five minutes, so it cannot end the attempt before the
        // kick's timeout does.
        var asker = _rig.Join("31", port: ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port, timeout: TimeSpan.FromMinutes(5));
        bool? freed = null;

        new FwMultiplayRequestKickInactiveMember("31").request(asker.Client.getAppSettings()!, "dock", "32", "Pilot 32", result => freed = result);
        _rig.RunFor(TimeSpan.FromMilliseconds(300));
        Assert.Null(freed);

        // Jumps the manual clock over the whole timeout at once; the start is read after the jump,
        // so only the delay past the deadline is measured.
        Time.Advance(TimeSpan.FromSeconds(FwMultiplayRequestKickInactiveMember.KICK_TIMEOUT));
        var start = Clock.Uptime;
        _rig.RunUntil(() => freed is not null, "the kick to give up");

        // Measured on the game's clock, which a loaded machine does not stretch: a kick waiting on real time would take its
        // whole time out again here.
        var waited = (Clock.Uptime - start).TotalSeconds;
        Assert.False(freed);
        Assert.True(waited < FwMultiplayRequestKickInactiveMember.KICK_TIMEOUT / 2, $"It gave up {waited:0.0} s after its time was up.");
    }

    /// <summary>The player's line ends without a leave and its game is gone, so the room holds its seat.</summary>
    private FwMultiplayMember Drop(RelayRig.Player player, RelayRig.Player seenBy)
    {
        var id = player.Room.SelfMemberId;
        player.Client.LoadBalancingClient.ServiceClient.Disconnect();
        player.Client.Dispose();
        _rig.RunUntil(() => seenBy.Room.getMember(id) is { IsInactive: true }, "the held seat");
        // This is the observer's record of the member, which still carries the user id and
        // nickname that a direct request needs.
        return seenBy.Room.getMember(id)!;
    }

    private (bool Freed, double Seconds) Kick(RelayRig.Player asker, FwMultiplayMember member)
    {
        // Null means no answer yet, which keeps waiting distinct from a refusal.
        bool? freed = null;
        var start = Clock.Uptime;
        asker.Room.getMember(member.Id)!.requestKickInactiveMember(result => freed = result);
        _rig.RunUntil(() => freed is not null, "the kick's answer");
        return (freed!.Value, (Clock.Uptime - start).TotalSeconds);
    }

    private (RelayRig.Player Host, RelayRig.Player Guest, RelayRig.Player Other) MeetThree()
    {
        // The first player creates the room and so becomes its game host, which the test on
        // closing the room relies on. The others join by id only once that room exists.
        var players = new[] { _rig.Join("21"), _rig.Join("22"), _rig.Join("23") };
        players[0].Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "dock" });
        _rig.RunUntil(() => players[0].Room.IsJoined, "the host's room");
        players[1].Client.joinRoom(RelayRig.Lobby, "dock");
        players[2].Client.joinRoom(RelayRig.Lobby, "dock");
        // Rejoinable is part of the wait because Drop counts on the room holding the seat of a
        // player who vanishes.
        _rig.RunUntil(() => players.All(p => p.Room.IsJoined && p.Room.MemberCount == 3 && p.Room.IsRejoinable), "three members everywhere");
        return (players[0], players[1], players[2]);
    }
}
