namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    private const long ShotLookAheadMs = 200;
    private const long ShotSpacingMs = 50;
    private const float MinShotChargeTime = 0.05f;
    private static readonly Vector3 ShotAimOffset = new(0f, 1.6f, 0f);

    private DataRecordBattleAttack? _normalAttackData;
    private DataRecordBattleAttackEffect? _normalAttackEffectData;
    private int _normalAttackAutoAimSearchAngle;
    private float _normalAttackAutoAimSearchRange;
    private bool _normalAttackAutoAimFireAngle;
    private uint _shotTypeId = uint.MaxValue;
    private RecordRangeView<DataRecordBattleAttackShotType> _shotTypes;
    private InGameTime _normalShotWait = InGameTime.Min;
    private InGameTime _inRangeTime = InGameTime.Max;
    private bool _resetNormalAttack;

    public int getAutoAimAngle() => IsNpc ? InGameConfig.NPC_NORMAL_ATTACK_AUTO_AIM_SEARCH_ANGLE : _normalAttackAutoAimSearchAngle;

    public float getAutoAimRange() => _normalAttackAutoAimSearchRange;

    /// <summary>The nearest enemy around a point within a range, whose direction lies within an angle of the given front.</summary>
    public static InGameEnemyBase? getNearTarget(Vector3 pos, Vector3 front, float range, float angle) =>
        InGameEnemyManager.Instance?.getNearTarget(pos, front, range, angle);

    /// <summary>
    /// Fires at an enemy in the aim cone whenever the shot charge allows. A target that stays keeps the charge's steady cadence;
    /// one that has just come into range, and the first shot after a pause, stun, enchantment or death, fire at once.
    /// </summary>
    public void updateNormalAttack()
    {
        if (isDead() || IsPlayerPause || Status.isStun() || Status.isEnchant())
        {
            _resetNormalAttack = true;
            return;
        }

        if (_normalAttackEffectData is { } effect)
            loadShotTypes(effect.shot_type_id);
        var now = Now;
        var target = _shotTypes.Count == 0 ? null : getNearTarget(_position + (_rotation * ShotAimOffset), _rotation * Vector3.Forward, _normalAttackAutoAimSearchRange, getAutoAimAngle());
        if (target is null)
            _inRangeTime = InGameTime.Max;
        else if (_inRangeTime == InGameTime.Max)
            _inRangeTime = now;

        var t2 = now.addMilliseconds(ShotLookAheadMs);
        var ct = Status.getCT(t2, InGameStatus.AttackTypeIndex.Shot);
        if (target is not null && ct.isChargeEnd && t2 >= _normalShotWait)
            fireNormalAttack(now, t2, ct);
        _resetNormalAttack = false;
    }

    private void fireNormalAttack(InGameTime now, InGameTime t2, InGameStatus.CTValue ct)
    {
        var fireTime = normalShotFireTime(now, ct, _inRangeTime, _resetNormalAttack, _normalShotWait);
        entryNormalAttack(fireTime);
        Status.addStatusUseAttack(t2, (int)DataRecordAbilityEffect.eAttackType.Shot);
        _normalShotWait = t2.addMilliseconds(ShotSpacingMs);
    }

    /// <summary>
    /// When a ready shot fires: at once after a reset or for a target that has only just come into range, else when the charge
    /// ended, so a target that stays keeps the charge's cadence. A charge that ended before the spacing after the last shot (a
    /// cool time under the spacing, or none) fires at the end of the spacing: held back there for good, the ship would never
    /// fire again while its target stayed.
    /// </summary>
    public static InGameTime normalShotFireTime(InGameTime now, InGameStatus.CTValue ct, InGameTime inRangeTime, bool reset, InGameTime shotWait)
    {
        var fireTime = reset ? now : ct.chargeEndTimeOne;
        if (fireTime < now && now.diffTime(inRangeTime) < Math.Max(ct.chargeTimeOne, MinShotChargeTime))
            fireTime = now;
        return fireTime < shotWait ? shotWait : fireTime;
    }

    /// <summary>One attack entry for every burst shot of the normal attack, a fire interval apart from the base time.</summary>
    public void entryNormalAttack(InGameTime baseTime)
    {
        if (_normalAttackEffectData is not { } effect || AttackManager is not { } attacks)
            return;
        var delay = baseTime.diffTime(Now);
        for (var i = 0; i < effect.burst_count; i++)
            attacks.entryCommandAdditional(ReplicatorId, InGameAttackType.Normal, null, null, effect.effect_id, delay + (effect.fire_interval * i), FwMultiplayReplicatorId.Invalid);
    }

    private void loadShotTypes(uint shotTypeId)
    {
        if (shotTypeId == _shotTypeId)
            return;
        _shotTypeId = shotTypeId;
        _shotTypes = DataTableBattleAttackShotType._Data?.findByShotTypeId(shotTypeId) ?? RecordRangeView<DataRecordBattleAttackShotType>.Empty;
    }

    private uint NormalShotLevel => Param?.EquipData.normalShot.lv ?? 1;

    /// <summary>The attack manager asks for the shots of an entry, one per shot type record, until none comes back.</summary>
    public InGameAttackCommand? createAttackCommand(ref InGameAttackCommandEntry entry, int index)
    {
        var id = entry._additionalData;
        if (id == -1)
            return null;
        var lv = NormalShotLevel;
        if (!InGameAttackCommand.checkAbilityEffectCondition(entry._time, Status, (uint)id, lv))
            return null;
        if (findAttackEffect((uint)id, lv) is not { } eff)
            return null;
        if (index == 0)
        {
            reportShotUsed(entry);
            loadShotTypes(eff.shot_type_id);
        }

        if (index >= _shotTypes.Count || AttackManager is not { } attacks)
            return null;

        var rec = _shotTypes[index];
        var command = attacks.createCommand<InGameAttackCommandShot>();
        var rot = _rotation;
        if (_normalAttackAutoAimFireAngle && getNearTarget(_position, _rotation * Vector3.Forward, _normalAttackAutoAimSearchRange, getAutoAimAngle()) is { } enemy)
            rot = getLookRotation(flat(enemy.getPosition() - _position));
        var offset = new Vector3(rec.offset_pos_x, rec.offset_pos_y + ShotAimOffset.Y, rec.offset_pos_z);
        var offsetRot = Quaternion.AngleAxis(rec.rot_y, Vector3.Up);
        var targets = entry._additionalDataTargetPoses;
        var startPos = eff.start_pos_type switch
        {
            0 => _position + (rot * offset),
            1 when targets is { Length: >= 1 } => new Vector3(targets[0].X, _position.Y, targets[0].Z) + (rot * offset),
            _ => Vector3.Zero,
        };
        var startRot = eff.start_rot_type switch
        {
            0 => rot * offsetRot,
            1 when targets is { Length: >= 2 } => Quaternion.FromEuler(targets[1]) * offsetRot,
            _ => Quaternion.Identity,
        };

        var calc = new InGameAttackCalc();
        calc.setParamNormalAttack(Status, eff.power_rate, entry._time);
        command.setParam(calc, this, startPos, startRot, offset, offsetRot, _normalAttackData!, eff, 1f, Status.getBulletSpeedRate(entry._time));
        return command;
    }

    /// <summary>The shooter's master hears its own shot; every other member tells the team's ships that it masters.</summary>
    private void reportShotUsed(InGameAttackCommandEntry entry)
    {
        if (IsMaster)
        {
            _ability.activateAttackUsed(DataRecordAbilityEffect.eAttackType.Shot, entry._time, ReplicatorId);
            return;
        }

        reportShotUsedToAllies(entry._time);
    }

    // Apart from the master's way, whose every shot would otherwise make the closure that only this way needs.
    private void reportShotUsedToAllies(InGameTime time) => forEachTeamShip(ship =>
    {
        if (ship != this && ship.IsMaster)
            ship._ability.activateAttackUsedAlly(DataRecordAbilityEffect.eAttackType.Shot, time, ReplicatorId);
    });

    /// <summary>A finished shot may set off its effect's follow-up shots where it ended.</summary>
    public void endAttackCommand(ref InGameAttackCommand cmd)
    {
        if (!IsMaster || AttackManager is not { } attacks)
            return;
        var lv = NormalShotLevel;
        if (findAttackEffect((uint)cmd.Entry._additionalData, lv) is not { } eff || eff.sub_effectt_fire_type != 0 || eff.sub_effect_id_list.Length == 0)
            return;

        // Follow-ups start where the shot ended, facing as it faced.
        Vector3[] targets = cmd is IInGameGraphicTransform ended ? [ended.getPosition(), ended.getRotation().Euler] : [Vector3.Zero, Vector3.Zero];
        for (var i = 0; i < eff.sub_effect_id_list.Length; i++)
        {
            var subId = eff.sub_effect_id_list[i];
            var delay = i < eff.sub_effect_deley_list.Length ? eff.sub_effect_deley_list[i] : 0f;
            if (findAttackEffect(subId, lv) is not { } sub)
                continue;
            for (var j = 0; j < sub.burst_count; j++)
                attacks.entryCommandAdditional(ReplicatorId, InGameAttackType.Normal, null, targets, subId, delay + (sub.fire_interval * j), FwMultiplayReplicatorId.Invalid);
        }
    }

    public override void attackHit(InGameAttackCommand attackCommand, FwMultiplayReplicatorId target)
    {
        if (!IsMaster || toAbilityAttackType(attackCommand.Entry._attackType) is not { } type)
            return;
        if (Multiplay.FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(target)?.Replicator is InGameEnemyBase)
            _ability.activateAttackHit(type, Now, target, ReplicatorId);
    }

    /// <summary>Player attacks map onto the ability's attack kinds; every other attack fires no ability event.</summary>
    public static DataRecordAbilityEffect.eAttackType? toAbilityAttackType(InGameAttackType type) => type switch
    {
        InGameAttackType.Normal => DataRecordAbilityEffect.eAttackType.Shot,
        InGameAttackType.SkillChara => DataRecordAbilityEffect.eAttackType.CharaSkill,
        InGameAttackType.SkillStrike => DataRecordAbilityEffect.eAttackType.StrikeSkill,
        InGameAttackType.SkillShip => DataRecordAbilityEffect.eAttackType.ShipSkill,
        InGameAttackType.SkillFriend => DataRecordAbilityEffect.eAttackType.FriendSkill,
        _ => null,
    };

    private void forEachTeamShip(Action<InGameStrikeShip> action)
    {
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (ReplicatorManager?.getStrikeShip(TeamId, pos) is { } ship)
                action(ship);
        }
    }
}
