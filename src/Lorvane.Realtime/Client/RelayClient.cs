using System.Runtime.InteropServices;

namespace Lorvane.Realtime;

/// <summary>
/// A player's connection to the relay, for use by one thread at a time. A request returns whether it could be sent in the
/// current state; it leaves with the next <see cref="Flush"/>, and its answer comes to the listeners in <see cref="Dispatch"/>.
/// </summary>
public sealed partial class RelayClient : IDisposable
{
    private const int FramesPerFlush = 64;
    private const int CensusIntervalMs = 2000;
    private const string RefusedLoginMessage = "The relay knows no live game session for this user.";

    private IRelayListener[] _listeners = [];
    private RelayLink? _link;
    private Task _closing = Task.CompletedTask;
    private bool _hasDisconnectToReport;

    // The lobby opens once the relay has welcomed this login and the clock is set, whichever comes last.
    private bool _asksForRegion;
    private string[]? _welcomeRegions;
    private bool _isClockSet;
    private long _nextCensus;

    public RelayState State { get; private set; }

    /// <summary>Connected, and neither entering nor leaving a room.</summary>
    public bool IsReady => State is RelayState.InLobby or RelayState.InRoom;

    /// <summary>Why the last connection ended.</summary>
    public DisconnectCause LastDisconnect { get; private set; }

    public RelayPlayer LocalPlayer { get; } = new(isLocal: true);

    public RelayRoom? Room { get; private set; }

    /// <summary>The region of the current connection, as the relay named it; null before its welcome.</summary>
    public string? Region { get; private set; }

    /// <summary>Who the next connection logs in as.</summary>
    public string UserId
    {
        get => LocalPlayer.UserId;
        set => LocalPlayer.UserId = value;
    }

    /// <summary>The relay's clock, which all its clients share. It wraps at 32 bits, and is 0 without a connection.</summary>
    public int RelayTimeMs => unchecked((int)(_link?.Clock.NowMs ?? 0));

    public int RoundTripMs => _link is null ? 0 : _link.Clock.RoundTripMs + Simulation.AddedRoundTripMs;

    /// <summary>How long a line of this client's may stay quiet before either end gives it up: the last connection's, or the default.</summary>
    public TimeSpan LineTimeout => _settings?.Timeout ?? Transport.DefaultTimeout;

    public NetworkSimulation Simulation { get; } = new();

    public TrafficMeter Traffic { get; } = new();

    /// <summary>While set, <see cref="Census"/> is refreshed every few seconds.</summary>
    public bool WantsCensus { get; set; }

    public RelayCensus Census { get; private set; } = new(0, 0, 0, []);

    public void AddListener(IRelayListener listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(IRelayListener listener) => _listeners = [.. _listeners.Where(other => other != listener)];

    public bool Connect(RelaySettings settings)
    {
        if (State != RelayState.Disconnected)
        {
            return false;
        }

        Link(settings);
        (_settings, _moving, _knockingUntil) = (settings, null, 0);
        (_asksForRegion, Region) = (settings.Region is null, null);
        State = RelayState.Connecting;
        return true;
    }

    /// <summary>Takes effect at once. A room that holds seats keeps this player's unless <see cref="Leave"/> came first.</summary>
    public void Disconnect() => Close(DisconnectCause.Requested);

    public bool Enter(RoomEntry entry)
    {
        var request = new EnterRoom(entry, LocalPlayer.Nickname);
        var isSent = Request(State == RelayState.InLobby, request, RelayState.Entering);
        (_entering, _cameBack) = isSent ? (request, false) : (_entering, _cameBack);
        return isSent;
    }

    /// <summary>Leaves for good, or calls off an entry, also one that is on its way to another relay.</summary>
    public bool Leave()
    {
        var isSent = Request(State is RelayState.Entering or RelayState.InRoom, new LeaveRoom(), RelayState.Leaving);
        _moving = isSent ? null : _moving;
        return isSent;
    }

    public bool Search(string lobby, string filter) => Request(IsReady, new SearchRooms(lobby, filter), State);

    public bool LocateFriends(IEnumerable<string> userIds, bool includeHidden) =>
        Request(IsReady, new LocateFriends([.. userIds], includeHidden), State);

    /// <summary>
    /// Gives up the seat that a room holds for this user, or for a fellow player of this user. The room is retired if that was
    /// its only seat, or if the room property <paramref name="ownerKey"/> names the seat's user.
    /// </summary>
    public bool FreeSeat(string roomName, string userId, string ownerKey) => Request(IsReady, new FreeSeat(roomName, userId, ownerKey), State);

    /// <summary>Removes, then adds. An empty list to remove means every channel; null means none.</summary>
    public bool ChangeChannels(byte[]? remove, byte[]? add) => Request(State == RelayState.InRoom, new ChangeChannels(remove, add), State);

    public bool Raise(byte code, ReadOnlySpan<byte> payload, EventRoute route, bool reliable)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(payload.Length, RelayLimits.EventBytes);
        if (State != RelayState.InRoom)
        {
            return false;
        }

        var targetCount = checked((sbyte?)route.Targets?.Length) ?? RaisedEventHeader.Untargeted;
        var header = new RaisedEventHeader(FrameKind.Event, code, route.Audience, route.Channel, targetCount);
        Post(Frames.Of(header, MemoryMarshal.AsBytes(route.Targets.AsSpan()), payload), reliable);
        return true;
    }

    /// <summary>Sends some of what is waiting. True when there is more.</summary>
    public bool Flush()
    {
        if (WantsCensus && Environment.TickCount64 >= _nextCensus && Request(IsReady, new TakeCensus(), State))
        {
            _nextCensus = Environment.TickCount64 + CensusIntervalMs;
        }

        _link?.ReportTraffic(Traffic);
        return _link?.Flush(FramesPerFlush, Environment.TickCount64) ?? false;
    }

    /// <summary>Disconnects, and waits a moment for the last requests to get through.</summary>
    public void Dispose()
    {
        Disconnect();
        _closing.Wait();
    }

    internal void Post(byte[] frame, bool reliable)
    {
        Traffic.CountFrame(frame, isIncoming: false);
        _link?.Post(frame, reliable);
    }

    private bool Request(bool isAllowed, Message message, RelayState next)
    {
        if (isAllowed)
        {
            Post(Frames.Of(message), reliable: true);
            State = next;
        }

        return isAllowed;
    }

    private void Close(DisconnectCause cause)
    {
        if (_link is null && _knockAgainAt is null)
        {
            return;
        }

        if (_link is not null)
            _closing = Task.WhenAll(_closing, _link.CloseAsync());
        (_link, _knockAgainAt) = (null, null);
        _moving = null;
        ForgetRoom();
        State = RelayState.Disconnected;
        LastDisconnect = cause;
        _hasDisconnectToReport = true;
    }

    private void ForgetRoom()
    {
        Room?.Abandon();
        Room = null;
    }
}
