/*
 * Keeps one client's view of its relay room: its members, master, game host, clock and rules. Each
 * call of update first rereads the rejoin rule from the relay's room, then runs the join step,
 * then matches the member list to the relay's players. The room and member properties come in
 * separately through the two replicator controllers, which hand them to this object. Queries are
 * answered from the relay's room, from that property or from the member list, so they can differ
 * for a moment while one of them lags.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// The room this client is in, whichever room client is active. A join counts only once the room's property has arrived;
/// a member exists once its member property has. One object serves every room in turn.
/// </summary>
public sealed partial class FwMultiplayRoom : IFwMultiplayRoom, IDisposable
{
    public const float JOIN_FORCE_WAIT_TIME = 0.5f;
    public const float JOIN_TIMEOUT_TIME = 3f;
    /// <summary>
    /// In seconds on the UnscaledNow clock: a player first seen without a member at 10.0 may be
    /// kicked from 13.0 on.
    /// </summary>
    public const float MEMBE_CREATE_WAIT_TIME = 3f;

    /// <summary>
    /// Three seconds in timestamp ticks, the unit of LastSyncElapsedTime, so the two compare
    /// directly.
    /// </summary>
    public static readonly long MasterChangeCheckElapsedTime = 3 * FwMultiplayNetworkClient.TimestampFrequency;

    private readonly FwMultiplayNetworkClient _client;
    private readonly RoomPropertyReplicatorController _roomPropertyReplicatorController;
    private readonly MemberPropertyReplicatorController _memberPropertyReplicatorController;
    private readonly FwMultiplayMember _selfMember;
    /// <summary>
    /// Sorted by id, so a search for the first member in touch goes through the members in id
    /// order, not in order of arrival.
    /// </summary>
    private readonly SortedList<FwMultiplayMemberId, FwMultiplayMember> _roomMembers = [];
    /// <summary>
    /// Player number to the UnscaledNow deadline by which its member must exist; TryAdd keeps the
    /// first deadline, so later frames do not extend it.
    /// </summary>
    private readonly Dictionary<int, float> _inactives = [];
    /// <summary>
    /// With a room property this is the relay's milliseconds, read as unsigned 32 bits, times 1000,
    /// so it lies between 0 and 4,294,967,295,000. Without one it follows the engine's clock, so it
    /// can jump when the property comes or goes.
    /// </summary>
    private long _roomMicroseconds;
    private State _state;
    private float _initializeTimeout;
    private float _initializeForceWait;
    private FwMultiplayInRoomProperty? _property;
    private FwMultiplayRoomInfo? _roomInfo;
    /// <summary>
    /// Client timestamp before which updateRoomMaster does nothing; set one second ahead with each
    /// request, so that it is not repeated every frame.
    /// </summary>
    private long _roomMasterChangeCheckStopTime;
    private bool _leaving;
    private bool _rejoinable;
    private bool _hasGameHostLeft;
    private bool _hasGameHostClosedItsGame;

    public FwMultiplayRoom(FwMultiplayNetworkClient client, RelayPlayer player)
    {
        _client = client;
        _selfMember = new FwMultiplayMember(client, player, null);
        _roomPropertyReplicatorController = new RoomPropertyReplicatorController(this);
        _memberPropertyReplicatorController = new MemberPropertyReplicatorController(this);
    }

    /// <summary>
    /// Only Joined counts as joined, and only Initializing and Rejoining as preparation; both
    /// timeout states are neither.
    /// </summary>
    public enum State
    {
        NotJoined = 0,
        Initializing = 1,
        InitializeTimeout = 2,
        Joined = 3,
        Rejoining = 4,
        RejoiningTimeout = 5,
    }

    public State CurrentState => _state;

    public bool IsJoined => _state == State.Joined;

    public bool IsPreparation => _state is State.Initializing or State.Rejoining;

    public bool IsOfflineMode => _client.IsOfflineMode;

    public long RoomTimeMilliseconds => _roomMicroseconds / 1000;

    public FwMultiplayTime RoomTime => FwMultiplayTime.fromMicroseconds(_roomMicroseconds);

    public FwMultiplayMember SelfMember => _selfMember;

    public FwMultiplayMemberId SelfMemberId => _selfMember.Id;

    /// <summary>
    /// Outside a room this is the invalid id.
    /// </summary>
    public FwMultiplayMemberId RoomMasterMemberId => new(ServiceRoom?.MasterNumber ?? FwMultiplayMemberId.Invalid.Raw);

    public bool IsRoomMaster => ServiceRoom is { } room && room.MasterNumber == SelfMemberId.Raw;

    public bool IsGameHost => _property is { } property && property.GameHost == SelfMemberId;

    /// <summary>
    /// Goes by the member list, so a host whose player is present but whose member is not yet
    /// listed counts as missing.
    /// </summary>
    public bool IsExistGameHost => _property is { } property && _roomMembers.ContainsKey(property.GameHost);

    public bool HasGameHostLeft => _hasGameHostLeft;

    public bool HasGameHostClosedItsGame => _hasGameHostClosedItsGame;

    public FwMultiplayRoomInfo? RoomInfo => _roomInfo;

    public FwMultiplayInRoomProperty? Property => _property;

    public int MemberCount => _roomMembers.Count;

    /// <summary>
    /// Made once over the list's live values: later joins and leaves show through it, and positions
    /// match getMemberIndex.
    /// </summary>
    public IReadOnlyList<FwMultiplayMember> Members => field ??= new System.Collections.ObjectModel.ReadOnlyCollection<FwMultiplayMember>(_roomMembers.Values);

    public bool IsRejoinable => _rejoinable;

    private RelayRoom? ServiceRoom => _client.CurrentRoom;

    private static float UnscaledNow => FwGameTime.getRealTime();

    public T? getProperty<T>()
        where T : FwMultiplayInRoomProperty => _property as T;

    public FwMultiplayMember? getMember(FwMultiplayMemberId id) => _roomMembers.GetValueOrDefault(id);

    public FwMultiplayMember? getGameHostMember() => _property is { } property ? getMember(property.GameHost) : null;

    /// <summary>
    /// Gives -1 for an id that is not listed; an index holds only until a member joins or leaves.
    /// </summary>
    public int getMemberIndex(FwMultiplayMemberId id) => _roomMembers.IndexOfKey(id);

    /// <summary>
    /// Whether the relay, as this client last heard it, has that player in the room and connected. The member list follows a frame
    /// later, so a record that comes straight after a player's leave is judged by what the relay said first.
    /// </summary>
    internal bool isPlaying(FwMultiplayMemberId id) => ServiceRoom?.FindPlayer(id.Raw) is { IsInactive: false };

    public void setMaxMembers(byte count)
    {
        if (!IsOfflineMode)
            ServiceRoom?.ChangeRules(new RoomRulesChange(Capacity: count));
    }

    public int getMaxMembers() => IsOfflineMode ? 0 : ServiceRoom?.Rules.Capacity ?? 0;

    public void setJoinable(bool flag)
    {
        if (!IsOfflineMode)
            ServiceRoom?.ChangeRules(new RoomRulesChange(IsOpen: flag));
    }

    public void setPrivate(bool flag)
    {
        if (!IsOfflineMode)
            ServiceRoom?.ChangeRules(new RoomRulesChange(IsVisible: !flag));
    }

    public void setCustomProperty(string name, object? value)
    {
        // The lobby maps the game's name to the relay's key; without a lobby or a mapping the
        // value is dropped silently.
        if (_client.LobbyInfo?.UserToRoom.GetValueOrDefault(name) is { } key)
            _client.setCustomProperty(key, value);
    }

    /// <summary>
    /// Null can mean an unmapped name as well as a property without a value.
    /// </summary>
    public object? getCustomProperty(string name) =>
        _client.LobbyInfo?.UserToRoom.GetValueOrDefault(name) is { } key ? _client.getCustomProperty(key) : null;

    public string? getGameHostUserId() => _client.getCustomProperty(FwMultiplayRoomProperties.PropertyNameGameHostId) as string;

    public void setRejoinable(bool flag)
    {
        if (IsOfflineMode || flag == _rejoinable || ServiceRoom is not { } room)
            return;
        // Switching off, or a lobby without a timeout, gives a hold of 0, which update reads back
        // as not rejoinable.
        var hold = flag ? _client.LobbyInfo?.RejoinTimeoutMilliseconds ?? 0 : 0;
        room.ChangeRules(new RoomRulesChange(SeatHoldMs: hold, EmptyHoldMs: hold));
        // Set at once so that a repeated call with the same flag sends nothing; update later
        // replaces it with what the room's rules say.
        _rejoinable = flag;
    }

    /// <summary>Leaves for good: no rejoin follows.</summary>
    public void leaveRoom()
    {
        _leaving = true;
        // Must come before the client leaves, since closing the room needs the current room and
        // its member list.
        leaveHost();
        _client.LeaveTime = Clock.UtcNow.UtcDateTime;
        _client.ActiveClient.leaveRoom();
    }

    /// <summary>Closes the room when its host is leaving it or has gone.</summary>
    public bool leaveHost()
    {
        // With host 1 and this client 2, nothing happens while 1 is listed; once 1 has dropped out
        // of the list, this client closes the room too.
        if (_property is null || ServiceRoom is not { } room
            || (_property.GameHost != SelfMemberId && _roomMembers.ContainsKey(_property.GameHost)))
            return false;
        setInvalidRoom(room);
        return true;
    }

    public static void setInvalidRoom(RelayRoom room) => room.setInvalid();

    /// <summary>The room clock: the relay's shared clock in a room, else the engine's real time.</summary>
    public void updateRoomTime() =>
        _roomMicroseconds = _property is not null
            ? (uint)_client.ActiveClient.ServerTimeInMilliSeconds * 1000L
            : (long)(FwGameTime.getRealTime() * 1_000_000d);

    public void update()
    {
        // Refreshed before updateMembers, which keeps inactive players only in a rejoinable room;
        // with no room the last value stays.
        if (ServiceRoom is { } room)
            _rejoinable = room.Rules.SeatHoldMs != 0;
        updateJoined();
        updateMembers();
    }

    public void Dispose()
    {
    }
}
