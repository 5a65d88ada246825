namespace Lorvane.Game.Multiplay;

/// <summary>The multiplay layer's one entry for the rest of the game: screens meet in rooms through it, the battle reaches the room.</summary>
public sealed class FwMultiplayManager : FwScriptSingletonBase<FwMultiplayManager>
{
    private FwMultiplayNetworkClient? _client;

    /// <summary>The room of the running game's network client, for the layer's own value types.</summary>
    public static IFwMultiplayRoom? CurrentRoom => CurrentNetworkClient?.Room;

    /// <summary>The one live network client; the latest built, so that code without a manager (a test, a tool) has one too.</summary>
    public static FwMultiplayNetworkClient? CurrentNetworkClient
    {
        get => (checkInstance() ? Instance._client : null) ?? _lastClient;
        private set => _lastClient = value;
    }

    private static FwMultiplayNetworkClient? _lastClient;

    public IFwMultiplayRoom? Room => _client?.Room;

    public IFwMultiplayReplicatorClient? ReplicatorClient => _client?.ReplicatorClient;

    public bool IsJoinedRoom => _client?.Room?.IsJoined ?? false;

    public long RoomTimeMilliseconds => _client?.Room?.RoomTimeMilliseconds ?? 0;

    public int Ping => _client?.Ping ?? 0;

    public double Fps => _client?.Fps ?? 0;

    public double UpdateTime => _client?.UpdateTime ?? 0;

    public double NotUpdateTime => _client?.NotUpdateTime ?? 0;

    public FwMultiplayStatistics? Statistics => _client?.Statistics;

    public string? LobbyName => _client?.LobbyInfo?.LobbyName;

    public Lorvane.Realtime.NetworkSimulation? NetworkSimulationSettings => _client?.LoadBalancingClient.NetworkSimulationSettings;

    public bool IsSimulationEnabled
    {
        get => _client?.LoadBalancingClient.IsSimulationEnabled ?? false;
        set => _client?.LoadBalancingClient.IsSimulationEnabled = value;
    }

    public void initialize(Func<FwMultiplayAppSetting?> appSettingsFunc)
    {
        _client?.Dispose();
        _client = new FwMultiplayNetworkClient();
        _client.setAppSetting(appSettingsFunc);
        CurrentNetworkClient = _client;
    }

    /// <summary>
    /// Going back to the title starts the game over, whatever screen it left from: a room the player was in, or was joining, is
    /// left, so the others do not wait on a member who is no longer there.
    /// </summary>
    public void rebootCleanup()
    {
        if (Room is { } room && (room.IsJoined || room.IsPreparation))
            room.leaveRoom();
    }

    public void prepareConnection() => Client.prepareConnection();

    public void searchRoom(
        FwMultiplayLobbyInfo lobbyInfo,
        FwMultiplaySearchRoomCondition? condition1 = null,
        FwMultiplaySearchRoomCondition? condition2 = null,
        FwMultiplaySearchRoomCondition? condition3 = null) => Client.searchRoom(lobbyInfo, condition1, condition2, condition3);

    public void createRoom(FwMultiplayLobbyInfo lobbyInfo, FwMultiplayRoomProperties properties) => Client.createRoom(lobbyInfo, properties);

    public void joinRoom(FwMultiplayRoomInfo roomInfo) => Client.joinRoom(roomInfo);

    public void joinRoom(FwMultiplayLobbyInfo lobbyInfo, string roomId) => Client.joinRoom(lobbyInfo, roomId);

    /// <summary>Lets go of the relay and of every room request under way, unanswered; the next request connects afresh.</summary>
    public void abandonRoomRequest() => Client.abandonRoomRequest();

    public void joinOrCreateRoom(FwMultiplayLobbyInfo lobbyInfo, FwMultiplayRoomProperties properties)
    {
        ArgumentException.ThrowIfNullOrEmpty(properties.RoomId, nameof(properties));
        Client.joinOrCreateRoom(lobbyInfo, properties);
    }

    public void joinRandomRoom(
        FwMultiplayLobbyInfo lobbyInfo,
        FwMultiplaySearchRoomCondition? condition1 = null,
        FwMultiplaySearchRoomCondition? condition2 = null,
        FwMultiplaySearchRoomCondition? condition3 = null) => Client.joinRandomRoom(lobbyInfo, condition1, condition2, condition3);

    public void joinRandomOrCreateRoom(
        FwMultiplayLobbyInfo lobbyInfo,
        FwMultiplayRoomProperties createProperties,
        FwMultiplaySearchRoomCondition? condition1 = null,
        FwMultiplaySearchRoomCondition? condition2 = null,
        FwMultiplaySearchRoomCondition? condition3 = null) =>
        Client.joinRandomOrCreateRoom(lobbyInfo, createProperties, condition1, condition2, condition3);

    public void createRoomOffline(FwMultiplayLobbyInfo lobbyInfo, FwMultiplayRoomProperties properties) =>
        Client.createRoomOffline(lobbyInfo, properties);

    public void findFriends(FwMultiplayLobbyInfo lobbyInfo, string[] friendIds, bool includedPrivateRoom) =>
        Client.findFriends(lobbyInfo, friendIds, includedPrivateRoom);

    public void setNickName(string name) => Client.setNickName(name);

    public string getNickName() => Client.getNickName();

    public void setUserId(string userId) => Client.setUserId(userId);

    public string getUserId() => Client.getUserId();

    protected override void callbackApplicationQuit()
    {
        base.callbackApplicationQuit();
        _client?.Dispose();
        if (_lastClient == _client)
            _lastClient = null;
        _client = null;
    }

    private FwMultiplayNetworkClient Client => _client ?? throw new InvalidOperationException("The multiplay manager has not been initialised.");
}
