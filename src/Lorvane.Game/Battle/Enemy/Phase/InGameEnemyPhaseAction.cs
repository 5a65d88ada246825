namespace Lorvane.Game.Battle;

/// <summary>
/// One action of one phase step: what an enemy does when the step begins, or one of the attacks it may choose while the step lasts.
/// A plain value holder, built from a phase row or handed over by a phase script.
/// </summary>
public sealed class InGameEnemyPhaseAction
{
    public uint _id;
    public uint _phase;
    public uint _order;
    public uint _actionId;
    public int[] _actionValue = [];
    public float[] _interval = [];
    public uint[] _attackActionId = [];
    public uint[] _shotTypeId = [];
    public uint[] _attackId = [];
    public uint[] _skillId = [];
    public float[] _attackStartTime = [];
    public uint _talkSceneId;
    public uint _switchTiming;
    public int _switchValue;
    public uint _effectId;
    public uint[] _addParticle = [];
    public float _damage;
    public float _speed;
    public List<MoveAction> _moveAction = [];
    public float _moveSpeed;
    public float _turnSpeed;
    public int _attackAnim;

    /// <summary>Worked out by the enemy for its attack candidates; no constructor fills it.</summary>
    public float _attackStateTime;

    /// <summary>How many cycles the enemy has attacked with this action.</summary>
    public uint _count;

    public float _searchLaserTime;
    public float _searchScaleTime;
    public float _searchAttackRange;
    public int _searchTargetCount;
    public float _searchSpeed;
    public float _searchAttackDelay;
    public int _searchAttackDamage;
    public float _slashAttackDelay;
    public int _slashAttackDamage;
    public float _barrierDurability;
    public float _barrierHealing;
    public string _seName = "";
    public uint _attackType;
    public ushort _teamId;

    /// <summary>An empty action: it does nothing and has no interval and no sound.</summary>
    public InGameEnemyPhaseAction()
    {
    }

    public InGameEnemyPhaseAction(DataRecordBattleEnemyPhase record)
    {
        _id = record.id;
        _phase = record.phase;
        _order = record.order;
        _actionId = record.action;
        _actionValue = [.. record.action_value];
        _interval = [.. record.interval];
        _attackActionId = [.. record.attack_action];
        _shotTypeId = [.. record.shot_type_id];
        _attackId = [.. record.attack_id];
        _skillId = [.. record.skill_id];
        _attackStartTime = [.. record.attack_start_time];
        _talkSceneId = record.talk_scene;
        _switchTiming = record.switch_timing;
        _switchValue = record.switch_value;
        _effectId = record.effect;
        _addParticle = [.. record.add_particle];
        _damage = record.damage;
        _speed = record.speed;
        _moveAction = EnemyMoveParam.toMoveActionList(record.move_action);
        _moveSpeed = record.move_speed;
        _turnSpeed = record.turn_speed;
        _attackAnim = record.attack_anim;
        _searchLaserTime = record.search_laser_time;
        _searchScaleTime = record.search_scale_time;
        _searchAttackRange = record.search_attack_range;
        _searchTargetCount = record.search_target_count;
        _searchSpeed = record.search_speed;
        _searchAttackDelay = record.search_attack_delay;
        _searchAttackDamage = record.search_attack_damage;
        _slashAttackDelay = record.slash_attack_delay;
        _slashAttackDamage = record.slash_attack_damage;
        _barrierDurability = record.barrier_durability;
        _barrierHealing = record.barrier_healing;
        _seName = record.se_name;
        _attackType = record.attack_type;
        _teamId = record.team_id;
    }

    /// <summary>
    /// An action handed over by a phase script. Lists the script leaves out stay empty, except the intervals, which become one 0, so
    /// that the attack states can always read the cycle interval.
    /// </summary>
    public InGameEnemyPhaseAction(
        uint phase,
        uint order,
        uint talkSceneId,
        uint actionId,
        int[]? actionValue,
        float[]? interval,
        float[]? attackStartTime,
        uint[]? attackActionId,
        uint[]? shotTypeId,
        uint[]? attackId,
        uint[]? skillId,
        float damage,
        float speed,
        uint moveAction,
        float moveSpeed,
        float turnSpeed,
        float barrierDurability,
        uint[]? addParticle,
        int attackAnim,
        string? seName,
        float searchLaserTime,
        float searchScaleTime,
        int searchAttackRange,
        int searchTargetCount,
        float searchSpeed,
        float searchAttackDelay,
        int searchAttackDamage,
        float slashAttackDelay,
        int slashAttackDamage,
        uint attackType,
        ushort teamId)
    {
        _phase = phase;
        _order = order;
        _talkSceneId = talkSceneId;
        _actionId = actionId;
        _actionValue = actionValue ?? [];
        _interval = interval ?? [0f];
        _attackStartTime = attackStartTime ?? [];
        _attackActionId = attackActionId ?? [];
        _shotTypeId = shotTypeId ?? [];
        _attackId = attackId ?? [];
        _skillId = skillId ?? [];
        _damage = damage;
        _speed = speed;
        _moveAction = EnemyMoveParam.toMoveActionList(moveAction);
        _moveSpeed = moveSpeed;
        _turnSpeed = turnSpeed;
        _barrierDurability = barrierDurability;
        _addParticle = addParticle ?? [];
        _attackAnim = attackAnim;
        _seName = seName ?? "";
        _searchLaserTime = searchLaserTime;
        _searchScaleTime = searchScaleTime;
        _searchAttackRange = searchAttackRange;
        _searchTargetCount = searchTargetCount;
        _searchSpeed = searchSpeed;
        _searchAttackDelay = searchAttackDelay;
        _searchAttackDamage = searchAttackDamage;
        _slashAttackDelay = slashAttackDelay;
        _slashAttackDamage = slashAttackDamage;
        _attackType = attackType;
        _teamId = teamId;
    }

    /// <summary>The cycle interval of an attack action; an empty action has none and waits 0.</summary>
    public float CycleInterval => _interval.Length > 0 ? _interval[0] : 0f;

    public uint Id { get => _id; set => _id = value; }

    public uint Phase { get => _phase; set => _phase = value; }

    public uint Order { get => _order; set => _order = value; }

    public List<MoveAction> MoveAction { get => _moveAction; set => _moveAction = value; }

    public float MoveSpeed { get => _moveSpeed; set => _moveSpeed = value; }
}
