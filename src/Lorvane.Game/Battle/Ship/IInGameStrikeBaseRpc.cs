namespace Lorvane.Game.Battle;

/// <summary>Requests to a strike base, decided by its master alone.</summary>
public interface IInGameStrikeBaseRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void addBattleCube(InGameDropId battleCubeId, FwMultiplayReplicatorId id);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void dockingRequest(FwMultiplayReplicatorId id, InGameDef.DockingPos dockingPos);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void undockingRequest(FwMultiplayReplicatorId id);
}

