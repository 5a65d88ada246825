using Lorvane.Game.MasterData;
using Lorvane.Game.Multiplay;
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
    /// given to the battle's end, one for every hit it takes, so what a hit uses is held here and the rest, which mostly an
    /// ability's effect sets, in <see cref="StateDetails"/>, made only once one of them is set.
    /// </summary>
    public sealed partial class State : IStateEffect
    {
        public StateHandle _handle;
        public FwMultiplayReplicatorId _register;
        public FwMultiplayReplicatorId _registerCharacter;
        public InGameTime _startTime;
        public InGameTime _endTime = InGameTime.Max;
        public uint _effectId;
        public EffectType _effectType;
        public uint _lv;
        public int _int1;
        public float _value1;
        public float _value2;
        public bool _isDebuff;

        public State()
        {
        }

        /// <summary>A state of an ability effect at a level.</summary>
        public State(StateHandle handle, FwMultiplayReplicatorId register, InGameTime startTime, InGameTime endTime, InGameAbility.Effect effect, uint lv)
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
        }

        /// <summary>A state that code describes field by field.</summary>
        public State(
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
}
