using System.Diagnostics;
using System.Net;

namespace Lorvane.Realtime.Tests;

/// <summary>A relay on loopback whose session check admits "live-" and the user id, and players that a test pumps by hand.</summary>
public sealed class RelayHarness : IDisposable
{
    private readonly List<Player> _players = [];
    private readonly TimeSpan _lineTimeout;

    /// <summary>Friendships, one pair to an entry, either way round.</summary>
    public RelayHarness(params (string, string)[] friends)
        : this(1024, friends)
    {
    }

    public RelayHarness(int maxRooms, params (string, string)[] friends)
        : this(maxRooms, RelaySockets.DefaultCount, friends)
    {
    }

    public RelayHarness(int maxRooms, int sockets, params (string, string)[] friends)
        : this(maxRooms, sockets, fleet: null, friends)
    {
    }

    /// <summary>A relay of a fleet that the test stands in for.</summary>
    public RelayHarness(IRelayFleet fleet, int maxRooms = 1024)
        : this(maxRooms, RelaySockets.DefaultCount, fleet, [])
    {
    }

    /// <summary>A relay whose host checks sessions as the test says; both ends wait <paramref name="lineTimeout"/> for a quiet line when given.</summary>
    public RelayHarness(SessionCheck checkSession, TimeSpan? lineTimeout = null)
        : this(1024, RelaySockets.DefaultCount, fleet: null, [], checkSession, lineTimeout)
    {
    }

    /// <summary>A relay that keeps the test's time rather than the machine's.</summary>
    public RelayHarness(TimeProvider time)
        : this(1024, RelaySockets.DefaultCount, fleet: null, [], time: time)
    {
    }

    private RelayHarness(
        int maxRooms,
        int sockets,
        IRelayFleet? fleet,
        (string, string)[] friends,
        SessionCheck? checkSession = null,
        TimeSpan? lineTimeout = null,
        TimeProvider? time = null)
    {
        _lineTimeout = lineTimeout ?? LineTimeout;
        Relay = new RelayServer(Options(maxRooms, sockets, fleet, friends, checkSession) with { Time = time ?? TimeProvider.System });
    }

    private RelayOptions Options(int maxRooms, int sockets, IRelayFleet? fleet, (string, string)[] friends, SessionCheck? checkSession) => new()
    {
        Fleet = fleet,
        Sockets = sockets,
        EndPoint = new IPEndPoint(IPAddress.Loopback, 0),
        CheckSession = checkSession ?? IsLive,
        CheckFriend = (userId, friendId) => friends.Contains((userId, friendId)) || friends.Contains((friendId, userId)),
        OnError = Errors.Add,
        Timeout = _lineTimeout,
        MaxRooms = maxRooms,
    };

    /// <summary>
    /// Both ends wait alike for a quiet line: a relay that gave up sooner than its players would forget one that a loaded machine
    /// kept quiet, and turn its next frame away as from a stranger.
    /// </summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(15);

    public RelayServer Relay { get; }

    /// <summary>The harness's own check: "live-" and the user id.</summary>
    public static bool IsLive(string userId, string session) => session == "live-" + userId;

    public List<Exception> Errors { get; } = [];

    /// <summary>Logs a player in, straight to the relay or through a line on <paramref name="port"/>.</summary>
    public Player Connect(string userId, int? port = null)
    {
        var player = Begin(userId, port: port);
        PumpUntil(() => player.Client.IsReady || player.Cause is not null, () => $"{userId} to log in ({player.Client.State})");
        Assert.True(player.Client.IsReady, $"{userId} could not log in: {player.Cause}.");
        return player;
    }

    /// <summary>Starts a login and leaves its outcome to the test; the session is the live one unless given.</summary>
    public Player Begin(string userId, string? session = null, string? region = null, int? port = null)
    {
        var player = new Player(userId);
        _players.Add(player);
        player.Client.Connect(new RelaySettings
        {
            Host = "127.0.0.1",
            Port = port ?? Relay.Port,
            Session = session ?? "live-" + userId,
            AppVersion = "test",
            Region = region,
            Timeout = _lineTimeout,
        });
        return player;
    }

    public static RoomBlueprint Blueprint(int seatHoldMs = 0, bool isFriendsOnly = false) => new(
        new RoomRules(Capacity: 4, SeatHoldMs: seatHoldMs, EmptyHoldMs: seatHoldMs, IsFriendsOnly: isFriendsOnly), new PropertyBag { ["GH"] = "1" }, []);

    public void PumpUntil(Func<bool> condition, string what) => PumpUntil(condition, () => what);

    public void PumpUntil(Func<bool> condition, Func<string> what) => PumpUntil(condition, what, TimeSpan.FromMilliseconds(2));

    public void PumpUntil(Func<bool> condition, Func<string> what, TimeSpan pace) => PumpUntil(condition, what, pace, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Pumps every player once every <paramref name="pace"/>, as a game polls once a frame, until the condition holds; a wait past
    /// <paramref name="patience"/> is taken for a hang.
    /// </summary>
    public void PumpUntil(Func<bool> condition, Func<string> what, TimeSpan pace, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < patience, $"Still waiting for {what()}.");
            Pump();
            Thread.Sleep(pace);
        }
    }

    public void Pump()
    {
        foreach (var player in _players)
        {
            while (player.Client.Dispatch())
            {
            }

            player.Client.Flush();
        }
    }

    public void Dispose()
    {
        foreach (var player in _players)
            player.Client.Dispose();
        Relay.Dispose();
    }

    public sealed class Player : IRelayListener
    {
        public Player(string userId)
        {
            Client = new RelayClient { UserId = userId };
            Client.AddListener(this);
        }

        public RelayClient Client { get; }

        public List<RelayEvent> Events { get; } = [];

        public List<RelayError> Refusals { get; } = [];

        public List<bool> SeatsFreed { get; } = [];

        public DisconnectCause? Cause { get; private set; }

        /// <summary>The login's callbacks, in the order they came.</summary>
        public List<string> Heard { get; } = [];

        public void Admitted() => Heard.Add("admitted");

        public void Authenticated(IReadOnlyDictionary<string, object> data) => Heard.Add($"authenticated {data["UserId"]} {data["Region"]}");

        public void AuthenticationFailed(string message) => Heard.Add("authentication failed");

        public void RegionsListed(RelayRegionList regions) =>
            Heard.Add("regions " + string.Join(",", regions.Regions.Select(region => region.Code + (region.PingMs >= 0 ? "" : " untimed"))));

        public void LobbyReached() => Heard.Add("lobby");

        public void EventReceived(RelayEvent received) => Events.Add(received with { Payload = received.Payload.ToArray() });

        public void Refused(RelayError error, string reason) => Refusals.Add(error);

        public void EntryRefused(EntryKind kind, RelayError error, string reason) => Refusals.Add(error);

        public void SeatFreed(bool freed) => SeatsFreed.Add(freed);

        public IReadOnlyList<RoomListing>? Found { get; private set; }

        public void RoomsFound(IReadOnlyList<RoomListing> rooms) => Found = rooms;

        public void PlayerPropertiesChanged(RelayPlayer player, PropertyBag changes) =>
            Heard.Add($"properties of {player.Number}: {string.Join(",", changes.Select(change => change.Key))}");

        public void Disconnected(DisconnectCause cause)
        {
            Cause = cause;
            Heard.Add("disconnected " + cause);
        }
    }
}
