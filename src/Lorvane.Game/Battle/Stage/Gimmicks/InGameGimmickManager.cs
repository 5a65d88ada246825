namespace Lorvane.Game.Battle;

/// <summary>
/// The stage's passive gimmicks. Nothing of them is synced: every member builds the same gimmicks from the stage data and runs
/// them from the same synced inputs, and contacts arrive from each vehicle's own master.
/// </summary>
public sealed class InGameGimmickManager : InGameReplicatorBase, IInGameGimmickManagerRpc
{
    private InGameGimmickBase?[] _gimmicks = [];

    public IReadOnlyList<InGameGimmickBase?> Gimmicks => _gimmicks;

    public override void initialize()
    {
        var resources = InGameResourceManager.Instance;
        var count = resources?.getStageGimmickCount() ?? 0;
        _gimmicks = new InGameGimmickBase?[count];
        for (var i = 0; i < count; i++)
        {
            var stageGimmick = resources!.getStageGimmickRecord(i);
            if (DataTableBattleGimmick._MasterTable?.TryFindByid(stageGimmick._gimmickId, out var record) == true)
                _gimmicks[i] = create(stageGimmick, resources.getGimmickMoveParam(i), record);
            else
                FwDebugLog.PrintError($"battle_gimmick {stageGimmick._gimmickId} of stage gimmick {stageGimmick._id} is missing");
        }

        Work.syncRequest();
    }

    /// <summary>Only the passive kinds live here; shooters, bombs, minions and breakable walls are enemies.</summary>
    private static InGameGimmickBase? create(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick record) =>
        (GimmickType)record.type_id switch
        {
            GimmickType.Gimmick_SlipBoard => new InGameGimmickSlipBoard(stageGimmick, moveParam, record),
            GimmickType.Gimmick_AreaWall => new InGameGimmickAreaWall(stageGimmick, moveParam, record),
            GimmickType.Gimmick_DamageFloor => new InGameGimmickDamageFloor(stageGimmick, moveParam, record),
            _ => null,
        };

    public override void update()
    {
        var isMaster = IsMaster;
        foreach (var gimmick in _gimmicks)
            gimmick?.update(isMaster);
    }

    public void hitGimmick(FwMultiplayReplicatorId id, Collider collider) => gimmickOf(collider)?.hitGimmick(id, collider);

    public void stayGimmick(FwMultiplayReplicatorId id, Collider collider) => gimmickOf(collider)?.stayGimmick(id, collider);

    public void exitGimmick(FwMultiplayReplicatorId id, Collider collider) => gimmickOf(collider)?.exitGimmick(id, collider);

    private static InGameGimmickBase? gimmickOf(Collider collider) =>
        InGamePhysicsManager.Instance?.getSourceObject(collider)?.UserObject as InGameGimmickBase;
}

/// <summary>The gimmick manager takes no calls; its proxy exists so that every replicator has one.</summary>
public interface IInGameGimmickManagerRpc : IFwMultiplayReplicatorRpc;
