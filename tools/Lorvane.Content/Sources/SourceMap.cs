namespace Lorvane.Content;

/// <summary>Keys and values in their written order.</summary>
public sealed record SourceMap(SourcePosition Position, OrderedDictionary<string, Source> Entries) : Source(Position)
{
    public SourceMap(SourcePosition position)
        : this(position, [])
    {
    }

    /// <summary>Null when the key is absent or its value is empty.</summary>
    public Source? this[string key] => Entries.GetValueOrDefault(key) is { } value and not SourceNull ? value : null;

    /// <summary>A copy to <see cref="Take"/> from, since one source may be read many times.</summary>
    public SourceMap Copy() => new(Position, new(Entries));

    /// <summary>Reads a key and removes it, so that <see cref="RefuseLeftovers"/> can name those that nobody understood.</summary>
    public Source? Take(string key) => Entries.Remove(key, out var value) && value is not SourceNull ? value : null;

    public Source TakeRequired(string key) => Take(key) ?? throw Error($"'{key}' is missing.");

    public void RefuseLeftovers()
    {
        foreach (var (key, value) in Entries)
            throw value.Error($"Unknown key '{key}'.");
    }
}
