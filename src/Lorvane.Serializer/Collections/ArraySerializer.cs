namespace Lorvane.Serializer;

/// <summary>An array keeps its identity while its length stays, and is sent afresh when that changes.</summary>
public sealed class ArraySerializer<T> : SequenceSerializerBase<T[], T>
{
    public override T[] Read(SerializerData data, in T[]? prevValue)
    {
        var count = Enter(data);
        var array = prevValue?.Length == count ? prevValue : new T[count];
        for (var i = 0; i < count; i++)
            array[i] = serializer.Read(data, array[i]);
        return array;
    }

    public override void Write(SerializerData data, in T[] value) => WriteElements(data, new ReadOnlySpan<T>(value, 0, value.Length));

    private protected override int SharedCount(int count, int prevCount) => count == prevCount ? count : 0;
}
