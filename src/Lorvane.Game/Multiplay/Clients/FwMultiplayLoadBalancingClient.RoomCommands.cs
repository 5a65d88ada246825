/*
 * Holds the requests made to the relay about rooms and friends, each as a command that waits for
 * its answer. The base class brings the connection into the right state through prerequisites,
 * calls the subclass's callOperation, and stays in the queue until an answer or a failure sets its
 * end flag. Answers come from the owner's event handlers to the running command, which passes them
 * to the network client. Subclasses supply the relay call and, where needed, their own way to
 * report a failure.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayLoadBalancingClient
{
    /// <summary>
    /// A request that needs the lobby: it connects first, or leaves the room it is in. Whatever ends it without an answer (a
    /// connect that failed, a request the relay would not take, a connection lost on the way) reports a failure.
    /// </summary>
    public abstract class CommandRoomBase : CommandBase
    {
        private bool _isEnd;
        /// <summary>
        /// Allows one login for the request: if call finds the client disconnected again after this
        /// is set, the request fails instead of connecting without end.
        /// </summary>
        private bool _connectTried;
        /// <summary>
        /// Set once the request is handed to the relay, so that update reports a lost connection
        /// for it.
        /// </summary>
        private bool _started;

        /// <summary>Whether the request is made from outside any room.</summary>
        protected virtual bool LeavesRoom => true;

        /// <summary>
        /// May run several times for one request. From a room, the first call returns a leave; the
        /// queue runs it and calls again, now in the lobby, where the request is made.
        /// </summary>
        public override Command? call()
        {
            switch (PeerState)
            {
                case RelayState.InLobby:
                case RelayState.InRoom when !LeavesRoom:
                    _started = true;
                    _isEnd = false;
                    // A refused call brings no callback, so the failure is reported here.
                    if (!callOperation())
                        fail(FwMultiplayErrorCode.OperationNotAllowedInCurrentState, "The relay did not take the request.");
                    return null;
                case RelayState.InRoom:
                    return prerequisite(new CommandLeaveRoom());
                // Has its own code, so that a login check that stayed unavailable can be told from
                // an unreachable relay.
                case RelayState.Disconnected when _connectTried && Client.LastDisconnect == DisconnectCause.TryAgain:
                    fail(FwMultiplayErrorCode.FwLoginCheckPaused, "The relay could not check the login in all the time it was asked again.");
                    return null;
                case RelayState.Disconnected when _connectTried:
                    fail(FwMultiplayErrorCode.InternalServerError, $"Cannot reach the relay ({Client.LastDisconnect}).");
                    return null;
                default:
                    _connectTried = true;
                    return prerequisite(new CommandConnectMasterServer());
            }
        }

        public override bool update()
        {
            // Checked before the connection, so that a request already answered is not reported as
            // failed when the connection drops afterwards.
            if (_isEnd)
                return true;
            if (!IsDisconnected)
                return false;
            if (_started)
                fail(FwMultiplayErrorCode.InternalServerError, "The connection to the relay was lost.");
            return true;
        }

        public override void onRoomListUpdate(IReadOnlyList<RoomListing> rooms)
        {
            // Set before the network client is told: a new request made from that callback runs a
            // queue pass at once, and must find this one finished to be able to start.
            _isEnd = true;
            NetworkClient.onRoomListUpdate(LobbyInfo, rooms);
        }

        public override void onJoindRoom()
        {
            _isEnd = true;
            NetworkClient.onJoinedRoom(LobbyInfo);
        }

        public override void onRoomRequestFailed(short returnCode, string message)
        {
            _isEnd = true;
            NetworkClient.onRoomRequestFailed(returnCode, message);
        }

        protected abstract bool callOperation();

        protected void end() => _isEnd = true;

        /// <summary>A search is told with its cause and an empty list, any other request with a failed join.</summary>
        protected virtual void fail(FwMultiplayErrorCode code, string message)
        {
            _isEnd = true;
            NetworkClient.onRoomRequestFailed((int)code, message);
        }

        /// <summary>
        /// Built when the request is made, not when it is queued, so it uses the lobby and user id
        /// of that moment.
        /// </summary>
        protected RoomBlueprint Options(FwMultiplayRoomProperties properties) =>
            properties.createServiceRoomOptions(LobbyInfo, Client.UserId);
    }

    public sealed class CommandSearchRoom(string sql) : CommandRoomBase
    {
        private readonly string _sql = sql;

        protected override bool callOperation() => Client.Search(LobbyInfo.ServiceLobby, _sql);

        protected override void fail(FwMultiplayErrorCode code, string message)
        {
            NetworkClient.onRoomSearchFailed(code);
            // The empty list also ends the command, since onRoomListUpdate sets the end flag.
            onRoomListUpdate([]);
        }
    }

    public sealed class CommandCreateRoom(FwMultiplayRoomProperties properties) : CommandRoomBase
    {
        protected override bool callOperation() => Client.Enter(RoomEntry.Create(LobbyInfo.ServiceLobby, properties.RoomId, Options(properties)));
    }

    /// <summary>A join that finds this user's own held seat in the room rejoins it instead.</summary>
    public sealed class CommandJoinRoom(string roomId) : CommandRoomBase
    {
        private readonly string _roomId = roomId;

        protected override bool callOperation() => Client.Enter(RoomEntry.Join(_roomId));

        public override void onRoomRequestFailed(short returnCode, string message)
        {
            // The end flag stays unset while the rejoin is under way, so its answer comes back to
            // this same command. If the relay does not take the rejoin, the join's own failure is
            // reported.
            if (returnCode == (short)FwMultiplayErrorCode.JoinFailedFoundInactiveJoiner && Client.Enter(RoomEntry.Rejoin(_roomId)))
                return;
            base.onRoomRequestFailed(returnCode, message);
        }
    }

    public sealed class CommandRejoinRoom(string roomId) : CommandRoomBase
    {
        protected override bool callOperation() => Client.Enter(RoomEntry.Rejoin(roomId));
    }

    public sealed class CommandJoinOrCreateRoom(FwMultiplayRoomProperties properties) : CommandRoomBase
    {
        /// <summary>
        /// Needs a room id, because the join half has to name its room; the null-forgiving mark
        /// checks nothing at run time.
        /// </summary>
        protected override bool callOperation() =>
            Client.Enter(RoomEntry.JoinOrCreate(LobbyInfo.ServiceLobby, properties.RoomId!, Options(properties)));
    }

    public sealed class CommandJoinRandomRoom(string sql) : CommandRoomBase
    {
        protected override bool callOperation() => Client.Enter(RoomEntry.Match(LobbyInfo.ServiceLobby, sql));
    }

    public sealed class CommandJoinRandomOrCreateRoom(FwMultiplayRoomProperties properties, string sql) : CommandRoomBase
    {
        protected override bool callOperation() =>
            Client.Enter(RoomEntry.MatchOrCreate(LobbyInfo.ServiceLobby, sql, properties.RoomId, Options(properties)));
    }

    public sealed class CommandFindFriends(string[] friendIds, bool includedPrivateRoom) : CommandRoomBase
    {
        private readonly string[] _friendIds = friendIds;
        private readonly bool _includedPrivateRoom = includedPrivateRoom;

        protected override bool callOperation() => Client.LocateFriends(_friendIds, _includedPrivateRoom);

        /// <summary>
        /// Friends can be located from inside a room, so call makes the request there instead of
        /// leaving first.
        /// </summary>
        protected override bool LeavesRoom => false;

        public override void onFriendListUpdate(IReadOnlyList<FriendLocation> friends)
        {
            end();
            NetworkClient.onFrieendListUpdate(LobbyInfo, friends);
        }

        protected override void fail(FwMultiplayErrorCode code, string message)
        {
            NetworkClient.onRoomSearchFailed(code);
            // Ends the command through the override above, after the cause has been told.
            onFriendListUpdate([]);
        }
    }
}
