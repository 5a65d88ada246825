namespace Lorvane.Realtime.Tests;

/// <summary>
/// A full room in which fourteen members each send just within their own allowance, beside two honest members who raise an event
/// and poll the relay once a game frame, one of them on a long line that carries its acknowledgements half a second late, as a
/// far player's line can. Together the senders give that member several times what its line carries. The relay's clock and the
/// line both move a frame at a time with the test, so the line's pace holds however slowly a busy machine runs.
/// </summary>
public sealed class CrowdedRoomTests : SteppedLineTest
{
    private const int Senders = 14;
    private const int Frames = 600;
    private const int LineLatency = 30;
    private const int SettledLag = 30;
    private const byte HonestCode = 1;
    private const byte SenderCode = 2;

    // A frame that falls behind the machine's clock still leaves the relay's threads a moment.
    private static readonly TimeSpan MinimumRest = TimeSpan.FromMilliseconds(2);

    // With its header, a frame of this spends the allowance's bytes about as fast as its frames.
    private static readonly byte[] SenderPayload = new byte[125];

    [Fact]
    public void Members_within_their_allowance_who_crowd_a_long_line_are_cut_and_its_member_plays_on()
    {
        var (far, near, senders) = FullRoom();
        Line.Latency = LineLatency;
        var heardAt = new List<int>();
        for (var frame = 1; frame <= Frames; frame++)
        {
            // Each sender spends most of its burst at once, then seven eighths of its allowance's pace.
            PlayFrame(frame, senders, frame == 1 ? 100 : 3 + (frame % 2), far, near);
            heardAt.AddRange(Enumerable.Repeat(frame, Honest(far, near).Count - heardAt.Count));
        }

        AssertPlayedOn(far, near);
        Assert.All(senders, sender => Assert.True(sender.Cause is null or DisconnectCause.OverLimit, $"{sender.Client.UserId}: {sender.Cause}"));
        Assert.Contains(senders, sender => sender.Cause == DisconnectCause.OverLimit);

        // Once the crowd was cut, what the far member still had waiting held the near one's events up by less than half a second:
        // a crowded queue holds a few hundred frames, which this line carries in a quarter of one. Before, they waited ever
        // longer, five seconds and more, until the relay cut the far member.
        var lags = heardAt.Select((at, index) => at - (index + 1));
        Assert.InRange(lags.Skip(Frames / 2).Max(), 0, SettledLag);
        Assert.Empty(Relay.Errors);
    }

    [Fact]
    public void A_member_whose_game_stops_reading_is_still_let_go_and_its_room_handed_on_without_cutting_the_crowd()
    {
        const int DeathFrame = 10;
        var (far, near, senders) = FullRoom();
        var silence = (int)Math.Ceiling(HostedRoom.MasterSilence / Frame);
        var wasHandedOn = false;
        var raisedBySender = 0;
        var heard = new HeardTally(far.Client.LocalPlayer.Number);
        for (var frame = 1; frame <= Frames && near.Client.Room!.FindPlayer(far.Client.LocalPlayer.Number) is not null; frame++)
        {
            if (frame == DeathFrame)
                Line.Die();

            // The near member's game takes the room from a master that it has not heard from for as long as it waits.
            if (frame == DeathFrame + silence + 1)
                near.Client.Room.SetMaster(near.Client.LocalPlayer);
            PlayFrame(frame, senders, 3 + (frame % 2), far, near);
            raisedBySender += 3 + (frame % 2);
            AwaitReadersHeard(heard, near, senders, raisedBySender, raisedByNear: frame);
            wasHandedOn |= near.Client.Room.MasterNumber == near.Client.LocalPlayer.Number;
        }

        Assert.True(wasHandedOn, "The room was not handed on before its silent master was let go.");
        Assert.Null(near.Client.Room!.FindPlayer(far.Client.LocalPlayer.Number));
        Assert.All(senders.Append(near), member => Assert.Null(member.Cause));
        Assert.Empty(near.Refusals);
        Assert.Empty(Relay.Errors);
    }

    /// <summary>
    /// A game frame: the relay's clock moves on, each sender raises its share, each honest member raises its frame's event, all
    /// poll once, and the line moves on a frame.
    /// </summary>
    private void PlayFrame(int frame, List<RelayHarness.Player> senders, int perSender, params RelayHarness.Player[] honest)
    {
        var took = System.Diagnostics.Stopwatch.StartNew();
        Time.Advance(Frame);
        foreach (var sender in senders)
        {
            for (var i = 0; i < perSender; i++)
                sender.Client.Raise(SenderCode, SenderPayload, new EventRoute(Audience.Others), reliable: true);
            while (sender.Client.Flush())
            {
            }
        }

        foreach (var member in honest)
            member.Client.Raise(HonestCode, BitConverter.GetBytes(frame), new EventRoute(Audience.Others), reliable: true);
        Relay.Pump();
        Line.Step();

        // At least a frame's time of the machine's passes as the relay's clock moves a frame: the transport carries the far
        // member's queue on the machine's clock, and a relay's clock that ran ahead of it took a moment's hold-up of the line's
        // threads for a line that had stalled, and let the crowd in unpaced.
        var rest = Frame - took.Elapsed;
        Thread.Sleep(rest > MinimumRest ? rest : MinimumRest);
    }

    /// <summary>
    /// Waits until the near member has heard every frame that each sender raised so far, and each sender every other sender's
    /// and the near member's, as a game keeps up with its room. So only the stopped member's queue crowds: on a busy machine a
    /// reading member's line fell behind for a moment, and the relay held the crowd to that member's pace and cut them for it.
    /// </summary>
    private void AwaitReadersHeard(HeardTally heard, RelayHarness.Player near, List<RelayHarness.Player> senders, int raisedBySender, int raisedByNear) =>
        Relay.PumpUntil(
            () => heard.Of(near) >= senders.Count * raisedBySender
                && senders.All(sender => heard.Of(sender) >= ((senders.Count - 1) * raisedBySender) + raisedByNear),
            "every reading member to hear what the others raised");

    private void AssertPlayedOn(RelayHarness.Player far, RelayHarness.Player near)
    {
        Line.Latency = 0;
        Line.Step();
        Relay.PumpUntil(() => far.Cause is not null || near.Cause is not null || (Honest(far, near).Count == Frames && Honest(near, far).Count == Frames), "the honest events");
        Assert.Equal((null, null), (far.Cause, near.Cause));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(far, near));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(near, far));
    }

    private static List<int> Honest(RelayHarness.Player receiver, RelayHarness.Player sender) =>
        [.. receiver.Events.Where(heard => heard.Code == HonestCode && heard.Sender == sender.Client.LocalPlayer.Number).Select(heard => BitConverter.ToInt32(heard.Payload.Span))];

    /// <summary>The far member, on the line, makes the room; the near member and the senders join it.</summary>
    private (RelayHarness.Player Far, RelayHarness.Player Near, List<RelayHarness.Player> Senders) FullRoom()
    {
        var far = Relay.Connect("far", Line.Port);
        var rules = new RoomRules(Capacity: RelayLimits.PlayersPerRoom);
        far.Client.Enter(RoomEntry.Create("lobby", "room", new RoomBlueprint(rules, new PropertyBag(), [])));
        Relay.PumpUntil(() => far.Client.State == RelayState.InRoom, "the room");
        var others = Enumerable.Range(0, Senders + 1).Select(i => Relay.Connect(i == 0 ? "near" : $"sender{i}")).ToList();
        foreach (var member in others)
            member.Client.Enter(RoomEntry.Join("room"));
        Relay.PumpUntil(() => others.All(member => member.Client.State == RelayState.InRoom) && far.Client.Room!.PlayerCount == RelayLimits.PlayersPerRoom, "the full room");
        return (far, others[0], others[1..]);
    }

    /// <summary>How many events each member has heard from anyone but the stopped member, counted on from where it last looked.</summary>
    private sealed class HeardTally(int stoppedNumber)
    {
        private readonly Dictionary<RelayHarness.Player, (int Looked, int Heard)> _counts = [];

        public int Of(RelayHarness.Player reader)
        {
            var (looked, heard) = _counts.GetValueOrDefault(reader);
            for (; looked < reader.Events.Count; looked++)
                heard += reader.Events[looked].Sender == stoppedNumber ? 0 : 1;
            _counts[reader] = (looked, heard);
            return heard;
        }
    }
}
