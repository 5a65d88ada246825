namespace Lorvane.Content;

/// <summary>
/// A file named nearly as the build reads files where it stands (<c>roster.yml</c>, <c>roster.YAML</c>, <c>roster.yaml </c> with
/// a space at its end) is read by nothing, and all that its rows held goes missing: it is named as the one thing to mend, before
/// the errors that its missing rows set off elsewhere, which are left out as an unreadable file's are.
/// </summary>
public sealed partial class ContentBuild
{
    private void RefuseMisnamed()
    {
        foreach (string file in AllFiles(""))
        {
            string name = Path.GetFileName(file);
            string meant = MeantName(name);
            if (meant == name || _read.Contains(Path.GetFullPath(file)) || !IsReadPlace(file, meant))
                continue;

            var error = new SourcePosition(file).Error($"{Unread(name)} Named \"{meant}\", it would be read where it stands.");
            _unreadable.TryAdd(file, error);
            Guard(() => throw error);
        }
    }

    /// <summary>The name with its ends trimmed of spaces, and its kind in the case and spelling that the build reads.</summary>
    private static string MeantName(string name)
    {
        string trimmed = name.Trim();
        string kind = Path.GetExtension(trimmed).ToLowerInvariant() switch
        {
            ".yml" => ".yaml",
            var lower => lower,
        };
        return Path.GetFileNameWithoutExtension(trimmed) + kind;
    }

    /// <summary>Whether a file of <paramref name="name"/> would be read where <paramref name="file"/> stands.</summary>
    private bool IsReadPlace(string file, string name)
    {
        string folder = Path.GetRelativePath(SourceFolder, Path.GetDirectoryName(file)!).Replace('\\', '/');
        return _readPlaces.Exists(place => Matches(place.Pattern, name) &&
            (place.Folder.Length == 0 || folder == place.Folder || folder.StartsWith(place.Folder + "/", StringComparison.Ordinal)));
    }
}
