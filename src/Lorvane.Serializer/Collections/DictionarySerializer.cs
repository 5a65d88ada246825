namespace Lorvane.Serializer;

/// <summary>Carries a dictionary whose keys compare by value. A capture holds it as one group: the count, then the pairs.</summary>
public sealed partial class DictionarySerializer<TKey, TValue> : SerializerBase<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    private readonly FieldSerializer<TKey> keySerializer = FieldSerializer<TKey>.Create();
    private readonly FieldSerializer<TValue> valueSerializer = FieldSerializer<TValue>.Create();
    private readonly Stack<KeyIndex> idleIndexes = [];

    public override Dictionary<TKey, TValue> Read(SerializerData data, in Dictionary<TKey, TValue>? prevValue)
    {
        var count = Enter(data);
        var map = prevValue ?? new Dictionary<TKey, TValue>(count);
        using var present = RentIndex();
        for (var i = 0; i < count; i++)
        {
            var key = ReadKey(data, present);
            map[key] = valueSerializer.Read(data, map.GetValueOrDefault(key));
        }

        foreach (var (key, _) in map)
        {
            if (!present.ContainsKey(key))
                map.Remove(key);
        }

        return map;
    }

    public override void Write(SerializerData data, in Dictionary<TKey, TValue> value)
    {
        var group = data.BeginGroup();
        data.Write(value.Count);
        foreach (var (key, item) in value)
        {
            keySerializer.Write(data, key);
            valueSerializer.Write(data, item);
        }

        data.EndGroup(group);
    }

    public override void Skip(SerializerData data) => data.SkipGroup();

    public override void Copy(SerializerData srcData, SerializerData dstData) => srcData.CopyGroup(dstData);

    public override uint GetHash(SerializerData data, uint baseHash)
    {
        // A patched capture holds its pairs in another order than the sender's, so the order must not count.
        var count = Enter(data);
        uint sum = 0;
        for (var i = 0; i < count; i++)
            sum += valueSerializer.GetHash(data, keySerializer.GetHash(data, 0));
        return count == 0 ? baseHash : Hash.GetHash(sum, baseHash);
    }

    public override object? GetDebugObject(SerializerData data)
    {
        var table = new Dictionary<string, object?>();
        for (var left = Enter(data); left > 0; left--)
        {
            var key = keySerializer.GetDebugObject(data)?.ToString() ?? "null";
            table[key] = valueSerializer.GetDebugObject(data);
        }

        return table;
    }

    private static int Enter(SerializerData data)
    {
        data.EnterGroup();
        return data.ReadInt();
    }

    /// <summary>Decodes the key at the cursor and notes where its pair lies. A null or repeated key throws.</summary>
    private TKey ReadKey(SerializerData data, KeyIndex index)
    {
        var start = data.Position;
        var key = keySerializer.Read(data, default);
        index.Add(key, (start, data.Position));
        return key;
    }

    /// <summary>Indexes the dictionary at the cursor and leaves the cursor behind it.</summary>
    private void IndexPairs(SerializerData data, KeyIndex index)
    {
        for (var left = Enter(data); left > 0; left--)
        {
            ReadKey(data, index);
            valueSerializer.Skip(data);
        }
    }

    // Rented rather than kept in a field, because a dictionary may hold another of its own type.
    private KeyIndex RentIndex() => idleIndexes.TryPop(out var index) ? index : new KeyIndex(idleIndexes);

    /// <summary>Where each key and its value lie in a capture, in capture order.</summary>
    private sealed class KeyIndex(Stack<KeyIndex> home) : Dictionary<TKey, (uint Key, uint Value)>, IDisposable
    {
        public void Dispose()
        {
            Clear();
            home.Push(this);
        }
    }
}
