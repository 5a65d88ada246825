using Lorvane.Game.Multiplay;
using eEnemyTargetType = Lorvane.Data.DataRecordAbilityEffect.eEnemyTargetType;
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

    private readonly Queue<(State State, bool IsFirst)> _notifiedQueue = new();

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
            _self._notifiedQueue.Enqueue((state, !forceNotFirst));
        }

        protected static T take<T>(Queue<T> queue)
            where T : new() => queue.TryDequeue(out var work) ? work : new T();
    }

    /// <summary>The registration of an ability effect: its numbers come from the master data at the command's level.</summary>
    public sealed class RegisterCommandWork_StatusAddParam : RegisterCommandWork
    {
        private static readonly Queue<RegisterCommandWork_StatusAddParam> InstanceQueue = new();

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

        public static void register(InGameStatus status, in StatusAddParam addParam)
        {
            var work = take(InstanceQueue);
            try
            {
                work.register_(status, addParam);
            }
            finally
            {
                InstanceQueue.Enqueue(work);
            }
        }

        public InGameTime getEndTime(in StatusAddParam addParam) =>
            _effectType.isUseEndTime() && _effect.ability_value_duration > 0f ? _startTime.addTime(_effect.ability_value_duration) : InGameTime.Max;

        private void register_(InGameStatus status, in StatusAddParam addParam)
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

            var state = new State(_handle, _handle.ReplicatorId, _startTime, endTime, _effect, addParam._lv) { _value1 = value };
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
    public sealed class RegisterCommandWork_ProgramStatusAddParam : RegisterCommandWork
    {
        private static readonly Queue<RegisterCommandWork_ProgramStatusAddParam> InstanceQueue = new();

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

        public static void register(InGameStatus status, in ProgramStatusAddParam addParam)
        {
            var work = take(InstanceQueue);
            try
            {
                work.register_(status, addParam);
            }
            finally
            {
                InstanceQueue.Enqueue(work);
            }
        }

        private void register_(InGameStatus status, in ProgramStatusAddParam addParam)
        {
            _addParam = addParam;
            setup(status, addParam._effectType, addParam._startTime);
            var answer = register(1);
            if (answer == RegisterType.DoNotRegister)
                return;

            var handle = addParam._handle ?? StateHandle.Invalid;
            if (answer == RegisterType.EffOnly)
                handle = handle.toSubHandle();
            var state = new State(
                handle, addParam._register, _startTime, addParam._endTime ?? InGameTime.Max, addParam._value1 ?? 0f, addParam._value2 ?? 0f, 0,
                addParam._subId ?? 0, addParam._effectType, 1, addParam._int1 ?? 0, addParam._int2 ?? 0, addParam._uid1 ?? 0,
                addParam._isDebuff ?? false, addParam._effectEffectId ?? 0);
            addState(state, false);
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
    public void resetStatus<T>(InGameTime startTime, T arg, StatePredicate<T> predicate, int deleteCount = int.MaxValue)
    {
        var cut = startTime.addMicroseconds(-1);
        List<int>? cutStates = null;
        for (var i = _timeline.search(startTime); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || state._startTime >= startTime || !predicate(state, arg))
            {
                i++;
                continue;
            }

            state.setEndTime(cut);
            _timeline.removeAt(i);
            (cutStates ??= []).Add(index);
            if (cutStates.Count >= deleteCount)
                break;
        }

        if (cutStates == null)
            return;
        foreach (var index in cutStates)
            _timeline.addValue(cut, false, index);
        resetThereafter(cut);
    }

    public void resetStatusFirst<T>(InGameTime startTime, T arg, StatePredicate<T> predicate) => resetStatus(startTime, arg, predicate, 1);
}
