using Lorvane.Game.Multiplay;
using Lorvane.Serializer;
using eAbnormalStateType = Lorvane.Data.DataRecordAbilityEffect.eAbnormalStateType;
using eEnemyTargetType = Lorvane.Data.DataRecordAbilityEffect.eEnemyTargetType;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private uint _subIdBase;
    private readonly Dictionary<(FwMultiplayReplicatorId Initiator, uint SubId), StateHandle> _skillAbilityHandles = [];
    private readonly Dictionary<(FwMultiplayMemberId Member, uint ItemId), StateHandle> _itemAbilityHandles = [];
    private bool _removeParent;

    /// <summary>The status manager that registered this status; commands go out through it.</summary>
    public InGameStatusManager? Manager { get; internal set; }

    public CharacterType CharacType => _baseStatus.characType;

    public Element Element => _baseStatus.element;

    public eEnemyTargetType TargetType => _baseStatus.targetType;

    public int CharacterIndex => _baseStatus.characterIndex;

    public uint CharacterSubId => _baseStatus.characterSubId;

    /// <summary>A player's start position.</summary>
    public int PlayerStartPos => _baseStatus.characterIndex;

    public bool IsRemoved => _removeParent;

    public void changeTeamId(uint teamId) => TeamId = teamId;

    public FwMultiplayReplicatorId getReplicatorId() => _baseStatus.id;

    public InGameReplicatorBase? getReplicator() => findReplicator(_baseStatus.id);

    private static InGameReplicatorBase? findReplicator(FwMultiplayReplicatorId id) =>
        FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator as InGameReplicatorBase;

    /// <summary>Sends an ability effect to every member, when the unit may take it at all.</summary>
    public void addStatus(in StatusAddParam addParam)
    {
        // An id without a record cannot be registered anywhere, so it is refused here.
        if (InGameStatusExtension.getRecord(addParam._effectId) is not { } record)
            return;
        if (addCheck(addParam._startTime, (EffectType)(uint)record.effect_type, record.int_1, (eEnemyTargetType)record.target_type))
            send(new Command(_baseStatus.id, _baseStatus.characterSubId, addParam));
    }

    /// <summary>Sends a program effect; the target type only decides whether it goes and does not travel.</summary>
    public void addStatus(
        FwMultiplayReplicatorId register,
        InGameTime startTime,
        EffectType effectType,
        StateHandle? handle = null,
        uint? subId = null,
        int? int1 = null,
        int? int2 = null,
        float? value1 = null,
        float? value2 = null,
        uint? uid1 = null,
        uint? uid2 = null,
        bool? isDebuff = null,
        uint? effectEffectId = null,
        InGameTime? endTime = null,
        eEnemyTargetType? targetType = null)
    {
        if (!addCheck(startTime, effectType, int1 ?? 0, targetType ?? eEnemyTargetType.All))
            return;
        var param = new ProgramStatusAddParam(
            register, startTime, effectType, handle, subId, int1, int2, value1, value2, uid1, uid2, isDebuff, effectEffectId, endTime);
        send(new ProgramCommand(_baseStatus.id, _baseStatus.characterSubId, param));
    }

    // A status outside a battle room (a viewer, a tool) applies its own commands.
    private void send(in Command command)
    {
        if (Manager != null)
            Manager.send(command);
        else
            registerCommandState(command._addParam);
    }

    private void send(in ProgramCommand command)
    {
        if (Manager != null)
            Manager.send(command);
        else
            registerCommandState(command._addParam);
    }

    /// <summary>Whether an effect may land on this unit. Only the member that makes a command asks; receivers take it as sent.</summary>
    public bool addCheck(InGameTime startTime, EffectType effectType, int int1, eEnemyTargetType targetType)
    {
        if (targetType != eEnemyTargetType.All && (targetType & _baseStatus.targetType) == 0)
            return false;

        switch (effectType)
        {
            case EffectType.StatusRateDown:
                if (int1 == (int)eStatusType.MoveSpeed && isBoss())
                    return false;
                return rollDownResist(startTime, int1);
            case EffectType.Freeze or EffectType.Stun when isBoss():
                return false;
            case EffectType.ControlReversal or EffectType.Enchant when _baseStatus.characType == CharacterType.Enemy:
                return false;
        }

        if (abnormalStateOf(effectType) is { } abnormal)
            return !isEffect(startTime, abnormal, static (state, abnormal) =>
                state.EffectType == EffectType.AbnormalStateResist && (state.Int1 == (int)eAbnormalStateType.All || state.Int1 == (int)abnormal));
        return true;
    }

    private bool isBoss() => _baseStatus.characType == CharacterType.Enemy
        && InGameManager.Instance?.ReplicatorManager?.EnemyDirectory?.getBossType(_baseStatus.characterIndex) == InGameEnemyBossType.Boss;

    private bool rollDownResist(InGameTime time, int int1)
    {
        var chance = 100f - getEffectValue(time, EffectType.AllDownResist)
            - getEffectValue(time, int1, static (state, int1) => state.EffectType == EffectType.DownResist && state.Int1 == int1);
        if (chance >= 100f)
            return true;
        if (chance <= 0f)
            return false;
        return SharedRandom.random(100f) < chance;
    }

    private static eAbnormalStateType? abnormalStateOf(EffectType effectType) => effectType switch
    {
        EffectType.Poison => eAbnormalStateType.Poison,
        EffectType.Burn => eAbnormalStateType.Burn,
        EffectType.Freeze => eAbnormalStateType.Freeze,
        EffectType.Stun => eAbnormalStateType.Stun,
        EffectType.ControlReversal => eAbnormalStateType.ControlReversal,
        EffectType.Enchant => eAbnormalStateType.Enchant,
        _ => null,
    };

    public void registerCommandState(in StatusAddParam addParam) => RegisterCommandWork_StatusAddParam.register(this, addParam);

    public void registerCommandState(in ProgramStatusAddParam addParam) => RegisterCommandWork_ProgramStatusAddParam.register(this, addParam);

    /// <summary>Stops the per-frame work of a unit that has gone and lets its looping particles go.</summary>
    public void removeParent()
    {
        _removeParent = true;
        releaseFollowParticles();
    }

    // Draws on which every member must agree are reseeded from the command before each sequence.
    private static readonly FwRandom _random = new(1);

    /// <summary>The generator that registrations reseed from a command's sub value.</summary>
    internal static FwRandom SharedStatusRandom => _random;

    /// <summary>An ability effect for a unit: which record, at which level, from when, and the seed of its random draws.</summary>
    public struct StatusAddParam
    {
        public StateHandle _handle;
        public InGameTime _startTime;
        public uint _effectId;
        public uint _lv;
        public uint _subValue;

        /// <summary>A nonzero seed makes the sub value follow from it, so a chained addition draws alike on every member.</summary>
        public StatusAddParam(StateHandle handle, InGameTime startTime, uint effectId, uint lv, uint randomSeed)
        {
            _handle = handle;
            _startTime = startTime;
            _effectId = effectId;
            _lv = lv;
            if (randomSeed != 0)
            {
                _random.setSeed(randomSeed);
                _subValue = unchecked((uint)_random.next());
            }
            else
            {
                _subValue = unchecked((uint)SharedRandom.next());
            }
        }

        // The wire order is not the field order: the handle and effect lead.
        public readonly void write(SerializerBinaryWriter writer)
        {
            _handle.write(writer);
            writer.Write(_effectId);
            InGameTimeSerializeBinary.Write(writer, _startTime);
            writer.Write(_lv);
            writer.Write(_subValue);
        }

        public static StatusAddParam read(SerializerBinaryReader reader)
        {
            var param = default(StatusAddParam);
            param._handle = StateHandle.read(reader);
            param._effectId = reader.ReadUInt32();
            param._startTime = InGameTimeSerializeBinary.ReadInGameTime(reader);
            param._lv = reader.ReadUInt32();
            param._subValue = reader.ReadUInt32();
            return param;
        }
    }

    /// <summary>An effect that code makes field by field; every field after the type may be absent and then is not sent.</summary>
    public struct ProgramStatusAddParam
    {
        [Flags]
        public enum Variable : uint
        {
            Handle = 1,
            SubId = 2,
            Int1 = 4,
            Int2 = 8,
            Value1 = 16,
            Value2 = 32,
            UId1 = 64,
            UId2 = 128,
            IsDebuff = 256,
            EffectEffectId = 1024,
            EndTime = 2048,
        }

        public FwMultiplayReplicatorId _register;
        public InGameTime _startTime;
        public EffectType _effectType;
        public StateHandle? _handle;
        public uint? _subId;
        public int? _int1;
        public int? _int2;
        public float? _value1;
        public float? _value2;
        public uint? _uid1;
        public uint? _uid2;
        public bool? _isDebuff;
        public uint? _effectEffectId;
        public InGameTime? _endTime;

        public ProgramStatusAddParam(
            FwMultiplayReplicatorId register,
            InGameTime startTime,
            EffectType effectType,
            StateHandle? handle = null,
            uint? subId = null,
            int? int1 = null,
            int? int2 = null,
            float? value1 = null,
            float? value2 = null,
            uint? uid1 = null,
            uint? uid2 = null,
            bool? isDebuff = null,
            uint? effectEffectId = null,
            InGameTime? endTime = null)
        {
            _register = register;
            _startTime = startTime;
            _effectType = effectType;
            _handle = handle;
            _subId = subId;
            _int1 = int1;
            _int2 = int2;
            _value1 = value1;
            _value2 = value2;
            _uid1 = uid1;
            _uid2 = uid2;
            _isDebuff = isDebuff;
            _effectEffectId = effectEffectId;
            _endTime = endTime;
        }

        public readonly Variable getVariable()
        {
            var bits = default(Variable);
            if (_handle.HasValue)
                bits |= Variable.Handle;
            if (_subId.HasValue)
                bits |= Variable.SubId;
            if (_int1.HasValue)
                bits |= Variable.Int1;
            if (_int2.HasValue)
                bits |= Variable.Int2;
            if (_value1.HasValue)
                bits |= Variable.Value1;
            if (_value2.HasValue)
                bits |= Variable.Value2;
            if (_uid1.HasValue)
                bits |= Variable.UId1;
            if (_uid2.HasValue)
                bits |= Variable.UId2;
            if (_isDebuff.HasValue)
                bits |= Variable.IsDebuff;
            if (_effectEffectId.HasValue)
                bits |= Variable.EffectEffectId;
            if (_endTime.HasValue)
                bits |= Variable.EndTime;
            return bits;
        }

        public readonly void write(SerializerBinaryWriter writer)
        {
            writer.Write(_register);
            InGameTimeSerializeBinary.Write(writer, _startTime);
            writer.Write((uint)_effectType);
            writer.Write((uint)getVariable());
            _handle?.write(writer);
            if (_subId is { } subId)
                writer.Write(subId);
            if (_int1 is { } int1)
                writer.Write(int1);
            if (_int2 is { } int2)
                writer.Write(int2);
            if (_value1 is { } value1)
                writer.Write(value1);
            if (_value2 is { } value2)
                writer.Write(value2);
            if (_uid1 is { } uid1)
                writer.Write(uid1);
            if (_uid2 is { } uid2)
                writer.Write(uid2);
            if (_isDebuff is { } isDebuff)
                writer.Write(isDebuff);
            if (_effectEffectId is { } effectEffectId)
                writer.Write(effectEffectId);
            if (_endTime is { } endTime)
                InGameTimeSerializeBinary.Write(writer, endTime);
        }

        public static ProgramStatusAddParam read(SerializerBinaryReader reader)
        {
            var param = new ProgramStatusAddParam(
                reader.ReadReplicatorId(), InGameTimeSerializeBinary.ReadInGameTime(reader), (EffectType)reader.ReadUInt32());
            var bits = (Variable)reader.ReadUInt32();
            if (bits.HasFlag(Variable.Handle))
                param._handle = StateHandle.read(reader);
            if (bits.HasFlag(Variable.SubId))
                param._subId = reader.ReadUInt32();
            if (bits.HasFlag(Variable.Int1))
                param._int1 = reader.ReadSInt32();
            if (bits.HasFlag(Variable.Int2))
                param._int2 = reader.ReadSInt32();
            if (bits.HasFlag(Variable.Value1))
                param._value1 = reader.ReadFloat();
            if (bits.HasFlag(Variable.Value2))
                param._value2 = reader.ReadFloat();
            if (bits.HasFlag(Variable.UId1))
                param._uid1 = reader.ReadUInt32();
            if (bits.HasFlag(Variable.UId2))
                param._uid2 = reader.ReadUInt32();
            if (bits.HasFlag(Variable.IsDebuff))
                param._isDebuff = reader.ReadBool();
            if (bits.HasFlag(Variable.EffectEffectId))
                param._effectEffectId = reader.ReadUInt32();
            if (bits.HasFlag(Variable.EndTime))
                param._endTime = InGameTimeSerializeBinary.ReadInGameTime(reader);
            return param;
        }
    }

    /// <summary>An ability effect addressed to one status of one unit.</summary>
    public readonly record struct Command(FwMultiplayReplicatorId _id, uint _characterSubId, StatusAddParam _addParam)
    {
        public void write(SerializerBinaryWriter writer)
        {
            writer.Write(_id);
            writer.Write(_characterSubId);
            _addParam.write(writer);
        }

        public static Command read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), reader.ReadUInt32(), StatusAddParam.read(reader));
    }

    /// <summary>A program effect addressed to one status of one unit.</summary>
    public readonly record struct ProgramCommand(FwMultiplayReplicatorId _id, uint _characterSubId, ProgramStatusAddParam _addParam)
    {
        public void write(SerializerBinaryWriter writer)
        {
            writer.Write(_id);
            writer.Write(_characterSubId);
            _addParam.write(writer);
        }

        public static ProgramCommand read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), reader.ReadUInt32(), ProgramStatusAddParam.read(reader));
    }

    // Registrations that change states already on the timeline: they move ends, and the snapshots after the change go.
    /// <summary>
    /// An attack use takes up every pending next-damage-up of its attack types and carries it, as a damage-up, until the next use.
    /// A next-damage-up granted at the attack's own moment starts just after it and waits for the next one.
    /// </summary>
    public void updateNextDamageUp(InGameTime startTime, RegisterCommandWork work)
    {
        var attackTypes = work.getInt1();
        var cut = startTime.addMicroseconds(-NEXT_DAMAGE_UP_RESET_OFFSET_US);
        List<int>? cutStates = null;
        List<(int Int1, float Value1)>? carried = null;
        for (var i = _timeline.search(startTime); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || state._startTime > cut || (state._int1 & attackTypes) == 0
                || state._effectType is not (EffectType.NextDamageUp_Effect or EffectType.NextDamageUp))
            {
                i++;
                continue;
            }

            if (state._effectType == EffectType.NextDamageUp)
                (carried ??= []).Add((state._int1, state._value1));
            state.setEndTime(cut);
            _timeline.removeAt(i);
            (cutStates ??= []).Add(index);
        }

        if (cutStates == null)
            return;
        foreach (var index in cutStates)
            _timeline.addValue(cut, false, index);
        resetThereafter(cut);

        var handle = work.getHandle();
        foreach (var (int1, value1) in carried ?? [])
        {
            registerCommandState(new ProgramStatusAddParam(
                handle.ReplicatorId, cut.addMicroseconds(1), EffectType.NextDamageUp_Effect, handle.toSubHandle(), int1: int1, value1: value1));
        }
    }

    /// <summary>
    /// Merges a new state of an effect that must not overlap itself with the states of that effect around it. The new state takes
    /// the larger value; it takes over a state it starts inside, and stops where a later one begins.
    /// </summary>
    public bool updateNoDuplication(InGameTime startTime, ref InGameTime endTime, uint effectId, ref float value)
    {
        var merged = false;
        var from = startTime.addTime(-1f);
        List<int>? moved = null;
        for (var i = _timeline.search(from); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || state._effectId != effectId)
            {
                i++;
                continue;
            }

            if (state._startTime < startTime && startTime <= state._endTime)
            {
                value = MathF.Max(value, state._value1);
                if (state._endTime > endTime)
                    endTime = state._endTime;
                state.setEndTime(startTime.addMicroseconds(-1));
                _timeline.removeAt(i);
                (moved ??= []).Add(index);
                merged = true;
                continue;
            }

            if (startTime < state._startTime && state._startTime <= endTime)
            {
                if (state._endTime >= endTime)
                {
                    endTime = state._startTime.addMicroseconds(-1);
                    state._value1 = MathF.Max(state._value1, value);
                    statesChanged();
                }
                else
                {
                    // A shorter later state lies wholly inside the new one: the new one covers its span with the larger value.
                    value = MathF.Max(value, state._value1);
                    state.setEndTime(state._startTime.addMicroseconds(-1));
                    _timeline.removeAt(i);
                    (moved ??= []).Add(index);
                    continue;
                }

                merged = true;
            }

            i++;
        }

        if (moved != null)
        {
            foreach (var index in moved)
                _timeline.addValue(_stateList[index]._endTime, false, index);
            resetThereafter(startTime.addMicroseconds(-1));
        }

        return merged;
    }

    /// <summary>Lengthens the running effects of one id that the given character caused; an unknown character lengthens nothing.</summary>
    public void timeExtension(InGameTime time, uint effectId, float seconds, FwMultiplayReplicatorId activatorId)
    {
        if (activatorId == FwMultiplayReplicatorId.Invalid)
            return;
        foreach (var index in getCacheStateList(time, true))
        {
            var state = _stateList[index];
            if (state._startTime > time || time > state._endTime || state._effectId != effectId || state._handle.ReplicatorId != activatorId)
                continue;

            var entry = _timeline.indexOf(index, false);
            state.addEndTime(seconds);
            statesChanged();
            if (entry < 0)
                continue;
            _timeline.removeAt(entry);
            _timeline.addValue(state._endTime, false, index);
        }
    }
}
