using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>For a maths value: a row of like components in memory order, each of which a delta may mark unchanged.</summary>
public abstract class ComponentwiseSerializer<T, TComponent>(UnmanagedSingleSerializerBase<TComponent> rule) : UnmanagedSerializerBase<T>, IHashSteps
    where T : unmanaged
    where TComponent : unmanaged
{
    public override void WriteBinary(SerializerBinaryWriter writer, SerializerData data)
    {
        var value = ToWire(data.ReadUnmanaged<T>());
        foreach (var component in Components(ref value))
            rule.WriteWriter(writer, component);
    }

    public override bool WriteBinary(SerializerBinaryWriter writer, SerializerData data, SerializerData prevData)
    {
        var value = ToWire(data.ReadUnmanaged<T>());
        var prevValue = ToWire(prevData.ReadUnmanaged<T>());
        var now = Components(ref value);
        var before = Components(ref prevValue);
        var changed = false;
        for (var i = 0; i < now.Length; i++)
            changed |= rule.WriteDelta(writer, now[i], before[i]);
        return changed;
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data)
    {
        T value = default;
        foreach (ref var component in Components(ref value))
            component = rule.ReadReader(reader);
        data.Write(FromWire(value));
    }

    public override void ReadBinary(SerializerBinaryReader reader, SerializerData data, SerializerData prevData)
    {
        var value = ToWire(prevData.ReadUnmanaged<T>());
        foreach (ref var component in Components(ref value))
            component = rule.ReadDelta(reader, component);
        data.Write(FromWire(value));
    }

    public override uint GetHash(SerializerData data, uint baseHash)
    {
        var value = ToWire(data.ReadUnmanaged<T>());
        foreach (var component in Components(ref value))
            baseHash = rule.HashValue(component, baseHash);
        return baseHash;
    }

    /// <summary>False for a type whose components on the wire are not the ones in memory.</summary>
    protected virtual bool WireIsMemory => true;

    // Floats are cut one by one; the bytes of whole numbers run on as one sum, just as they do one component after another.
    unsafe bool IHashSteps.AddHashSteps(List<HashStep> steps)
    {
        if (!WireIsMemory || GetType().Assembly != typeof(IHashSteps).Assembly)
            return false;
        if (typeof(TComponent) == typeof(float))
            steps.Add(new(HashStepKind.Floats, sizeof(T), null));
        else if (typeof(TComponent) == typeof(int) || typeof(TComponent) == typeof(byte))
            steps.Add(new(HashStepKind.Raw, sizeof(T), null));
        else
            return false;
        return true;
    }

    /// <summary>For a type whose components on the wire are not the ones in memory.</summary>
    protected virtual T ToWire(T value) => value;

    protected virtual T FromWire(T value) => value;

    private static Span<TComponent> Components(ref T value) => MemoryMarshal.Cast<T, TComponent>(new Span<T>(ref value));
}
