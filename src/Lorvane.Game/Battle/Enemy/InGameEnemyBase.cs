using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

/// <summary>
/// The base of every enemy-like battle actor: its record index in the enemy manager, the id of its current life with that life's
/// status, and the spawn and death flags with which the manager brings it on, announces its death and brings it back.
/// </summary>
public abstract partial class InGameEnemyBase : IFwMultiplayReplicator, IInGameEnemyBaseRpc
{
    private InGameEnemyId _id = InGameEnemyId.Invalid;
    private bool _deadRequest = true;

    /// <summary>The replicator client's record of this actor on this member.</summary>
    public IFwMultiplayReplicatorWork? Work { get; set; }

    public int Index { get; set; }

    public bool Initialized { get; set; }

    public bool IsSyncDead { get; set; }

    public bool IsSpawnWait { get; set; }

    public InGameStatus? Status { get; set; }

    public bool IsMaster => Work?.IsMaster ?? true;

    public FwMultiplayReplicatorId ReplicatorId => Work?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;

    /// <summary>The current life. A new life drops the old life's status and builds its own.</summary>
    [SerializeSyncField]
    public InGameEnemyId Id
    {
        get => _id;
        set
        {
            if (value == _id)
                return;
            var hadStatus = Status != null;
            if (Status != null)
                InGameEnemyStatusRegistry.remove(ReplicatorId, _id.SubId);
            _id = value;
            if (hadStatus)
                initializeStatus();
        }
    }

    public void setId(InGameEnemyId id) => Id = id;

    public virtual void initialize()
    {
        var parameter = Work?.InitializeParameter as InGameEnemyManager.InitializeParameter;
        Index = parameter?.Index ?? Index;
        Initialized = true;
        Id = new InGameEnemyId((uint)Index, 0);
    }

    public virtual void onDestroy()
    {
    }

    public virtual void update()
    {
    }

    public virtual void postPhysicsUpdate()
    {
    }

    public void initializeStatus()
    {
        Status = createStatus(Id.SubId);
    }

    public InGameStatus? getStatus() => Status;

    public virtual void spawnRequest() => requestLife();

    public virtual void respawnRequest() => requestLife();

    public void spawn(InGameEnemyId enemyId)
    {
        Id = enemyId;
        _deadRequest = false;
        IsSyncDead = false;
        respawnSync();
    }

    /// <summary>The master announces a death once per life; the manager then records it on every member.</summary>
    public void updateDeadCheck()
    {
        if (!IsMaster || _deadRequest || IsSyncDead || isAlive())
            return;
        _deadRequest = true;
        InGameEnemyManager.Instance?.announceDeath(Id, getPosition());
    }

    public void setSyncDead(InGameEnemyId id)
    {
        if (id != _id)
            return;
        IsSyncDead = true;
        IsSpawnWait = false;
        _deadRequest = true;
    }

    public virtual void cloneRequest(Vector3 initPos, int cloneIndex)
    {
    }

    public virtual bool isBarrier() => false;

    public virtual bool isShareAttack() => false;

    public virtual float getAttackEffectOffsetY() => 0;

    public virtual float getAttackEffectScale() => 1;

    public abstract bool isVisible();

    public virtual bool isExisting() => isVisible();

    public abstract bool isAlive();

    public abstract bool canRevive();

    public abstract Vector3 getPosition();

    public abstract Quaternion getRotation();

    public virtual Vector3 getScale() => Vector3.One;

    public virtual bool isObjectValid() => true;

    public virtual string getName() => "";

    public abstract int getHp();

    public abstract int getMaxHp();

    public abstract EnemySettingParam? getEnemySettingParam();

    public abstract (float Offset3d, float Offset2d) getDamageUIOffset();

    public abstract void respawnSync();

    public abstract InGameStatus? createStatus(uint characterSubId);

    public abstract bool isProtectAbnormalState();

    private void requestLife()
    {
        _deadRequest = false;
        IsSyncDead = false;
        IsSpawnWait = true;
        if (IsMaster)
            Work?.getRpc<IInGameEnemyBaseRpc>()?.spawn(Id);
    }
}
