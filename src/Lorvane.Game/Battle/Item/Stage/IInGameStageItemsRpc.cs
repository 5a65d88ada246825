/*
 * Carries the stage items' pickup, drop and spawn calls between the members of a room. A call on
 * the sending class packs its arguments into one tuple and sends it under a method number, to the
 * master for requests and to all for things that appear. On arrival, `receive` picks the case of
 * that number, unpacks the same tuple and calls the same-named method on the replicator, which
 * does the actual work.
 */
using Lorvane.Game.Multiplay;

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

/// <summary>
/// The numbers 0 to 5 follow the interface's declaration order and are written twice, in the send
/// and in the `receive` case; both must change together.
/// </summary>
public sealed class InGameStageItemsRpc : FwMultiplayReplicatorRpc, IInGameStageItemsRpc
{
    public void battleCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeIndex) => sendMaster(0, (id, battleCubeIndex), true);

    public void createItem(uint itemId, Vector3 pos) => sendAll(1, (itemId, pos), true);

    public void dropCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeId) => sendMaster(2, (id, battleCubeId), true);

    /// <summary>
    /// Both positions are Vector3, so swapping them here or in case 3 would still compile and
    /// exchange base and cube.
    /// </summary>
    public void dropCubeRequest(InGameDropId id, Vector3 basePos, Vector3 cubePos, bool self) => sendMaster(3, (id, basePos, cubePos, self), true);

    public void itemGetRequest(FwMultiplayReplicatorId id, InGameDropId itemIndex) => sendMaster(4, (id, itemIndex), true);

    public void spawnBattleCube(InGameDropId index, Vector3 pos) => sendAll(5, (index, pos), true);

    /// <summary>
    /// A number outside 0 to 5 matches no case and is dropped silently.
    /// </summary>
    public override void receive(int methodId, FwMultiplayEventData eventData)
    {
        var items = Replicator<IInGameStageItemsRpc>();
        // The cases share one scope, hence names such as picker0 and picker2. Each read must
        // repeat its sender's tuple types in order: case 1 reads (uint, Vector3) because
        // `createItem` sends (itemId, pos).
        switch (methodId)
        {
            case 0:
                var (picker0, cube0) = eventData.read<(FwMultiplayReplicatorId, InGameDropId)>();
                items.battleCubeGetRequest(picker0, cube0);
                break;
            case 1:
                var (itemId, itemPos) = eventData.read<(uint, Vector3)>();
                items.createItem(itemId, itemPos);
                break;
            case 2:
                var (picker2, cube2) = eventData.read<(FwMultiplayReplicatorId, InGameDropId)>();
                items.dropCubeGetRequest(picker2, cube2);
                break;
            case 3:
                var (dropId, basePos, cubePos, self) = eventData.read<(InGameDropId, Vector3, Vector3, bool)>();
                items.dropCubeRequest(dropId, basePos, cubePos, self);
                break;
            case 4:
                var (picker4, item4) = eventData.read<(FwMultiplayReplicatorId, InGameDropId)>();
                items.itemGetRequest(picker4, item4);
                break;
            case 5:
                var (index, pos) = eventData.read<(InGameDropId, Vector3)>();
                items.spawnBattleCube(index, pos);
                break;
        }
    }
}
