/*
 * Runs a relay and its clients over loopback and checks what a player can observe: logins, the
 * routing of events, property changes, size limits, held seats and departures. Nothing reaches a
 * client's callbacks unless PumpUntil pumps it; they fill the lists of RelayHarness.Player, such
 * as Events, Refusals and Heard, which the tests then read. A test therefore waits for the last
 * thing it needs before it asserts. Several end with an ordinary event between the room's members,
 * to show that what went before left the room working. Each test has a fresh relay, so user ids
 * and room names can repeat.
 */
using System.Net;
using System.Net.Sockets;

namespace Lorvane.Realtime.Tests;

public sealed class RelayTests : IDisposable
{
    private readonly RelayHarness _relay = new();

    public void Dispose() => _relay.Dispose();

    [Fact]
    public void The_relay_names_the_sender_and_sends_an_event_for_all_back_to_it()
    {
        var (a, b) = TwoInARoom();
        a.Client.Raise(9, [1, 2, 3], new EventRoute(Audience.All), reliable: true);
        _relay.PumpUntil(() => a.Events.Count == 1 && b.Events.Count == 1, "the event on both sides");
        Assert.All(new[] { a, b }, p => Assert.Equal((9, a.Client.LocalPlayer.Number), (p.Events[0].Code, p.Events[0].Sender)));

        // The sender's own event already stands at index 0 of its list, so the targeted one is the
        // second. Raise takes no sender, and the number read there must still be the other
        // player's.
        b.Client.Raise(4, [7], new EventRoute(Audience.Others, Targets: [a.Client.LocalPlayer.Number]), reliable: false);
        _relay.PumpUntil(() => a.Events.Count == 2, "the targeted event");
        Assert.Equal(b.Client.LocalPlayer.Number, a.Events[1].Sender);
    }

    /// <summary>The session check is the login's authentication, and the relay serves one region.</summary>
    [Theory]
    [InlineData(null, null, "admitted|authenticated 5 jp|regions jp|lobby")]
    [InlineData(null, "jp", "admitted|authenticated 5 jp|lobby")]
    [InlineData("stale", null, "authentication failed|disconnected LoginRefused")]
    [InlineData(null, "eu", "disconnected UnknownRegion")]
    public void A_login_hears_its_welcome_and_region_before_the_lobby_or_learns_why_it_was_refused(string? session, string? region, string heard)
    {
        // The harness admits only "live-5" for this user, so "stale" fails the check and the
        // failure is heard before the disconnect. A login that names no region hears the list of
        // regions; one that names "jp" goes to the lobby without it.
        var player = _relay.Begin("5", session, region);
        _relay.PumpUntil(() => player.Client.IsReady || player.Cause is not null, "the login's outcome");

        Assert.Equal(heard, string.Join("|", player.Heard));
        // The region asked for is not kept on a failed login: after "eu" it reads null.
        Assert.Equal(player.Client.IsReady ? "jp" : null, player.Client.Region);
    }

    [Fact]
    public void Garbage_and_bad_filters_cost_only_their_sender()
    {
        var (a, b) = TwoInARoom();
        var rogue = _relay.Connect("3");
        // The fixed seed gives the same frames on every run, so a failure can be repeated. Their
        // lengths run from 1 to 63, as the upper bound is exclusive.
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            var frame = new byte[random.Next(1, 64)];
            random.NextBytes(frame);
            rogue.Client.Post(frame, reliable: true);
        }

        // Each of the two filters is malformed, the second by 5000 brackets that never close, and
        // each is to draw a refusal. The random frames may draw some too, so the wait below is for
        // at least two.
        rogue.Client.Search("lobby", "C0 = = 1 OR ((");
        rogue.Client.Search("lobby", new string('(', 5000) + "1=1");
        // These datagrams come from a socket that never connected, so there is no answer to wait
        // for; the event sent afterwards shows that the relay still serves.
        using (var udp = new UdpClient())
        {
            for (var i = 0; i < 50; i++)
                udp.Send(new byte[] { 0xFF, 0x00, (byte)i }, 3, new IPEndPoint(IPAddress.Loopback, _relay.Relay.Port));
        }

        _relay.PumpUntil(() => rogue.Refusals.Count >= 2, "the refusals");
        Assert.Null(rogue.Cause);
        a.Client.Raise(1, [42], new EventRoute(Audience.Others), reliable: true);
        _relay.PumpUntil(() => b.Events.Count == 1, "the room's own traffic");
        Assert.Empty(_relay.Errors);
    }

    [Fact]
    public void A_player_sees_its_own_property_at_once_and_the_relay_tells_only_the_others()
    {
        var (a, b) = TwoInARoom();
        var number = a.Client.LocalPlayer.Number;
        a.Client.Room!.SetOwnProperty("ping", 12);
        // Read with no pump since the change, so the value can't have come from the relay. It was
        // set as an int and reads back as a long.
        Assert.Equal(12L, a.Client.LocalPlayer.Properties["ping"]);

        // The event leaves after the change on the same ordered way: once it is back, any echo of the change would be too.
        a.Client.Raise(5, [1], new EventRoute(Audience.All), reliable: true);
        _relay.PumpUntil(() => a.Events.Count == 1 && b.Events.Count == 1, "the event after the change");
        Assert.Equal(12L, b.Client.Room!.FindPlayer(number)!.Properties["ping"]);
        Assert.Contains($"properties of {number}: ping", b.Heard);
        Assert.DoesNotContain(a.Heard, heard => heard.StartsWith("properties", StringComparison.Ordinal));

        // The value alone is as long as the limit, with its name and the earlier property still to
        // be counted.
        a.Client.Room.SetOwnProperty("image", new byte[RelayLimits.PlayerPropertyBytes]);
        _relay.PumpUntil(() => a.Refusals.Contains(RelayError.OverLimit), "the refusal");
        // A refused change must not linger in the player's own view, and the value accepted before
        // it must survive.
        Assert.Null(a.Client.LocalPlayer.Properties["image"]);
        Assert.Equal(12L, a.Client.LocalPlayer.Properties["ping"]);
    }

    [Fact]
    public void Properties_and_events_over_their_bounds_are_refused()
    {
        var (a, _) = TwoInARoom();
        a.Client.Room!.SetProperty("big", new byte[20_000]);
        _relay.PumpUntil(() => a.Refusals.Contains(RelayError.OverLimit), "the refusal");
        Assert.Null(a.Client.Room.Properties["big"]);
        // An oversized event throws at the call, with no pump needed, whereas the property above
        // is refused by an answer that has to be awaited.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.Client.Raise(1, new byte[RelayLimits.EventBytes + 1], default, true));
    }

    [Fact]
    public void A_held_seat_is_freed_only_by_its_user_or_a_fellow_player()
    {
        var host = _relay.Connect("1");
        // The hold of 60 seconds outlasts the 30 that a PumpUntil waits, so a seat that goes
        // within the last wait was freed and did not simply expire.
        host.Client.Enter(RoomEntry.Create("lobby", "keep", RelayHarness.Blueprint(seatHoldMs: 60_000)));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");
        var dropped = _relay.Connect("2");
        dropped.Client.Enter(RoomEntry.Join("keep"));
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 2, "the second player");
        dropped.Client.Disconnect();
        _relay.PumpUntil(() => host.Client.Room!.Players.Any(p => p.IsInactive), "the held seat");

        var stranger = _relay.Connect("9");
        stranger.Client.FreeSeat("keep", "2", "GH");
        // Either a refusal or an answer of false will do for the stranger; only a true would mean
        // that the seat was given up.
        _relay.PumpUntil(() => stranger.SeatsFreed.Count + stranger.Refusals.Count > 0, "the stranger's answer");
        Assert.DoesNotContain(true, stranger.SeatsFreed);

        host.Client.FreeSeat("keep", "2", "GH");
        _relay.PumpUntil(() => host.SeatsFreed.Count > 0, "the host's answer");
        Assert.True(host.SeatsFreed[0]);
        // A held seat still counts as a player, so the count drops from 2 to 1 only when the seat
        // itself goes.
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 1, "the seat to go");
    }

    /// <summary>The others can tell a player who chose to leave from one whose connection went, also in a room that holds no seats.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_others_hear_whether_a_player_left_or_was_lost(bool leaves)
    {
        var (a, b) = TwoInARoom();
        // Looked up before the departure, because the room no longer lists the player afterwards;
        // HasLeft is then read from this same object.
        var seen = a.Client.Room!.FindPlayer(b.Client.LocalPlayer.Number)!;
        if (leaves)
            b.Client.Leave();
        else
            b.Client.Disconnect();
        _relay.PumpUntil(() => a.Client.Room!.PlayerCount == 1, "the player to go");
        Assert.Equal(leaves, seen.HasLeft);
    }

    [Theory]
    [InlineData("5", "keep")]
    [InlineData("2", "keep")]
    [InlineData("1", "keep")]
    [InlineData("2", "gone")]
    public void Freeing_a_seat_that_is_not_held_is_refused_and_leaves_the_room_be(string userId, string roomName)
    {
        // A user who never joined, one who is still here, the asker's own live seat, and a room that is not there.
        var host = _relay.Connect("1");
        host.Client.Enter(RoomEntry.Create("lobby", "keep", RelayHarness.Blueprint(seatHoldMs: 60_000)));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");
        var guest = _relay.Connect("2");
        guest.Client.Enter(RoomEntry.Join("keep"));

        // The host can hear of the guest before the guest hears that it is in, and a client still joining sends no request.
        _relay.PumpUntil(() => guest.Client.State == RelayState.InRoom && host.Client.Room!.PlayerCount == 2, "the second player");

        // The guest, user 2, asks in every case. True here is only the client's word on the call;
        // the relay's verdict arrives later in SeatsFreed.
        Assert.True(guest.Client.FreeSeat(roomName, userId, "GH"));
        _relay.PumpUntil(() => guest.SeatsFreed.Count > 0, "the answer");
        Assert.False(guest.SeatsFreed[0]);
        // Sent after the answer, so its arrival shows that the guest is still seated and the room
        // still carries events.
        host.Client.Raise(1, [7], new EventRoute(Audience.Others), reliable: true);
        _relay.PumpUntil(() => guest.Events.Count == 1, "the room's traffic");
        Assert.Equal((2, RelayState.InRoom, true), (host.Client.Room!.PlayerCount, guest.Client.State, host.Client.Room.Rules.IsOpen));
    }

    [Fact]
    public void A_first_frame_that_overtakes_the_relays_filing_of_the_connection_costs_only_a_second_knock()
    {
        // The line swallows the player's first frame after the accept and answers it with "peer
        // not found" itself. Connect asserts that the login succeeded, so getting past it already
        // proves the second knock.
        using var line = new LateFilingLine(_relay.Relay.Port);
        var player = _relay.Connect("1", line.Port);

        // Without this the test could pass on an ordinary login that never met the awkward moment.
        Assert.True(line.HasTurnedAway);
        Assert.Null(player.Cause);
        Assert.Empty(_relay.Errors);
    }

    /// <summary>
    /// Seats user 1 as the creator and user 2 as the guest of a room for four that holds no seats.
    /// It waits for both sides, as the guest's entry and the host's news of it can come in either
    /// order, and callers use each player's number and view of the room straight away.
    /// </summary>
    private (RelayHarness.Player A, RelayHarness.Player B) TwoInARoom()
    {
        var a = _relay.Connect("1");
        a.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint()));
        _relay.PumpUntil(() => a.Client.State == RelayState.InRoom, "the room");
        var b = _relay.Connect("2");
        b.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => b.Client.State == RelayState.InRoom && a.Client.Room!.PlayerCount == 2, "the second player");
        return (a, b);
    }
}
