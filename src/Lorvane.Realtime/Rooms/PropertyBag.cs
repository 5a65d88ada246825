using System.Collections;
using System.Text;
using System.Text.Json.Serialization;

namespace Lorvane.Realtime;

/// <summary>The named values of a room or a player. A value is null, a <see cref="long"/>, a text or a byte array.</summary>
[JsonConverter(typeof(PropertyBagConverter))]
public sealed class PropertyBag : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> _values = [];

    public int Count => _values.Count;

    /// <summary>Roughly the bytes that the keys and values take, which the relay bounds.</summary>
    internal int Size => _values.Sum(pair => sizeof(long) + SizeOf(pair.Key) + SizeOf(pair.Value));

    /// <summary>A missing key reads as null. Narrower integers and enumerations are stored as <see cref="long"/>.</summary>
    public object? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set => _values[key] = value switch
        {
            null or long or string or byte[] => value,
            sbyte or byte or short or ushort or int or uint or Enum => Convert.ToInt64(value),
            ulong bits => unchecked((long)bits),
            _ => throw new ArgumentException($"The property '{key}' cannot hold a {value.GetType().Name}.", nameof(value)),
        };
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A copy with the changes laid over it.</summary>
    internal PropertyBag With(PropertyBag changes) => From(this.Concat(changes));

    internal PropertyBag Only(IReadOnlyCollection<string> keys) => From(this.Where(pair => keys.Contains(pair.Key)));

    private static PropertyBag From(IEnumerable<KeyValuePair<string, object?>> pairs)
    {
        var bag = new PropertyBag();
        foreach (var (key, value) in pairs)
        {
            bag._values[key] = value;
        }

        return bag;
    }

    private static int SizeOf(object? value) => value switch
    {
        string text => Encoding.UTF8.GetByteCount(text),
        byte[] bytes => bytes.Length,
        _ => 0,
    };
}
