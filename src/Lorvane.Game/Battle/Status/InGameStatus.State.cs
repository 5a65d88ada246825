using System.Globalization;
using System.Runtime.CompilerServices;
using static Lorvane.Data.DataRecordAbilityEffect;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The read-only view of a state that every query uses.</summary>
    public interface IStateEffect
    {
        FwMultiplayReplicatorId Register { get; }

        FwMultiplayReplicatorId RegisterCharacter { get; }

        uint EffectId { get; }

        SubIdList SubIds { get; }

        bool isSubId(uint id);

        EffectType EffectType { get; }

        int Int1 { get; }

        int Int2 { get; }

        float Value1 { get; }

        float Value2 { get; }

        uint UId1 { get; }

        eMaxType MaxType { get; }

        float ValueMax { get; }

        bool IsDebuff { get; }

        uint EffectEffectId { get; }

        DataRecordAbilityEffect? EffectRecord => EffectId == 0 ? null : InGameStatusExtension.getRecord(EffectId);
    }

    /// <summary>
    /// One effect on one unit for a span of battle time. Only the end can move once it is made. A unit keeps every state it was
    /// given to the battle's end, one for every hit it takes, so a state holds inline only what a hit uses (who, when, what and its
    /// numbers), and the rest, which mostly an ability's effect or a lasting one sets, in <see cref="StateDetails"/>, made only
    /// once one of them is set. A hit of no handle, no record and no end, registered by the character itself, makes none.
    /// </summary>
    public sealed partial class State : IStateEffect
    {
        public FwMultiplayReplicatorId _register;
        public InGameTime _startTime;
        public EffectType _effectType;
        public int _int1;
        public float _value1;
        public float _value2;

        public State()
        {
        }

        /// <summary>A state of an ability effect at a level.</summary>
        public State(StateHandle handle, FwMultiplayReplicatorId register, InGameTime startTime, InGameTime endTime, InGameAbility.Effect effect, uint lv) =>
            fill(handle, register, startTime, endTime, effect, lv);

        /// <summary>A state that code describes field by field.</summary>
        public State(
            StateHandle handle, FwMultiplayReplicatorId register, InGameTime startTime, InGameTime endTime, float value1, float value2, uint effectId,
            uint subId, EffectType effectType, uint lv, int int1, int int2, uint uid1, bool isDebuff, uint effectEffectId) =>
            fill(handle, register, startTime, endTime, value1, value2, effectId, subId, effectType, lv, int1, int2, uid1, isDebuff, effectEffectId);

        /// <summary>Makes the state of an ability effect, as the constructor of that kind does.</summary>
        internal State fill(StateHandle handle, FwMultiplayReplicatorId register, InGameTime startTime, InGameTime endTime, InGameAbility.Effect effect, uint lv)
        {
            _handle = handle;
            _register = register;
            _registerCharacter = getAttackerCharacterId(register);
            _startTime = startTime;
            _endTime = endTime;
            _effectId = effect.id;
            _subIds = new SubIdList(effect.sub_ids);
            _effectType = (EffectType)(uint)effect.effect_type;
            _int1 = effect.int_1;
            _int2 = effect.int_2;
            _value1 = effect.ability_value_1;
            _value2 = effect.ability_value_2;
            _uid1 = effect.uid_1;
            _maxType = effect.max_type;
            _valueMax = effect.ability_value_id_max;
            _isDebuff = effect.is_debuff;
            _isDeleteWhenDown = effect.is_delete_when_down;
            _lv = lv;
            _effectEffectId = effect.effect_effect_id;
            return this;
        }

        /// <summary>Makes a state that code describes field by field, as the constructor of that kind does.</summary>
        internal State fill(
            StateHandle handle, FwMultiplayReplicatorId register, InGameTime startTime, InGameTime endTime, float value1, float value2, uint effectId,
            uint subId, EffectType effectType, uint lv, int int1, int int2, uint uid1, bool isDebuff, uint effectEffectId)
        {
            _handle = handle;
            _register = register;
            _registerCharacter = getAttackerCharacterId(register);
            _startTime = startTime;
            _endTime = endTime;
            _value1 = value1;
            _value2 = value2;
            _effectId = effectId;
            _subIds = new SubIdList(subId);
            _effectType = effectType;
            _lv = lv;
            _int1 = int1;
            _int2 = int2;
            _uid1 = uid1;
            _isDebuff = isDebuff;
            _effectEffectId = effectEffectId;
            return this;
        }

        /// <summary>
        /// Back to what a new state holds, so that an ended life's state can be filled again as another: every field that the fills
        /// leave alone goes back to its start, and the details, kept for the next state that sets one, to theirs.
        /// </summary>
        internal void clear()
        {
            (_register, _startTime, _effectType, _int1, _value1, _value2) = (default, default, default, 0, 0f, 0f);
            _details?.clear();
        }

        public State replaceValue1(float value)
        {
            _value1 = value;
            return this;
        }

        public StateHandle Handle => _handle;

        public InGameTime StartTime => _startTime;

        public InGameTime EndTime => _endTime;

        public bool IsDebuff => _isDebuff;

        public FwMultiplayReplicatorId Register => _register;

        public FwMultiplayReplicatorId RegisterCharacter => _registerCharacter;

        public uint EffectId => _effectId;

        public SubIdList SubIds => _subIds;

        public EffectType EffectType => _effectType;

        public int Int1 => _int1;

        public int Int2 => _int2;

        public float Value1 => _value1;

        public float Value2 => _value2;

        /// <summary>A damage state's second value marks a critical hit, which its number shows in its own look.</summary>
        public bool isCriticalHit => _effectType == EffectType.Damage && _value2 != 0;

        public uint UId1 => _uid1;

        public eMaxType MaxType => _maxType;

        public float ValueMax => _valueMax;

        public uint EffectEffectId => _effectEffectId;

        public bool isSubId(uint id) => _subIds.contains(id);

        public void setEndTime(InGameTime time) => _endTime = time;

        /// <summary>Whether every field reads as the other state's, the numbers bit for bit.</summary>
        internal bool readsAs(State other) =>
            _register == other._register && _startTime == other._startTime && _effectType == other._effectType && _int1 == other._int1
            && sameBits(_value1, other._value1) && sameBits(_value2, other._value2) && (_details is null && other._details is null || detailsReadAs(other));

        private bool detailsReadAs(State other) =>
            _handle == other._handle && _registerCharacter == other._registerCharacter && _endTime == other._endTime && _effectId == other._effectId
            && _lv == other._lv && _isDebuff == other._isDebuff && _subIds.sameAs(other._subIds) && _int2 == other._int2 && _uid1 == other._uid1
            && _maxType == other._maxType && sameBits(_valueMax, other._valueMax) && _isDeleteWhenDown == other._isDeleteWhenDown
            && _effectEffectId == other._effectEffectId && _endReason == other._endReason && _chackTime == other._chackTime;

        private static bool sameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

        /// <summary>Moves the end by seconds. A permanent end stays permanent instead of wrapping round to the distant past.</summary>
        public void addEndTime(float seconds)
        {
            var offset = InGameTime.toMicroseconds(seconds, InGameTime.Round.Truncate);
            var end = _endTime.Microseconds;
            _endTime = new InGameTime(offset >= 0
                ? (end > long.MaxValue - offset ? long.MaxValue : end + offset)
                : (end < long.MinValue - offset ? long.MinValue : end + offset));
        }
    }

    /// <summary>
    /// The fields of a state that a plain hit leaves at their start. Each reads its start while the state has no details, and a
    /// write of that start where there are none changes nothing.
    /// </summary>
    public sealed partial class State
    {
        private StateDetails? _details;

        /// <summary>A hit belongs to no effect instance: program effects that name none take the invalid handle.</summary>
        public StateHandle _handle
        {
            get => _details?.handle ?? StateHandle.Invalid;
            set => detailsFor(value, StateHandle.Invalid)?.handle = value;
        }

        /// <summary>Mostly the register itself: a ship's shot is registered by the ship, so only a skill's hit keeps its own.</summary>
        public FwMultiplayReplicatorId _registerCharacter
        {
            get => _details?.registerCharacter ?? _register;
            set => detailsFor(value, _register)?.registerCharacter = value;
        }

        /// <summary>An instant state has no end entry, and ends at the end of time.</summary>
        public InGameTime _endTime
        {
            get => _details?.endTime ?? InGameTime.Max;
            set => detailsFor(value, InGameTime.Max)?.endTime = value;
        }

        public uint _effectId
        {
            get => _details?.effectId ?? 0;
            set => detailsFor(value, 0u)?.effectId = value;
        }

        /// <summary>Program effects are made at level one.</summary>
        public uint _lv
        {
            get => _details?.lv ?? StateDetails.PROGRAM_LEVEL;
            set => detailsFor(value, StateDetails.PROGRAM_LEVEL)?.lv = value;
        }

        public bool _isDebuff
        {
            get => _details?.isDebuff ?? false;
            set => detailsFor(value, false)?.isDebuff = value;
        }

        public SubIdList _subIds
        {
            get => _details?.subIds ?? default;
            set => (value.Count != 0 ? details() : _details)?.subIds = value;
        }

        public int _int2
        {
            get => _details?.int2 ?? 0;
            set => detailsFor(value, 0)?.int2 = value;
        }

        public uint _uid1
        {
            get => _details?.uid1 ?? 0;
            set => detailsFor(value, 0u)?.uid1 = value;
        }

        public eMaxType _maxType
        {
            get => _details?.maxType ?? default;
            set => detailsFor(value, default)?.maxType = value;
        }

        public float _valueMax
        {
            get => _details?.valueMax ?? 0f;
            set => detailsFor(value, 0f)?.valueMax = value;
        }

        public bool _isDeleteWhenDown
        {
            get => _details?.isDeleteWhenDown ?? false;
            set => detailsFor(value, false)?.isDeleteWhenDown = value;
        }

        public uint _effectEffectId
        {
            get => _details?.effectEffectId ?? 0;
            set => detailsFor(value, 0u)?.effectEffectId = value;
        }

        public StateEndReason _endReason
        {
            get => _details?.endReason ?? StateEndReason.TimeEnd;
            set => detailsFor(value, StateEndReason.TimeEnd)?.endReason = value;
        }

        /// <summary>Up to when an effect that acts at intervals has acted.</summary>
        public InGameTime _chackTime
        {
            get => _details?.chackTime ?? InGameTime.Min;
            set => detailsFor(value, InGameTime.Min)?.chackTime = value;
        }

        /// <summary>The details to write a value into: none while there are none and the value is the field's start.</summary>
        private StateDetails? detailsFor<T>(T value, T start) =>
            _details is null && EqualityComparer<T>.Default.Equals(value, start) ? null : details();

        // Made by the first value that is not the start; what it holds from then on is what the state reads, so it begins with the
        // state's own register as the character.
        private StateDetails details() => _details ??= new StateDetails { registerCharacter = _register };
    }

    /// <summary>What a state holds beyond a hit's own numbers.</summary>
    private sealed class StateDetails
    {
        public const uint PROGRAM_LEVEL = 1;

        public StateHandle handle = StateHandle.Invalid;
        public FwMultiplayReplicatorId registerCharacter;
        public InGameTime endTime = InGameTime.Max;
        public uint effectId;
        public uint lv = PROGRAM_LEVEL;
        public bool isDebuff;
        public SubIdList subIds;
        public int int2;
        public uint uid1;
        public eMaxType maxType;
        public float valueMax;
        public bool isDeleteWhenDown;
        public uint effectEffectId;
        public StateEndReason endReason;
        public InGameTime chackTime = InGameTime.Min;

        public void clear()
        {
            (handle, registerCharacter, endTime, effectId, lv, isDebuff) = (StateHandle.Invalid, default, InGameTime.Max, 0, PROGRAM_LEVEL, false);
            (subIds, int2, uid1, maxType, valueMax) = (default, 0, 0, default, 0f);
            (isDeleteWhenDown, effectEffectId, endReason, chackTime) = (false, 0, StateEndReason.TimeEnd, InGameTime.Min);
        }
    }

    [InlineArray(SUBID_MAX)]
    public struct SubIdBuffer
    {
        private uint _element0;
    }

    /// <summary>The nonzero sub ids of an effect record, at most four.</summary>
    public struct SubIdList
    {
        private SubIdBuffer _ids;

        public int Count { get; private set; }

        public readonly uint this[int index] => index >= 0 && index < Count ? _ids[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public SubIdList(IReadOnlyList<uint> ids)
        {
            foreach (var id in ids)
            {
                // Once the buffer is full any further element is refused, zero or not: a record with five slots is a data error.
                if (Count == SUBID_MAX)
                    throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "サブIDは現在 {0} 個まで対応しています", SUBID_MAX));
                if (id != 0)
                    _ids[Count++] = id;
            }
        }

        public SubIdList(uint id)
        {
            if (id != 0)
                _ids[Count++] = id;
        }

        public readonly bool sameAs(in SubIdList other)
        {
            if (Count != other.Count)
                return false;
            for (var i = 0; i < Count; i++)
            {
                if (_ids[i] != other._ids[i])
                    return false;
            }

            return true;
        }

        public readonly bool contains(uint id)
        {
            for (var i = 0; i < Count; i++)
            {
                if (_ids[i] == id)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The begin and end entries of a unit's states, sorted by time.</summary>
    public sealed class Timeline
    {
        /// <summary>One begin or end, held by value in the list: a unit gains one with every hit it takes.</summary>
        internal readonly struct TimeValue(long time, bool add, int index)
        {
            public readonly long _timeMicroseconds = time;
            public readonly bool _add = add;
            public readonly int _index = index;
        }

        private readonly ChunkedList<TimeValue> _valueHistory = new();

        /// <summary>Where the entries' chunks come from and go back to.</summary>
        internal ChunkShelf<TimeValue>? Shelf
        {
            get => _valueHistory.Shelf;
            set => _valueHistory.Shelf = value;
        }

        internal void giveBackChunks() => _valueHistory.giveBackChunks();

        public int getHistoryCount() => _valueHistory.Count;

        public (bool Add, int Index) getHistoryValue(int index) => (_valueHistory[index]._add, _valueHistory[index]._index);

        public InGameTime getHistoryTime(int index) => new(_valueHistory[index]._timeMicroseconds);

        /// <summary>
        /// The first entry not earlier than the time. Among equal times it lands on the first, so a new entry goes in front of them and
        /// the entry added last replays first.
        /// </summary>
        public int search(InGameTime time)
        {
            var target = time.Microseconds;
            int low = 0, high = _valueHistory.Count;
            while (low < high)
            {
                var middle = low + ((high - low) / 2);
                if (_valueHistory[middle]._timeMicroseconds < target)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }

        public void addValue(InGameTime time, bool add, int index)
        {
            _valueHistory.Insert(search(time), new TimeValue(time.Microseconds, add, index));
        }

        public void removeAt(int index) => _valueHistory.RemoveAt(index);

        /// <summary>Finds the entry of a state's begin or end, for moving it.</summary>
        public int indexOf(int stateIndex, bool add)
        {
            for (var i = 0; i < _valueHistory.Count; i++)
            {
                if (_valueHistory[i]._index == stateIndex && _valueHistory[i]._add == add)
                    return i;
            }

            return -1;
        }
    }
}
