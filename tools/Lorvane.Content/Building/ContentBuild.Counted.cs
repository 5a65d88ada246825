namespace Lorvane.Content;

/// <summary>
/// One missing thing is one error: a value of the theme that is gone is named at every screen that uses it, and each use would
/// otherwise be an error of its own. The first use is reported, with how many more there are.
/// </summary>
public sealed partial class ContentBuild
{
    private readonly Dictionary<string, (int Index, List<SourcePosition> More)> _counted = [];
    private readonly HashSet<string> _unmade = new(StringComparer.Ordinal);

    /// <summary>Notes an asset that its own slip kept from being declared.</summary>
    public void NoteUnmade(string name) => _unmade.Add(name);

    public bool IsUnmade(string name) => _unmade.Contains(name);

    /// <summary>Whether the error is about a subject already reported, and so only counted, or only follows from one.</summary>
    private bool IsCounted(ContentException error)
    {
        if (error.FollowsFromAnother && _errors.Count > 0)
            return true;
        if (error.Subject is not { } subject)
            return false;
        if (_counted.TryGetValue(subject, out var first))
        {
            if (error.Position != _errors[first.Index].Position)
                first.More.Add(error.Position);
            return true;
        }

        _counted[subject] = (_errors.Count, []);
        return false;
    }

    private void NameTheCounted()
    {
        foreach (var (index, more) in _counted.Values.Where(entry => entry.More.Count > 0))
        {
            var first = _errors[index];
            var places = more.Count == 1 ? $"once more, at {more[0]}" : $"{more.Count} more times, next at {more[0]}";
            _errors[index] = new ContentException(first.Position, $"{first.Message} It is named so {places}.", first.ValueAt);
        }
    }
}
