namespace Lorvane.Serializer;

/// <summary>For a plain value that is captured as it lies in memory and travels as one wire value.</summary>
public abstract class UnmanagedSingleSerializerBase<T> : DefaultSerializerBase<T>, IRawValueCapture, IHashSteps
    where T : unmanaged
{
    public sealed override T Read(SerializerData data, in T prevValue) => data.ReadUnmanaged<T>();

    public sealed override void Write(SerializerData data, in T value) => data.Write(value);

    // Only this library's own rules are known to hash as their bytes do; a character hashes as its UTF-8 form.
    unsafe bool IHashSteps.AddHashSteps(List<HashStep> steps)
    {
        if (GetType().Assembly != typeof(IHashSteps).Assembly || typeof(T) == typeof(char))
            return false;
        var kind = typeof(T) == typeof(bool) ? HashStepKind.Bool
            : typeof(T) == typeof(float) ? HashStepKind.Floats
            : typeof(T) == typeof(double) ? HashStepKind.Double
            : HashStepKind.Raw;
        steps.Add(new(kind, sizeof(T), null));
        return true;
    }
}
