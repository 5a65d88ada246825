namespace Lorvane.Game.Battle;

/// <summary>
/// The base of every enemy-like battle actor: its record index in the enemy manager, the id of its current life with that life's
/// status, and the spawn and death flags with which the manager brings it on, announces its death and brings it back.
/// </summary>
public abstract partial class InGameEnemyBase : InGameReplicatorBase, IInGameEnemyBaseRpc, IInGameGraphicTransform_Hp, IInGameGetStatus
{
    private InGameEnemyId _id = InGameEnemyId.Invalid;
    private bool _deadRequest = true;

    public int Index { get; set; }

    public bool Initialized { get; set; }

    public bool IsSyncDead { get; set; }

    public bool IsSpawnWait { get; set; }

    public InGameStatus? Status { get; set; }

    /// <summary>
    /// The current life. A new life ends the old life's status and builds its own; the old one is read by nothing here after that,
    /// so the status manager may retire it.
    /// </summary>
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
                StatusManager?.endLife(ReplicatorId, Status.CharacterSubId);
            _id = value;
            if (hadStatus)
                initializeStatus();
        }
    }

    public void setId(InGameEnemyId id) => Id = id;

    public override void initialize()
    {
        var parameter = Work?.InitializeParameter as InGameEnemyManager.InitializeParameter;
        Index = parameter?.Index ?? Index;
        Initialized = true;
        Id = new InGameEnemyId((uint)Index, 0);
    }

    public void initializeStatus()
    {
        Status = createStatus(Id.SubId);
        if (Status != null && isProtectAbnormalState())
            Status.registerCommandState(new InGameStatus.ProgramStatusAddParam(
                ReplicatorId, InGameManager.Instance?.ReplicatorManager?.Progress?.GameStartTime ?? InGameTime.Now,
                InGameStatus.EffectType.AbnormalStateResist, int1: 0));
    }

    public InGameStatus? getStatus() => Status;

    /// <summary>Registers a life's status with the battle's status manager; a status outside a battle stands alone.</summary>
    protected static InGameStatus registerStatus(in InGameStatus.BaseStatus baseStatus) =>
        StatusManager?.register(baseStatus) ?? new InGameStatus(baseStatus);

    private static InGameStatusManager? StatusManager => InGameManager.Instance?.ReplicatorManager?.StatusManager;

    public virtual void spawnRequest() => requestLife();

    public virtual void respawnRequest() => requestLife();

    /// <summary>A new life, which only the enemy's master gives it.</summary>
    public void spawn(InGameEnemyId enemyId)
    {
        if (!isCallFromMaster(nameof(spawn)))
            return;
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
