/*
 * Decides when the ship's skill slots fire, charges their cost and tells the team.
 * updateInputSkill polls the slots on the master and friendshipAttackRequest answers a tap; both
 * go through updateSkill, which reads the slot from slotOf, checks cool time, condition, gauge and
 * lock-on, then runs takeGauge, createSkill and announceSkill. A lock-on skill needs two passes,
 * one to create it and a later one to release it, and _isLockOnSkillChargings remembers which
 * comes next. The ship skill also waits on an aim timer, whose state isSkillButtonEnable shares
 * when it repeats these checks for the HUD.
 */
using AttackKind = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using FireType = Lorvane.Data.DataRecordStrikeshipBattleAbilityFireType.BattleAbilityTargetType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    /// <summary>A skill paid from the gauge instead of only waiting for its cool time.</summary>
    private const uint GaugeRecastType = 1;

    /// <summary>
    /// A null record means an empty slot: effectOf turns it into -1 and updateSkill then stops
    /// before firing.
    /// </summary>
    private DataRecordBattleSkill? _charaSkill;
    private DataRecordBattleSkill? _shipSkill;
    private DataRecordBattleSkill? _friendSkill;
    private DataRecordBattleSkill? _strikeSkill;
    private float _shipSkillAutoTime;
    private float _shipAutoSkillAimAngle;
    private float _shipAutoSkillAimRange;
    /// <summary>
    /// True while a target is in the ship skill's cone and its wait is running or over. Clearing it
    /// makes the next decideShipSkill call that finds a target start the timer afresh.
    /// </summary>
    private bool _isHitStrikeShipSkillRange;
    private readonly FwMultiplayTimer _shipSkillAutoTimer = new();
    private FireType _shipAutoSkillFireType;
    /// <summary>
    /// Indexed by SkillUpdateType, so the index runs up to 6. True from the creation of a slot's
    /// lock-on skill until its release.
    /// </summary>
    private readonly bool[] _isLockOnSkillChargings = new bool[SkillSlotCount];

    /// <summary>
    /// The friend values must stay last and consecutive: updateSkill treats everything from
    /// Friend_1 up as a friend slot, and friendSlot adds the docking position to Friend_1.
    /// </summary>
    public enum SkillUpdateType
    {
        Chara = 0,
        Strike = 1,
        Ship = 2,
        Friend_1 = 3,
        Friend_2 = 4,
        Friend_3 = 5,
        Friend_4 = 6,
        __Count__ = 7,
    }

    /// <summary>
    /// These ids report a missing record as uint.MaxValue, while slotOf reports it as -1.
    /// </summary>
    public uint CharaSkillEffectId => _charaSkill?.effect ?? uint.MaxValue;

    public uint StrikeSkillEffectId => _strikeSkill?.effect ?? uint.MaxValue;

    public uint ShipSkillEffectId => _shipSkill?.effect ?? uint.MaxValue;

    public uint FriendSkillEffectId => _friendSkill?.effect ?? uint.MaxValue;

    /// <summary>What a slot fires with: its skill record, kinds, cool-time slot and level, read off this ship.</summary>
    private readonly record struct SkillSlot(
        DataRecordBattleSkill? Skill,
        SkillType SkillType,
        AttackKind AttackKind,
        InGameStatus.AttackTypeIndex CoolTime,
        long EffectId,
        int Level);

    /// <summary>
    /// Needs Param to be set. Every value outside the first three falls to the friend record, so
    /// the four friend slots share one skill and one cool-time kind, and differ only in their
    /// lock-on flag.
    /// </summary>
    private SkillSlot slotOf(SkillUpdateType type)
    {
        var equip = Param!.EquipData;
        return type switch
        {
            SkillUpdateType.Chara => new(_charaSkill, SkillType.Chara, AttackKind.CharaSkill, InGameStatus.AttackTypeIndex.CharaSkill, effectOf(_charaSkill), (int)equip.charaSkill.lv),
            SkillUpdateType.Strike => new(_strikeSkill, SkillType.Strike, AttackKind.StrikeSkill, InGameStatus.AttackTypeIndex.StrikeSkill, effectOf(_strikeSkill), (int)equip.strikeSkill.lv),
            SkillUpdateType.Ship => new(_shipSkill, SkillType.Ship, AttackKind.ShipSkill, InGameStatus.AttackTypeIndex.ShipSkill, effectOf(_shipSkill), (int)equip.shipSkill.lv),
            _ => new(_friendSkill, SkillType.Friend, AttackKind.FriendSkill, InGameStatus.AttackTypeIndex.FriendSkill, effectOf(_friendSkill), (int)equip.friendSkill.lv),
        };
    }

    /// <summary>
    /// The result is a long so that -1 can mean "no effect" without clashing with any uint id.
    /// </summary>
    private static long effectOf(DataRecordBattleSkill? skill) => skill is null || skill.effect == MasterValue.NoId ? -1 : skill.effect;

    /// <summary>The master fires the ship's own three slots, and a friend slot for every living ally that the player does not steer.</summary>
    public void updateInputSkill()
    {
        if (!IsMaster || isDead() || isDashMoving() || Status.isStun() || Status.isEnchant())
            return;
        // The two -1 arguments are ignored for the ship's own slots, which take effect and level
        // from slotOf.
        updateSkill(this, SkillUpdateType.Chara, false, -1, -1);
        updateSkill(this, SkillUpdateType.Ship, false, -1, -1);
        updateSkill(this, SkillUpdateType.Strike, false, -1, -1);
        var control = ReplicatorManager?.SelfPlayer?.ControlStrikeShip;
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            // Passing false for isInput means a friend slot cannot fire from here. The call can
            // only create a lock-on friend skill; a plain one ends at the fire check.
            if (ReplicatorManager?.getStrikeShip(TeamId, pos) is { } ally && !ally.isDead() && ally != control)
                updateSkill(ally, friendSlot(pos), false, effectOf(_friendSkill), (int)Param!.EquipData.friendSkill.lv);
        }
    }

    private static SkillUpdateType friendSlot(InGameDef.DockingPos pos) => SkillUpdateType.Friend_1 + (int)pos;

    /// <summary>Fires one slot when its input, its cool time, its gauge and its lock-on allow.</summary>
    public void updateSkill(InGameStrikeShip initiatorStrikeShip, SkillUpdateType skillUpdateType, bool isInput, long skillEffectId, int skillLv)
    {
        if (isAttackPaused() || SkillManager is not { } skills)
            return;
        var slot = slotOf(skillUpdateType);
        // For a friend slot the initiator is the ship passed in, and its cool time and gauge are
        // the ones read and charged. The skill is still created by this ship, at this ship's
        // position.
        var initiator = skillUpdateType >= SkillUpdateType.Friend_1 ? initiatorStrikeShip : this;
        var effectId = skillUpdateType >= SkillUpdateType.Friend_1 ? skillEffectId : slot.EffectId;
        var level = skillUpdateType >= SkillUpdateType.Friend_1 ? skillLv : slot.Level;
        // Evaluated before the cool-time check, so the ship skill's aim timer keeps running, and
        // can run out, while the skill is still cooling down.
        var fire = skillUpdateType switch
        {
            SkillUpdateType.Chara => Input.isInputSkill(SkillType.Chara),
            SkillUpdateType.Strike => Input.isInputSkill(SkillType.Strike),
            SkillUpdateType.Ship => decideShipSkill(skills, effectId),
            _ => isInput,
        };
        if (fire && effectId == -1)
            return;
        if (effectId == -1 || !initiator.Status.getCTNow(slot.CoolTime).isChargeEnd
            || !skills.checkAbilityEffectCondition(Now, Status, (uint)effectId, (uint)level))
            return;
        var now = Now;
        // A short gauge only cancels the firing and does not return, so a lock-on skill can still
        // be created while the gauge fills. The threshold is request_gauge_cost; the amount taken
        // later is use_gauge_cost, so a record with 100 and 60 needs 100 but spends 60.
        if (slot.Skill is { } record && record.recast_type == GaugeRecastType && initiator.Status.getGaugeNow().value < record.request_gauge_cost)
            fire = false;

        if (InGameSkillManager.isLockOnSkill((uint)effectId))
        {
            var lockOn = skills.getLockOnSkill(ReplicatorId, (uint)effectId);
            // A visible lock-on without a target holds the release back; the charging flag stays
            // set, so a later call can try again.
            if (lockOn is not null && lockOn.isVisible() && !lockOn.existLockonTarget())
                fire = false;
            var charging = _isLockOnSkillChargings[(int)skillUpdateType];
            if (!charging)
            {
                // First pass: the skill is created whether or not fire is set, and nothing is
                // charged or announced yet. Setting the flag keeps the next call from creating a
                // second one.
                _isLockOnSkillChargings[(int)skillUpdateType] = true;
                createSkill(initiator, slot, (uint)effectId, level);
                return;
            }

            if (!fire || lockOn is null)
                return;
            // Second pass: the skill already exists, so it is moved to its out state instead of
            // being created. Clearing the flag lets a later call, once the cool time has ended,
            // begin a new lock-on.
            _isLockOnSkillChargings[(int)skillUpdateType] = false;
            takeGauge(initiator, slot.Skill);
            lockOn.changeOutState(now);
        }
        else
        {
            if (!fire)
                return;
            takeGauge(initiator, slot.Skill);
            createSkill(initiator, slot, (uint)effectId, level);
        }

        announceSkill(initiator, slot, now);
    }

    /// <summary>
    /// The ship skill fires by itself once a target has stayed in its cone for the ship's auto time, and only in the docking
    /// state that its fire type allows.
    /// </summary>
    private bool decideShipSkill(IInGameShipSkills skills, long effectId)
    {
        // Aims from the shot height above the ship, with the ship skill's own range and angle, not
        // those of the normal attack.
        var target = getNearTarget(_position + (_rotation * ShotAimOffset), _rotation * Vector3.Forward, _shipAutoSkillAimRange, _shipAutoSkillAimAngle);
        if (target is null)
        {
            _isHitStrikeShipSkillRange = false;
            return false;
        }

        if (!_isHitStrikeShipSkillRange)
        {
            // Only the first call that sees a target starts the timer; restarting it on each call
            // would keep it from ever ending. Losing the target clears the flag, so the wait
            // begins again from zero.
            _isHitStrikeShipSkillRange = true;
            _shipSkillAutoTimer.initTimer(_shipSkillAutoTime);
        }

        if (!_shipSkillAutoTimer.isTimerEnd())
            return false;
        // The wait is used up even when the fire type refuses or updateSkill later blocks the
        // shot. With an auto time of 3, a refusal at 3 means the next try comes at about 6.
        _isHitStrikeShipSkillRange = false;
        if (!fireTypeAllows())
            return false;
        if (effectId == -1 || !InGameSkillManager.isLockOnSkill((uint)effectId))
            return true;
        // A lock-on skill keeps its finished wait, so later calls ask lockOnReady again at once
        // instead of waiting another full auto time.
        _isHitStrikeShipSkillRange = true;
        return lockOnReady(skills, (uint)effectId, SkillUpdateType.Ship);
    }

    /// <summary>
    /// Join fires only while docked and Separation only while undocked; other types fire in both
    /// states.
    /// </summary>
    private bool fireTypeAllows() => _shipAutoSkillFireType switch
    {
        FireType.Join => isDocking(),
        FireType.Separation => !isDocking(),
        _ => true,
    };

    /// <summary>
    /// Stricter than the check in updateSkill: the lock-on must also have reached its maximum
    /// range. The charging flag is needed too, so this stays false until updateSkill has created
    /// the skill.
    /// </summary>
    private bool lockOnReady(IInGameShipSkills skills, uint effectId, SkillUpdateType slot) =>
        skills.getLockOnSkill(ReplicatorId, effectId) is { } lockOn
        && _isLockOnSkillChargings[(int)slot]
        && lockOn.isVisible()
        && lockOn.isMaxRange()
        && lockOn.existLockonTarget();

    private void takeGauge(InGameStrikeShip initiator, DataRecordBattleSkill? skill)
    {
        // Skills of another recast type cost nothing here. The deduction is registered on the
        // initiator's status, under this ship's id.
        if (skill is { recast_type: GaugeRecastType } record)
            initiator.Status.registerCommandState(new InGameStatus.ProgramStatusAddParam(ReplicatorId, Now, InGameStatus.EffectType.GaugeSub, value1: record.use_gauge_cost));
    }

    /// <summary>
    /// Needs ReplicatorManager and SkillManager to be present; updateSkill has already checked the
    /// latter. Position, rotation and time are those of this moment, which for a lock-on skill is
    /// the start of aiming, not the release.
    /// </summary>
    private void createSkill(InGameStrikeShip initiator, SkillSlot slot, uint effectId, int level)
    {
        var identity = ReplicatorManager!.getNewSkillIdentityId();
        var param = new InGameSkillManager.InitializeParameter(
            ReplicatorId,
            initiator.ReplicatorId,
            ReplicatorId,
            effectId,
            FwMultiplayReplicatorId.Invalid,
            SharedRandom.next(),
            slot.SkillType,
            _position,
            _rotation,
            0f,
            Now,
            (uint)level,
            default);
        SkillManager!.createRequest(identity, param);
    }

    /// <summary>Every member's allies hear of the skill; the initiator's status and abilities count its use.</summary>
    private void announceSkill(InGameStrikeShip initiator, SkillSlot slot, InGameTime now)
    {
        // Reached only when a skill really fires, so creating a lock-on does not count as a use.
        initiator._ability.activateAttackUsed(slot.AttackKind, now, ReplicatorId);
        Work.getRpc<IInGameStrikeShipRpc>()?.attackUsedAlly(slot.AttackKind, now, initiator.ReplicatorId, ReplicatorId);
        initiator.Status.addStatusUseAttack(now, (int)slot.AttackKind);
        showSkillUse(slot);
    }

    /// <summary>An ally tapped this ship: its friend skill fires for the initiator, if this ship is alive.</summary>
    public void friendshipAttackRequest(InGameStrikeShip initiatorStrikeShip, uint friendSkillEffectId)
    {
        if (isDead())
            return;
        var pos = Param!.StartDockingPos;
        // The slot comes from this ship's own docking position, the level from the initiator's
        // friend skill. Passing true stands for the input, but cool time, condition, gauge and
        // lock-on still apply.
        updateSkill(initiatorStrikeShip, friendSlot(pos), true, friendSkillEffectId, (int)initiatorStrikeShip.Param!.EquipData.friendSkill.lv);
    }

    /// <summary>On every member: the target of a friend skill hears it, and each ally that this member masters counts it.</summary>
    public void attackUsedAlly(AttackKind attackType, InGameTime time, FwMultiplayReplicatorId initiator, FwMultiplayReplicatorId attacker)
    {
        if (attackType == AttackKind.FriendSkill && attacker == ReplicatorId && IsMaster)
            _ability.activateFriendSkillTarget(time, initiator);
        forEachTeamShip(ship =>
        {
            // The initiator is left out because announceSkill has already told its abilities of
            // the use.
            if (ship.ReplicatorId != initiator && ship.IsMaster)
                ship._ability.activateAttackUsedAlly(attackType, time, initiator);
        });
    }

    /// <summary>
    /// A missing manager or progress counts as not paused.
    /// </summary>
    private static bool isAttackPaused() =>
        (InGameManager.Instance?.ReplicatorManager?.Progress?.isMenuAndAttackPause() ?? false) || (InGameManager.Instance?.TutorialAttackDisable ?? false);

    /// <summary>
    /// Whether the HUD's button for a slot can fire; always judged on this ship's own status and records. A downed ship fires
    /// nothing (see <see cref="updateInputSkill"/>), so its buttons show unusable until it flies again.
    /// </summary>
    public bool isSkillButtonEnable(SkillUpdateType skillUpdateType)
    {
        // The bound on the slot also protects the array index at the end of the method.
        if (isDead() || isAttackPaused() || skillUpdateType >= SkillUpdateType.__Count__ || SkillManager is not { } skills)
            return false;
        var slot = slotOf(skillUpdateType);
        var effectId = slot.EffectId;
        // Fire type and full lock-on matter only once the aim wait is over. Before that the button
        // depends on the common checks below.
        if (skillUpdateType == SkillUpdateType.Ship && _isHitStrikeShipSkillRange && _shipSkillAutoTimer.isTimerEnd())
        {
            if (!fireTypeAllows())
                return false;
            if (effectId != -1 && InGameSkillManager.isLockOnSkill((uint)effectId))
            {
                _isHitStrikeShipSkillRange = true;
                if (!lockOnReady(skills, (uint)effectId, SkillUpdateType.Ship))
                    return false;
            }
        }

        if (effectId == -1 || !Status.getCTNow(slot.CoolTime).isChargeEnd || !skills.checkAbilityEffectCondition(Now, Status, (uint)effectId, (uint)slot.Level))
            return false;
        if (slot.Skill is { recast_type: GaugeRecastType } record && Status.getGaugeNow().value < record.request_gauge_cost)
            return false;
        if (!InGameSkillManager.isLockOnSkill((uint)effectId))
            return true;
        var lockOn = skills.getLockOnSkill(ReplicatorId, (uint)effectId);
        if (lockOn is not null && lockOn.isVisible() && !lockOn.existLockonTarget())
            return false;
        // A lock-on slot is usable only after its skill has been created and is charging, matching
        // the release pass of updateSkill.
        return lockOn is not null && _isLockOnSkillChargings[(int)skillUpdateType];
    }

    /// <summary>A gauge skill whose cost exceeds the gauge shows its icon switched off.</summary>
    public bool isSkillIconForceOff(AttackKind skillType)
    {
        var skill = skillType switch
        {
            AttackKind.StrikeSkill => _strikeSkill,
            AttackKind.CharaSkill => _charaSkill,
            AttackKind.FriendSkill => _friendSkill,
            AttackKind.ShipSkill => _shipSkill,
            _ => null,
        };
        // Compares the amount spent, not request_gauge_cost, and ignores the recast type, so the
        // icon and isSkillButtonEnable can disagree. With a request of 100, a use of 60 and a
        // gauge of 80, the icon stays on while a gauge skill's button is off.
        return skill is { use_gauge_cost: > 0f } record && record.use_gauge_cost > Status.getGaugeNow().value;
    }

    public bool isTimerEndFriendshipCharaSkillCoolTimeTimer() => Status.getCTNow(InGameStatus.AttackTypeIndex.FriendSkill).isChargeEnd;
}
