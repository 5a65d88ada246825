namespace Lorvane.Game.Battle;

/// <summary>
/// The attack batch on the wire: the entries that left this member since the last batch, then its hit notices. The sender
/// queues for itself what it writes, so it makes and applies exactly what the others receive.
/// </summary>
public sealed partial class InGameAttackManager
{
    /// <summary>Attack positions travel in tenths of a unit.</summary>
    public const float POSES_ACCURACY_RATE = 10f;

    [Flags]
    public enum AdditionalFlag : byte
    {
        None = 0,
        LongValue = 1,
        Targets = 2,
        Poses = 4,
        Initiator = 8,
    }

    /// <summary>A judged hit: which command, on whom, and whether the hit ends the command.</summary>
    public readonly record struct EffectData(InGameAttackId AttackId, FwMultiplayReplicatorId Target, bool IsUpdateEnd);

    private readonly SerializerBinaryReader _reader = new();
    private readonly SerializerBinaryWriter _writer = new();
    private readonly Queue<InGameAttackCommandEntry> _sendEntryList = new();
    private readonly FwPriorityQueue<PendingEntry, InGameTime> _entryList = new();
    private readonly Queue<EffectData> _sendEffectList = new();
    private readonly Queue<PendingEffect> _effectList = new();

    /// <summary>Entries known here and not yet due, earliest first, with the member that sent each.</summary>
    internal IEnumerable<PendingEntry> PendingEntries => _entryList.toArray();

    /// <summary>Hit notices waiting to be applied here, with the time each was queued and the member that sent it.</summary>
    internal IEnumerable<PendingEffect> PendingEffects => _effectList;

    /// <summary>Appends a judged hit to the next batch.</summary>
    public void attackEffectRequest(InGameAttackId attackId, FwMultiplayReplicatorId target, bool isUpdateEnd) =>
        _sendEffectList.Enqueue(new EffectData(attackId, target, isUpdateEnd));

    public bool isExistSendData() => _sendEntryList.Count > 0 || _sendEffectList.Count > 0;

    /// <summary>Writes the pending batch into the handle, queuing each entry and notice for this member as it goes.</summary>
    public void serializeData(MemoryHandle handle, InGameTime now)
    {
        _writer.Clear();
        _writer.Write((uint)_sendEntryList.Count);
        while (_sendEntryList.TryDequeue(out var entry))
        {
            writeEntry(_writer, entry);
            _entryList.enque(arrived(entry, selfMember()), entry._time);
        }

        _writer.Write((uint)_sendEffectList.Count);
        while (_sendEffectList.TryDequeue(out var effect))
        {
            writeEffect(_writer, effect);
            _effectList.Enqueue(new PendingEffect(effect, now, selfMember()));
        }

        handle.Overwrite(_writer.GetResultUncompressed());
        _writer.Clear();
    }

    /// <summary>Reads another member's batch. What was read before a fault stays queued; the fault goes on to the caller.</summary>
    public void deserializeData(ReadOnlySpan<byte> batch, InGameTime now, FwMultiplayMemberId sender)
    {
        _reader.SetBinary(batch);
        var entryCount = _reader.ReadUInt32();
        for (var i = 0u; i < entryCount; i++)
        {
            var entry = heldToLine(readEntry(_reader), now);
            _entryList.enque(arrived(entry, sender), entry._time);
        }

        var effectCount = _reader.ReadUInt32();
        for (var i = 0u; i < effectCount; i++)
        {
            _effectList.Enqueue(new PendingEffect(readEffect(_reader), now, sender));
        }
    }

    private static void writeEntry(SerializerBinaryWriter writer, in InGameAttackCommandEntry entry)
    {
        var flags = AdditionalFlag.None;
        if (entry._additionalData != 0)
            flags |= AdditionalFlag.LongValue;
        if (entry._additionalDataTargets is not null)
            flags |= AdditionalFlag.Targets;
        if (entry._additionalDataTargetPoses is not null)
            flags |= AdditionalFlag.Poses;
        if (entry._initiator.IsValid)
            flags |= AdditionalFlag.Initiator;

        writer.Write(entry._time.Microseconds);
        writer.Write(entry._ownId);
        writer.Write((int)entry._attackType);
        writer.Write((byte)flags);
        if (flags.HasFlag(AdditionalFlag.LongValue))
            writer.Write(entry._additionalData);
        if (entry._additionalDataTargets is { } targets)
        {
            writer.Write((uint)targets.Length);
            foreach (var target in targets)
                writer.Write(target);
        }

        if (entry._additionalDataTargetPoses is { } poses)
            writePosArray(poses, writer, POSES_ACCURACY_RATE);
        writer.Write(entry._attackId.CreateMemberId);
        writer.Write(entry._attackId.LocalId);
        if (flags.HasFlag(AdditionalFlag.Initiator))
            writer.Write(entry._initiator);
    }

    private static InGameAttackCommandEntry readEntry(SerializerBinaryReader reader)
    {
        var entry = new InGameAttackCommandEntry
        {
            _time = InGameTime.fromMicroseconds(reader.ReadSInt64()),
            _ownId = reader.ReadReplicatorId(),
            _attackType = (InGameAttackType)reader.ReadSInt32(),
        };
        var flags = (AdditionalFlag)reader.ReadByte();
        if (flags.HasFlag(AdditionalFlag.LongValue))
            entry._additionalData = reader.ReadSInt64();
        if (flags.HasFlag(AdditionalFlag.Targets))
        {
            var targets = new FwMultiplayReplicatorId[reader.ReadUInt32()];
            for (var i = 0; i < targets.Length; i++)
                targets[i] = reader.ReadReplicatorId();
            entry._additionalDataTargets = targets;
        }

        if (flags.HasFlag(AdditionalFlag.Poses))
            entry._additionalDataTargetPoses = readPosArray(reader, POSES_ACCURACY_RATE);
        var createMemberId = reader.ReadSInt32();
        entry._attackId = new InGameAttackId(createMemberId, reader.ReadUInt32(), 0);
        if (flags.HasFlag(AdditionalFlag.Initiator))
            entry._initiator = reader.ReadReplicatorId();
        return entry;
    }

    private static void writeEffect(SerializerBinaryWriter writer, in EffectData effect)
    {
        writer.Write(effect.AttackId.CreateMemberId);
        writer.Write(effect.AttackId.LocalId);
        writer.Write(effect.AttackId.LocalIndex);
        writer.Write(effect.Target);
        writer.Write(effect.IsUpdateEnd);
    }

    private static EffectData readEffect(SerializerBinaryReader reader)
    {
        var createMemberId = reader.ReadSInt32();
        var localId = reader.ReadUInt32();
        var attackId = new InGameAttackId(createMemberId, localId, reader.ReadUInt32());
        var target = reader.ReadReplicatorId();
        return new EffectData(attackId, target, reader.ReadBool());
    }

    /// <summary>
    /// Positions as whole multiples of 1/rate: the first in full, every further one as its offset from the first, so a
    /// spread of nearby points costs a byte or two a component.
    /// </summary>
    public static void writePosArray(Vector3[] array, SerializerBinaryWriter writer, float rate)
    {
        writer.Write(array.Length);
        if (array.Length == 0)
            return;

        var first = array[0];
        var (qx, qy, qz) = (quantiseFirst(first.X, rate), quantiseFirst(first.Y, rate), quantiseFirst(first.Z, rate));
        writer.Write(qx);
        writer.Write(qy);
        writer.Write(qz);
        var origin = new Vector3(qx / rate, qy / rate, qz / rate);
        for (var i = 1; i < array.Length; i++)
        {
            var offset = array[i] - origin;
            writer.Write(quantise(offset.X, rate));
            writer.Write(quantise(offset.Y, rate));
            writer.Write(quantise(offset.Z, rate));
        }
    }

    public static Vector3[] readPosArray(SerializerBinaryReader reader, float rate)
    {
        var count = reader.ReadSInt32();
        if (count <= 0)
            return [];

        var array = new Vector3[count];
        var (qx, qy, qz) = (reader.ReadSInt32(), reader.ReadSInt32(), reader.ReadSInt32());
        array[0] = new Vector3(qx / rate, qy / rate, qz / rate);
        for (var i = 1; i < count; i++)
        {
            var (dx, dy, dz) = (reader.ReadSInt32(), reader.ReadSInt32(), reader.ReadSInt32());
            array[i] = new Vector3((qx + dx) / rate, (qy + dy) / rate, (qz + dz) / rate);
        }

        return array;
    }

    // Halves go to the even neighbour. The first position is scaled in double precision, the offsets in single, as every
    // member does it.
    private static int quantiseFirst(float value, float rate) => (int)Math.Round((double)value * rate, MidpointRounding.ToEven);

    private static int quantise(float value, float rate) => (int)Math.Round(value * rate, MidpointRounding.ToEven);
}
