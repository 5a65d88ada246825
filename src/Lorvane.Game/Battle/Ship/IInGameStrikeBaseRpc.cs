using Lorvane.Game.Multiplay;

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

public sealed class InGameStrikeBaseRpc : FwMultiplayReplicatorRpc, IInGameStrikeBaseRpc
{
    public void addBattleCube(InGameDropId battleCubeId, FwMultiplayReplicatorId id) => sendMaster(0, (battleCubeId, id), true);

    public void dockingRequest(FwMultiplayReplicatorId id, InGameDef.DockingPos dockingPos) => sendMaster(1, (id, dockingPos), true);

    public void undockingRequest(FwMultiplayReplicatorId id) => sendMaster(2, id, true);

    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        var strikeBase = Replicator<IInGameStrikeBaseRpc>();
        switch (methodId)
        {
            case 0:
                var (cubeId, picker) = eventData.read<(InGameDropId, FwMultiplayReplicatorId)>();
                strikeBase.addBattleCube(cubeId, picker);
                break;
            case 1:
                var (ship, pos) = eventData.read<(FwMultiplayReplicatorId, InGameDef.DockingPos)>();
                strikeBase.dockingRequest(ship, pos);
                break;
            case 2:
                strikeBase.undockingRequest(eventData.read<FwMultiplayReplicatorId>());
                break;
        }
    }
}
