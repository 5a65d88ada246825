namespace Lorvane.Game.Battle;

/// <summary>Pickup requests go to the stage items' master; new items and enemies' drops appear on every member.</summary>
public interface IInGameStageItemsRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void battleCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeIndex);

    [FwRpcMethod(FwRpcMethodType.All)]
    void createItem(uint itemId, Vector3 pos);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void dropCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeId);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void dropCubeRequest(InGameDropId id, Vector3 basePos, Vector3 cubePos, bool self);

    [FwRpcMethod(FwRpcMethodType.Master)]
    void itemGetRequest(FwMultiplayReplicatorId id, InGameDropId itemIndex);

    [FwRpcMethod(FwRpcMethodType.All)]
    void spawnBattleCube(InGameDropId index, Vector3 pos);
}

