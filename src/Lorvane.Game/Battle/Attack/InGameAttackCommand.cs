namespace Lorvane.Game.Battle;

/// <summary>
/// One live attack: a bullet, a bomb, a charge, a laser, a blast. Every member runs every command each battle step; each hit is
/// judged by exactly one member, which sends the notice that deals the damage everywhere. Commands are pooled and reused, so
/// each sets every field it reads when it is made.
/// </summary>
public abstract partial class InGameAttackCommand
{
    public const int MAX_HIT_COUNT = 100;

    // Shared by every command: a test's hits are valid until the next test of any command.
    protected static readonly InGameCollisionHit[] _hits = new InGameCollisionHit[MAX_HIT_COUNT];

    private InGameAttackCommandEntry _entry;
    private InGameAttackCalc _calc;
    private int _localHashCode;

    protected DataRecordBattleAttack? _attack;
    protected DataRecordBattleAttackEffect? _attackEffect;

    public InGameAttackCommandEntry Entry => _entry;

    public InGameAttackCalc Calc => _calc;

    /// <summary>The unit of the hit being handled, or of the last one.</summary>
    public FwMultiplayReplicatorId HitReplicator { get; set; }

    public UpdateState State { get; set; }

    public InGameTime StateTime { get; set; }

    public string ShotSeName { get; set; } = "";

    public string HitSeName { get; set; } = "";

    public static ReadOnlySpan<InGameCollisionHit> Hits => _hits;

    /// <summary>
    /// Drops the last tests' hits. A hit names a collider, whose object reaches the whole battle it belongs to, so an ended
    /// battle must not leave one behind in this shared buffer.
    /// </summary>
    public static void forgetHits() => Array.Clear(_hits);

    /// <summary>Stores what the owner decided; each command kind's own setParam ends here.</summary>
    public void setParam(
        in InGameAttackCalc calc,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect? attackEffect,
        Vector3 initPos,
        Quaternion initRot,
        float effectScale)
    {
        _calc = calc;
        _attack = attack;
        _attackEffect = attackEffect;
        setupParticleCollision(initPos, initRot, effectScale);
    }

    public void setEntry(in InGameAttackCommandEntry entry)
    {
        _entry = entry;
        State = UpdateState.Initialize;
        HitReplicator = FwMultiplayReplicatorId.Invalid;
        forgetAppliedHits();
        _localHashCode = entry._attackId.GetHashCode();
    }

    public void setUpdateState(UpdateState state)
    {
        if (state == State)
        {
            return;
        }

        State = state;
        StateTime = InGameTime.Now;
        switch (state)
        {
            case UpdateState.Release:
                release();
                break;
            case UpdateState.UpdateEnd:
                updateEnd(HitReplicator.IsValid);
                break;
        }
    }

    public virtual void initialzie()
    {
        _hitIntervalTimes.Clear();
        _hitCount.Clear();
        _totalHitCount = 0;
        _preHitStageCollider = null;
    }

    /// <summary>Once, when the command ends; graphics are let go here.</summary>
    public virtual void updateEnd(bool isHit)
    {
    }

    public virtual void release()
    {
    }

    /// <summary>One battle step; true once the command has finished. The base ends it when the effect's hit count is spent.</summary>
    public virtual bool update() => checkLimitHitCount(-1);

    public virtual void exitGimmick(FwMultiplayReplicatorId id, Collider collider)
    {
    }

    /// <summary>Whether the command has dealt all the hits it may; a negative count means the effect record's.</summary>
    public bool checkLimitHitCount(int detectionCount)
    {
        if (detectionCount < 0)
        {
            detectionCount = _attackEffect?.detection_count ?? 0;
        }

        return detectionCount > 0 && _totalHitCount >= detectionCount;
    }

    /// <summary>The damage of this attack on a unit, shared by <paramref name="splitCount"/> docked players.</summary>
    public int getAttackPower(InGameStatus status, int splitCount)
    {
        var shares = _entry._attackType == InGameAttackType.Enemy_SharedDamage ? sharedAmong() : 1;
        return _calc.calcDamage(status, splitCount, shares);
    }

    /// <summary>How many players a shared blast divides among; only the shared-damage command says more than one.</summary>
    protected virtual int sharedAmong() => 1;

    public bool isAttackCalcCritical() => _calc.IsCalcCritical;

    public virtual void setBaseDamage(float baseDamage)
    {
    }

    public virtual void setDamageRate(float damageRate)
    {
    }

    public float getAttackRadius() => _attackEffect is { } effect ? effect.size * 0.5f : 0f;

    public DataRecordBattleAttackEffect? getAttackEffectRecord() => _attackEffect;

    public int getLocalHashCode() => _localHashCode;

    /// <summary>
    /// A phase of a command's process that lasts <paramref name="seconds"/> from its first step and then hands over to
    /// <paramref name="next"/>. What the phase shows as it begins is done before this, on step 0.
    /// </summary>
    protected static void holdThen<TProcess>(FwStateSimpleController<TProcess> process, ref InGameTime timer, float seconds, TProcess next)
        where TProcess : struct, Enum
    {
        switch (process.getStateStep())
        {
            case 0:
                timer = InGameTime.Now.addTime(seconds);
                process.nextStep();
                break;
            case 1 when InGameTime.Now >= timer:
                process.changeState(next, 0);
                break;
        }
    }

    /// <summary>Whether a unit's effects at a time meet an attack effect's trigger lists; an unknown effect imposes nothing.</summary>
    public static bool checkAbilityEffectCondition(InGameTime entryTime, InGameStatus status, uint attackEffectId, uint attackEffectLevel) =>
        DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((attackEffectId, (int)attackEffectLevel), true) is not { } record
        || status.meetsTriggers(
            entryTime, record.trigger_ability_effect_type_list, record.trigger_ability_effect_conditions_list, record.trigger_ability_effect_sub_id_list,
            record.trigger_ability_effect_sub_id_conditions_list);
}
