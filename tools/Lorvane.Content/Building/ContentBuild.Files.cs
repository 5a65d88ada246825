using System.IO.Enumeration;

namespace Lorvane.Content;

/// <summary>
/// How the sources are found and read. The build reads the content folder and nothing beyond it: a link that leads out of it is
/// refused at the link. And every file in it is read by some part of the build, or refused with where its kind is read, since a
/// file that nothing reads where it stands would be left out of the game without a word.
/// </summary>
public sealed partial class ContentBuild
{
    private readonly Dictionary<string, Source> _parsed = [];
    private readonly HashSet<string> _read = [];
    private readonly List<(string Folder, string Pattern)> _readPlaces = [];

    /// <summary>The files at any depth under a folder of the content that match a pattern, in a fixed order: the folder is a place where such files are read.</summary>
    public string[] Files(string folder, string pattern)
    {
        _readPlaces.Add((folder.Replace('\\', '/'), pattern));
        return AllFiles(folder, pattern);
    }

    /// <summary>The files under a folder of the content, as <see cref="Files"/> finds them, for a look that does not read them all.</summary>
    public string[] AllFiles(string folder, string pattern = "*")
    {
        string root = Path.Combine(SourceFolder, folder);
        if (Escapes(root) is { } link)
        {
            Guard(() => throw LinkOut(link));
            return [];
        }

        if (!Directory.Exists(root))
            return [];
        return [.. Walk(root, []).Where(file => Matches(pattern, Path.GetFileName(file))).Order(StringComparer.Ordinal)];
    }

    /// <summary>A file's text, as the file that the build is reading now. It must be UTF-8, with or without its mark.</summary>
    public string ReadText(string file)
    {
        var text = TextOf(file);
        _read.Add(Path.GetFullPath(file));
        return text;
    }

    /// <summary>Parsed once and shared: <see cref="SourceMap.Copy"/> a map before taking from it.</summary>
    public Source ReadYaml(string file)
    {
        var source = PeekYaml(file);
        _read.Add(Path.GetFullPath(file));
        return source;
    }

    /// <summary>A file parsed as <see cref="ReadYaml"/> parses it, to see whether it is one that the caller reads; <see cref="Uses"/> then says that it is.</summary>
    public Source PeekYaml(string file)
    {
        if (_parsed.TryGetValue(file, out var source))
            return source;
        return _parsed[file] = Unreadable(file, () => YamlReader.Parse(file, TextOf(file)));
    }

    /// <summary>Counts a file as read by the build.</summary>
    public void Uses(string file) => _read.Add(Path.GetFullPath(file));

    private string TextOf(string file)
    {
        Reading = new(file);
        if (Escapes(file) is { } link)
            throw LinkOut(link);
        return Unreadable(file, () =>
        {
            SourceBounds.RefuseTooLarge(file);
            return StrictText.Read(file, File.ReadAllBytes(file));
        });
    }

    /// <summary>Every file and folder below one, the links that stay in the content followed and those that leave it refused.</summary>
    private IEnumerable<string> Walk(string folder, HashSet<string> walked)
    {
        if (!walked.Add(Path.GetFullPath(new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? folder)))
            yield break;
        foreach (string entry in Directory.EnumerateFileSystemEntries(folder))
        {
            FileSystemInfo info = Directory.Exists(entry) ? new DirectoryInfo(entry) : new FileInfo(entry);
            if (info.LinkTarget != null && !StaysInside(info))
            {
                Guard(() => throw LinkOut(info));
                continue;
            }

            if (info is DirectoryInfo)
            {
                foreach (string file in Walk(entry, walked))
                    yield return file;
            }
            else
            {
                yield return entry;
            }
        }
    }

    /// <summary>The link on the way from the content folder to a path that leads out of the content, if one does.</summary>
    private FileSystemInfo? Escapes(string path)
    {
        string root = Path.GetFullPath(SourceFolder);
        for (string? at = Path.GetFullPath(path); at != null && at.Length > root.Length && IsWithin(at, root); at = Path.GetDirectoryName(at))
        {
            FileSystemInfo info = Directory.Exists(at) ? new DirectoryInfo(at) : new FileInfo(at);
            if (info.LinkTarget != null && !StaysInside(info))
                return info;
        }

        return null;
    }

    private bool StaysInside(FileSystemInfo link) =>
        link.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target && IsWithin(Path.GetFullPath(target.FullName), Path.GetFullPath(SourceFolder));

    private static bool IsWithin(string path, string root) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static ContentException LinkOut(FileSystemInfo link)
    {
        var target = link.ResolveLinkTarget(returnFinalTarget: true);
        return new SourcePosition(link.FullName).Error(target is { Exists: true }
            ? $"This is a link to {target.FullName}, outside the content folder, and the build reads nothing beyond the content. Put the file itself here."
            : $"This is a link to {link.LinkTarget}, which is not there. Put the file itself here.");
    }

    /// <summary>Refuses each file of the content that no part of the build has read, naming where files of its kind are read.</summary>
    private void RefuseUnread()
    {
        foreach (string file in AllFiles(""))
        {
            string relative = Path.GetRelativePath(SourceFolder, file);
            // Files and folders whose names start with a dot are the system's and the editors', not content.
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part.StartsWith('.')) || _read.Contains(Path.GetFullPath(file)))
                continue;
            Guard(() => throw new SourcePosition(file).Error(Unread(Path.GetFileName(file))));
        }
    }

    private string Unread(string name)
    {
        var places = _readPlaces.Where(place => Matches(place.Pattern, name))
            .Select(place => place.Folder).Distinct().Order(StringComparer.Ordinal).ToList();
        if (places.Count > 0)
            return $"Nothing in the build reads this file where it stands, so the game would never have it: files such as this are read under {Listed(places)} of the content folder.";

        var kinds = _readPlaces.Select(place => Path.GetExtension(place.Pattern)).Where(kind => kind.Length > 1).Distinct().Order(StringComparer.Ordinal).ToList();
        return $"Nothing in the build reads a file such as this, so the game would never have it: the content is {Listed(kinds)} files.{Spelling.DidYouMean(Path.GetExtension(name), kinds)}";
    }

    /// <summary>Whether a name fits a pattern such as <c>Tx*.yaml</c>, in its case, so that a file is read or refused alike on every machine: <c>Banner.SVG</c> is no <c>*.svg</c>.</summary>
    private static bool Matches(string pattern, string name) =>
        FileSystemName.MatchesWin32Expression(FileSystemName.TranslateWin32Expression(pattern), name, ignoreCase: false);

    private static string Listed(List<string> items) => items.Count == 1 ? items[0] : $"{string.Join(", ", items[..^1])} and {items[^1]}";
}
