namespace Lorvane.Realtime.Tests;

/// <summary>
/// A guest who floods its room, beside two honest members who each raise an event and poll the relay once a game frame, as the
/// game does. The relay's clock moves a frame at a time with theirs, and stands while the flood arrives, so that what the relay
/// lets through of it is counted exactly, however slowly a busy machine runs.
/// </summary>
public sealed class RoomFloodTests : IDisposable
{
    private const int Frames = 120;
    private const int FloodFrame = 30;

    // Far more than any receiver's queue holds, sent as fast as the flooder's client takes them.
    private const int Flood = 40_000;
    // Each round is a megabyte of unreliable events that fit a packet each; a few rounds pass what a connection may carry in a
    // second, and the rest are there for what the line loses of them.
    private const int LargeUnreliablePayload = 1000;
    private const int FramesPerRound = 1000;
    private const int FloodRounds = 40;
    private const byte HonestCode = 1;
    private const byte FloodCode = 2;
    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly StoppedTime _time = new();
    private readonly RelayHarness _relay;

    public RoomFloodTests() => _relay = new RelayHarness(_time);

    public void Dispose() => _relay.Dispose();

    /// <summary>
    /// Reliable events past the player's allowance cut it, since the others' ordered stream cannot go on without them; unreliable
    /// ones past it are dropped, so a flood of those is cut by what the connection may carry in a second.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flooding_guest_is_cut_alone_and_waits_before_it_may_come_back(bool reliable)
    {
        var (a, b, flooder) = ThreeInARoom();
        var number = flooder.Client.LocalPlayer.Number;
        var comebacks = new List<RelayHarness.Player>();
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame == FloodFrame)
            {
                // The relay's clock stands while the flood comes in, and the others poll once a frame's time of the machine's.
                if (reliable)
                    FloodRoom(flooder, Flood, reliable: true);
                else
                    FloodPastTheConnectionsBytes(flooder, a, b);
                _relay.PumpUntil(() => new[] { a, b, flooder }.Any(player => player.Cause is not null), () => "someone to be cut", Frame);
            }

            // The cut guest logs straight back in with its live session, again and again.
            if (frame > FloodFrame && frame % 10 == 0)
                comebacks.Add(_relay.Begin(flooder.Client.UserId));
            PlayFrame(frame, a, b);
        }

        AssertPlayedOn(a, b);
        Assert.Equal(DisconnectCause.OverLimit, flooder.Cause);
        _relay.PumpUntil(() => comebacks.All(player => player.Cause is not null || player.Client.IsReady), "the comebacks' answers");
        Assert.All(comebacks, player => Assert.Equal(DisconnectCause.OverLimit, player.Cause));

        // The flood went no further than the sender's allowance, so it could hold up the others' events by that much at most.
        var heard = new[] { a, b }.Select(player => (double)EventsFrom(number, player)).ToArray();
        if (reliable)
            Assert.Equal([RelayLimits.RoomFrameBurst, RelayLimits.RoomFrameBurst], heard);
        else
            Assert.All(heard, count => Assert.InRange(count, 1, RelayLimits.RoomFrameBurst));

        _time.Advance(RelayLimits.CutWait);
        _relay.Connect(flooder.Client.UserId);
        Assert.Empty(_relay.Errors);
    }

    [Fact]
    public void A_guest_flooding_unreliable_events_has_what_passes_its_allowance_dropped_and_the_others_play_on()
    {
        var (a, b, flooder) = ThreeInARoom();
        var number = flooder.Client.LocalPlayer.Number;
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame >= FloodFrame)
                FloodRoom(flooder, frame == FloodFrame ? Flood : Flood / 100, reliable: false);
            PlayFrame(frame, a, b);
        }

        AssertPlayedOn(a, b);
        Assert.Null(flooder.Cause);
        var allowed = RelayLimits.RoomFrameBurst + (RelayLimits.RoomFramesPerSecond * (Frames - FloodFrame + 1) * Frame.TotalSeconds);
        Assert.All(new[] { a, b }, player => Assert.InRange(EventsFrom(number, player), 1, allowed));
        Assert.Empty(_relay.Errors);
    }

    /// <summary>Unreliable events of a packet's size, as fast as the flooder's client takes them, until someone is cut.</summary>
    private void FloodPastTheConnectionsBytes(RelayHarness.Player flooder, params RelayHarness.Player[] others)
    {
        var payload = new byte[LargeUnreliablePayload];
        for (var round = 0; round < FloodRounds && new[] { flooder }.Concat(others).All(player => player.Cause is null); round++)
        {
            for (var i = 0; i < FramesPerRound; i++)
                flooder.Client.Raise(FloodCode, payload, new EventRoute(Audience.Others), reliable: false);
            while (flooder.Client.Flush())
            {
            }

            _relay.Pump();
        }
    }

    private static int EventsFrom(int number, RelayHarness.Player player) => player.Events.Count(heard => heard.Sender == number && heard.Code == FloodCode);

    private static void FloodRoom(RelayHarness.Player flooder, int events, bool reliable)
    {
        for (var i = 0; i < events; i++)
            flooder.Client.Raise(FloodCode, [1, 2, 3, 4], new EventRoute(Audience.Others), reliable);
        while (flooder.Client.Flush())
        {
        }
    }

    /// <summary>A game frame: the relay's clock moves on, each honest member raises its frame's event and polls once.</summary>
    private void PlayFrame(int frame, params RelayHarness.Player[] honest)
    {
        _time.Advance(Frame);
        foreach (var member in honest)
            member.Client.Raise(HonestCode, BitConverter.GetBytes(frame), new EventRoute(Audience.Others), reliable: true);
        _relay.Pump();
        Thread.Sleep(2);
    }

    /// <summary>Each honest member heard every frame's event of the other's, in order, and neither was cut.</summary>
    private void AssertPlayedOn(RelayHarness.Player a, RelayHarness.Player b)
    {
        _relay.PumpUntil(() => a.Cause is not null || b.Cause is not null || (Honest(a, b).Count == Frames && Honest(b, a).Count == Frames), "the honest events");
        Assert.Equal((null, null), (a.Cause, b.Cause));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(a, b));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(b, a));
    }

    private static List<int> Honest(RelayHarness.Player receiver, RelayHarness.Player sender) =>
        [.. receiver.Events.Where(heard => heard.Code == HonestCode && heard.Sender == sender.Client.LocalPlayer.Number).Select(heard => BitConverter.ToInt32(heard.Payload.Span))];

    private (RelayHarness.Player A, RelayHarness.Player B, RelayHarness.Player Flooder) ThreeInARoom()
    {
        var a = _relay.Connect("1");
        a.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint()));
        _relay.PumpUntil(() => a.Client.State == RelayState.InRoom, "the room");
        var (b, flooder) = (_relay.Connect("2"), _relay.Connect("3"));
        b.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => b.Client.State == RelayState.InRoom, "the second member in the room");
        flooder.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => flooder.Client.State == RelayState.InRoom && a.Client.Room!.PlayerCount == 3, "the flooder in the room");
        return (a, b, flooder);
    }
}
