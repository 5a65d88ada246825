namespace Lorvane.Realtime.Tests;

/// <summary>
/// Two members of a room, each sending at the pace of a battle's busiest member, one of them on a line whose uplink stalls for
/// a few seconds, as a wifi link can, and then lets all that it held through at once. The relay's clock and the line move a frame
/// at a time with the test, and the relay's clock stands while the held frames come in, as they do within a few round trips of
/// the line coming back, so that the catch-up is the same however slowly a busy machine runs.
/// </summary>
public sealed class UplinkStallTests : SteppedLineTest
{
    private const int FramesBefore = 60;
    private const int FramesAfter = 120;
    private const byte Code = 1;

    // With its number and header, a frame of 114 bytes: three of them every four game frames make the busiest member's 45 frames
    // and 5 KB a second.
    private static readonly byte[] Padding = new byte[105];

    [Fact]
    public void A_member_whose_uplink_stalls_just_under_the_line_timeout_catches_up_in_order_and_is_not_cut()
    {
        // A tenth of a second short of the timeout, at which the transport would give the line up.
        var stall = (int)(Transport.DefaultTimeout / Frame) - 6;
        var (stalled, other) = TwoInARoom();
        var sent = new Dictionary<RelayHarness.Player, int> { [stalled] = 0, [other] = 0 };
        for (var frame = 1; frame <= FramesBefore + stall + FramesAfter; frame++)
        {
            if (frame == FramesBefore)
                Line.Stall(stall);
            PlayFrame(frame, sent);

            // The line is back: everything that it held reaches the relay while the relay's clock stands.
            if (frame == FramesBefore + stall)
                Relay.PumpUntil(() => stalled.Cause is not null || other.Cause is not null || Heard(other, stalled).Count == sent[stalled], () => "the held frames", Frame);
        }

        Relay.PumpUntil(() => stalled.Cause is not null || other.Cause is not null || (Heard(other, stalled).Count == sent[stalled] && Heard(stalled, other).Count == sent[other]), "the last frames");
        Assert.Equal((null, null), (stalled.Cause, other.Cause));
        Assert.Equal(Enumerable.Range(1, sent[stalled]), Heard(other, stalled));
        Assert.Equal(Enumerable.Range(1, sent[other]), Heard(stalled, other));
        Assert.Empty(Relay.Errors);
    }

    /// <summary>A game frame: the relay's clock moves on, each member sends at its pace and polls once, and the line moves on a frame.</summary>
    private void PlayFrame(int frame, Dictionary<RelayHarness.Player, int> sent)
    {
        Time.Advance(Frame);
        if (frame % 4 != 0)
        {
            foreach (var (member, count) in sent)
            {
                sent[member] = count + 1;
                member.Client.Raise(Code, [.. BitConverter.GetBytes(count + 1), .. Padding], new EventRoute(Audience.Others), reliable: true);
            }
        }

        Relay.Pump();
        Line.Step();
        Thread.Sleep(2);
    }

    private static List<int> Heard(RelayHarness.Player receiver, RelayHarness.Player sender) =>
        [.. receiver.Events.Where(heard => heard.Code == Code && heard.Sender == sender.Client.LocalPlayer.Number).Select(heard => BitConverter.ToInt32(heard.Payload.Span))];

    /// <summary>The member on the line makes the room, and the other joins it.</summary>
    private (RelayHarness.Player Stalled, RelayHarness.Player Other) TwoInARoom()
    {
        var stalled = Relay.Connect("stalled", Line.Port);
        stalled.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint()));
        Relay.PumpUntil(() => stalled.Client.State == RelayState.InRoom, "the room");
        var other = Relay.Connect("other");
        other.Client.Enter(RoomEntry.Join("room"));
        Relay.PumpUntil(() => other.Client.State == RelayState.InRoom && stalled.Client.Room!.PlayerCount == 2, "the other member in the room");
        return (stalled, other);
    }
}
