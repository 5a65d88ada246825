namespace Lorvane.Game.Multiplay;

/// <summary>The room property's calls that carry a room message, one for each way it may go.</summary>
public interface IMultiplayMessageRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.All)]
    void sendMessageToAll(MultiplayRoomMessage message);

    [FwRpcMethod(FwRpcMethodType.Member)]
    void sendMessageToMember(FwMultiplayMemberId toMember, MultiplayRoomMessage message);

    [FwRpcMethod(FwRpcMethodType.Others)]
    void sendMessageToOtherMembers(MultiplayRoomMessage message);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void sendMessageToRoomOwner(MultiplayRoomMessage message);

    [FwRpcMethod(FwRpcMethodType.Self)]
    void sendMessageToSelf(MultiplayRoomMessage message);
}
