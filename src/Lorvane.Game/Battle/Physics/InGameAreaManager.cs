namespace Lorvane.Game.Battle;

/// <summary>The one call of the area manager: a strike machine touched an area, sent to the master, who decides.</summary>
public interface IInGameAreaManagerRpc : IFwMultiplayReplicatorRpc
{
    [FwRpcMethod(FwRpcMethodType.Master)]
    void hitArea(FwMultiplayReplicatorId id, uint areaId);
}

/// <summary>
/// The stage's areas. Any member that sees a strike machine touch one tells the master; the master opens every box of that
/// area id and raises spawn levels, and the others receive the areas' state.
/// </summary>
public sealed class InGameAreaManager : InGameReplicatorBase, IInGameAreaManagerRpc, IInGameVehicleAreas
{
    [SerializeSyncField] public List<InGameArea> _areas { get; set; } = [];

    public override void initialize()
    {
        if (InGameManager.Instance?.ReplicatorManager is { } manager)
        {
            manager.AreaManager = this;
            manager.VehicleAreas = this;
            manager.addUpdate(InGameReplicatorManager.UpdateOrder.Area, this);
            if (manager.StageAreas is { } stage && InGamePhysicsManager.Instance is { } physics)
            {
                for (var i = 0; i < stage.getStageAreaCount(); i++)
                {
                    _areas.Add(new InGameArea(physics, stage.getStageAreaRecord(i), i));
                }
            }
        }

        Work.syncRequest();
    }

    public override void onDestroy()
    {
        if (InGameManager.Instance?.ReplicatorManager is { } manager && manager.AreaManager == this)
        {
            manager.AreaManager = null;
            if (manager.VehicleAreas == this)
                manager.VehicleAreas = null;
            manager.removeUpdate(this);
        }
    }

    /// <summary>A strike machine's push sphere touched a collider; only an area's collider counts.</summary>
    public void hitArea(FwMultiplayReplicatorId id, Collider collider)
    {
        if (InGamePhysicsManager.Instance?.getSourceObject(collider)?.UserObject is InGameArea area)
        {
            Work.getRpc<IInGameAreaManagerRpc>()?.hitArea(id, area.AreaId);
        }
    }

    /// <summary>A machine's own game tells of its touch: another's word would open the stage's boxes wherever it liked.</summary>
    void IInGameAreaManagerRpc.hitArea(FwMultiplayReplicatorId id, uint areaId)
    {
        if (!isCallFromMasterOf(id, nameof(IInGameAreaManagerRpc.hitArea)))
            return;
        var entered = false;
        foreach (var area in _areas)
        {
            if (area.AreaId == areaId)
            {
                entered |= area.hitArea(id);
            }
        }

        if (entered)
        {
            Work.syncRequest();
        }
    }

    public override void updateMaster()
    {
        var rose = false;
        foreach (var area in _areas)
        {
            rose |= area.updateSpawnTimer();
        }

        if (rose)
        {
            Work.syncRequest();
        }
    }

    bool IInGameVehicleAreas.canSpawn(int areaId, int priority) => canSpawn((uint)areaId, priority);

    public bool isEntered(uint id) => _areas.FirstOrDefault(area => area.AreaId == id)?.isEntered ?? false;

    /// <summary>Whether an enemy of a spawn priority may appear in an area; an id no area has never holds spawns back.</summary>
    public bool canSpawn(uint id, int spawnPriority)
    {
        var known = false;
        foreach (var area in _areas)
        {
            if (area.AreaId != id)
            {
                continue;
            }

            known = true;
            if (area.checkSpawn(spawnPriority))
            {
                return true;
            }
        }

        return !known;
    }

    public List<Bounds> getAreaBounds(uint id) => [.. _areas.Where(area => area.AreaId == id).Select(area => area.getBounds())];
}
