using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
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
}
