namespace Lorvane.Content;

/// <summary>
/// A file that cannot be read at all is the one thing to mend: what the rest of the content names in it is missing, so every
/// other error would follow from it, blamed on the files that name it. Those are left out until the file reads.
/// </summary>
public sealed partial class ContentBuild
{
    private readonly Dictionary<string, ContentException> _unreadable = [];

    /// <summary>What <paramref name="read"/> makes of the file; a file that fails once fails again at once, with the same error.</summary>
    private T Unreadable<T>(string file, Func<T> read)
    {
        if (_unreadable.TryGetValue(file, out var known))
            throw known;
        try
        {
            return read();
        }
        catch (ContentException error)
        {
            _unreadable[file] = error;
            throw;
        }
    }

    private void LeaveOnlyUnreadable()
    {
        if (_unreadable.Count == 0)
            return;
        _errors.Clear();
        _errors.AddRange(_unreadable.Values);
    }
}
