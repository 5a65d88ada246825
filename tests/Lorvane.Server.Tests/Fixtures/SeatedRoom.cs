using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>Players seated together in one room of a relay, as the game's room screens seat them, and logged out together.</summary>
public sealed class SeatedRoom : IDisposable
{
    private SeatedRoom(RelayUser[] users) => Users = users;

    /// <summary>Each player's relay client; the first made the room.</summary>
    public IReadOnlyList<RelayUser> Users { get; }

    /// <summary>Logs these players in at the relay on this port and seats them in a new room of this name, the first as its maker.</summary>
    public static SeatedRoom Seat(int port, string roomName, params (long UserId, string Session)[] players)
    {
        var users = new List<RelayUser>();
        try
        {
            foreach (var (userId, session) in players)
                users.Add(RelayUser.LogIn(userId, session, port));
            var all = users.ToArray();
            all[0].Client.Enter(RoomEntry.Create("lobby", roomName, new RoomBlueprint(new RoomRules(Capacity: 4), new(), [])));
            RelayUser.Pump(() => all[0].Client.State == RelayState.InRoom, all);
            foreach (var guest in all.Skip(1))
            {
                guest.Client.Enter(RoomEntry.Join(roomName));
                RelayUser.Pump(() => guest.Client.State == RelayState.InRoom, all);
            }

            RelayUser.Pump(() => all[0].Client.Room!.PlayerCount == all.Length, all);
            return new SeatedRoom(all);
        }
        catch
        {
            users.ForEach(user => user.Dispose());
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var user in Users)
            user.Dispose();
    }
}
