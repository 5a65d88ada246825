using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

// Building the commands of an attack entry when it falls due. Every member builds the same commands from the same entry.
public sealed partial class InGameEnemy : IInGameAttackOwner, IInGameAttackCommandChargeObject
{
    /// <summary>The shot of enemies that a formation moves.</summary>
    private const uint FORMATION_SHOT_ATTACK = 22;

    private const float SHOT_LIFT = 2f;
    private const float BOMB_LIFT = 5f;

    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index)
    {
        switch (entry._attackType)
        {
            case InGameAttackType.Enemy_Charge:
                return index == 0 ? createCharge(entry) : null;
            case InGameAttackType.Enemy_ExplosionOnDeath:
                return createAttackExplosionOnDeathInternal(index, entry._additionalDataTargets, entry._time);
            case InGameAttackType.Enemy_TouchDamage:
                return createTouchDamage(entry, index);
            case InGameAttackType.Enemy_Skill:
                return null;
        }

        if (volleyGroupOf(entry) is not { } group || takeVolleyRecord(group, index) is not { } record)
            return null;
        var (attack, damage, attackType, team) = attackOf(entry, group);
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

    // With phases the attack row and damage come from the current phase action; without, from the settings.
    private (DataRecordBattleAttack? Attack, float Damage, uint AttackType, ushort Team) attackOf(in InGameAttackCommandEntry entry, int group)
    {
        if (_hasPhases && getCurrentPhaseAction() is { } action)
        {
            var id = group < action._attackId.Length ? action._attackId[group] : 0;
            return (getRecordAttack(id), action._damage, action._attackType, action._teamId);
        }

        return (_shotAttack, 1, _param._attackType, _param._teamId);
    }

    private float shotDamage() => _hasPhases ? 1 : _param._shotDamage;

    private float rapidDamage() => _hasPhases ? 1 : _param._rapidShotDamage;

    private float bombDamage() => _hasPhases ? 1 : _param._bombDamage;

    private InGameAttackCalc enemyCalc(DataRecordBattleAttackEffect? effect, float damage, InGameTime time, uint attackType, ushort team)
    {
        var calc = new InGameAttackCalc();
        if (Status != null)
            calc.setParamEnemy(Status, damage * _damage, effect?.power_rate ?? 1, time, attackType, team);
        return calc;
    }

    private static DataRecordBattleAttackEffect? effectOf(DataRecordBattleAttack? attack) =>
        attack == null ? null : DataTableBattleAttackEffect._MasterTable?.FindClosestByeffect_idAndattack_level((attack.effect_id, 1), true);

    private static InGameAttackManager? AttackManager => InGameManager.Instance?.ReplicatorManager?.AttackManager;

    public InGameAttackCommand? createAttackShotInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (Manager.getEnemyMoveController(Index) is { } controller && controller.getIsUse(Index))
            attack = getRecordAttack(FORMATION_SHOT_ATTACK);
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandShot>() is not { } command)
            return null;

        // The muzzle offset turns with the enemy once; turning it twice misplaces it whenever the enemy does not face +z.
        var turn = Quaternion.AngleAxis(record.rot_y, Vector3.Up);
        var offset = new Vector3(record.offset_pos_x, record.offset_pos_y + SHOT_LIFT, record.offset_pos_z);
        var rotation = _rotation * turn;
        var position = _position + (_rotation * offset);
        command.setParam(enemyCalc(effect, damage, time, attackType, team), this, position, rotation, offset, turn, attack, effect, 1,
            Status?.getBulletSpeedRate(time) ?? 1);
        return command;
    }

    public InGameAttackCommand? createAttackBombInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, InGameTime time, uint attackType, ushort team)
    {
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandBomb>() is not { } command)
            return null;
        var position = _position + (_rotation * new Vector3(record.offset_pos_x, record.offset_pos_y + BOMB_LIFT, record.offset_pos_z));
        command.setParam(enemyCalc(effect, damage, time, attackType, team), position, _rotation * Quaternion.AngleAxis(record.rot_y, Vector3.Up),
            attack, effect, _param._bombFlightTime, _param._bombFlyingDistance, _param._bombTimeLimit, _param._bombExplosionRadius,
            InGameColliderTypeMask.DamagePlayer);
        return command;
    }

    public InGameAttackCommand? createAttackSharedDamageInternal(
        DataRecordBattleAttack? attack, DataRecordBattleAttackShotType record, float damage, in InGameAttackCommandEntry entry, uint attackType, ushort team)
    {
        if (effectOf(attack) is not { } effect || AttackManager?.createCommand<InGameAttackCommandSharedDamage>() is not { } command)
            return null;
        var target = entry._additionalDataTargets is [var first, ..] ? Battle?.getTarget(first) : null;
        var position = entry._additionalDataTargetPoses is [var at, ..] ? at : Vector3.Zero;
        var action = getCurrentPhaseAction();
        var particles = action?._addParticle ?? [];
        var searchEffect = _hasPhases && particles.Length > 0 && particles[0] != 0 ? particles[0] : uint.MaxValue;
        command.setParam(enemyCalc(effect, damage, entry._time, attackType, team), position, attack, effect, target, 1,
            InGameColliderTypeMask.DamagePlayerAndStage, action?._searchAttackDelay ?? 0, searchEffect);
        return command;
    }

    private InGameAttackCommand? createCharge(in InGameAttackCommandEntry entry)
    {
        if (!IsMaster && CurrentState != State.Attack)
            changeState(State.Attack);
        var attack = getRecordAttack(0);
        if (AttackManager?.createCommand<InGameAttackCommandCharge>() is not { } command)
            return null;
        var damage = _hasPhases && getCurrentPhaseAction() is { } action ? action._damage : _param._chargeDamage;
        command.setParam(enemyCalc(effectOf(attack), damage, entry._time, 0, 0), this, _checkRadius, attack, effectOf(attack), InGameColliderTypeMask.DamagePlayer);
        _chargeAttackCommand = command;
        return command;
    }

    public InGameAttackCommand? createAttackExplosionOnDeathInternal(int index, FwMultiplayReplicatorId[]? targets, InGameTime time)
    {
        if (index == 0)
            Battle?.playParticleOneShot(_position, Quaternion.Identity, _param._explosionRadiusOnDeath, InGameEnemyBomb.PARTICLE_EXPLOSION);
        return directOn(targets, index, _param._explosionDamageOnDeath * _damage, time);
    }

    private InGameAttackCommand? createTouchDamage(in InGameAttackCommandEntry entry, int index) =>
        directOn(entry._additionalDataTargets, index, MathF.Floor(_param._chargeDamage * _damage), entry._time);

    private InGameAttackCommand? directOn(FwMultiplayReplicatorId[]? targets, int index, float power, InGameTime time)
    {
        if (targets == null || index >= targets.Length || Status == null)
            return null;
        var target = Battle?.getTarget(targets[index]);
        if (target != null)
            Battle?.playParticleOneShot(target.getPosition(), Quaternion.Identity, 1, InGameEnemyBomb.PARTICLE_HIT);
        if (AttackManager?.createCommand<InGameAttackCommandDirect>() is not { } command)
            return null;
        var calc = new InGameAttackCalc();
        calc.setParamEnemy(Status, power, 1, time, 0, 0);
        command.setParam(calc, targets[index]);
        return command;
    }
}
