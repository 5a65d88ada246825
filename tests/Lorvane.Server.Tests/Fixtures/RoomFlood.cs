using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>
/// A guest's flood into its room, beside two honest members who each raise an event and poll the relay once a game frame, as
/// whichever relay holds the room must bear it: the one beside a game's own server, or one of a fleet. That relay keeps the test's
/// clock, which moves a frame at a time and stands while the flood arrives. Reliable events past the guest's allowance cut it;
/// unreliable ones past it are dropped, so a flood of those is cut by what the connection may carry in a second.
/// </summary>
public static class RoomFlood
{
    private const int Frames = 90;
    private const int FloodFrame = 20;
    // Far more than any receiver's queue holds, sent as fast as the flooder's client takes them.
    private const int Flood = 150_000;

    // Each round is a megabyte of unreliable events that fit a packet each; a few rounds pass what a connection may carry in a
    // second, and the rest are there for what the line loses of them.
    private const int LargeUnreliablePayload = 1000;
    private const int FramesPerRound = 1000;
    private const int FloodRounds = 40;
    private const byte HonestCode = 1;
    private const byte FloodCode = 2;
    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <param name="room">Two honest members and the flooder, in that order.</param>
    /// <param name="flooder">The flooder's login, with which it comes straight back at <paramref name="port"/>.</param>
    /// <param name="waitOut">Lets the flooder's wait pass, on every clock that holds it.</param>
    /// <param name="reliable">Whether the flood is of reliable events, or of unreliable ones.</param>
    public static void AssertOnlyTheFlooderIsCut(
        SeatedRoom room, (long UserId, string Session) flooder, int port, TestClock relayClock, Action waitOut, bool reliable = true)
    {
        var (a, b, rogue) = (room.Users[0], room.Users[1], room.Users[2]);
        var rogueNumber = rogue.Client.LocalPlayer.Number;
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame == FloodFrame)
            {
                if (reliable)
                    FloodReliably(rogue);
                else
                    FloodPastTheConnectionsBytes(room);

                // The relay's clock stands while the flood comes in, and the others poll once a frame's time of the machine's.
                RelayUser.Pump(() => room.Users.Any(user => user.Cause is not null), Frame, [.. room.Users]);
            }

            relayClock.Advance(Frame);
            foreach (var honest in new[] { a, b })
                honest.Client.Raise(HonestCode, BitConverter.GetBytes(frame), new EventRoute(Audience.Others), reliable: true);
            foreach (var user in room.Users)
                user.Poll();
            Thread.Sleep(2);
        }

        RelayUser.Pump(() => a.Cause is not null || b.Cause is not null || (Honest(a, b).Count == Frames && Honest(b, a).Count == Frames), [.. room.Users]);
        Assert.Equal((null, null, DisconnectCause.OverLimit), (a.Cause, b.Cause, rogue.Cause));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(a, b));
        Assert.Equal(Enumerable.Range(1, Frames), Honest(b, a));
        var heard = new[] { a, b }.Select(user => (double)user.Events.Count(heard => heard.Sender == rogueNumber && heard.Code == FloodCode)).ToArray();
        if (reliable)
            Assert.Equal([RelayLimits.RoomFrameBurst, RelayLimits.RoomFrameBurst], heard);
        else
            Assert.All(heard, count => Assert.InRange(count, 1, RelayLimits.RoomFrameBurst));

        // The cut guest logs straight back in with its live session, and is turned away until its wait is over.
        Assert.Equal(DisconnectCause.OverLimit, ComeBack(flooder, port));
        waitOut();
        Assert.Null(ComeBack(flooder, port));
    }

    private static void FloodReliably(RelayUser rogue)
    {
        for (var i = 0; i < Flood; i++)
            rogue.Client.Raise(FloodCode, [1, 2, 3, 4], new EventRoute(Audience.Others), reliable: true);
        while (rogue.Client.Flush())
        {
        }
    }

    /// <summary>Unreliable events of a packet's size, as fast as the flooder's client takes them, until someone is cut.</summary>
    private static void FloodPastTheConnectionsBytes(SeatedRoom room)
    {
        var rogue = room.Users[2];
        var payload = new byte[LargeUnreliablePayload];
        for (var round = 0; round < FloodRounds && room.Users.All(user => user.Cause is null); round++)
        {
            for (var i = 0; i < FramesPerRound; i++)
                rogue.Client.Raise(FloodCode, payload, new EventRoute(Audience.Others), reliable: false);
            while (rogue.Client.Flush())
            {
            }

            foreach (var user in room.Users)
                user.Poll();
        }
    }

    /// <summary>Why a login of the player's was turned away, or null when it was let in.</summary>
    private static DisconnectCause? ComeBack((long UserId, string Session) player, int port)
    {
        using var comeback = RelayUser.Begin(player.UserId, player.Session, port);
        RelayUser.Pump(() => comeback.Cause is not null || comeback.Client.IsReady, comeback);
        return comeback.Cause;
    }

    private static List<int> Honest(RelayUser receiver, RelayUser sender) =>
        [.. receiver.Events.Where(heard => heard.Code == HonestCode && heard.Sender == sender.Client.LocalPlayer.Number).Select(heard => BitConverter.ToInt32(heard.Payload.Span))];
}
