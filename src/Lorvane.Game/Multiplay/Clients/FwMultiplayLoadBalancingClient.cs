/*
 * Runs a player's online rooms: it owns the relay connection, the current lobby and the command
 * queue, and passes relay events to the running command or to the network client's room. A caller
 * sets a lobby, makes a request, and then keeps calling preUpdate, which dispatches callbacks and
 * advances the queue, and postUpdate, which flushes what is to be sent. The last joined room id is
 * kept in the preferences, so that later requests can free its seat first. Dispose clears the
 * client field, after which the pumps do nothing and ServiceClient throws.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

/// <summary>
/// The online room client. Every room request becomes a queued command; a command that finds the connection in the wrong
/// state runs a connect, a leave or a disconnect first. Answers arrive as the relay's callbacks, inside <see cref="preUpdate"/>.
/// </summary>
public sealed partial class FwMultiplayLoadBalancingClient : IFwMultiplayLoadBalancingClient, IDisposable,
    IFwMessage2Listener<AppState.StartSleep>, IFwMessage2Listener<AppState.RecoverySleep>
{
    public const float SLEEP_WAIT_TIME = 0.3f;
    public const string LastJoinRoomSaveKey = "a75ae43";
    /// <summary>
    /// Caps the dispatches or flushes of one update, so that a steady stream of messages cannot
    /// hold up the frame; the rest waits for the next one.
    /// </summary>
    private const int MaxPumpCalls = 100;

    private readonly FwMultiplayNetworkClient _networkClient;
    private readonly CommandQueue _commands = new();
    private readonly IDisposable _messageDisposable;
    /// <summary>
    /// Null once disposed. Members that may be called after that test it and return a default.
    /// </summary>
    private RelayClient? _client;
    private FwMultiplayLobbyInfo? _lobbyInfo;
    /// <summary>
    /// Seconds for which preUpdate still holds back its queue pass; zero or less lets it run.
    /// </summary>
    private float _sleepWaitTimer;

    public FwMultiplayLoadBalancingClient(FwMultiplayNetworkClient networkClient)
    {
        _networkClient = networkClient;
        _client = new RelayClient();
        EventHandler = new FwMultiplayEventHandler(_client);
        EventHandler.OnRegionListReceived += regions => BestRegion = regions.Best;
        // Answers go to the command running at that moment; with none running they are dropped.
        EventHandler.OnRoomListUpdate += rooms => (_commands.Running as CommandBase)?.onRoomListUpdate(rooms);
        EventHandler.OnJoinedRoom += onJoinedRoom;
        EventHandler.OnCreateRoomFailed += onRoomRequestFailed;
        EventHandler.OnJoinRoomFailed += onRoomRequestFailed;
        EventHandler.OnJoinRandomFailed += onRoomRequestFailed;
        EventHandler.OnEvent += onEvent;
        EventHandler.OnLeftRoom += () => _networkClient.Room?.onLeftRoom();
        EventHandler.OnMasterClientSwitched += player => _networkClient.Room?.onMasterClientSwitched(new FwMultiplayMemberId(player.Number));
        EventHandler.OnPlayerEnteredRoom += _ => _networkClient.Room?.onPlayerEnteredRoom();
        EventHandler.OnPlayerLeftRoom += player => _networkClient.Room?.onPlayerLeftRoom(player);
        EventHandler.OnDisconnected += cause => _networkClient.Room?.onDisconnected(cause);
        EventHandler.OnFriendListUpdate += friends => (_commands.Running as CommandBase)?.onFriendListUpdate(friends);
        _messageDisposable = FwMessage2Manager.attachListener(this);
    }

    public FwMultiplayEventHandler EventHandler { get; }

    public RelayClient ServiceClient => _client ?? throw new ObjectDisposedException(nameof(FwMultiplayLoadBalancingClient));

    public bool InRoom => _client?.State == RelayState.InRoom;

    public int ServerTimeInMilliSeconds => _client?.RelayTimeMs ?? 0;

    /// <summary>
    /// Null while entering or leaving as well, so the custom property methods have no effect
    /// outside a joined room.
    /// </summary>
    public RelayRoom? CurrentRoom => InRoom ? _client!.Room : null;

    public int Ping => _client?.RoundTripMs ?? 0;

    /// <summary>
    /// With no fixed region, the quickest that the relay listed: the relay times each, and this client plays there. None when
    /// the settings name a region.
    /// </summary>
    public RelayRegion? BestRegion { get; internal set; }

    public NetworkSimulation? NetworkSimulationSettings => _client?.Simulation;

    public bool IsSimulationEnabled
    {
        get => _client?.Simulation.IsEnabled ?? false;
        set => _client?.Simulation.IsEnabled = value;
    }

    /// <summary>The room this client last joined, kept so that a later request can first free the seat it may still hold.</summary>
    public string? LastJoindRoomId
    {
        get => _networkClient.Preferences.Get(LastJoinRoomSaveKey);
        set
        {
            if (value is null)
                _networkClient.Preferences.Remove(LastJoinRoomSaveKey);
            else
                _networkClient.Preferences.Set(LastJoinRoomSaveKey, value);
        }
    }

    internal FwMultiplayLobbyInfo? LobbyInfo => _lobbyInfo;

    internal FwMultiplayNetworkClient NetworkClient => _networkClient;

    public void prepareConnection() => addCommand(new CommandConnectMasterServer());

    /// <summary>
    /// Clears the queue first, so waiting requests are dropped without a failure being reported for
    /// them.
    /// </summary>
    public void disconnect() => addCommand(new CommandDisconnect(), isClear: true);

    public void leaveRoom() => addCommand(new CommandLeaveRoom());

    public void setLobbyInfo(FwMultiplayLobbyInfo lobby)
    {
        // Only a change of lobby name drops the queued work and leaves the room; the first lobby,
        // or one of the same name, just replaces the stored object.
        if (_lobbyInfo is not null && _lobbyInfo.LobbyName != lobby.LobbyName)
            addCommand(new CommandLeaveRoom(), isClear: true);
        _lobbyInfo = lobby;
    }

    public void searchRoom(FwMultiplaySearchRoomCondition? c1, FwMultiplaySearchRoomCondition? c2, FwMultiplaySearchRoomCondition? c3)
    {
        // Built before anything is queued, so a missing lobby throws with the queue untouched.
        var sql = requireLobby().createServiceConditionSql(c1, c2, c3);
        autoLeave();
        addCommand(new CommandSearchRoom(sql));
    }

    public void createRoom(FwMultiplayRoomProperties properties)
    {
        requireLobby();
        autoLeave();
        addCommand(new CommandCreateRoom(properties));
    }

    public void joinRoom(FwMultiplayRoomInfo roomInfo)
    {
        // The room's own lobby becomes the current one, which can clear the queue and leave the
        // present room. This has to precede the commands below, or they would be cleared too.
        if (roomInfo.Lobby is { } lobby)
            setLobbyInfo(lobby);
        autoLeave();
        addCommand(new CommandJoinRoom(roomInfo.RoomId));
    }

    public void joinRoom(string roomId)
    {
        requireLobby();
        autoLeave();
        addCommand(new CommandJoinRoom(roomId));
    }

    /// <summary>
    /// Queues no automatic leave, because that would free the very seat the rejoin wants back.
    /// </summary>
    public void rejoinRoom(string roomId)
    {
        requireLobby();
        addCommand(new CommandRejoinRoom(roomId));
    }

    public void joinOrCreateRoom(FwMultiplayRoomProperties properties)
    {
        requireLobby();
        autoLeave();
        addCommand(new CommandJoinOrCreateRoom(properties));
    }

    public void joinRandomRoom(FwMultiplaySearchRoomCondition? c1, FwMultiplaySearchRoomCondition? c2, FwMultiplaySearchRoomCondition? c3)
    {
        var sql = requireLobby().createServiceConditionSql(c1, c2, c3);
        autoLeave();
        addCommand(new CommandJoinRandomRoom(sql));
    }

    public void joinRandomOrCreateRoom(
        FwMultiplayRoomProperties properties, FwMultiplaySearchRoomCondition? c1, FwMultiplaySearchRoomCondition? c2, FwMultiplaySearchRoomCondition? c3)
    {
        var sql = requireLobby().createServiceConditionSql(c1, c2, c3);
        autoLeave();
        addCommand(new CommandJoinRandomOrCreateRoom(properties, sql));
    }

    /// <summary>
    /// Queues no automatic leave, since a friend search enters no room.
    /// </summary>
    public void findFriends(string[] friendIds, bool includedPrivateRoom)
    {
        requireLobby();
        addCommand(new CommandFindFriends(friendIds, includedPrivateRoom));
    }

    public void setNickName(string name) => ServiceClient.LocalPlayer.Nickname = FwMultiplayText.sanitize(name);

    public string getNickName() => ServiceClient.LocalPlayer.Nickname;

    public string getUserId() => ServiceClient.UserId;

    /// <summary>The next connection logs in under the new id, so the present one ends at once.</summary>
    public void setUserId(string id)
    {
        if (id == ServiceClient.UserId)
            return;
        // Goes straight to the client rather than through the queue, so the old login is ended
        // before the id changes.
        ServiceClient.Disconnect();
        ServiceClient.UserId = id;
    }

    public bool opRaiseEvent(byte eventCode, MemoryHandle? content, FwMultiplayRaiseOptions? options, bool isReliable)
    {
        var route = options is { } given
            ? new EventRoute(toAudience(given.Receivers), given.TargetActors, given.InterestGroup)
            : default;
        // Null content is sent as an empty payload. The result is false when the client is
        // disposed or does not take the event.
        return _client?.Raise(eventCode, content is null ? [] : content.AsSpan(), route, isReliable) ?? false;
    }

    public bool opChangeGroups(byte[]? groupsToRemove, byte[]? groupsToAdd) => _client?.ChangeChannels(groupsToRemove, groupsToAdd) ?? false;

    public void setCustomProperty(string name, object? value) => CurrentRoom?.SetProperty(name, value);

    /// <summary>
    /// Null can simply mean that the client is in no room.
    /// </summary>
    public object? getCustomProperty(string name) => CurrentRoom?.Properties[name];

    public void preUpdate()
    {
        // Runs before the queue pass, so an answer dispatched now can finish its command and let
        // the next one start in the same update. The client is tested on each turn because a
        // callback may dispose this object.
        for (var i = 0; i < MaxPumpCalls && _client is not null && _client.Dispatch(); i++)
        {
        }

        // After a sleep message only this pass waits, for about six frames of 0.05 seconds;
        // callbacks above are still dispatched, and adding a command still runs a pass at once.
        if (_sleepWaitTimer <= 0)
            _commands.updateCommnadList();
        else
            _sleepWaitTimer -= FwGameTime.getUnscaledDeltaTime();
    }

    public void postUpdate()
    {
        for (var i = 0; i < MaxPumpCalls && _client is not null && _client.Flush(); i++)
        {
        }
    }

    /// <summary>
    /// Both messages restart the wait at its full length instead of adding to what is left.
    /// </summary>
    public void receiveMessage(AppState.StartSleep message) => _sleepWaitTimer = SLEEP_WAIT_TIME;

    public void receiveMessage(AppState.RecoverySleep message) => _sleepWaitTimer = SLEEP_WAIT_TIME;

    /// <summary>Leaves the room for good and disconnects at once.</summary>
    public void Dispose()
    {
        // A second call ends here, because the first one set the field to null.
        if (_client is not { } client)
            return;

        // Cleared first, so that callbacks during the shutdown find no running command to answer.
        _commands.clearCommandList();
        if (client.State != RelayState.Disconnected)
        {
            if (client.State == RelayState.InRoom)
            {
                // The room hears why before it hears that this player went: the game is closing, not leaving the room for another.
                FwDebugLog.Print("Leaving room...");
                client.Room?.SetOwnProperty(FwMultiplayMember.PropertyNameClosingGame, 1L);
                client.Leave();
                // Sends the property and the leave now, since the client is disposed below and no
                // later postUpdate will flush them.
                client.Flush();
            }

            FwDebugLog.Print("Disconnecting...");
        }

        // Detached before the client is disposed, so that its closing raises no more events to the
        // room.
        EventHandler.Dispose();
        client.Dispose();
        _messageDisposable.Dispose();
        _client = null;
    }

    private static Audience toAudience(FwMultiplayReceivers receivers) => receivers switch
    {
        FwMultiplayReceivers.All => Audience.All,
        FwMultiplayReceivers.MasterClient => Audience.Master,
        _ => Audience.Others,
    };

    private FwMultiplayLobbyInfo requireLobby() => _lobbyInfo ?? throw new InvalidOperationException("ロビー情報がセットされていません");

    /// <summary>
    /// Called before the request itself is queued, so the old seat is dealt with first. With no
    /// saved room id, or an empty one, nothing is added. The saved id stays until another join
    /// replaces it.
    /// </summary>
    private void autoLeave()
    {
        if (LastJoindRoomId is { Length: > 0 } roomId)
            addCommand(new CommandAutoLeaveRoom(roomId));
    }

    private void addCommand(CommandBase command, bool isClear = false)
    {
        // Must come before the add, which runs a queue pass at once and may start the command
        // before returning.
        command.setSelf(this);
        _commands.add(command, isClear);
    }

    private void onJoinedRoom()
    {
        // Saved before the command hears of the join. If there is no current room, the null makes
        // the setter remove the saved id.
        LastJoindRoomId = CurrentRoom?.Name;
        (_commands.Running as CommandBase)?.onJoindRoom();
    }

    /// <summary>
    /// Refused creates, joins and matches share this path; the running command decides whether to
    /// try again, as CommandJoinRoom can, or to report the failure.
    /// </summary>
    private void onRoomRequestFailed(short code, string message) => (_commands.Running as CommandBase)?.onRoomRequestFailed(code, message);

    // The relay hands the payload in a buffer of its own: the copy in a pooled handle belongs to the event controller.
    private void onEvent(RelayEvent received)
    {
        // Stays null for an empty payload, so receivers of the event must expect no content.
        MemoryHandle? content = null;
        if (received.Payload.Length > 0)
        {
            content = SerializerManager.GetPooledMemoryHandle();
            content.Overwrite(received.Payload.Span);
        }

        FwMultiplayEventController.deliver(_networkClient.EventController, new FwMultiplayEventReceiveData(received.Code, content, received.Sender));
    }
}
