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

    /// <summary>
    /// How many names defined nowhere make one slip of a file gone rather than names misspelt, each told at its first use: a theme
    /// deleted leaves every value and picture that it defined named at the screens, a file of rows every id that it held named at
    /// the rewards and prices, and one message says so.
    /// </summary>
    private const int GoneAtOnce = 3;

    /// <summary>The kinds of subject that a file defines, each with what its one message says after the first error's words.</summary>
    private static readonly (string[] Kinds, string Say)[] GoneFiles =
    [
        (["value ", "asset "], "So many at once is a file that defined them, deleted or renamed (a theme of content/ui/theme?): put it back."),
        (["object "], "So many at once is a file of rows, deleted or renamed: put it back."),
    ];

    private void NameTheCounted()
    {
        var gone = GoneFiles.Select(file => (Names: _counted.Where(entry => file.Kinds.Any(kind => entry.Key.StartsWith(kind, StringComparison.Ordinal)))
            .OrderBy(entry => entry.Value.Index).Select(entry => (Name: entry.Key[(entry.Key.IndexOf(' ', StringComparison.Ordinal) + 1)..], entry.Value.Index)).ToList(), file.Say))
            .Where(file => file.Names.Count >= GoneAtOnce).ToList();
        var told = gone.SelectMany(file => file.Names).Select(name => name.Index).ToHashSet();
        foreach (var (index, more) in _counted.Values.Where(entry => entry.More.Count > 0 && !told.Contains(entry.Index)))
        {
            var first = _errors[index];
            var places = more.Count == 1 ? $"once more, at {more[0]}" : $"{more.Count} more times, next at {more[0]}";
            _errors[index] = new ContentException(first.Position, $"{first.Message} It is named so {places}.", first.ValueAt);
        }

        // The others are left out last, as that moves the errors after them.
        var others = gone.SelectMany(file => TellTheGoneOnce(file.Names, file.Say)).ToHashSet();
        _errors.RemoveAll(others.Contains);
    }

    /// <summary>Tells the names defined nowhere at the first use of the first, with the first use of each; hands back the errors that it tells.</summary>
    private List<ContentException> TellTheGoneOnce(List<(string Name, int Index)> gone, string say)
    {
        var first = _errors[gone[0].Index];
        var uses = string.Join(", ", gone.Skip(1).Select(name => $"'{name.Name}' (at {_errors[name.Index].Position})"));
        _errors[gone[0].Index] = new ContentException(first.Position, $"{first.Message} {gone.Count - 1} more that the content names are defined nowhere either: {uses}. {say}", first.ValueAt);
        return [.. gone.Skip(1).Select(name => _errors[name.Index])];
    }
}
