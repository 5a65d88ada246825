using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>
/// A guest's flood of reliable events into its room, beside two honest members who each raise an event and poll the relay once a
/// game frame, as whichever relay holds the room must bear it: the one beside a game's own server, or one of a fleet. That relay
/// keeps the test's clock, which moves a frame at a time and stands while the flood arrives.
/// </summary>
public static class RoomFlood
{
    private const int Frames = 90;
    private const int FloodFrame = 20;
    // Far more than any receiver's queue holds, sent as fast as the flooder's client takes them.
    private const int Flood = 150_000;
    private const byte HonestCode = 1;
    private const byte FloodCode = 2;
    private static readonly TimeSpan Frame = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    /// <param name="room">Two honest members and the flooder, in that order.</param>
    /// <param name="flooder">The flooder's login, with which it comes straight back at <paramref name="port"/>.</param>
    /// <param name="waitOut">Lets the flooder's wait pass, on every clock that holds it.</param>
    public static void AssertOnlyTheFlooderIsCut(SeatedRoom room, (long UserId, string Session) flooder, int port, TestClock relayClock, Action waitOut)
    {
        var (a, b, rogue) = (room.Users[0], room.Users[1], room.Users[2]);
        var rogueNumber = rogue.Client.LocalPlayer.Number;
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame == FloodFrame)
            {
                for (var i = 0; i < Flood; i++)
                    rogue.Client.Raise(FloodCode, [1, 2, 3, 4], new EventRoute(Audience.Others), reliable: true);
                while (rogue.Client.Flush())
                {
                }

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
        Assert.All(new[] { a, b }, user => Assert.Equal(RelayLimits.RoomFrameBurst, user.Events.Count(heard => heard.Sender == rogueNumber && heard.Code == FloodCode)));

        // The cut guest logs straight back in with its live session, and is turned away until its wait is over.
        Assert.Equal(DisconnectCause.OverLimit, ComeBack(flooder, port));
        waitOut();
        Assert.Null(ComeBack(flooder, port));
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
