namespace Lorvane.Game.Battle;

public static partial class InGameLobby
{
    /// <summary>The calls of the battle room's property.</summary>
    public interface IRoomPropertyRpc : IFwMultiplayReplicatorRpc
    {
        /// <summary>The game host hands every other member the battle's start token and the room time that becomes battle time zero.</summary>
        [FwRpcMethod(FwRpcMethodType.Others)]
        void sendToken(string token, FwMultiplayTime initializeTime);

        /// <summary>A member shows a chat stamp to the whole room, itself included.</summary>
        [FwRpcMethod(FwRpcMethodType.All)]
        void sendStamp(InGameStampId stampId);
    }

    /// <summary>The room-wide part of a battle room, owned by the room master: above all the stage it will play.</summary>
    public sealed class RoomProperty : FwMultiplayInRoomProperty, IRoomPropertyRpc, IMultiplayMessageRpc, IInGameReplicatorBaseRpc,
        FwMultiplayReplicatorCallback.IPostReceive, FwMultiplayReplicatorCallback.IOnDestroy, IFwMessage2Listener<InGameMessage.SelectStamp>
    {
        public const uint DEFAULT_STAGE_ID = 0x00010101;

        private IDisposable? _listening;

        private int _roomStateValue;
        private uint _stageIdValue = DEFAULT_STAGE_ID;

        [SerializeSyncField]
        public int _roomState
        {
            get => _roomStateValue;
            set => _roomStateValue = value;
        }

        [SerializeSyncField]
        public uint _stageId
        {
            get => _stageIdValue;
            set => _stageIdValue = value;
        }

        [SerializeSyncField]
        public bool PlayStageEntry { get; set; }

        public int RoomState
        {
            get => _roomStateValue;
            set
            {
                if (changeOnMaster(ref _roomStateValue, value))
                    syncRequest();
            }
        }

        public uint StageId
        {
            get => _stageIdValue;
            set
            {
                if (!changeOnMaster(ref _stageIdValue, value))
                    return;
                PlayStageEntry = false;
                syncRequest();
                setStageId(value);
            }
        }

        // Only the room master changes the room's values, and a value set again as it is sends nothing.
        private bool changeOnMaster<T>(ref T field, T value)
            where T : IEquatable<T>
        {
            if (!IsMaster || field.Equals(value))
                return false;
            field = value;
            return true;
        }

        public void postReceive(IFwMultiplayReplicatorWork work) => FwMessage2Manager.create<UpdateRoomPropertyMessage>().send();

        // The stamp a player picks, in the room's window or the battle's, reaches every member through the room's property.
        public override void onCreated(IFwMultiplayReplicatorWork work)
        {
            base.onCreated(work);
            _listening ??= FwMessage2Manager.attachListener(this);
        }

        public void onDestroy(IFwMultiplayReplicatorWork work)
        {
            _listening?.Dispose();
            _listening = null;
        }

        public void receiveMessage(InGameMessage.SelectStamp message)
        {
            if (message.Payload.IsValid)
                Work?.getRpc<IRoomPropertyRpc>()?.sendStamp(message.Payload);
        }

        /// <summary>Shows the sender's stamp: the room's board and the battle's HUD each hear it and put it by the sender.</summary>
        public void sendStamp(InGameStampId stampId)
        {
            if (Work is not { } work || !stampId.IsValid)
                return;
            FwMessage2Manager.create<InGameMessage.ActivationStamp>().send((work.RpcSender, stampId));
        }

        // A room message, however it went, lands on the bus of each member it reached.
        public void sendMessageToAll(MultiplayRoomMessage message) => deliver(message, nameof(sendMessageToAll));

        public void sendMessageToMember(FwMultiplayMemberId toMember, MultiplayRoomMessage message) => deliver(message, nameof(sendMessageToMember));

        public void sendMessageToOtherMembers(MultiplayRoomMessage message) => deliver(message, nameof(sendMessageToOtherMembers));

        public void sendMessageToRoomOwner(MultiplayRoomMessage message) => deliver(message, nameof(sendMessageToRoomOwner));

        // Never a call: the message stays on this member.
        public void sendMessageToSelf(MultiplayRoomMessage message) => FwMessage.sendMessage(message);

        /// <summary>A message names its sender, which its listeners go by: one that names another member than sent it is dropped.</summary>
        private void deliver(MultiplayRoomMessage message, string call)
        {
            if (Work is not { } work || work.acceptRpc(message.senderID == work.RpcSender, call))
                FwMessage.sendMessage(message);
        }

        /// <summary>
        /// Only the game host hands out the token: a token from anyone else would let one member set every member's battle start.
        /// </summary>
        public void sendToken(string token, FwMultiplayTime initializeTime)
        {
            var room = FwMultiplayManager.CurrentRoom;
            if (Work is not { } work || room == null || work.RpcSender != room.getGameHostMember()?.Id)
                return;
            FwMessage2Manager.create<InGameMessage.SetToken>().send((token, initializeTime));
        }
    }
}
