namespace Lorvane.Game.Battle;

/// <summary>
/// A passive fixture of the stage. Contacts reach it from a vehicle's master through the gimmick manager; the kinds below react
/// to the ones they care about.
/// </summary>
public abstract class InGameGimmickBase
{
    protected InGameGimmickBase(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick battleGimmick)
    {
        StageGimmick = stageGimmick;
        MoveParam = moveParam;
        BattleGimmick = battleGimmick;
        _disposable = this is IFwMessage2Listener ? FwMessage2Manager.attachListener((object)this) : null;
    }

    public StageGimmick StageGimmick { get; }

    public DataRecordBattleGimmick BattleGimmick { get; }

    public GameMoveParam MoveParam { get; }

    public uint GimmickId => StageGimmick._id;

    public uint ResourceTypeId => BattleGimmick.id;

    // Kept for the gimmick's whole life; the bus holds listeners weakly, so this is what keeps the registration alive.
    protected IDisposable? _disposable { get; }

    public virtual void hitGimmick(FwMultiplayReplicatorId id, Collider collider) { }

    public virtual void stayGimmick(FwMultiplayReplicatorId id, Collider collider) { }

    public virtual void exitGimmick(FwMultiplayReplicatorId id, Collider collider) { }

    public virtual bool isAreaWall() => false;

    public virtual void update(bool isMaster) { }

    /// <summary>The strike ship or base that a contact came from, when the id still names one.</summary>
    protected static InGameStrikeMachineBase? findMachine(FwMultiplayReplicatorId id) =>
        FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(id)?.Replicator as InGameStrikeMachineBase;

    protected static InGamePhysicsManager PhysicsManager =>
        InGamePhysicsManager.Instance ?? throw new InvalidOperationException("Gimmicks are built only inside a battle.");

    /// <summary>A box of the battle's physics that this gimmick owns, so that what touches it finds the gimmick.</summary>
    protected BoxCollider createOwnBoxCollider(string name, InGameColliderType type, Vector3 center, Vector3 size, FwMultiplayReplicatorId source)
    {
        var collider = PhysicsManager.createBoxCollider(name, type, center, size, source);
        if (PhysicsManager.getSourceObject(collider) is { } record)
            record.UserObject = this;
        return collider;
    }
}
