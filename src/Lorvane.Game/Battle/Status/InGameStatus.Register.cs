using System.Globalization;
using eMaxType = Lorvane.Data.DataRecordAbilityEffect.eMaxType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Registration turns an add parameter into states on the timeline, on every member alike. What it adds is never sent again:
/// each member derives the same chained additions from the same command.
/// </summary>
public sealed partial class InGameStatus
{
    /// <summary>A start at or before the entry moves just after it, so the entry snapshot stays clean.</summary>
    private const long ENTRY_START_OFFSET_US = 1000;

    public enum RegisterType
    {
        Register = 0,
        DoNotRegister = 1,
        EffOnly = 2,
    }

    /// <summary>One registration in progress. Works come from a queue, because a registration can chain another of its kind.</summary>
    public abstract partial class RegisterCommandWork
    {
        protected InGameStatus _self = null!;
        protected EffectType _effectType;
        protected InGameTime _startTime;

        public abstract StateHandle getHandle();

        public abstract uint getEffectId();

        public abstract int getInt1();

        public abstract int getInt2();

        public abstract float getValue1();

        public abstract float getValue2();

        public abstract uint getUid1();

        public abstract uint getUid2();

        public abstract uint getSubValue();

        public abstract eEnemyTargetType getTargetType();

        public void setup(InGameStatus status, EffectType effectType, InGameTime startTime)
        {
            _self = status;
            _effectType = effectType;
            _startTime = startTime <= status.EntryTime ? status.EntryTime.addMicroseconds(ENTRY_START_OFFSET_US) : startTime;
            if (effectType == EffectType.NextDamageUp)
                _startTime = _startTime.addMicroseconds(NEXT_DAMAGE_UP_START_OFFSET_US);
        }

        /// <summary>Puts a built state on the timeline and queues its announcement.</summary>
        public void addState(State state, bool forceNotFirst)
        {
            var lasting = _effectType.isUseEndTime();
            if (lasting && !forceNotFirst)
                forceNotFirst = _self.isEffect(state._startTime.addMicroseconds(-1), state._handle, static (other, handle) => other is State s && s._handle == handle);
            _self.addStateToTimeline(state);
            _self._upkeep.announce(state, !forceNotFirst);
        }
    }

    /// <summary>The registrations of one kind of add parameter, with that kind's own queue of free works.</summary>
    public abstract class PooledRegisterCommandWork<TWork, TParam> : RegisterCommandWork
        where TWork : PooledRegisterCommandWork<TWork, TParam>, new()
        where TParam : struct
    {
        private static readonly Queue<TWork> InstanceQueue = new();

        public static void register(InGameStatus status, in TParam addParam)
        {
            var work = InstanceQueue.TryDequeue(out var free) ? free : new TWork();
            try
            {
                work.register_(status, addParam);
            }
            finally
            {
                InstanceQueue.Enqueue(work);
            }
        }

        protected abstract void register_(InGameStatus status, in TParam addParam);
    }

    /// <summary>The registration of an ability effect: its numbers come from the master data at the command's level.</summary>
    public sealed class RegisterCommandWork_StatusAddParam : PooledRegisterCommandWork<RegisterCommandWork_StatusAddParam, StatusAddParam>
    {
        private StateHandle _handle;
        private InGameAbility.Effect _effect = null!;
        private uint _subValue;

        public override StateHandle getHandle() => _handle;

        public override uint getEffectId() => _effect.id;

        public override int getInt1() => _effect.int_1;

        public override int getInt2() => _effect.int_2;

        public override float getValue1() => _effect.ability_value_1;

        public override float getValue2() => _effect.ability_value_2;

        public override uint getUid1() => _effect.uid_1;

        public override uint getUid2() => _effect.uid_2;

        public override uint getSubValue() => _subValue;

        public override eEnemyTargetType getTargetType() => _effect.target_type;

        public InGameTime getEndTime(in StatusAddParam addParam) =>
            _effectType.isUseEndTime() && _effect.ability_value_duration > 0f ? _startTime.addTime(_effect.ability_value_duration) : InGameTime.Max;

        protected override void register_(InGameStatus status, in StatusAddParam addParam)
        {
            _handle = addParam._handle;
            _effect = status.AbilityManager.getEffect(addParam._lv, addParam._effectId);
            _subValue = addParam._subValue;
            setup(status, (EffectType)(uint)_effect.effect_type, addParam._startTime);

            var answer = register(addParam._lv);
            if (answer == RegisterType.DoNotRegister)
                return;

            var endTime = getEndTime(addParam);
            var value = _effect.ability_value_1;
            var notFirst = false;
            if (answer == RegisterType.EffOnly)
            {
                _handle = _handle.toSubHandle();
            }
            else
            {
                switch (_effect.max_type)
                {
                    case eMaxType.Count or eMaxType.Value:
                        capStacks();
                        break;
                    case eMaxType.NoDuplication:
                        notFirst = _self.updateNoDuplication(_startTime, ref endTime, _effect.id, ref value);
                        break;
                }

                if (_effectType == EffectType.RecoverItem)
                {
                    registerRecoverItem();
                    return;
                }
            }

            var state = _self.takeState().fill(_handle, _handle.ReplicatorId, _startTime, endTime, _effect, addParam._lv);
            state._value1 = value;
            addState(state, notFirst);
        }

        /// <summary>A full instance gives up its state that ends first, so the new one keeps the count within the limit.</summary>
        private void capStacks()
        {
            var at = _startTime.addMicroseconds(1);
            var summary = _self.getActiveEffects(at);
            try
            {
                if (!summary.effects.TryGetValue(_handle, out var entry))
                    return;
                var full = _effect.max_type == eMaxType.Count
                    ? entry.count >= _effect.ability_value_id_max
                    : _effect.ability_value_id_max <= entry.count * _effect.ability_value_1;
                if (full)
                    _self.resetStatusFirst(at, _handle, SameHandle);
            }
            finally
            {
                _self.endRead(summary);
            }
        }

        /// <summary>A recovery item heals at once, more under heart-ups, and leaves a plain recovery on the timeline.</summary>
        private void registerRecoverItem()
        {
            var heartUp = _self.getEffectValue(_startTime, EffectType.HeartUp);
            var param = new ProgramStatusAddParam(
                _handle.ReplicatorId, _startTime, EffectType.Recover, _handle,
                value1: _effect.ability_value_1 * (1f + (0.01f * heartUp)), effectEffectId: _effect.effect_effect_id);
            RegisterCommandWork_ProgramStatusAddParam.register(_self, param);
        }
    }

    /// <summary>The registration of a program effect: it carries its own numbers.</summary>
    public sealed class RegisterCommandWork_ProgramStatusAddParam : PooledRegisterCommandWork<RegisterCommandWork_ProgramStatusAddParam, ProgramStatusAddParam>
    {
        private ProgramStatusAddParam _addParam;

        public override StateHandle getHandle() => _addParam._handle ?? StateHandle.Invalid;

        public override uint getEffectId() => 0;

        public override int getInt1() => _addParam._int1 ?? 0;

        public override int getInt2() => _addParam._int2 ?? 0;

        public override float getValue1() => _addParam._value1 ?? 0f;

        public override float getValue2() => _addParam._value2 ?? 0f;

        public override uint getUid1() => _addParam._uid1 ?? 0;

        public override uint getUid2() => _addParam._uid2 ?? 0;

        public override uint getSubValue() => 0;

        public override eEnemyTargetType getTargetType() => eEnemyTargetType.All;

        protected override void register_(InGameStatus status, in ProgramStatusAddParam addParam)
        {
            _addParam = addParam;
            setup(status, addParam._effectType, addParam._startTime);
            var answer = register(1);
            if (answer == RegisterType.DoNotRegister)
                return;

            var handle = addParam._handle ?? StateHandle.Invalid;
            if (answer == RegisterType.EffOnly)
                handle = handle.toSubHandle();
            var state = _self.takeState().fill(
                handle, addParam._register, _startTime, addParam._endTime ?? InGameTime.Max, addParam._value1 ?? 0f, addParam._value2 ?? 0f, 0,
                addParam._subId ?? 0, addParam._effectType, 1, addParam._int1 ?? 0, addParam._int2 ?? 0, addParam._uid1 ?? 0,
                addParam._isDebuff ?? false, addParam._effectEffectId ?? 0);
            addState(_self.Manager?.shareHit(_self, state) ?? state, false);
        }
    }

    private static readonly StatePredicate<StateHandle> SameHandle = static (state, handle) => state is State s && s._handle == handle;

    /// <summary>The ability entries that registrations take their effects from.</summary>
    private InGameAbilityManager AbilityManager => Manager?.AbilityManager ?? InGameManager.Instance?.AbilityManager ?? (_ownAbilityManager ??= new());

    private InGameAbilityManager? _ownAbilityManager;

    /// <summary>
    /// Ends, one microsecond before the time, up to deleteCount lasting states that pass the test and run across the time, those
    /// ending first first.
    /// </summary>
    public void resetStatus<T>(InGameTime startTime, T arg, StatePredicate<T> predicate, int deleteCount = int.MaxValue) =>
        cutEnds(startTime, startTime.addMicroseconds(-1), (Start: startTime, Arg: arg, Test: predicate),
            static (state, reset) => state._startTime < reset.Start && reset.Test(state, reset.Arg), deleteCount);

    public void resetStatusFirst<T>(InGameTime startTime, T arg, StatePredicate<T> predicate) => resetStatus(startTime, arg, predicate, 1);

    /// <summary>The skills that add-attack effects create, numbered as the skill system numbers its kinds.</summary>
    public enum AddSkillType
    {
        Chara = 0,
        Strike = 1,
        Ship = 2,
        Friend = 3,
        AbilityAddAttackShotAtk = 6,
        AbilityAddAttackSkillAtk = 7,
        AbilityShot = 8,
    }

    public abstract partial class RegisterCommandWork
    {
        private static readonly StatePredicate<bool> IsDebuff = static (state, _) => state.IsDebuff;

        /// <summary>What the effect type does the moment it is registered, and whether its own state goes on the timeline.</summary>
        public RegisterType register(uint lv)
        {
            var targetType = getTargetType();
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
                    _self.resetStatus(t, true, IsDebuff);
                    return RegisterType.Register;
                case EffectType.GutsActivation:
                    consumeGuts(h);
                    return RegisterType.DoNotRegister;
                case EffectType.Damage:
                    return _self.isEffect(t, EffectType.Invincible) ? RegisterType.DoNotRegister : RegisterType.Register;
                case EffectType.Panacea:
                    _self.resetStatus(t, true, IsDebuff);
                    return RegisterType.EffOnly;
                case EffectType.Stack:
                    seed();
                    addChained(h, getUid1(), lv, stackCount(getValue1()));
                    return RegisterType.EffOnly;
                case EffectType.TimeExtension:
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
                    if (addSkillTypeOf(getInt2()) is { } skillType)
                        createAddSkill(skillType, lv);
                    return RegisterType.EffOnly;
                case EffectType.PaintDebuff:
                    return paint(h, lv);
                case EffectType.StackLinkage:
                    return linkStacks(h, lv);
                case EffectType.StackUnification:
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

        private void seed() => _random.setSeed(getSubValue());

        private static uint nextSeed() => unchecked((uint)_random.next());

        /// <summary>Registers further ability effects here and now, each seeded from the shared generator's next value.</summary>
        private void addChained(StateHandle handle, uint effectId, uint lv, int count)
        {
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
            var guts = _self.getEffectStateFirst(_startTime, h, static (state, handle) =>
                state is State s && s._handle == handle && s._effectType is EffectType.Guts or EffectType.AutoRevival);
            if (guts != null)
            {
                guts._endReason = StateEndReason.Consumption;
                var after = _startTime.addMicroseconds(GUTS_END_OFFSET_US);
                _self.resetStatus(after, guts, static (state, g) => ReferenceEquals(state, g));
                if (guts._uid1 != 0)
                    RegisterCommandWork_StatusAddParam.register(_self, new StatusAddParam(h.toSubHandle(), after, guts._uid1, guts._lv, getSubValue()));
            }

            _self._upkeep.gutsConsumed();
        }

        private void deleteEffects(StateHandle h)
        {
            var who = getAttackCharacter(h.ReplicatorId)?.ReplicatorId;
            if (who is not { } causer || causer == FwMultiplayReplicatorId.Invalid)
                return;
            var count = (int)getValue1();
            _self.resetStatus(_startTime, (Uid: getUid1(), Who: causer), static (state, arg) =>
                (state.EffectId == arg.Uid || state.isSubId(arg.Uid)) && state is State s && s._handle.ReplicatorId == arg.Who,
                count < 1 ? int.MaxValue : count);
        }

        /// <summary>Paint builds up; the value1-th coat sets off the effect it carries and washes all coats off.</summary>
        private RegisterType paint(StateHandle h, uint lv)
        {
            if (_self.isEffect(_startTime, getUid1(), static (state, id) => state.EffectId == id))
                return RegisterType.DoNotRegister;
            var coats = _self.getEffectCount(InGameTime.Now, EffectType.PaintDebuff);
            if (getValue1() - 1f > coats)
                return RegisterType.Register;

            var handle = new StateHandle(h.ReplicatorId, h.MemberId, _self.Manager?.createSubId() ?? _self.createHandle().SubId);
            RegisterCommandWork_StatusAddParam.register(_self, new StatusAddParam(handle, _startTime, getUid1(), lv, getSubValue()));
            _self.resetStatus(_startTime, EffectType.PaintDebuff, IsType);
            return RegisterType.DoNotRegister;
        }

        private RegisterType linkStacks(StateHandle h, uint lv)
        {
            if ((getAttackCharacter(h.ReplicatorId) as IInGameGetStatus)?.getStatus() is not { } causer)
                return RegisterType.DoNotRegister;
            var count = causer.getEffectCount(_startTime, getUid2(), static (state, id) => state.EffectId == id);
            seed();
            addChained(h, getUid1(), lv, count);
            return RegisterType.EffOnly;
        }

        private void drawLottery(StateHandle h, uint lv)
        {
            seed();
            var lottery = DataTableAbilityEffectLottery._Data?.lottery(getUid1(), lv, _random, static (random, total) => random.random(total));
            addChained(h, lottery?.effect_id ?? MasterValue.NoId, lv, 1);
        }

        private void stackRandom(StateHandle h, uint lv)
        {
            seed();
            var min = (uint)getValue1();
            var max = (uint)getValue2();
            if (max < min)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最小値 > 最大値 Min:{0} Max:{1}", min, max));
            if (min > STACK_MAX)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最小値が不正 Min:{0}", min));
            if (max > STACK_MAX)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "最大値が不正 Max:{0}", max));
            addChained(h, getUid1(), lv, _random.random((int)min, (int)max + 1));
        }

        /// <summary>An add-attack effect fires a skill from the unit; only the unit's master makes it, and replication brings it to the rest.</summary>
        public void createAddSkill(AddSkillType skillType, uint lv)
        {
            if (_self.getReplicator() is not { IsMaster: true } unit)
                return;
            InGameManager.Instance?.ReplicatorManager?.AbilitySkills?.createAbilitySkill(
                unit, _self, (uint)getInt1(), skillType, lv, _startTime.addMicroseconds(1));
        }
    }

    /// <summary>A guts that is used up ends just after the hit that used it.</summary>
    private const long GUTS_END_OFFSET_US = 3;

    // Once per battle step: used-up barriers end, looping particles follow the effects, new states are announced, a death is handled
    // once, and on the unit's master the running damage and regeneration tick as commands of their own. All but the particles are the
    // upkeep's.
    private readonly StatusUpkeep _upkeep;

    public void update()
    {
        if (_removeParent)
            return;
        updateBarrier();
        updateParticle();
        updateNotify();
        updateStatus();
        updateLog();
    }

    public void updateBarrier() => _upkeep.updateBarrier();

    public void updateNotify() => _upkeep.updateNotify();

    public void updateStatus() => _upkeep.updateStatus();

    /// <summary>The ticks due now of the poisons, burns, regenerations and running damage listed in one snapshot window.</summary>
    public void updateContinuationDamage(InGameTime cacheCheckTime, List<ProgramStatusAddParam> addList) =>
        _upkeep.updateContinuationDamage(cacheCheckTime, addList);

    /// <summary>
    /// Whether a running effect ticks now: first at its start (or the game start, if later), then on each interval boundary. Only
    /// the latest boundary since the last tick is made, stamped with its own time.
    /// </summary>
    public bool isUpdataCheck(State state, ref InGameTime time) => StatusUpkeep.isUpdataCheck(state, ref time);

    public void updateLog() => _upkeep.updateLog();

    // One looping particle follows the unit for each shown effect: every forced look, and the single strongest of the others.
    private readonly StatusFollowParticles _followParticles;

    /// <summary>A live looping particle: the graphics object and the transform it follows.</summary>
    public readonly record struct FollowParticle(uint GraphicsObjectId, ParticleTransform ParticleTransform);

    /// <summary>Where a follow particle sits: on the unit's graphic, raised by the look's own offset.</summary>
    public sealed class ParticleTransform
    {
        public Transform? BaseTransform { get; set; }

        public float _offsetY;

        public Vector3 Position => (BaseTransform?.Position ?? Vector3.Zero) + new Vector3(0f, _offsetY, 0f);
    }

    public void updateParticle() => _followParticles.update();

    private void releaseFollowParticles() => _followParticles.releaseAll();
}

/// <summary>The skill system as add-attack effects use it: checks the skill effect's conditions and creates the skill.</summary>
public interface IInGameAbilitySkills
{
    void createAbilitySkill(InGameReplicatorBase unit, InGameStatus status, uint skillEffectId, InGameStatus.AddSkillType skillType, uint lv, InGameTime entryTime);
}
