using System.Runtime.InteropServices;

namespace Lorvane.Serializer;

/// <summary>A list is always refilled in place, and its delta reuses the elements that the old and the new list share.</summary>
public sealed class ListSerializer<T> : SequenceSerializerBase<List<T>, T>
{
    public override List<T> Read(SerializerData data, in List<T>? prevValue)
    {
        var count = Enter(data);
        var list = prevValue ?? new List<T>(count);
        if (list.Count > count)
            list.RemoveRange(count, list.Count - count);
        for (var i = 0; i < list.Count; i++)
            list[i] = serializer.Read(data, list[i]);
        while (list.Count < count)
            list.Add(serializer.Read(data, default));
        return list;
    }

    public override void Write(SerializerData data, in List<T> value) =>
        WriteElements(data, CollectionsMarshal.AsSpan(value)[..value.Count]);

    private protected override int SharedCount(int count, int prevCount) => Math.Min(count, prevCount);
}
