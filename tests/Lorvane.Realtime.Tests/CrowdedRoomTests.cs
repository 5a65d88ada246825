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
    private const byte HonestCode = 1;
    private const byte SenderCode = 2;

    // With its header, a frame of this spends the allowance's bytes about as fast as its frames.
    private static readonly byte[] SenderPayload = new byte[125];

    [Fact]
    public void Members_within_their_allowance_who_crowd_a_long_line_are_cut_and_its_member_plays_on()
    {
        var (far, near, senders) = FullRoom();
        Line.Latency = LineLatency;
        var tally = new RoomTally(far, near, senders);
        for (var frame = 1; frame <= Frames; frame++)
        {
            // Each sender spends most of its burst at once, then seven eighths of its allowance's pace.
            PlayFrame(frame, tally, frame == 1 ? 100 : 3 + (frame % 2));
            AwaitReadersHeard(tally);
        }

        AssertPlayedOn(far, near);
        Assert.All(senders, sender => Assert.True(sender.Cause is null or DisconnectCause.OverLimit, $"{sender.Client.UserId}: {sender.Cause}"));
        Assert.Contains(senders, sender => sender.Cause == DisconnectCause.OverLimit);

        // Once the crowd was cut, none of it waited in the far member's queue behind the near one's events: from halfway on, the
        // far member heard the near one's frames alone. Before, the crowd's frames queued up ever longer, five seconds and more,
        // until the relay cut the far member. The far member hears its queue in the relay's order, so this holds however long
        // a busy machine took to carry it; how many test frames that took is the machine's pace, not the relay's.
        var fromHalfway = far.Events.SkipWhile(heard => !IsHonestFrame(heard, near, Frames / 2)).ToList();
        Assert.NotEmpty(fromHalfway);
        Assert.DoesNotContain(fromHalfway, heard => heard.Code == SenderCode);
        Assert.Empty(Relay.Errors);
    }

    [Fact]
    public void A_member_whose_game_stops_reading_is_still_let_go_and_its_room_handed_on_without_cutting_the_crowd()
    {
        const int DeathFrame = 10;
        var (far, near, senders) = FullRoom();
        var silence = (int)Math.Ceiling(HostedRoom.MasterSilence / Frame);
        var wasHandedOn = false;
        var tally = new RoomTally(far, near, senders);
        for (var frame = 1; frame <= Frames && near.Client.Room!.FindPlayer(far.Client.LocalPlayer.Number) is not null; frame++)
        {
            if (frame == DeathFrame)
                Line.Die();

            // The near member's game takes the room from a master that it has not heard from for as long as it waits.
            if (frame == DeathFrame + silence + 1)
                near.Client.Room.SetMaster(near.Client.LocalPlayer);
            PlayFrame(frame, tally, 3 + (frame % 2));
            AwaitReadersHeard(tally);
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
    private void PlayFrame(int frame, RoomTally tally, int perSender)
    {
        Time.Advance(Frame);
        foreach (var sender in tally.Senders)
        {
            for (var i = 0; i < perSender; i++)
                tally.Raised(sender, sender.Client.Raise(SenderCode, SenderPayload, new EventRoute(Audience.Others), reliable: true));
            while (sender.Client.Flush())
            {
            }
        }

        foreach (var member in new[] { tally.Far, tally.Near })
            tally.Raised(member, member.Client.Raise(HonestCode, BitConverter.GetBytes(frame), new EventRoute(Audience.Others), reliable: true));
        Relay.Pump();
        Line.Step();
        Thread.Sleep(2);
    }

    /// <summary>
    /// Waits until each reading member still in the room has heard every frame that each other reader raised so far, or has
    /// heard that reader leave, as a game keeps up with its room. So only the far member's queue crowds, and the relay has taken
    /// this frame's whole crowd before the next: on a busy machine a reading member's line fell behind for a moment, and the
    /// relay held the crowd to that member's pace and cut them for it.
    /// </summary>
    private void AwaitReadersHeard(RoomTally tally) =>
        Relay.PumpUntil(() => tally.Readers.All(tally.HasCaughtUp), "every reading member to hear what the others raised");

    private void AssertPlayedOn(RelayHarness.Player far, RelayHarness.Player near)
    {
        Line.Latency = 0;
        Line.Step();
        Relay.PumpUntil(() => far.Cause is not null || near.Cause is not null || (Honest(far, near).Count == Frames && Honest(near, far).Count == Frames), "the honest events");
        Assert.Equal((null, null), (far.Cause, near.Cause));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(far, near));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(near, far));
    }

    private static bool IsHonestFrame(RelayEvent heard, RelayHarness.Player sender, int frame) =>
        heard.Code == HonestCode && heard.Sender == sender.Client.LocalPlayer.Number && BitConverter.ToInt32(heard.Payload.Span) == frame;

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

    /// <summary>
    /// What each member of the room raised, and how much of it each other member has heard, counted on from where it last looked.
    /// The readers are the near member and the senders, who poll at the machine's pace; the far member is behind the line.
    /// </summary>
    private sealed class RoomTally(RelayHarness.Player far, RelayHarness.Player near, List<RelayHarness.Player> senders)
    {
        private readonly Dictionary<int, int> _raised = [];
        private readonly Dictionary<RelayHarness.Player, (int Looked, Dictionary<int, int> From)> _heard = [];

        public RelayHarness.Player Far => far;

        public RelayHarness.Player Near => near;

        public List<RelayHarness.Player> Senders => senders;

        public IEnumerable<RelayHarness.Player> Readers => senders.Prepend(near);

        public void Raised(RelayHarness.Player author, bool wasRaised)
        {
            if (wasRaised)
                _raised[author.Client.LocalPlayer.Number] = _raised.GetValueOrDefault(author.Client.LocalPlayer.Number) + 1;
        }

        /// <summary>Whether the reader, unless it is gone, has heard all that each other reader raised, or heard that reader leave.</summary>
        public bool HasCaughtUp(RelayHarness.Player reader)
        {
            if (reader.Cause is not null || reader.Client.Room is not { } room)
                return true;
            var from = Heard(reader);
            return Readers.Where(author => author != reader).All(author =>
            {
                var number = author.Client.LocalPlayer.Number;
                return from.GetValueOrDefault(number) >= _raised.GetValueOrDefault(number) || room.FindPlayer(number) is not { IsInactive: false };
            });
        }

        private Dictionary<int, int> Heard(RelayHarness.Player reader)
        {
            var (looked, from) = _heard.TryGetValue(reader, out var counts) ? counts : (0, []);
            for (; looked < reader.Events.Count; looked++)
                from[reader.Events[looked].Sender] = from.GetValueOrDefault(reader.Events[looked].Sender) + 1;
            _heard[reader] = (looked, from);
            return from;
        }
    }
}
