/*
 * Holds the base of the online client's queued commands and the ones that change the connection:
 * log in, disconnect, leave a room and free an old seat. The queue starts a command with call and
 * then polls update until it returns true. When call returns a prerequisite, that one runs first
 * and call is made again, so call must read the connection's state afresh each time.
 */
using Lorvane.Realtime;

namespace Lorvane.Game.Multiplay;

public sealed partial class FwMultiplayLoadBalancingClient
{
    /// <summary>A command of the online client, with the relay's answers routed to it while it runs.</summary>
    public abstract class CommandBase : Command
    {
        /// <summary>
        /// Null until setSelf runs, which addCommand and prerequisite do before the command can
        /// start.
        /// </summary>
        private FwMultiplayLoadBalancingClient? _self;

        protected FwMultiplayLoadBalancingClient Self => _self!;

        protected RelayClient Client => Self.ServiceClient;

        protected RelayState PeerState => Client.State;

        protected FwMultiplayNetworkClient NetworkClient => Self._networkClient;

        protected FwMultiplayLobbyInfo LobbyInfo => Self._lobbyInfo!;

        protected bool IsDisconnected => PeerState == RelayState.Disconnected;

        public void setSelf(FwMultiplayLoadBalancingClient owner) => _self = owner;

        public virtual void onRoomListUpdate(IReadOnlyList<RoomListing> rooms)
        {
        }

        public virtual void onJoindRoom()
        {
        }

        public virtual void onRoomRequestFailed(short returnCode, string message)
        {
        }

        public virtual void onFriendListUpdate(IReadOnlyList<FriendLocation> friends)
        {
        }

        protected T prerequisite<T>(T command)
            where T : CommandBase
        {
            // A prerequisite goes straight into the queue without passing addCommand, so it gets
            // its owner here.
            command.setSelf(Self);
            return command;
        }
    }

    public sealed class CommandDisconnect : CommandBase
    {
        public override Command? call()
        {
            Client.Disconnect();
            return null;
        }

        public override bool update() => IsDisconnected;
    }

    /// <summary>Logs in to the relay with the game's settings; a connect that cannot even start ends disconnected.</summary>
    public sealed class CommandConnectMasterServer : CommandBase
    {
        public override Command? call()
        {
            if (Client.IsReady && PeerState != RelayState.Leaving)
                return null;
            // A half-open connection or a room being left is torn down first; call then runs again
            // and finds the client disconnected.
            if (!IsDisconnected)
                return prerequisite(new CommandDisconnect());
            Self.BestRegion = null;
            // When no connect starts, the disconnect brings about the state that update waits for.
            if (NetworkClient.getAppSettings() is not { } settings || !Client.Connect(settings))
                Client.Disconnect();
            return null;
        }

        /// <summary>
        /// Ending disconnected also counts as finished; the request waiting behind sees the failure
        /// when its own call runs again.
        /// </summary>
        public override bool update() => IsDisconnected || Client.IsReady;
    }

    public sealed class CommandLeaveRoom : CommandBase
    {
        public override Command? call()
        {
            if (PeerState is RelayState.Entering or RelayState.InRoom)
                Client.Leave();
            return null;
        }

        public override bool update() => IsDisconnected || (Client.IsReady && PeerState != RelayState.InRoom);
    }

    /// <summary>Frees the seat that a room may still hold for this user since it last left, unless it left just now.</summary>
    public sealed class CommandAutoLeaveRoom(string roomId) : CommandBase
    {
        public const float LAST_LEAVE_WAIT = 5f;

        private readonly string _roomId = roomId;
        private bool _end;

        public override Command? call()
        {
            var since = (Clock.UtcNow.UtcDateTime - NetworkClient.LeaveTime).TotalSeconds;
            // A leave 3 seconds ago skips the kick, one 5 seconds ago does not. A negative span,
            // from a clock set back, does not count as recent.
            if (since is >= 0 and < LAST_LEAVE_WAIT)
            {
                _end = true;
                return null;
            }

            try
            {
                NetworkClient.kickInactiveMember(_roomId, Client.UserId, Client.LocalPlayer.Nickname, _ => _end = true);
            }
            catch (Exception error)
            {
                FwDebugLog.PrintException(error);
                // Without this, update would stay false and hold up the commands queued behind.
                _end = true;
            }

            return null;
        }

        public override bool update() => _end;
    }
}
