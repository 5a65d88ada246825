/*
 * Takes the game's room requests and hands them to the online or the offline client, and turns the
 * clients' answers into system messages. Requests that enter a room first switch the mode, then
 * set the lobby where one is given, then ask; searches and friend lookups go to the online client
 * without switching. The mode is held in the active client and IsOfflineMode, which change
 * together.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayNetworkClient
{
    public void prepareConnection() => _loadBalancingClient.prepareConnection();

    /// <summary>
    /// Leaves the mode as it is, so a search made during solo play does not end the offline room.
    /// </summary>
    public void searchRoom(
        FwMultiplayLobbyInfo lobby, FwMultiplaySearchRoomCondition? c1, FwMultiplaySearchRoomCondition? c2, FwMultiplaySearchRoomCondition? c3)
    {
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.searchRoom(c1, c2, c3);
    }

    public void createRoom(FwMultiplayLobbyInfo lobby, FwMultiplayRoomProperties properties)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.createRoom(properties);
    }

    public void joinRoom(FwMultiplayRoomInfo roomInfo)
    {
        setOnlineMode();
        _loadBalancingClient.joinRoom(roomInfo);
    }

    public void joinRoom(FwMultiplayLobbyInfo lobby, string roomId)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.joinRoom(roomId);
    }

    /// <summary>
    /// Drops the online client's whole connection rather than one request, whichever client is
    /// active.
    /// </summary>
    public void abandonRoomRequest() => _loadBalancingClient.disconnect();

    public void rejoinRoom(FwMultiplayLobbyInfo lobby, string roomId)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.rejoinRoom(roomId);
    }

    public void joinOrCreateRoom(FwMultiplayLobbyInfo lobby, FwMultiplayRoomProperties properties)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.joinOrCreateRoom(properties);
    }

    public void joinRandomRoom(
        FwMultiplayLobbyInfo lobby, FwMultiplaySearchRoomCondition? c1, FwMultiplaySearchRoomCondition? c2, FwMultiplaySearchRoomCondition? c3)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.joinRandomRoom(c1, c2, c3);
    }

    public void joinRandomOrCreateRoom(
        FwMultiplayLobbyInfo lobby,
        FwMultiplayRoomProperties createProperties,
        FwMultiplaySearchRoomCondition? c1,
        FwMultiplaySearchRoomCondition? c2,
        FwMultiplaySearchRoomCondition? c3)
    {
        setOnlineMode();
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.joinRandomOrCreateRoom(createProperties, c1, c2, c3);
    }

    public void createRoomOffline(FwMultiplayLobbyInfo lobby, FwMultiplayRoomProperties properties)
    {
        setOfflineMode();
        // The lobby must come before the room: the offline client throws without one, and a change
        // of lobby name clears its waiting commands, which would take a queued creation with them.
        _offlineModeClient.setLobbyInfo(lobby);
        _offlineModeClient.createRoom(properties);
    }

    public void findFriends(FwMultiplayLobbyInfo lobby, string[] friendIds, bool includedPrivateRoom)
    {
        _loadBalancingClient.setLobbyInfo(lobby);
        _loadBalancingClient.findFriends(friendIds, includedPrivateRoom);
    }

    public void leaveRoom() => ActiveClient.leaveRoom();

    public void setOnlineMode()
    {
        // Already online, there is nothing to leave, and the offline client gets no needless leave
        // command.
        if (!IsOfflineMode)
            return;
        _activeLoadBalancingClient = _loadBalancingClient;
        IsOfflineMode = false;
        // Only queues the leave. The offline client is pumped each frame in either mode, so its
        // room closes at a later preUpdate, when ActiveClient is already the online one.
        _offlineModeClient.leaveRoom();
    }

    public void setOfflineMode()
    {
        if (IsOfflineMode)
            return;
        _activeLoadBalancingClient = _offlineModeClient;
        IsOfflineMode = true;
        _loadBalancingClient.disconnect();
    }

    public void onJoinedRoom(FwMultiplayLobbyInfo lobby)
    {
        // Set before the room is told, so that its handler can already read the new lobby.
        LobbyInfo = lobby;
        _room?.onJoinedRoom();
    }

    /// <summary>
    /// Rooms without players are left out: counts of 2, 0 and 1 give two entries. With none left,
    /// an empty array is still sent.
    /// </summary>
    public void onRoomListUpdate(FwMultiplayLobbyInfo lobby, IReadOnlyList<RoomListing> rooms) =>
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.RoomListUpdate, FwMultiplayRoomInfo[]>(
            [.. rooms.Where(room => room.PlayerCount > 0).Select(room => new FwMultiplayRoomInfo(room, lobby))]);

    /// <summary>
    /// The cast does not check that the code has a named enum member.
    /// </summary>
    public void onRoomRequestFailed(int returnCode, string message) =>
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.JoinRoomFailed, (FwMultiplayErrorCode, string)>(
            ((FwMultiplayErrorCode)returnCode, message));

    public void onRoomSearchFailed(FwMultiplayErrorCode code) =>
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.RoomSearchFailed, FwMultiplayErrorCode>(code);

    /// <summary>
    /// Friends without a room name are dropped, so a listener learns of them only by their absence.
    /// </summary>
    public void onFrieendListUpdate(FwMultiplayLobbyInfo lobby, IReadOnlyList<FriendLocation> friends) =>
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.FriendListUpdate, FwMultiplayFriendInfo[]>(
            [.. friends.Where(friend => friend.RoomName is not null).Select(friend => new FwMultiplayFriendInfo(friend, lobby))]);
}
