using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

/// <summary>The calls of the battle room's property.</summary>
public interface IRoomPropertyRpc : IFwMultiplayReplicatorRpc
{
    /// <summary>The game host hands every other member the battle's start token and the room time that becomes battle time zero.</summary>
    [FwRpcMethod(FwRpcMethodType.Others)]
    void sendToken(string token, FwMultiplayTime initializeTime);
}

public static partial class InGameLobby
{
    /// <summary>The room-wide part of a battle room, owned by the room master: above all the stage it will play.</summary>
    public sealed class RoomProperty : FwMultiplayInRoomProperty, IRoomPropertyRpc, FwMultiplayReplicatorCallback.IPostReceive
    {
        public const uint DEFAULT_STAGE_ID = 0x00010101;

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
                if (!IsMaster || value == _roomStateValue)
                    return;
                _roomStateValue = value;
                syncRequest();
            }
        }

        public uint StageId
        {
            get => _stageIdValue;
            set
            {
                if (!IsMaster || value == _stageIdValue)
                    return;
                _stageIdValue = value;
                PlayStageEntry = false;
                syncRequest();
                setStageId(value);
            }
        }

        public void postReceive(IFwMultiplayReplicatorWork work) => FwMessage2Manager.create<UpdateRoomPropertyMessage>().send();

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

    /// <summary>The room property's call proxy.</summary>
    public sealed class RoomPropertyRpc : FwMultiplayReplicatorRpc, IRoomPropertyRpc
    {
        public void sendToken(string token, FwMultiplayTime initializeTime) => sendOthers(0, (token, initializeTime), true);

        public override void receive(int methodId, FwMultiplayEventData eventData)
        {
            if (methodId != 0)
                return;
            var (token, initializeTime) = eventData.read<(string, FwMultiplayTime)>();
            Replicator<IRoomPropertyRpc>().sendToken(token, initializeTime);
        }
    }
}
