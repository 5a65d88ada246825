using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>
/// An object's state hash as one flat run over its capture: the numbers, flags and maths values of its members and of the structs
/// inside it are read straight from the capture's bytes, and only what can hold another type (a reference, a list) is asked to
/// hash itself. It yields what walking the members one by one yields.
/// </summary>
internal sealed class HashPlan
{
    private readonly HashStep[] steps;

    private HashPlan(HashStep[] steps) => this.steps = steps;

    public static HashPlan Of(IEnumerable<ICaptureCodec> parts)
    {
        var steps = new List<HashStep>();
        foreach (var part in parts)
            AddSteps(part, steps);
        return new HashPlan([.. steps]);
    }

    /// <summary>The steps of one value: its own, or a call to it when it cannot say.</summary>
    public static void AddSteps(ICaptureCodec part, List<HashStep> steps)
    {
        if (part is not IHashSteps described || !described.AddHashSteps(steps))
            steps.Add(HashStep.Call(part));
    }

    public uint Run(SerializerData data, uint hash)
    {
        var bytes = data.Bytes;
        var pos = (int)data.Position;
        foreach (var step in steps)
        {
            if (step.Kind == HashStepKind.Call)
            {
                data.Position = (uint)pos;
                hash = step.Codec!.GetHash(data, hash);
                bytes = data.Bytes;
                pos = (int)data.Position;
                continue;
            }

            // The tag is checked as a read of that size checks it; past it the value is read where it lies.
            var size = step.Size;
            if ((uint)(pos + size) >= (uint)bytes.Length || bytes[pos] != size)
                throw WrongItem(data, size);
            ref var value = ref Unsafe.Add(ref MemoryMarshal.GetReference(bytes), pos + 1);
            hash = step.Kind switch
            {
                HashStepKind.Skip => hash,
                HashStepKind.Raw when size == sizeof(uint) => Crc32.CalcLittleEndian(Unsafe.ReadUnaligned<uint>(ref value), hash),
                HashStepKind.Raw when size == sizeof(ulong) => Crc32.CalcLittleEndian(Unsafe.ReadUnaligned<ulong>(ref value), hash),
                HashStepKind.Raw => Raw(bytes.Slice(pos + 1, size), hash),
                HashStepKind.Bool => Hash.GetHash(value != 0, hash),
                HashStepKind.Floats when size == sizeof(float) => Hash.GetHash(Unsafe.ReadUnaligned<float>(ref value), hash),
                HashStepKind.Floats => Floats(MemoryMarshal.Cast<byte, float>(bytes.Slice(pos + 1, size)), hash),
                HashStepKind.Double => Hash.GetHash(Unsafe.ReadUnaligned<double>(ref value), hash),
                _ => throw new SerializerException($"A hash step of kind {step.Kind}."),
            };
            pos += 1 + size;
        }

        data.Position = (uint)pos;
        return hash;
    }

    /// <summary>
    /// Walks two captures of the object side by side: true when they differ at most in floats that each moved less than the hash's
    /// precision. Whatever the plan hands to a value's own serializer must be the same in both.
    /// </summary>
    public bool DiffersOnlyBelowPrecision(SerializerData now, SerializerData before)
    {
        foreach (var step in steps)
        {
            var same = step.Kind == HashStepKind.Call ? SameValue(step.Codec!, now, before) : CloseItems(step, now, before);
            if (!same)
                return false;
        }

        return true;
    }

    private static bool SameValue(ICaptureCodec codec, SerializerData now, SerializerData before)
    {
        var (start, beforeStart) = (now.Position, before.Position);
        codec.Skip(now);
        codec.Skip(before);
        var (end, beforeEnd) = (now.Position, before.Position);
        (now.Position, before.Position) = (start, beforeStart);
        if (!now.SameItems(end, before, beforeEnd))
            return false;
        (now.Position, before.Position) = (end, beforeEnd);
        return true;
    }

    private static bool CloseItems(HashStep step, SerializerData now, SerializerData before)
    {
        var size = step.Size;
        var (pos, beforePos) = ((int)now.Position, (int)before.Position);
        var bytes = now.Bytes;
        var beforeBytes = before.Bytes;
        if ((uint)(pos + size) >= (uint)bytes.Length || bytes[pos] != size
            || (uint)(beforePos + size) >= (uint)beforeBytes.Length || beforeBytes[beforePos] != size)
            return false;
        var item = bytes.Slice(pos + 1, size);
        var beforeItem = beforeBytes.Slice(beforePos + 1, size);
        if (!item.SequenceEqual(beforeItem)
            && (step.Kind != HashStepKind.Floats || !Hash.AllWithinPrecision(MemoryMarshal.Cast<byte, float>(item), MemoryMarshal.Cast<byte, float>(beforeItem))))
            return false;
        now.Position += (uint)(1 + size);
        before.Position += (uint)(1 + size);
        return true;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SerializerException WrongItem(SerializerData data, int size) => SerializerException.In(data, $"{nameof(HashPlan)} {size}");

    private static uint Raw(ReadOnlySpan<byte> item, uint hash)
    {
        for (; item.Length >= sizeof(ulong); item = item[sizeof(ulong)..])
            hash = Crc32.CalcLittleEndian(MemoryMarshal.Read<ulong>(item), hash);
        if (item.Length >= sizeof(uint))
        {
            hash = Crc32.CalcLittleEndian(MemoryMarshal.Read<uint>(item), hash);
            item = item[sizeof(uint)..];
        }

        foreach (var b in item)
            hash = Crc32.CalcLittleEndian(b, sizeof(byte), hash);
        return hash;
    }

    private static uint Floats(ReadOnlySpan<float> components, uint hash)
    {
        foreach (var component in components)
            hash = Hash.GetHash(component, hash);
        return hash;
    }
}

internal enum HashStepKind : byte
{
    /// <summary>An item that counts for nothing, such as a group's length.</summary>
    Skip,

    /// <summary>An integer or enum, hashed as its bytes.</summary>
    Raw,
    Bool,

    /// <summary>One float or a row of them, each cut to the hash's precision.</summary>
    Floats,
    Double,

    /// <summary>A value that hashes itself.</summary>
    Call,
}

/// <summary>One item of a capture and how it counts; a call holds the value's own serializer.</summary>
internal readonly record struct HashStep(HashStepKind Kind, int Size, ICaptureCodec? Codec)
{
    public static HashStep Call(ICaptureCodec codec) => new(HashStepKind.Call, 0, codec);
}

/// <summary>A serializer that can spell out how its captured value is hashed, item by item.</summary>
internal interface IHashSteps
{
    /// <summary>Adds the steps and returns true, or adds nothing and returns false.</summary>
    bool AddHashSteps(List<HashStep> steps);
}
