namespace Lorvane.Game.Framework;

/// <summary>A key and a value that a template fills.</summary>
public class FwSerializableKVP<TKey, TValue>
{
    [Stored] private TKey _key = default!;
    [Stored] private TValue _value = default!;

    public TKey getKey() => _key;

    public TValue getValue() => _value;

    public void setValue(TValue value) => _value = value;
}
