using eAbnormalStateType = Lorvane.Data.DataRecordAbilityEffect.eAbnormalStateType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    private readonly StatusHandles _handles;
    private bool _removeParent;

    /// <summary>The battle's status manager, through which commands go out and which lends the unit what ended lives gave back.</summary>
    public InGameStatusManager? Manager
    {
        get => _manager;
        internal set
        {
            _manager = value;
            _stateList.Shelf = value?.Recycler.StateChunks;
            _timeline.Shelf = value?.Recycler.TimeChunks;
            _snapshots.Shelf = value?.Recycler;
        }
    }

    private InGameStatusManager? _manager;

    public CharacterType CharacType => _baseStatus.characType;

    public Element Element => _baseStatus.element;

    public eEnemyTargetType TargetType => _baseStatus.targetType;

    public int CharacterIndex => _baseStatus.characterIndex;

    public uint CharacterSubId => _baseStatus.characterSubId;

    /// <summary>A player's start position.</summary>
    public int PlayerStartPos => _baseStatus.characterIndex;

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
    internal void send<TCommand>(in TCommand command)
        where TCommand : struct, IStatusCommand<TCommand>
    {
        if (Manager != null)
            command.sendThrough(Manager);
        else
            command.registerOn(this);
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
            foreach (var field in s_optionalFields)
            {
                if (field.IsSet(this))
                    bits |= field.Flag;
            }

            return bits;
        }

        public readonly void write(SerializerBinaryWriter writer)
        {
            writer.Write(_register);
            InGameTimeSerializeBinary.Write(writer, _startTime);
            writer.Write((uint)_effectType);
            writer.Write((uint)getVariable());
            foreach (var field in s_optionalFields)
            {
                if (field.IsSet(this))
                    field.Write(this, writer);
            }
        }

        public static ProgramStatusAddParam read(SerializerBinaryReader reader)
        {
            var param = new ProgramStatusAddParam(
                reader.ReadReplicatorId(), InGameTimeSerializeBinary.ReadInGameTime(reader), (EffectType)reader.ReadUInt32());
            var bits = (Variable)reader.ReadUInt32();
            foreach (var field in s_optionalFields)
            {
                if (bits.HasFlag(field.Flag))
                    field.Read(ref param, reader);
            }

            return param;
        }

        private delegate bool IsSetOf(in ProgramStatusAddParam param);

        private delegate void WriteOf(in ProgramStatusAddParam param, SerializerBinaryWriter writer);

        private delegate void ReadInto(ref ProgramStatusAddParam param, SerializerBinaryReader reader);

        private readonly record struct OptionalField(Variable Flag, IsSetOf IsSet, WriteOf Write, ReadInto Read);

        // Each optional field once: its flag, whether it is present, and its wire form. Present fields travel in this order.
        private static readonly OptionalField[] s_optionalFields =
        [
            new(Variable.Handle, static (in p) => p._handle.HasValue, static (in p, w) => p._handle!.Value.write(w),
                static (ref p, r) => p._handle = StateHandle.read(r)),
            new(Variable.SubId, static (in p) => p._subId.HasValue, static (in p, w) => w.Write(p._subId!.Value),
                static (ref p, r) => p._subId = r.ReadUInt32()),
            new(Variable.Int1, static (in p) => p._int1.HasValue, static (in p, w) => w.Write(p._int1!.Value),
                static (ref p, r) => p._int1 = r.ReadSInt32()),
            new(Variable.Int2, static (in p) => p._int2.HasValue, static (in p, w) => w.Write(p._int2!.Value),
                static (ref p, r) => p._int2 = r.ReadSInt32()),
            new(Variable.Value1, static (in p) => p._value1.HasValue, static (in p, w) => w.Write(p._value1!.Value),
                static (ref p, r) => p._value1 = r.ReadFloat()),
            new(Variable.Value2, static (in p) => p._value2.HasValue, static (in p, w) => w.Write(p._value2!.Value),
                static (ref p, r) => p._value2 = r.ReadFloat()),
            new(Variable.UId1, static (in p) => p._uid1.HasValue, static (in p, w) => w.Write(p._uid1!.Value),
                static (ref p, r) => p._uid1 = r.ReadUInt32()),
            new(Variable.UId2, static (in p) => p._uid2.HasValue, static (in p, w) => w.Write(p._uid2!.Value),
                static (ref p, r) => p._uid2 = r.ReadUInt32()),
            new(Variable.IsDebuff, static (in p) => p._isDebuff.HasValue, static (in p, w) => w.Write(p._isDebuff!.Value),
                static (ref p, r) => p._isDebuff = r.ReadBool()),
            new(Variable.EffectEffectId, static (in p) => p._effectEffectId.HasValue, static (in p, w) => w.Write(p._effectEffectId!.Value),
                static (ref p, r) => p._effectEffectId = r.ReadUInt32()),
            new(Variable.EndTime, static (in p) => p._endTime.HasValue, static (in p, w) => InGameTimeSerializeBinary.Write(w, p._endTime!.Value),
                static (ref p, r) => p._endTime = InGameTimeSerializeBinary.ReadInGameTime(r)),
        ];
    }

    /// <summary>An ability effect addressed to one status of one unit.</summary>
    public readonly record struct Command(FwMultiplayReplicatorId _id, uint _characterSubId, StatusAddParam _addParam) : IStatusCommand<Command>
    {
        public InGameTime StartTime => _addParam._startTime;

        public void registerOn(InGameStatus status) => status.registerCommandState(_addParam);

        public void sendThrough(InGameStatusManager manager) => manager.send(this);

        public void write(SerializerBinaryWriter writer) => _addParam.write(writeAddress(writer, _id, _characterSubId));

        public static Command read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), reader.ReadUInt32(), StatusAddParam.read(reader));
    }

    /// <summary>A program effect addressed to one status of one unit.</summary>
    public readonly record struct ProgramCommand(FwMultiplayReplicatorId _id, uint _characterSubId, ProgramStatusAddParam _addParam)
        : IStatusCommand<ProgramCommand>
    {
        public InGameTime StartTime => _addParam._startTime;

        public void registerOn(InGameStatus status) => status.registerCommandState(_addParam);

        public void sendThrough(InGameStatusManager manager) => manager.send(this);

        public void write(SerializerBinaryWriter writer) => _addParam.write(writeAddress(writer, _id, _characterSubId));

        public static ProgramCommand read(SerializerBinaryReader reader) =>
            new(reader.ReadReplicatorId(), reader.ReadUInt32(), ProgramStatusAddParam.read(reader));
    }

    // Both kinds of command lead with the status they are addressed to.
    private static SerializerBinaryWriter writeAddress(SerializerBinaryWriter writer, FwMultiplayReplicatorId id, uint characterSubId)
    {
        writer.Write(id);
        writer.Write(characterSubId);
        return writer;
    }

    // Registrations that change states already on the timeline: they move ends, and the snapshots after the change go.
    /// <summary>
    /// An attack use takes up every pending next-damage-up of its attack types and carries it, as a damage-up, until the next use.
    /// A next-damage-up granted at the attack's own moment starts just after it and waits for the next one.
    /// </summary>
    public void updateNextDamageUp(InGameTime startTime, RegisterCommandWork work)
    {
        var cut = startTime.addMicroseconds(-NEXT_DAMAGE_UP_RESET_OFFSET_US);
        var taken = cutEnds(startTime, cut, (Types: work.getInt1(), Cut: cut), static (state, up) =>
            state._startTime <= up.Cut && (state._int1 & up.Types) != 0
            && state._effectType is EffectType.NextDamageUp_Effect or EffectType.NextDamageUp);
        if (taken == null)
            return;

        // What is carried is read before any of it registers, since a registration may change the states around it.
        List<(int Int1, float Value1)>? carried = null;
        foreach (var index in taken)
        {
            if (_stateList[index] is { _effectType: EffectType.NextDamageUp } state)
                (carried ??= []).Add((state._int1, state._value1));
        }

        var handle = work.getHandle();
        foreach (var (int1, value1) in carried ?? [])
        {
            registerCommandState(new ProgramStatusAddParam(
                handle.ReplicatorId, cut.addMicroseconds(1), EffectType.NextDamageUp_Effect, handle.toSubHandle(), int1: int1, value1: value1));
        }
    }

    /// <summary>
    /// Ends at the cut, at most so many, the states from the time on whose pending end the test takes: each end leaves the
    /// timeline and comes back at the cut, and what was worked out after the cut goes. The states cut, in the order met; null
    /// when none was.
    /// </summary>
    private List<int>? cutEnds<T>(InGameTime from, InGameTime cut, T arg, Func<State, T, bool> take, int most = int.MaxValue)
    {
        List<int>? cutStates = null;
        for (var i = _timeline.search(from); i < _timeline.getHistoryCount();)
        {
            var (add, index) = _timeline.getHistoryValue(i);
            var state = _stateList[index];
            if (add || !take(state, arg))
            {
                i++;
                continue;
            }

            state.setEndTime(cut);
            _timeline.removeAt(i);
            (cutStates ??= []).Add(index);
            if (cutStates.Count >= most)
                break;
        }

        if (cutStates == null)
            return null;
        foreach (var index in cutStates)
            _timeline.addValue(cut, false, index);
        resetThereafter(cut);
        return cutStates;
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
