/*
 * Turns one battle enemy row or one battle gimmick row into the same flat set of fields. Both row
 * constructors first call takeUnitColumns for the columns the two row types share, then fill in
 * the rest; the id constructor only looks up its row and delegates to the enemy one. A gimmick row
 * offers less, so its constructor derives moves and attacks from the gimmick type through
 * gimmickMoveParam and sets several other fields to constants. A field that no constructor step
 * assigns keeps its initialiser, which is all the parameterless constructor gives.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// Everything an enemy-like actor needs from master data, taken from a battle enemy row or a battle gimmick row, so that the actor
/// never reads either. One per enemy data entry, shared between the manager and the actor and never changed after it is built.
/// </summary>
public sealed class EnemySettingParam
{
    /// <summary>
    /// Compared with a lower-cased resource name, so this must stay lower case or no row could
    /// match.
    /// </summary>
    private const string ExtraModelResource = "enemy20";

    public uint _id = MasterValue.NoId;
    public string _name = "";
    public string _resouceName = "";
    public uint _attributeId = MasterValue.NoId;
    public int _hpMin;
    public int _hpMax;
    public int _damageMin;
    public int _damageMax;
    public int _fixedDamage;
    public int _fixedDamageBorder;
    public float _actionInterval;
    /// <summary>
    /// Starts as an empty instance instead of null, so the shared empty settings can be asked for
    /// moves and simply have none.
    /// </summary>
    public EnemyMoveParam _moveParam = new();
    public float _warpInterval;
    public float _warpDistanceMin;
    public float _warpDistanceMax;
    public float _escapeInterval;
    public float _escapeSpeed;
    public bool _spawnLookAtPlayer;
    public float _searchRange;
    public float _detectedTime;
    public uint _targetPriorityID = MasterValue.NoId;
    public bool _attackWhileMove;
    public uint[] _attackAction = [];
    public uint _shotAttackID = MasterValue.NoId;
    public uint _shotTypeId = MasterValue.NoId;
    public uint _chargeAttackID = MasterValue.NoId;
    public uint _rapidShotAttackID = MasterValue.NoId;
    /// <summary>
    /// A gimmick never sets the skill, bomb and tornado attack ids, so for it these three keep
    /// NoId.
    /// </summary>
    public uint _skillAttackID = MasterValue.NoId;
    public uint _bombAttackID = MasterValue.NoId;
    public uint _tornadoAttackID = MasterValue.NoId;
    public float _attackWaitTime;
    public float _spAttackWaitTime;
    public float _chargeRange;
    public float _shotDamage;
    public float _rapidShotDamage;
    public float _chargeDamage;
    public float _bombDamage;
    public float _skillDamage;
    public int _rapidShotCount = 1;
    public float _rapidShotInterval;
    public float _bombFlightTime;
    public float _bombFlyingDistance;
    public float _bombTimeLimit;
    public float _bombExplosionRadius;
    public float _explosionRadiusOnDeath;
    public float _explosionDamageOnDeath;
    public uint _phaseGroup;
    public float _scale = 1;
    public bool _isPushHit;
    public float _revival;
    public bool _isRevival;
    public int _revivalCount;
    public bool _isHpView;
    public float _hpGaugeOffset3d;
    public float _hpGaugeOffset2d;
    public int _barrierHealing;
    public float _barrierOffsetY;
    public float _barrierOffsetZ;
    public bool _isClear;
    public bool _isDeadCount;
    public Vector3 _spawnPos;
    public float _initRot;
    public float _damageAnimHp;
    public bool _isPlayDeadAnim;
    /// <summary>
    /// The id of the enemy whose model is also needed, or -1 for none.
    /// </summary>
    public int _extraModelEnemyId = -1;
    public float _attackEffectOffsetY;
    public float _attackEffectScale;
    public ushort _teamId;
    public uint _attackType;

    /// <summary>The shared empty settings of formation controllers.</summary>
    public EnemySettingParam()
    {
    }

    /// <summary>Settings of the battle enemy row with that id.</summary>
    /// <exception cref="KeyNotFoundException">No battle enemy row has the id.</exception>
    public EnemySettingParam(uint enemyId, Vector3 spawnPos, float initRot)
        : this(requireTable().findById(enemyId), spawnPos, initRot)
    {
    }

    /// <summary>
    /// Nearly all of this is a plain copy; the move parameters, the revival flag and the extra
    /// model id are worked out from the row.
    /// </summary>
    public EnemySettingParam(DataRecordBattleEnemy record, Vector3 spawnPos, float initRot)
    {
        takeUnitColumns(record, spawnPos, initRot);
        _id = record.id;
        _name = record.name;
        _resouceName = record.resouce_name;
        _attributeId = record.attribute_id;
        _hpMin = record.hp_min;
        _hpMax = record.hp_max;
        _damageMin = record.damage_min;
        _damageMax = record.damage_max;
        _fixedDamage = record.fixed_damage;
        _fixedDamageBorder = record.fixed_damage_border;
        _actionInterval = record.action_interval;
        // The move bits become a list here. With Forward and Route both set, the list holds only
        // Forward and _isRouteMove is true, since the route is kept as a flag.
        _moveParam = new EnemyMoveParam(record.move_action, record.move_speed, record.turn_speed, record.charge_range, record.charge_speed);
        _warpInterval = record.warp_interval;
        _warpDistanceMin = record.warp_distance_min;
        _warpDistanceMax = record.warp_distance_max;
        _escapeInterval = record.escape_interval;
        _escapeSpeed = record.escape_speed;
        _spawnLookAtPlayer = record.spawn_look_at_player;
        _searchRange = record.search_range;
        _detectedTime = record.detected_time;
        _targetPriorityID = record.target_priority_id;
        _attackWhileMove = record.attack_while_move;
        _attackAction = record.attack_action;
        _shotAttackID = record.shot_attack_id;
        _shotTypeId = record.shot_type_id;
        _chargeAttackID = record.charge_attack_id;
        _rapidShotAttackID = record.rapid_shot_attack_id;
        _skillAttackID = record.skill_attack_id;
        _bombAttackID = record.bomb_attack_id;
        _tornadoAttackID = record.tornado_attack_id;
        _attackWaitTime = record.attack_wait_time;
        _spAttackWaitTime = record.sp_attack_wait_time;
        // Mirrors the value inside _moveParam, so it has to come after _moveParam is built; before
        // that it would read the empty default's 0.
        _chargeRange = _moveParam._chargeRange;
        _shotDamage = record.shot_damage;
        _rapidShotDamage = record.rapid_shot_damage;
        _chargeDamage = record.charge_damage;
        _bombDamage = record.bomb_damage;
        _skillDamage = record.skill_damage;
        _rapidShotCount = record.rapid_shot_count;
        _rapidShotInterval = record.rapid_shot_interval;
        _bombFlightTime = record.bomb_flight_time;
        _bombFlyingDistance = record.bomb_flying_distance;
        _bombTimeLimit = record.bomb_time_limit;
        _bombExplosionRadius = record.bomb_explosion_radius;
        _explosionRadiusOnDeath = record.explosion_radius_on_death;
        _explosionDamageOnDeath = record.explosion_damage_on_death;
        _phaseGroup = record.phase_group;
        _isPushHit = record.is_push_hit;
        // Needs a nonzero count and a revival value that is not negative. A count of -1 with
        // revival 0 gives true, while a count of 3 with revival -1 gives false.
        _isRevival = record.revival_count != 0 && record.revival >= 0;
        _barrierOffsetY = record.barrier_offset_y;
        _barrierOffsetZ = record.barrier_offset_z;
        _damageAnimHp = record.damage_anim_hp;
        _isPlayDeadAnim = record.is_play_dead_anim;
        // Reads _resouceName and _id, so both must be assigned above. The match ignores case: a
        // row with id 8 and resource "Enemy20" gives 7, and a row with another resource gives -1.
        _extraModelEnemyId = string.Equals(_resouceName.ToLowerInvariant(), ExtraModelResource, StringComparison.Ordinal) ? (int)_id - 1 : -1;
        _attackEffectOffsetY = record.attack_effect_offset_y;
        _attackEffectScale = record.attack_effect_scale;
        _teamId = record.team_id;
        _attackType = record.attack_type;
    }

    /// <summary>
    /// A gimmick row has one hp and one damage value, so each fills both ends of its range and the
    /// range has no spread.
    /// </summary>
    public EnemySettingParam(DataRecordBattleGimmick record, Vector3 spawnPos, float initRot)
    {
        takeUnitColumns(record, spawnPos, initRot);
        _id = record.id;
        _name = record.name;
        _resouceName = record.resouce_name;
        _attributeId = 0;
        _hpMin = _hpMax = record.hp;
        _damageMin = _damageMax = record.damage;
        _actionInterval = record.attack_interval;
        // Sets two fields at once: the move parameters are returned and the attack list comes back
        // through the out argument, so the two agree on the gimmick type.
        _moveParam = gimmickMoveParam(record, out _attackAction);
        _searchRange = record.search_range;
        _detectedTime = 5;
        _targetPriorityID = 0;
        _shotAttackID = record.attack_id;
        _shotTypeId = 0;
        // The row's single attack id serves shot, charge and rapid shot alike, so a shooter and a
        // minion both find it under the attack they use.
        _chargeAttackID = _rapidShotAttackID = record.attack_id;
        _chargeRange = _moveParam._chargeRange;
        _shotDamage = _rapidShotDamage = _chargeDamage = 1;
        _rapidShotCount = 10;
        _rapidShotInterval = 0.5f;
    }

    // The columns that enemies and gimmicks share, and where the entry stands.
    private void takeUnitColumns(DataRecordBattleUnitBase record, Vector3 spawnPos, float initRot)
    {
        // Read through the base row type, so a column added here must exist for enemies and
        // gimmicks both. Position and rotation come from the caller, not the row.
        _scale = record.scale;
        _revival = record.revival;
        _revivalCount = record.revival_count;
        _isHpView = record.is_hp_view;
        _hpGaugeOffset3d = record.hp__offset_3d;
        _hpGaugeOffset2d = record.hp_offset_2d;
        _isClear = record.is_clear;
        _isDeadCount = record.is_dead_count;
        _spawnPos = spawnPos;
        _initRot = initRot;
    }

    // Each gimmick type behaves as a fixed kind of enemy: a shooter shoots, a minion charges forward, a bomb or wall stands still.
    private static EnemyMoveParam gimmickMoveParam(DataRecordBattleGimmick record, out uint[] attackAction)
    {
        // Local copies, so a type that stands still can zero them without writing to the row.
        var moveSpeed = record.move_speed;
        var turnSpeed = record.turn_speed;
        uint moveBits = 0;
        switch ((GimmickType)record.type_id)
        {
            case GimmickType.Gimmick_Shooter:
                attackAction = [(uint)AttackAction.Shot];
                break;
            case GimmickType.Gimmick_Bomb or GimmickType.Gimmick_Wall:
                attackAction = [];
                // Only the walking and turning speeds are zeroed; the charge speed below is still
                // read from the row.
                moveSpeed = turnSpeed = 0;
                break;
            case GimmickType.Gimmick_Minion:
                attackAction = [(uint)AttackAction.Charge];
                moveBits = (uint)MoveAction.Forward;
                break;
            // Any other type gets no attacks and no move bits but keeps the row's speeds.
            default:
                attackAction = [];
                break;
        }

        // The attack range doubles as the charge range and the row's move speed as the charge
        // speed. A minion with move speed 4 and attack range 10 draws only Forward, walks at 4 and
        // charges at 4 within 10.
        return new EnemyMoveParam(moveBits, moveSpeed, turnSpeed, record.attack_range, record.move_speed);
    }

    /// <summary>
    /// Static because the id constructor calls it in its initialiser, before the instance can be
    /// used. An unloaded table thus fails with its own message, distinct from a missing row.
    /// </summary>
    private static DataTableBattleEnemy requireTable() =>
        DataTableBattleEnemy._Data ?? throw new InvalidOperationException("The battle enemy table is not loaded.");
}
