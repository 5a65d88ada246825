namespace Lorvane.Realtime.Tests;

/// <summary>
/// Who decides for a room. In a room made by a host and joined by a guest and a rogue, the rogue claims what is the host's: the
/// master, the room's properties and its rules. The relay keeps its own clock here, which moves only when the test moves it.
/// </summary>
public sealed class RoomSayTests : IDisposable
{
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(1);

    private readonly StoppedTime _time = new();
    private readonly RelayHarness _relay;

    public RoomSayTests() => _relay = new RelayHarness(_time);

    public void Dispose() => _relay.Dispose();

    [Fact]
    public void A_guests_claims_to_the_master_the_properties_and_the_rules_are_refused_to_it_alone_and_the_room_plays_on()
    {
        var (host, guest, rogue) = ThreeInARoom();
        var room = rogue.Client.Room!;
        room.SetMaster(rogue.Client.LocalPlayer);
        room.SetProperty("GH", rogue.Client.UserId);
        room.SetProperty("stage", 99);
        room.ChangeRules(new RoomRulesChange(IsOpen: false, IsVisible: false, Capacity: 3, IsFriendsOnly: true));
        _relay.PumpUntil(() => rogue.Refusals.Count == 4, "the rogue's refusals");
        HeardByAll(host, host, guest, rogue);

        // The rogue's own view of the rules, which showed its change at once, is set back to the room's.
        Assert.All(new[] { host, guest, rogue }, player => Assert.Equal(
            (host.Client.LocalPlayer.Number, "1", null, RelayHarness.Blueprint().Rules),
            (player.Client.Room!.MasterNumber, player.Client.Room.Properties["GH"], player.Client.Room.Properties["stage"], player.Client.Room.Rules)));
        Assert.All(rogue.Refusals, error => Assert.Equal(RelayError.NotAllowedNow, error));
        Assert.Empty(host.Refusals.Concat(guest.Refusals));

        var newcomer = _relay.Connect("4");
        newcomer.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 4 && newcomer.Client.State == RelayState.InRoom, "a newcomer in the open room");
        Assert.Null(rogue.Cause);
    }

    [Fact]
    public void The_master_and_the_maker_change_the_room_and_every_member_sets_its_own_properties_and_the_seat_holds()
    {
        var (host, guest, rogue) = ThreeInARoom();
        var players = new[] { host, guest, rogue };

        // The maker hands the room on; the new master sets a property, and the maker still sets a rule.
        host.Client.Room!.SetMaster(guest.Client.LocalPlayer);
        _relay.PumpUntil(() => players.All(p => p.Client.Room!.MasterNumber == guest.Client.LocalPlayer.Number), "the handed-on room");
        guest.Client.Room!.SetProperty("stage", 2);
        host.Client.Room.ChangeRules(new RoomRulesChange(IsVisible: false));

        // Each member's game sets the seat holds as its battle begins and ends, and its own properties.
        rogue.Client.Room!.ChangeRules(new RoomRulesChange(SeatHoldMs: 10_000, EmptyHoldMs: 10_000));
        rogue.Client.Room.SetOwnProperty("ping", 40);
        _relay.PumpUntil(
            () => players.All(p => p.Client.Room!.Rules is { IsVisible: false, SeatHoldMs: 10_000, EmptyHoldMs: 10_000 } && p.Client.Room.Properties["stage"] is 2L),
            "the changes everywhere");
        _relay.PumpUntil(() => host.Client.Room.FindPlayer(rogue.Client.LocalPlayer.Number)!.Properties["ping"] is 40L, "the rogue's own property");

        // Closing the room as one leaves is a member's only once the maker has gone.
        rogue.Client.Room.ChangeRules(RoomRulesChange.Retire);
        _relay.PumpUntil(() => rogue.Refusals.Count == 1, "the refused close");
        host.Client.Leave();
        _relay.PumpUntil(() => guest.Client.Room!.PlayerCount == 2 && rogue.Client.Room.PlayerCount == 2, "the maker's leave");
        rogue.Client.Room.ChangeRules(RoomRulesChange.Retire);
        _relay.PumpUntil(() => guest.Client.Room!.Rules is { IsOpen: false, SeatHoldMs: 0 }, "the closed room");
        Assert.Single(rogue.Refusals);
        Assert.Empty(host.Refusals.Concat(guest.Refusals));
    }

    [Fact]
    public void A_member_takes_the_room_only_from_a_master_that_the_relay_too_has_not_heard_for_the_games_wait()
    {
        var (host, guest, rogue) = ThreeInARoom();
        var players = new[] { host, guest, rogue };
        void ask() => guest.Client.Room!.SetMaster(guest.Client.LocalPlayer);

        // Heard a moment short of the wait, and heard again since: the master stays.
        HeardByAll(host, players);
        _time.Advance(HostedRoom.MasterSilence - Moment);
        ask();
        _relay.PumpUntil(() => guest.Refusals.Count == 1, "the first refusal");
        HeardByAll(host, players);
        _time.Advance(HostedRoom.MasterSilence - Moment);
        ask();
        _relay.PumpUntil(() => guest.Refusals.Count == 2, "the second refusal");
        Assert.All(players, p => Assert.Equal(host.Client.LocalPlayer.Number, p.Client.Room!.MasterNumber));

        // Silent for the whole wait: still only a member of the room may ask, and only for a player in it.
        _time.Advance(Moment);
        var outsider = _relay.Connect("9");
        outsider.Client.Post(Frames.Of(new MasterChanged(outsider.Client.LocalPlayer.Number)), reliable: true);
        guest.Client.Post(Frames.Of(new MasterChanged(9)), reliable: true);
        _relay.PumpUntil(() => outsider.Refusals.Count == 1 && guest.Refusals.Count == 3, "the refusals of an outsider and of a stranger named");
        Assert.Equal([RelayError.NotAllowedNow, RelayError.NotAllowedNow, RelayError.BadRequest], guest.Refusals);
        ask();
        _relay.PumpUntil(() => players.All(p => p.Client.Room!.MasterNumber == guest.Client.LocalPlayer.Number), "the room handed on");
        Assert.Equal(3, guest.Refusals.Count);
    }

    [Fact]
    public void Only_the_master_has_the_room_told_of_a_player_the_relay_too_has_not_heard_and_the_room_hears_first_when_it_speaks_again()
    {
        var (host, guest, rogue) = ThreeInARoom();
        var players = new[] { host, guest, rogue };
        var rogueNumber = rogue.Client.LocalPlayer.Number;
        bool noted(RelayHarness.Player p) => p.Client.Room!.FindPlayer(rogueNumber)!.IsNotedSilent;

        // Heard a moment short of the wait: refused. Past it: a guest may not ask, and the master may not name itself.
        HeardByAll(rogue, players);
        _time.Advance(HostedRoom.MasterSilence - Moment);
        host.Client.Room!.NoteSilence(rogue.Client.LocalPlayer);
        _relay.PumpUntil(() => host.Refusals.Count == 1, "the master's early ask refused");
        _time.Advance(Moment);
        guest.Client.Room!.NoteSilence(rogue.Client.LocalPlayer);
        host.Client.Room.NoteSilence(host.Client.LocalPlayer);
        _relay.PumpUntil(() => guest.Refusals.Count == 1 && host.Refusals.Count == 2, "the guest's ask and the master's of itself refused");
        Assert.Equal([RelayError.NotAllowedNow, RelayError.BadRequest], host.Refusals);
        Assert.DoesNotContain(players, noted);

        // The master's ask past the wait goes to the whole room, the silent player too; its next event ends it, for everyone
        // before the event itself.
        host.Client.Room.NoteSilence(rogue.Client.LocalPlayer);
        _relay.PumpUntil(() => players.All(noted), "the silence on every side");
        var stillNoted = new List<bool>();
        guest.Client.AddListener(new EventSpy(() => stillNoted.Add(noted(guest))));
        HeardByAll(rogue, players);
        Assert.DoesNotContain(players, noted);
        Assert.Equal([false], stillNoted);
    }

    private (RelayHarness.Player Host, RelayHarness.Player Guest, RelayHarness.Player Rogue) ThreeInARoom()
    {
        var host = _relay.Connect("1");
        host.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint()));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");
        var (guest, rogue) = (_relay.Connect("2"), _relay.Connect("3"));
        guest.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => guest.Client.State == RelayState.InRoom, "the guest in the room");
        rogue.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => rogue.Client.State == RelayState.InRoom && host.Client.Room!.PlayerCount == 3, "the rogue in the room");
        return (host, guest, rogue);
    }

    /// <summary>Notes what a member's view holds at the moment an event arrives.</summary>
    private sealed class EventSpy(Action onEvent) : IRelayListener
    {
        public void EventReceived(RelayEvent received) => onEvent();
    }

    /// <summary>An event from the sender to all: once each has it, each has what the relay said before it too.</summary>
    private void HeardByAll(RelayHarness.Player sender, params RelayHarness.Player[] players)
    {
        var counts = players.Select(p => p.Events.Count).ToArray();
        sender.Client.Raise(1, [1], new EventRoute(Audience.All), reliable: true);
        _relay.PumpUntil(() => players.Select((p, i) => p.Events.Count > counts[i]).All(heard => heard), "the event on every side");
    }
}
