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
    public SourceMap Copy() => new(Position, new(Entries)) { WrittenAt = WrittenAt };

    /// <summary>The keys asked for so far, which are the ones that a leftover key was likely meant to be.</summary>
    private readonly List<string> _asked = [];

    /// <summary>Reads a key and removes it, so that <see cref="RefuseLeftovers"/> can name those that nobody understood.</summary>
    public Source? Take(string key)
    {
        _asked.Add(key);
        return Entries.Remove(key, out var value) && value is not SourceNull ? value : null;
    }

    /// <summary>Missing, it names a key written beside it that is spelt nearly so, since that is the usual reason.</summary>
    public Source TakeRequired(string key)
    {
        if (Take(key) is { } value)
            return value;
        if (Spelling.Nearest(key, Entries.Keys) is { } near)
            throw Entries[near].Error($"'{key}' is missing, and the key '{near}' here is unknown: did you mean '{key}'?");
        throw Error($"'{key}' is missing.");
    }

    public void RefuseLeftovers()
    {
        foreach (var (key, value) in Entries)
            throw value.Position.Error($"Unknown key '{key}'.{Spelling.DidYouMean(key, _asked)}");
    }
}
