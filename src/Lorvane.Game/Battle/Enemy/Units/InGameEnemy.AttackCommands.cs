/*
 * Turns an attack entry that has fallen due into attack commands, one for each call with a rising
 * index, and gives null when there is nothing to build. Charges, death explosions and touch damage
 * are built from the entry and the enemy's settings; volley kinds first take a shot-type record
 * from `_volleys`, then an attack row and base damage from the phase action or settings. Each
 * volley builder places its command, has `enemyCalc` work out the damage, and fills in a command
 * from the attack manager. Taking a record moves the group's counters, so indexes must start at 0
 * and run in order, without repeats.
 */
using System.Globalization;

namespace Lorvane.Game.Battle;

// Building the commands of an attack entry when it falls due. Every member builds the same commands from the same entry.
public sealed partial class InGameEnemy : IInGameAttackOwner, IInGameAttackCommandChargeObject
{
    /// <summary>The shot of enemies that a formation moves.</summary>
    private const uint FORMATION_SHOT_ATTACK = 22;

    /// <summary>
    /// Added to the record's height offset before the enemy's rotation is applied, so it acts along
    /// the enemy's own up axis.
    /// </summary>
    private const float SHOT_LIFT = 2f;
    /// <summary>
    /// Bombs leave from higher than shots; it is applied in the same way as `SHOT_LIFT`.
    /// </summary>
    private const float BOMB_LIFT = 5f;

    /// <summary>
    /// Null means that this index yields no command: the targets or the volley are used up, the
    /// kind builds nothing, or the effect row or attack manager is missing.
    /// </summary>
    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index)
    {
        // These kinds return before the volley lookup, so they leave the order and position of the
        // shot groups untouched.
        switch (entry._attackType)
        {
            // A charge is a single command, so any index above 0 gives null.
            case InGameAttackType.Enemy_Charge:
                return index == 0 ? createCharge(entry) : null;
            case InGameAttackType.Enemy_ExplosionOnDeath:
                return createAttackExplosionOnDeathInternal(index, entry._additionalDataTargets, entry._time);
            case InGameAttackType.Enemy_TouchDamage:
                return createTouchDamage(entry, index);
            case InGameAttackType.Enemy_Skill:
                return null;
        }

        // Taking a record has side effects. Say the orders are 0, 0, 1, the current order is 0 and
        // the highest is 1: indexes 0 and 1 give the first two records, and index 2 gives null but
        // moves the order on to 1. The next entry's index 0 then gives the third record and wraps
        // the order to 0. The order moves only when the scan reaches the last record, so stopping
        // before the null can leave it where it was.
        if (volleyGroupOf(entry) is not { } group || takeVolleyRecord(group, index) is not { } record)
            return null;
        // `damage` is only a base here; each kind below multiplies it by its own factor, and
        // `enemyCalc` later applies the enemy's `_damage`.
        var (attack, damage, attackType, team) = attackOf(entry, group);
        // Without phases a bomb uses its own attack row from the settings instead of the shot row
        // that `attackOf` returned.
        return entry._attackType switch
        {
            InGameAttackType.Enemy_Shot => createAttackShotInternal(attack, record, damage * shotDamage(), entry._time, attackType, team),
            InGameAttackType.Enemy_RapidShot => createAttackShotInternal(attack, record, damage * rapidDamage(), entry._time, attackType, team),
            InGameAttackType.Enemy_Bomb => createAttackBombInternal(_hasPhases ? attack : _bombAttack, record, damage * bombDamage(), entry._time, attackType, team),
            InGameAttackType.Enemy_SharedDamage => createAttackSharedDamageInternal(attack, record, damage * shotDamage(), entry, attackType, team),
            _ => createAreaKind(entry, group, record, attack, damage, attackType, team),
        };
    }

    public void endAttackCommand(ref InGameAttackCommand cmd)
    {
    }

    /// <summary>The shot-type group an entry's commands come from, if it still has one.</summary>
    internal int? volleyGroupOf(in InGameAttackCommandEntry entry) => _volleys.groupOf(entry, _hasPhases);

    /// <summary>The record that the index-th command of an entry builds, or none once the entry's volley is spent.</summary>
    internal DataRecordBattleAttackShotType? takeVolleyRecord(int group, int index) => _volleys.take(group, index, IsMaster);

    // With phases the attack row and damage come from the current phase action; without, from the settings.
    private (DataRecordBattleAttack? Attack, float Damage, uint AttackType, ushort Team) attackOf(in InGameAttackCommandEntry entry, int group)
    {
        // An enemy with phases but no current action falls through to the settings row and a base
        // damage of 1.
        if (_hasPhases && getCurrentPhaseAction() is { } action)
        {
            // The group number doubles as the index into the action's attack ids; a group past the
            // end of that array looks up id 0.
            var id = group < action._attackId.Length ? action._attackId[group] : 0;
            return (getRecordAttack(id), action._damage, action._attackType, action._teamId);
        }

        // The base is 1 so that the factor of the kind supplies the whole damage: with
        // `_shotDamage` at 30, a shot gets 1 * 30. With phases it is the reverse, the action's 30
        // times a factor of 1.
        return (_shotAttack, 1, _param._attackType, _param._teamId);
    }

    /// <summary>
    /// Also the factor for shared damage, slashes, rings, chess pieces, searches and the lasers. It
    /// must stay 1 with phases, or the action's damage would be scaled twice.
    /// </summary>
    private float shotDamage() => _hasPhases ? 1 : _param._shotDamage;

    /// <summary>
    /// Same split as `shotDamage`, with the rapid-shot value from the settings.
    /// </summary>
    private float rapidDamage() => _hasPhases ? 1 : _param._rapidShotDamage;

    /// <summary>
    /// Same split as `shotDamage`, with the bomb value from the settings.
    /// </summary>
    private float bombDamage() => _hasPhases ? 1 : _param._bombDamage;

    /// <summary>
    /// Applies the enemy's `_damage` multiplier, so callers must pass damage without it. A damage
    /// of 30 with `_damage` at 1.5 goes in as 45, and the effect's power rate is handed over
    /// separately, as 1 when there is no effect.
    /// </summary>
    private InGameAttackCalc enemyCalc(DataRecordBattleAttackEffect? effect, float damage, InGameTime time, uint attackType, ushort team)
    {
        var calc = new InGameAttackCalc();
        // Without a status the calc is returned with no enemy parameters set; the command is still
        // built.
        if (Status != null)
            calc.setParamEnemy(Status, damage * _damage, effect?.power_rate ?? 1, time, attackType, team);
        return calc;
    }

    /// <summary>
    /// Looks up level 1 by closest key, not by exact match. It gives null for a null attack or a
    /// missing table; the volley builders then make no command, while a charge goes on without an
    /// effect.
    /// </summary>
    private static DataRecordBattleAttackEffect? effectOf(DataRecordBattleAttack? attack) =>
        attack == null ? null : DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((attack.effect_id, 1), true);

    /// <summary>
    /// Null while any link of the chain is missing, in which case the builders return null.
    /// </summary>
    private static InGameAttackManager? AttackManager => InGameManager.Instance?.ReplicatorManager?.AttackManager;

    public InGameAttackCommand? createAttackShotInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        // In a formation only the attack row is replaced. Damage, attack type and team stay as the
        // caller worked them out, and the effect below is looked up from the new row, so this must
        // come first.
        if (Manager.getEnemyMoveController(Index) is { } controller && controller.getIsUse(Index))
            attack = getRecordAttack(FORMATION_SHOT_ATTACK);
        // The effect is tested first, so no command is requested from the manager when there is no
        // effect to give it.
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandShot>() is not { } command)
            return null;

        // The muzzle offset turns with the enemy once; turning it twice misplaces it whenever the enemy does not face +z.
        var turn = Quaternion.AngleAxis(record.rot_y, Vector3.Up);
        // Still in the enemy's own frame. For an enemy turned 180 degrees about the up axis, a
        // record offset of (1, 0, 3) becomes (1, 2, 3) here and puts the muzzle at (-1, 2, -3)
        // from the enemy.
        var offset = new Vector3(record.offset_pos_x, record.offset_pos_y + SHOT_LIFT, record.offset_pos_z);
        // The record's yaw turns only the direction of fire; the muzzle position below does not
        // use it.
        var rotation = _motion.Rotation * turn;
        var position = _motion.Position + (_motion.Rotation * offset);
        // The command gets the finished world pose as well as the offset and yaw in the enemy's
        // frame, so those two must not be turned beforehand.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), this, position, rotation, offset, turn, attack, effect, 1,
            Status?.getBulletSpeedRate(time) ?? 1);
        return command;
    }

    public InGameAttackCommand? createAttackBombInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandBomb>() is not { } command)
            return null;
        var position = _motion.Position + (_motion.Rotation * new Vector3(record.offset_pos_x, record.offset_pos_y + BOMB_LIFT, record.offset_pos_z));
        // Flight time, distance, time limit and blast radius come from the settings even when a
        // phase action supplies the attack row and damage.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, _motion.Rotation * Quaternion.AngleAxis(record.rot_y, Vector3.Up),
            attack, effect, _param._bombFlightTime, _param._bombFlyingDistance, _param._bombTimeLimit, _param._bombExplosionRadius,
            InGameColliderTypeMask.DamagePlayer);
        return command;
    }

    public InGameAttackCommand? createAttackSharedDamageInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, in InGameAttackCommandEntry entry, uint attackType, ushort team)
    {
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandSharedDamage>() is not { } command)
            return null;
        // Only the entry's first target counts. It may be null, and the command is built all the
        // same.
        var target = entry._additionalDataTargets is [var first, ..] ? Battle?.getTarget(first) : null;
        // The position is read from the entry, not from the enemy or the record's offset; with no
        // pose it is the world origin.
        var position = entry._additionalDataTargetPoses is [var at, ..] ? at : Vector3.Zero;
        var action = getCurrentPhaseAction();
        var particles = action?._addParticle ?? [];
        // `uint.MaxValue` stands for no search effect. Particles [7, 9] give 7, while an empty
        // list, a leading 0 or an enemy without phases gives `uint.MaxValue`.
        var searchEffect = _hasPhases && particles.Length > 0 && particles[0] != 0 ? particles[0] : uint.MaxValue;
        command.setParam(enemyCalc(effect, damage, entry._time, attackType, team), position, attack, effect, target, 1,
            InGameColliderTypeMask.DamagePlayerAndStage, action?._searchAttackDelay ?? 0, searchEffect);
        return command;
    }

    private InGameAttackCommand? createCharge(in InGameAttackCommandEntry entry)
    {
        // A member that is not the master is put into the attack state here, when the charge falls
        // due. The check on the current state avoids entering it a second time.
        if (!IsMaster && CurrentState != State.Attack)
            changeState(State.Attack);
        var attack = getRecordAttack(0);
        if (AttackManager?.createCommand<InGameAttackCommandCharge>() is not { } command)
            return null;
        // With phases but no current action, the settings' charge damage is used.
        var damage = _hasPhases && getCurrentPhaseAction() is { } action ? action._damage : _param._chargeDamage;
        command.setParam(enemyCalc(effectOf(attack), damage, entry._time, 0, 0), this, _body.Radius, attack, effectOf(attack), InGameColliderTypeMask.DamagePlayer);
        // Keeps the latest charge within the enemy's reach; a later charge replaces it.
        _chargeAttackCommand = command;
        return command;
    }

    public InGameAttackCommand? createAttackExplosionOnDeathInternal(int index, FwMultiplayReplicatorId[]? targets, InGameTime time)
    {
        // Played once for the whole entry, and before the targets are checked, so the blast shows
        // even when it hits nobody.
        if (index == 0)
            Battle?.playParticleOneShot(_motion.Position, Quaternion.Identity, _param._explosionRadiusOnDeath, InGameEnemyBomb.PARTICLE_EXPLOSION);
        // `directOn` does not go through `enemyCalc`, so the `_damage` multiplier has to be
        // applied here.
        return directOn(targets, index, _param._explosionDamageOnDeath * _damage, time);
    }

    /// <summary>
    /// Rounds down after the multiplier: a charge damage of 12 with `_damage` at 1.3 gives 15.6, so
    /// 15 is dealt. It uses the settings' charge damage even with phases.
    /// </summary>
    private InGameAttackCommand? createTouchDamage(in InGameAttackCommandEntry entry, int index) =>
        directOn(entry._additionalDataTargets, index, MathF.Floor(_param._chargeDamage * _damage), entry._time);

    /// <summary>
    /// Builds one command for each target, with the index picking the target; an index past the
    /// last one gives null. `power` must already hold every multiplier.
    /// </summary>
    private InGameAttackCommand? directOn(FwMultiplayReplicatorId[]? targets, int index, float power, InGameTime time)
    {
        if (targets == null || index >= targets.Length || Status == null)
            return null;
        var target = Battle?.getTarget(targets[index]);
        // A target that can't be found only loses the hit effect; its command is still built from
        // the id.
        if (target != null)
            Battle?.playParticleOneShot(target.getPosition(), Quaternion.Identity, 1, InGameEnemyBomb.PARTICLE_HIT);
        if (AttackManager?.createCommand<InGameAttackCommandDirect>() is not { } command)
            return null;
        var calc = new InGameAttackCalc();
        calc.setParamEnemy(Status, power, 1, time, 0, 0);
        command.setParam(calc, targets[index]);
        return command;
    }

    // The builders of the enemy's lasers, areas and searches. Like the shots they use only the entry, master data and what every
    // member holds of the enemy, so all members build the same commands.
    /// <summary>Lasers and rings start this far above the enemy's foot.</summary>
    private const float LASER_LIFT = 2f;

    /// <summary>A chess piece with no phase action to time it shows its signs this long.</summary>
    private const float DEFAULT_CHESS_SIGN_TIME = 6f;

    /// <summary>
    /// The exact length `ring_value` must have to be used by `createAttackRingInternal`.
    /// </summary>
    private const int RING_VALUE_COUNT = 4;

    /// <summary>Laser-type attack records make a searching laser; any other a search on the ground.</summary>
    private const uint ATTACK_TYPE_PENETRATION_LASER = 5;
    private const uint ATTACK_TYPE_REFLECTED_LASER = 6;

    /// <summary>
    /// Handles the volley kinds that `createAttackCommand` does not build itself. The record has
    /// already been taken by then, so a kind that ends in null here has still moved the volley on.
    /// </summary>
    private InGameAttackCommand? createAreaKind(
        in InGameAttackCommandEntry entry, int group, DataRecordBattleAttackShotType record, DataRecordBattleAttack? attack, float damage, uint attackType, ushort team)
    {
        var time = entry._time;
        // A homing laser prefers the entry's first target and falls back to the enemy's current
        // one. A wide laser is told the record count of the whole group, not just of the order now
        // firing. A tornado skips the shot factor and passes 0 without phases, since its own
        // damage values come from the enemy's row.
        return entry._attackType switch
        {
            InGameAttackType.Enemy_HomingLaser => createAttackHomingLaserInternal(
                attack, record, damage * shotDamage(), time, machineOf(firstTarget(entry)) ?? machineOf(_targetId), attackType, team),
            InGameAttackType.Enemy_Tornado => createAttackTornadoInternal(_hasPhases ? attack : _tornadoAttack, record, _hasPhases ? damage : 0, time, attackType, team),
            InGameAttackType.Enemy_WideLaser => createAttackWideLaserInternal(attack, record, damage * shotDamage(), time, _volleys[group].Count, attackType, team),
            InGameAttackType.Enemy_Slash => createAttackSlachInternal(attack, record, damage * shotDamage(), time, attackType, team),
            InGameAttackType.Enemy_ScrambleLaser => createAttackScrambleLaserInternal(
                attack, record, damage * shotDamage(), time, firstPose(entry, 0) ?? Vector3.Zero, attackType, team),
            InGameAttackType.Enemy_ChessHeart or InGameAttackType.Enemy_ChessDiamond => createAttackChessPieceInternal(
                attack, record, damage * shotDamage(), time, firstPose(entry, 0) ?? Vector3.Zero, entry._attackType == InGameAttackType.Enemy_ChessDiamond, attackType, team),
            InGameAttackType.Enemy_Ring => createAttackRingInternal(attack, record, damage * shotDamage(), time, attackType, team),
            InGameAttackType.Enemy_SearchArea => createSearch(entry, attack, record, damage * shotDamage(), attackType, team),
            _ => null,
        };
    }

    /// <summary>
    /// A null and an empty target list both give the invalid id.
    /// </summary>
    private static FwMultiplayReplicatorId firstTarget(in InGameAttackCommandEntry entry) =>
        entry._additionalDataTargets is [var first, ..] ? first : FwMultiplayReplicatorId.Invalid;

    /// <summary>
    /// Despite its name it reads the pose at `index`; null tells the caller to use its own
    /// fallback.
    /// </summary>
    private static Vector3? firstPose(in InGameAttackCommandEntry entry, int index) =>
        entry._additionalDataTargetPoses is { } poses && index < poses.Length ? poses[index] : null;

    /// <summary>
    /// Gives null both when nothing is found for the id and when what is found is not a strike
    /// machine.
    /// </summary>
    private static InGameStrikeMachineBase? machineOf(FwMultiplayReplicatorId id) => InGameReplicatorTypes.replicatorOf(id) as InGameStrikeMachineBase;

    /// <summary>
    /// The enemy's master row, or null when the table or row is missing; callers then use neutral
    /// values and still build the command.
    /// </summary>
    private DataRecordBattleEnemy? enemyRecord() =>
        DataTableBattleEnemy._MasterTable is { } table && table.TryFindByid(_param._id, out var row) ? row : null;

    // With P the enemy's place, Q its turn, o the record's offset lifted by `lift`, and q the record's own yaw.
    private (Vector3 Position, Quaternion Rotation) muzzleOf(DataRecordBattleAttackShotType record, float lift) =>
        (_motion.Position + (_motion.Rotation * new Vector3(record.offset_pos_x, record.offset_pos_y + lift, record.offset_pos_z)),
         _motion.Rotation * Quaternion.AngleAxis(record.rot_y, Vector3.Up));

    /// <summary>
    /// Ignores any action of an enemy without phases, so the builders that read it use their
    /// defaults.
    /// </summary>
    private InGameEnemyPhaseAction? phaseAction() => _hasPhases ? getCurrentPhaseAction() : null;

    /// <summary>
    /// `effect` may be null in spite of its type, so read it only after the returned command has
    /// proved not null. With no effect, no command is requested.
    /// </summary>
    private T? take<T>(DataRecordBattleAttack? attack, out DataRecordBattleAttackEffect effect)
        where T : InGameAttackCommand
    {
        effect = effectOf(attack)!;
        return effect is null ? null : AttackManager?.createCommand<T>();
    }

    public InGameAttackCommand? createAttackHomingLaserInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, InGameStrikeMachineBase? target, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandHomingLaser>(attack, out var effect) is not { } command)
            return null;
        var (position, rotation) = muzzleOf(record, LASER_LIFT);
        // A missing enemy row leaves the search range at 0, and a missing status leaves the speed
        // rate at 1.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, rotation, attack, effect, 1, Status?.getBulletSpeedRate(time) ?? 1,
            InGameColliderTypeMask.DamagePlayerAndStage, target, enemyRecord()?.homing_laser_search_range ?? 0);
        return command;
    }

    public InGameAttackCommand? createAttackTornadoInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandTornado>(attack, out var effect) is not { } command)
            return null;
        var (position, rotation) = muzzleOf(record, LASER_LIFT);
        var enemy = enemyRecord();
        // The damage, damage rate and speed rate at the end come from the enemy's row, apart from
        // the calc, and are 0 without that row.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, rotation, attack, effect, 1, Status?.getBulletSpeedRate(time) ?? 1,
            InGameColliderTypeMask.DamagePlayerAndStage, enemy?.tornado_damage ?? 0, enemy?.tornado_damage_rate ?? 0, enemy?.tornado_speed_rate ?? 0);
        return command;
    }

    public InGameAttackCommand? createAttackWideLaserInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, int laserCount, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandWideLaser>(attack, out var effect) is not { } command)
            return null;
        // The sweep is chosen by the record. With no matching row the laser is still built, with
        // angle, move time and base damage at 0.
        var sweep = DataTableBattleWideLaser._MasterTable is { } table && table.TryFindByid(record.wide_laser_id, out var row) ? row : null;
        var offset = new Vector3(record.offset_pos_x, record.offset_pos_y + LASER_LIFT, record.offset_pos_z);
        // Unlike the other lasers, this one gets its offset and yaw in the enemy's frame, together
        // with the enemy's `Index`; turning them into world space here would change what the
        // command receives.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), offset, Quaternion.AngleAxis(record.rot_y, Vector3.Up), attack, effect, 1,
            InGameColliderTypeMask.DamagePlayerAndStage, sweep?.is_wide_laser_rot_clockwise ?? false, sweep?.wide_laser_angle ?? 0, sweep?.wide_laser_move_time ?? 0,
            laserCount, Index, sweep?.laser_base_damage ?? 0);
        return command;
    }

    public InGameAttackCommand? createAttackSlachInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandSlash>(attack, out var effect) is not { } command)
            return null;
        // Slashes start at the record's own height, with no lift.
        var (position, rotation) = muzzleOf(record, 0);
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, rotation, attack, effect, 1, phaseAction()?._slashAttackDelay ?? 0,
            InGameColliderTypeMask.DamagePlayerAndStage, _isBoss);
        return command;
    }

    public InGameAttackCommand? createAttackScrambleLaserInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, Vector3 target, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandScrambleLaser>(attack, out var effect) is not { } command)
            return null;
        var (position, rotation) = muzzleOf(record, LASER_LIFT);
        // The speed rate is fixed at 1 here, so the status does not change it as it does for
        // homing lasers.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, rotation, attack, effect, 1, 1,
            InGameColliderTypeMask.DamagePlayerAndStage, target, shootCharId(_param._resouceName));
        return command;
    }

    /// <summary>The character whose look a scramble laser takes: the number in characters 3 to 6 of a resource named with "SC".</summary>
    internal static uint shootCharId(string resourceName)
    {
        const int start = 3;
        const int length = 4;
        // "SC" may stand anywhere in the name, and at least 7 characters are needed for the slice
        // below to exist.
        if (!resourceName.Contains("SC", StringComparison.Ordinal) || resourceName.Length < start + length)
            return 0;
        // Positions count from 0: "SC_0042_A" gives the slice "0042" and so 42. A slice that is
        // not a number, or is zero or negative, gives 0.
        return int.TryParse(resourceName.AsSpan(start, length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id > 0 ? (uint)id : 0;
    }

    public InGameAttackCommand? createAttackChessPieceInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, Vector3 position, bool isXLaser, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandChessPiece>(attack, out var effect) is not { } command)
            return null;
        // The default holds only without phases; with phases but no current action the sign time
        // is 0.
        var signTime = _hasPhases ? phaseAction()?._searchAttackDelay ?? 0 : DEFAULT_CHESS_SIGN_TIME;
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, attack, effect, 1, InGameColliderTypeMask.DamagePlayerAndStage, signTime, isXLaser);
        return command;
    }

    public InGameAttackCommand? createAttackRingInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (take<InGameAttackCommandRing>(attack, out var effect) is not { } command)
            return null;

        // The ring stands on the enemy's own height plus the lift; the record's height offset is not its to use.
        var centre = _motion.Position + (_motion.Rotation * new Vector3(record.offset_pos_x, LASER_LIFT, record.offset_pos_z));
        // Any other length drops the record's values altogether: three values give four zeros, not
        // three values and a zero.
        var ring = record.ring_value.Length == RING_VALUE_COUNT ? record.ring_value : new float[RING_VALUE_COUNT];
        // The record's order is passed on as well, so here it does more than choose when the
        // record fires.
        command.setParam(enemyCalc(effect, damage, time, attackType, team), centre, (int)record.order, ring[0], ring[1], ring[2], ring[3], attack, effect,
            phaseAction()?._addParticle ?? [], InGameColliderTypeMask.DamagePlayerAndStage);
        return command;
    }

    private InGameAttackCommand? createSearch(
        in InGameAttackCommandEntry entry, DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, uint attackType, ushort team)
    {
        // With a live target the search starts from the enemy's own position and direction, and
        // the entry's poses are ignored.
        if (machineOf(firstTarget(entry)) is { } machine)
            return createAttackSearchAreaInternal(attack, record, damage, entry._time, machine, _motion.Position, _direction, attackType, team);
        // Without one, pose 0 is the place and pose 1 is read as a direction, not a position; each
        // falls back to the enemy's own value when missing.
        return createAttackSearchAreaInternal(attack, record, damage, entry._time, null, firstPose(entry, 0) ?? _motion.Position, firstPose(entry, 1) ?? _direction, attackType, team);
    }

    public InGameAttackCommand? createAttackSearchAreaInternal(
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackShotType record,
        float damage,
        InGameTime time,
        InGameStrikeMachineBase? target,
        Vector3 targetPos,
        Vector3 direction,
        uint attackType,
        ushort team)
    {
        var action = phaseAction();
        var enemy = enemyRecord();
        // Without an enemy row the scale is 1 rather than 0, which leaves sizes multiplied by it
        // unchanged.
        var (laserScale, laserSpace) = (enemy?.laser_scale ?? 1, enemy?.laser_space ?? 0);
        var (searchTime, delay, speed, scaleTime) = (action?._searchLaserTime ?? 0, action?._searchAttackDelay ?? 0, action?._searchSpeed ?? 0, action?._searchScaleTime ?? 0);
        // The attack row alone decides between laser and ground search. A null attack fails this
        // test and then gets null from `take` below.
        if (attack?.attack_type is ATTACK_TYPE_PENETRATION_LASER or ATTACK_TYPE_REFLECTED_LASER)
        {
            if (take<InGameAttackCommandSearchLaser>(attack, out var laserEffect) is not { } laser)
                return null;
            // A searching laser needs both ends, the enemy's position and the target position,
            // while the ground search below gets the target position and a direction.
            laser.setParam(enemyCalc(laserEffect, damage, time, attackType, team), _motion.Position, targetPos, attack, laserEffect, action?._addParticle ?? [], target, this, 1,
                InGameColliderTypeMask.DamagePlayerAndStage, laserScale, laserSpace, searchTime, delay, speed, scaleTime, _isBoss);
            return laser;
        }

        if (take<InGameAttackCommandSearchArea>(attack, out var effect) is not { } area)
            return null;
        // The last flag is true when the settings name an extra model enemy; a negative id means
        // none.
        area.setParam(enemyCalc(effect, damage, time, attackType, team), targetPos, Quaternion.Identity, direction, attack, effect, target, this, 1,
            InGameColliderTypeMask.DamagePlayerAndStage, laserScale, laserSpace, searchTime, delay, speed, scaleTime, _param._extraModelEnemyId >= 0);
        return area;
    }
}
