/*
 * Takes the room from the relay's join callback to a usable joined state, and back out on leaving,
 * a lost connection or a timeout. onJoinedRoom clears old data, requests the property replicators
 * and enters Initializing; updateJoined then moves _state on by checking the relay's room and the
 * deadlines. The leave and disconnect callbacks do nothing: updateJoined detects the loss from
 * ServiceRoom being null. resetRoomData empties the shared state before a rejoin or a return to
 * NotJoined.
 */
namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayRoom
{
    private const float RejoinTimeout = 3f;

    /// <summary>A create, join or rejoin went through: the room's own replicators come first.</summary>
    public void onJoinedRoom()
    {
        _roomMasterChangeCheckStopTime = _client.Timestamp + FwMultiplayNetworkClient.TimestampFrequency;
        _roomInfo = new FwMultiplayRoomInfo(ServiceRoom!, _client.LobbyInfo);
        _client.EventController.onJoinedRoom();
        var replicators = _client.ReplicatorClient;
        // Clearing drops the controllers too, so it must precede the two adds, which throw for a
        // type still registered.
        replicators.clear();
        replicators.addController(_roomPropertyReplicatorController);
        replicators.addController(_memberPropertyReplicatorController);

        // One clock reading serves both deadlines: the latest moment for the room property to
        // arrive, and the earliest for the join to complete.
        var now = UnscaledNow;
        (_initializeTimeout, _initializeForceWait) = (now + JOIN_TIMEOUT_TIME, now + JOIN_FORCE_WAIT_TIME);
        _state = State.Initializing;
        _leaving = false;
        (_hasGameHostLeft, _hasGameHostClosedItsGame) = (false, false);
        _selfMember.resetActiveTime();

        replicators.createRequestProperty(
            typeof(FwMultiplayInRoomProperty), null, FwMultiplayReplicatorClient.FwMultiplayReplicatorSyncType.RoomProperty, 0, false);
        foreach (var player in ServiceRoom!.Players.ToArray())
        {
            replicators.createRequestProperty(
                typeof(FwMultiplayMemberProperty),
                null,
                FwMultiplayReplicatorClient.FwMultiplayReplicatorSyncType.MemberProperty,
                player.Number,
                player.IsLocal);
        }
    }

    public void onLeftRoom()
    {
    }

    public void onDisconnected(FwMultiplayDisconnectCause cause)
    {
    }

    public void onPlayerEnteredRoom()
    {
    }

    public void onPlayerLeftRoom(Lorvane.Realtime.RelayPlayer player)
    {
        // A player without a member in its tag slot leaves with no message.
        if (player.Tag is not FwMultiplayMember member)
            return;

        // The relay says whether a player asked to go; a host who did has closed the room for its guests. The guests leave it
        // in turn, and whatever tells them of the loss may do so only after that, so it is remembered until the next room.
        var isGameHost = _property is { } property && property.GameHost == member.Id;
        // Or-assignment keeps a flag set when a guest leaves later. A host whose connection was
        // lost has HasLeft false and sets neither flag.
        _hasGameHostLeft |= isGameHost && member.HasLeft;
        _hasGameHostClosedItsGame |= isGameHost && member.HasClosedItsGame;
        FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.MemberLeftRoom, FwMultiplayMember>(member);
    }

    public void onMasterClientSwitched(FwMultiplayMemberId newMaster)
    {
        _roomMasterChangeCheckStopTime = _client.Timestamp + FwMultiplayNetworkClient.TimestampFrequency;
        _client.ReplicatorClient.onMasterClientSwitched(newMaster);
    }

    private void updateJoined()
    {
        var now = UnscaledNow;
        var inRoom = ServiceRoom is not null;
        // The first matching case wins, so a call makes one transition at most, and a narrower
        // case must stay above a wider one of the same state.
        switch (_state)
        {
            case State.NotJoined when inRoom:
                resetRoomData(State.NotJoined);
                break;
            case State.Initializing when !inRoom:
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.JoinRoomFailed, (FwMultiplayErrorCode, string)>(
                    (FwMultiplayErrorCode.FwDisconnectDuringInitialization, "The connection was lost while joining the room."));
                resetRoomData(State.NotJoined);
                break;
            // Tested before the timeout, so a property that is there by then still completes the
            // join.
            case State.Initializing when now >= _initializeForceWait && _property is not null:
                _state = State.Joined;
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.JoinedRoom>();
                break;
            case State.Initializing when now >= _initializeTimeout:
                leaveRoom();
                _state = State.InitializeTimeout;
                break;
            case State.InitializeTimeout when !inRoom:
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.JoinRoomFailed, (FwMultiplayErrorCode, string)>(
                    (FwMultiplayErrorCode.FwTimeoutDuringInitialization, "Joining the room timed out."));
                resetRoomData(State.NotJoined);
                break;
            // The pattern keeps the room info in a local, because the reset sets _roomInfo to null
            // before the rejoin reads it.
            case State.Joined when !inRoom && !_leaving && _rejoinable && _roomInfo is { } info:
                resetRoomData(State.Rejoining);
                _client.rejoinRoom(info.Lobby!, info.RoomId);
                // The field now serves as the rejoin deadline: with now at 100, the attempt is
                // given up from 103 on. A successful rejoin runs onJoinedRoom, which overwrites
                // it.
                _initializeForceWait = now + RejoinTimeout;
                break;
            case State.Joined when !inRoom:
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.LeftRoom>();
                resetRoomData(State.NotJoined);
                break;
            case State.Rejoining when _leaving || now >= _initializeForceWait:
                leaveRoom();
                _state = State.RejoiningTimeout;
                break;
            // LeftRoom waits until the relay's room is gone; starting the rejoin sent none.
            case State.RejoiningTimeout when !inRoom:
                FwMultiplaySystemMessage.send<FwMultiplaySystemMessage.LeftRoom>();
                resetRoomData(State.NotJoined);
                break;
        }
    }

    /// <summary>
    /// Leaves the two host flags as they are; onJoinedRoom clears them.
    /// </summary>
    private void resetRoomData(State state)
    {
        _state = state;
        _client.ReplicatorClient.clear();
        _client.EventController.onLeftRoom();
        (_property, _roomInfo) = (null, null);
        _selfMember.initializeProperty(null);
        _roomMembers.Clear();
        _earlyProperties.Clear();
        _leaving = false;
    }
}
