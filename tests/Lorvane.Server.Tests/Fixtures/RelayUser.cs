using System.Diagnostics;
using System.Globalization;
using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>A player's relay client as a test pumps it by hand, with all that the game would have heard of it.</summary>
public sealed class RelayUser : IRelayListener, IDisposable
{
    /// <summary>How long a test waits on the wall's clock for a relay, which keeps real time: room to spare on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private RelayUser() => Client.AddListener(this);

    public RelayClient Client { get; } = new();

    public List<RelayError> Refusals { get; } = [];

    /// <summary>The refusals of requests other than entries, each told to this user alone.</summary>
    public List<RelayError> RequestsRefused { get; } = [];

    /// <summary>The events that the relay has passed on to this user, in the order they came.</summary>
    public List<RelayEvent> Events { get; } = [];

    public int EventsHeard => Events.Count;

    /// <summary>Why the connection ended, once it has.</summary>
    public DisconnectCause? Cause { get; private set; }

    /// <summary>The callbacks of the login and the rooms, in the order they came.</summary>
    public List<string> Heard { get; } = [];

    public IReadOnlyList<RoomListing>? Found { get; private set; }

    public IReadOnlyList<FriendLocation>? Located { get; private set; }

    /// <summary>Logs in at the relay on this port and waits for the lobby.</summary>
    public static RelayUser LogIn(long userId, string session, int port)
    {
        var user = Begin(userId, session, port);
        Pump(() => user.Client.IsReady, user);
        return user;
    }

    /// <summary>Starts a login at the relay on this port, and leaves its outcome to the test.</summary>
    public static RelayUser Begin(long userId, string session, int port)
    {
        var user = new RelayUser();
        user.Client.UserId = userId.ToString(CultureInfo.InvariantCulture);
        Assert.True(user.Client.Connect(new RelaySettings { Host = "127.0.0.1", Port = port, Session = session }));
        return user;
    }

    /// <summary>
    /// Sends room-making entries, each for a room of its own, as a client that floods the relay would: the game's client sends
    /// one at a time, and follows the move that it is told of. A search after them is answered once the relay has taken them all.
    /// </summary>
    public void Flood(string lobby, int entries, RoomBlueprint blueprint)
    {
        for (var room = 0; room < entries; room++)
            Client.Post(Frames.Of(new EnterRoom(RoomEntry.Create(lobby, $"flood {Client.UserId} {room}", blueprint), "flooder")), reliable: true);
        Client.Post(Frames.Of(new SearchRooms(lobby, "1=1")), reliable: true);
    }

    /// <summary>Hears all that has come and sends what is waiting, once, as the game does once a frame.</summary>
    public void Poll()
    {
        while (Client.Dispatch())
        {
        }

        Client.Flush();
    }

    /// <summary>Runs the players' clients until the condition holds.</summary>
    public static void Pump(Func<bool> until, params RelayUser[] users) => Pump(until, TimeSpan.FromMilliseconds(5), users);

    /// <summary>Polls each player's client once every <paramref name="pace"/>, as a game polls once a frame, until the condition holds.</summary>
    public static void Pump(Func<bool> until, TimeSpan pace, params RelayUser[] users)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(watch.Elapsed < Patience, "The relay did not answer.");
            foreach (var user in users)
                user.Poll();

            Thread.Sleep(pace);
        }
    }

    public void Authenticated(IReadOnlyDictionary<string, object> data) => Heard.Add("authenticated");

    public void LobbyReached() => Heard.Add("lobby");

    public void RoomEntered(bool created) => Heard.Add(created ? "created" : "entered");

    public void EntryRefused(EntryKind kind, RelayError error, string reason)
    {
        Refusals.Add(error);
        Heard.Add("refused " + error);
    }

    public void Disconnected(DisconnectCause cause)
    {
        Cause = cause;
        Heard.Add("disconnected");
    }

    public void Refused(RelayError error, string reason) => RequestsRefused.Add(error);

    public void EventReceived(RelayEvent received) => Events.Add(received with { Payload = received.Payload.ToArray() });

    public void RoomsFound(IReadOnlyList<RoomListing> rooms) => Found = rooms;

    public void FriendsLocated(IReadOnlyList<FriendLocation> friends) => Located = friends;

    public void Dispose() => Client.Dispose();
}
