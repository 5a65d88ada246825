using System.Diagnostics;
using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>
/// A rogue's claims to the say of a room that it sits in as a guest, and the honest play beside them, as whichever relay holds
/// the room must answer them: the one beside a game's own server, or one of a fleet.
/// </summary>
public static class RoomSay
{
    /// <param name="room">A host who made the room, a guest, and a rogue, in that order.</param>
    /// <param name="newcomer">A player who is yet to enter, and logs in at <paramref name="port"/>.</param>
    /// <param name="relayClock">
    /// The relay's clock, when it keeps the test's, which stands while the rogue's claims come in however slowly a busy machine
    /// carries them; when not given, the relay keeps the machine's time in a process of its own, and the wait passes on it.
    /// </param>
    public static void AssertOnlyTheHostDecides(SeatedRoom room, (long UserId, string Session) newcomer, int port, TestClock? relayClock = null)
    {
        var (host, guest, rogue) = (room.Users[0], room.Users[1], room.Users[2]);
        var users = room.Users.ToArray();
        var rules = host.Client.Room!.Rules;

        // The relay has just heard the master, however slowly a loaded machine runs the seating.
        Heard(host, users);
        var claims = rogue.Client.Room!;
        claims.SetMaster(rogue.Client.LocalPlayer);
        claims.SetProperty("GH", rogue.Client.UserId);
        claims.ChangeRules(new RoomRulesChange(IsOpen: false, IsVisible: false, Capacity: 3, IsFriendsOnly: true));
        RelayUser.Pump(() => rogue.RequestsRefused.Count == 3, users);
        host.Client.Room.SetProperty("stage", 2);
        RelayUser.Pump(() => users.All(user => user.Client.Room!.Properties["stage"] is 2L), users);

        Assert.All(users, user => Assert.Equal(
            (host.Client.LocalPlayer.Number, null, rules), (user.Client.Room!.MasterNumber, user.Client.Room.Properties["GH"], user.Client.Room.Rules)));
        Assert.Empty(host.RequestsRefused.Concat(guest.RequestsRefused));
        using var late = RelayUser.LogIn(newcomer.UserId, newcomer.Session, port);
        late.Client.Enter(RoomEntry.Join(claims.Name));
        RelayUser.Pump(() => late.Client.State == RelayState.InRoom || late.Refusals.Count > 0, [late, .. users]);
        Assert.Equal(RelayState.InRoom, late.Client.State);

        // The host falls silent: once the relay too has heard nothing from it for a game's wait, a guest takes the room.
        if (relayClock is not null)
        {
            relayClock.Advance(HostedRoom.MasterSilence);
        }
        else
        {
            var silence = Stopwatch.StartNew();
            RelayUser.Pump(() => silence.Elapsed >= HostedRoom.MasterSilence, [late, .. users]);
        }

        guest.Client.Room!.SetMaster(guest.Client.LocalPlayer);
        RelayUser.Pump(() => users.All(user => user.Client.Room!.MasterNumber == guest.Client.LocalPlayer.Number), [late, .. users]);
        Assert.Equal(3, rogue.RequestsRefused.Count);
    }

    private static void Heard(RelayUser sender, RelayUser[] users)
    {
        var heard = sender.EventsHeard;
        sender.Client.Raise(1, [1], new EventRoute(Audience.All), reliable: true);
        RelayUser.Pump(() => sender.EventsHeard > heard, users);
    }
}
