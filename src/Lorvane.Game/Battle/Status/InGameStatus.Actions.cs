/*
 * Carries out what an ability effect does at the moment it is registered on a unit.
 * RegisterCommandWork.register checks the target type, then switches on the effect type: some
 * effects alter states already on the unit, some register further effects through addChained, some
 * create a skill, and the rest only ask for a state of their own. The return value tells the
 * caller whether that state goes on the timeline. Effects with a random part first seed the shared
 * generator from the command's sub value, so the same command draws the same numbers wherever it
 * runs, provided that the draws keep their order.
 */
using System.Globalization;
using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
using eAttackType = Lorvane.Data.DataRecordAbilityEffect.eAttackType;
using eEnemyTargetType = Lorvane.Data.DataRecordAbilityEffect.eEnemyTargetType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The skills that add-attack effects create, numbered as the skill system numbers its kinds.</summary>
    public enum AddSkillType
    {
        Chara = 0,
        Strike = 1,
        Ship = 2,
        Friend = 3,
        /// <summary>
        /// 4 and 5 are left out on purpose of the numbering: the values are explicit, and adding a
        /// member must not shift them.
        /// </summary>
        AbilityAddAttackShotAtk = 6,
        AbilityAddAttackSkillAtk = 7,
        AbilityShot = 8,
    }

    public abstract partial class RegisterCommandWork
    {
        /// <summary>
        /// The second argument is ignored; the true that callers pass only fills the predicate's
        /// argument slot.
        /// </summary>
        private static readonly StatePredicate<bool> IsDebuff = static (state, _) => state.IsDebuff;

        /// <summary>What the effect type does the moment it is registered, and whether its own state goes on the timeline.</summary>
        public RegisterType register(uint lv)
        {
            var targetType = getTargetType();
            // All passes without a look at the unit; any other value needs at least one flag in
            // common with the unit's own target type.
            if (targetType != eEnemyTargetType.All && (targetType & _self._baseStatus.targetType) == 0)
                return RegisterType.DoNotRegister;

            var t = _startTime;
            var h = getHandle();
            switch (_effectType)
            {
                case EffectType.ResetStatus:
                    _self.resetStatus(t, h, SameHandle);
                    return RegisterType.EffOnly;
                case EffectType.ResetStatusFirst:
                    _self.resetStatusFirst(t, h, SameHandle);
                    return RegisterType.EffOnly;
                case EffectType.UseAttack:
                    _self.updateNextDamageUp(t, this);
                    return RegisterType.Register;
                case EffectType.Continue:
                    // Clears debuffs as Panacea does, but then also keeps a state of its own,
                    // where Panacea leaves none.
                    _self.resetStatus(t, true, IsDebuff);
                    return RegisterType.Register;
                case EffectType.GutsActivation:
                    consumeGuts(h);
                    // DoNotRegister does not mean that nothing happened: the guts has been used up
                    // by now, and only this command's own state is withheld. The last coat in
                    // paint ends the same way.
                    return RegisterType.DoNotRegister;
                case EffectType.Damage:
                    // Damage that starts while the unit is invincible is discarded whole, not
                    // stored for later.
                    return _self.isEffect(t, EffectType.Invincible) ? RegisterType.DoNotRegister : RegisterType.Register;
                case EffectType.Panacea:
                    _self.resetStatus(t, true, IsDebuff);
                    return RegisterType.EffOnly;
                case EffectType.Stack:
                    seed();
                    addChained(h, getUid1(), lv, stackCount(getValue1()));
                    return RegisterType.EffOnly;
                case EffectType.TimeExtension:
                    // The extension is tied to the unit behind the handle; when none is found,
                    // Invalid is passed instead.
                    var activator = getAttackCharacter(h.ReplicatorId)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
                    _self.timeExtension(t, getUid1(), getValue1(), activator);
                    _self.resetThereafter(t);
                    return RegisterType.EffOnly;
                case EffectType.EffectDelete:
                    deleteEffects(h);
                    return RegisterType.EffOnly;
                case EffectType.AddAttackShotAtk:
                    createAddSkill(AddSkillType.AbilityAddAttackShotAtk, lv);
                    return RegisterType.EffOnly;
                case EffectType.AddAttackSkillAtk:
                    createAddSkill(AddSkillType.AbilityAddAttackSkillAtk, lv);
                    return RegisterType.EffOnly;
                case EffectType.AddAttackAttackType:
                    // An attack type without a matching skill kind creates nothing, yet the effect
                    // still counts as carried out.
                    if (addSkillTypeOf(getInt2()) is { } skillType)
                        createAddSkill(skillType, lv);
                    return RegisterType.EffOnly;
                case EffectType.PaintDebuff:
                    return paint(h, lv);
                case EffectType.StackLinkage:
                    return linkStacks(h, lv);
                case EffectType.StackUnification:
                    // New stacks join the handle of a uid1 effect that is already active, so that
                    // they share one handle; the command's own handle serves only when there is
                    // none.
                    var unified = _self.getActiveEffectStateHandle(getUid1());
                    seed();
                    addChained(unified == StateHandle.Invalid ? h : unified, getUid1(), lv, stackCount(getValue1()));
                    return RegisterType.EffOnly;
                case EffectType.Lottery:
                    drawLottery(h, lv);
                    return RegisterType.EffOnly;
                case EffectType.StackRandom:
                    stackRandom(h, lv);
                    return RegisterType.EffOnly;
                default:
                    return RegisterType.Register;
            }
        }

        /// <summary>The whole numbers from 0 below the value: a stack of 2.5 adds three.</summary>
        private static int stackCount(float value) => value <= 0f ? 0 : (int)MathF.Ceiling(value);

        /// <summary>
        /// The generator is static, so other commands draw from it too. Seeding right before the
        /// draws cuts off whatever they left behind.
        /// </summary>
        private void seed() => _random.setSeed(getSubValue());

        /// <summary>
        /// unchecked lets a negative draw wrap instead of throwing: -1 becomes 4294967295.
        /// </summary>
        private static uint nextSeed() => unchecked((uint)_random.next());

        /// <summary>Registers further ability effects here and now, each seeded from the shared generator's next value.</summary>
        private void addChained(StateHandle handle, uint effectId, uint lv, int count)
        {
            // One seed is drawn per effect, so an extra draw between seed and this loop would
            // change the seeds of all the effects that follow. A count of 0 registers nothing.
            for (var i = 0; i < count; i++)
                RegisterCommandWork_StatusAddParam.register(_self, new StatusAddParam(handle, _startTime, effectId, lv, nextSeed()));
        }

        private static AddSkillType? addSkillTypeOf(int attackType) => (eAttackType)attackType switch
        {
            eAttackType.Shot => AddSkillType.AbilityShot,
            eAttackType.StrikeSkill => AddSkillType.Strike,
            eAttackType.CharaSkill => AddSkillType.Chara,
            eAttackType.FriendSkill => AddSkillType.Friend,
            eAttackType.ShipSkill => AddSkillType.Ship,
            _ => null,
        };

        /// <summary>The guts instance that saved the unit is used up: it ends, revives, and may leave a follow-up effect.</summary>
        private void consumeGuts(StateHandle h)
        {
            // Matches on the handle as well as the type, so that another guts on the same unit is
            // left alone.
            var guts = _self.getEffectStateFirst(_startTime, h, static (state, handle) =>
                state is State s && s._handle == handle && s._effectType is EffectType.Guts or EffectType.AutoRevival);
            if (guts != null)
            {
                // Set before the reset, so that the state already carries its reason when it is
                // ended.
                guts._endReason = StateEndReason.Consumption;
                var after = _startTime.addMicroseconds(GUTS_END_OFFSET_US);
                // Compares by reference, which ends this one instance even if other states share
                // its handle.
                _self.resetStatus(after, guts, static (state, g) => ReferenceEquals(state, g));
                // The follow-up starts at the very time the guts ends, on a sub-handle of the
                // command's and at the guts's own level. A _uid1 of 0 means that there is none.
                if (guts._uid1 != 0)
                    RegisterCommandWork_StatusAddParam.register(_self, new StatusAddParam(h.toSubHandle(), after, guts._uid1, guts._lv, getSubValue()));
            }

            // Done even when no guts was found.
            _self._sendStateGutsActivationTime = InGameTime.Min;
        }

        private void deleteEffects(StateHandle h)
        {
            var who = getAttackCharacter(h.ReplicatorId)?.ReplicatorId;
            // Without a known causer nothing is deleted, since the filter below could not tell
            // whose effects to take.
            if (who is not { } causer || causer == FwMultiplayReplicatorId.Invalid)
                return;
            // The fraction is cut off: 2.7 deletes up to 2 states, while 0.9 becomes 0 and, like
            // anything below 1, lifts the limit.
            var count = (int)getValue1();
            // An effect matches by its own id or a sub id, but only if the same causer put it
            // there; equal effects from other units stay.
            _self.resetStatus(_startTime, (Uid: getUid1(), Who: causer), static (state, arg) =>
                (state.EffectId == arg.Uid || state.isSubId(arg.Uid)) && state is State s && s._handle.ReplicatorId == arg.Who,
                count < 1 ? int.MaxValue : count);
        }

        /// <summary>Paint builds up; the value1-th coat sets off the effect it carries and washes all coats off.</summary>
        private RegisterType paint(StateHandle h, uint lv)
        {
            // While the carried effect is active no new coat is taken, so the build-up starts over
            // only after it ends.
            if (_self.isEffect(_startTime, getUid1(), static (state, id) => state.EffectId == id))
                return RegisterType.DoNotRegister;
            var coats = _self.getEffectCount(InGameTime.Now, EffectType.PaintDebuff);
            // With a value1 of 3, the coats found are 0, then 1, and both times 2 is greater, so a
            // coat is added. At 2 found the test fails and this third one sets off the effect
            // without becoming a state itself.
            if (getValue1() - 1f > coats)
                return RegisterType.Register;

            // Keeps the causer's replicator and member but takes a fresh sub id, so the effect
            // does not share a handle with the coat that set it off.
            var handle = new StateHandle(h.ReplicatorId, h.MemberId, _self.Manager?.createSubId() ?? _self.createHandle().SubId);
            RegisterCommandWork_StatusAddParam.register(_self, new StatusAddParam(handle, _startTime, getUid1(), lv, getSubValue()));
            _self.resetStatus(_startTime, EffectType.PaintDebuff, IsType);
            return RegisterType.DoNotRegister;
        }

        private RegisterType linkStacks(StateHandle h, uint lv)
        {
            if ((getAttackCharacter(h.ReplicatorId) as IInGameGetStatus)?.getStatus() is not { } causer)
                return RegisterType.DoNotRegister;
            // Counts on the causer's status, not on this unit's: 3 active uid2 effects there put 3
            // uid1 effects here, and none there adds none.
            var count = causer.getEffectCount(_startTime, getUid2(), static (state, id) => state.EffectId == id);
            seed();
            addChained(h, getUid1(), lv, count);
            return RegisterType.EffOnly;
        }

        private void drawLottery(StateHandle h, uint lv)
        {
            seed();
            // The draw and the seed that addChained takes next come from the same sequence, so
            // seed must precede both.
            var lottery = DataTableAbilityEffectLottery._Data?.lottery(getUid1(), lv, _random, static (random, total) => random.random(total));
            addChained(h, lottery?.effect_id ?? MasterValue.NoId, lv, 1);
        }

        private void stackRandom(StateHandle h, uint lv)
        {
            seed();
            // The casts drop fractions before the checks, so 2.9 counts as 2.
            var min = (uint)getValue1();
            var max = (uint)getValue2();
            if (max < min)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最小値 > 最大値 Min:{0} Max:{1}", min, max));
            if (min > STACK_MAX)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最小値が不正 Min:{0}", min));
            if (max > STACK_MAX)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最大値が不正 Max:{0}", max));
            // max + 1 is passed as the upper bound so that max itself can come up: 2 and 4 ask for
            // 2, 3 or 4 stacks. The checks above keep both values within STACK_MAX.
            addChained(h, getUid1(), lv, _random.random((int)min, (int)max + 1));
        }

        /// <summary>An add-attack effect fires a skill from the unit; only the unit's master makes it, and replication brings it to the rest.</summary>
        public void createAddSkill(AddSkillType skillType, uint lv)
        {
            if (_self.getReplicator() is not { IsMaster: true } unit)
                return;
            // The skill enters one microsecond after the effect starts, which orders it behind the
            // effect on the timeline. If the manager or the skill system is absent, no skill is
            // made.
            InGameManager.Instance?.ReplicatorManager?.AbilitySkills?.createAbilitySkill(
                unit, _self, (uint)getInt1(), skillType, lv, _startTime.addMicroseconds(1));
        }
    }

    /// <summary>A guts that is used up ends just after the hit that used it.</summary>
    private const long GUTS_END_OFFSET_US = 3;

    /// <summary>
    /// Min is the resting value: the field starts with it, and consumeGuts puts it back.
    /// </summary>
    private InGameTime _sendStateGutsActivationTime = InGameTime.Min;
}

/// <summary>The skill system as add-attack effects use it: checks the skill effect's conditions and creates the skill.</summary>
public interface IInGameAbilitySkills
{
    void createAbilitySkill(InGameReplicatorBase unit, InGameStatus status, uint skillEffectId, InGameStatus.AddSkillType skillType, uint lv, InGameTime entryTime);
}
