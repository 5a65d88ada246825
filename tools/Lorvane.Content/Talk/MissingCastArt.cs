namespace Lorvane.Content;

/// <summary>
/// A character's art that names no picture at all, shown by the scenes three times or more, is one slip, at the cast's line, not
/// one at every line of every scene that shows the character: the art was renamed, or its pictures were. A character with some of its pictures is told at each scene
/// that shows one it lacks, since that face is the slip.
/// </summary>
internal sealed class MissingCastArt
{
    private readonly Dictionary<string, (string Label, Source At)> _gone = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, List<SourcePosition>> _shown = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _drawn = new(StringComparer.Ordinal);

    /// <summary>How the large pictures of a character begin, its art following.</summary>
    private const string FacePrefix = "sto_talk_chara_2d_icon_";

    /// <summary>How many times the scenes show an art that has no picture before it is a rename rather than a slip of each scene.</summary>
    private const int ShownAtOnce = 3;

    /// <param name="shown">The pictures that the scenes show, by load path.</param>
    public MissingCastArt(ContentBuild build, TalkCast? cast, IEnumerable<string> shown)
    {
        var paths = build.LoadPaths.Select(path => Path.GetFileName(path).ToLowerInvariant()).ToList();
        foreach (var path in paths.Where(path => path.StartsWith(FacePrefix, StringComparison.Ordinal)))
            _drawn.Add(path[FacePrefix.Length..].Split('_')[0]);
        foreach (var (label, at) in cast?.ArtAt ?? [])
        {
            var art = at.AsText().ToLowerInvariant();
            if (!paths.Any(path => IsOf(path, art)))
                _gone.TryAdd(art, (label, at));
        }

        // A character shown once or twice without its pictures is told at those scenes, as a slip of theirs.
        var counts = shown.Select(path => Path.GetFileName(path).ToLowerInvariant()).ToList();
        foreach (var art in _gone.Keys.ToList().Where(art => counts.Count(name => IsOf(name, art)) < ShownAtOnce))
            _gone.Remove(art);
    }

    /// <summary>Whether a picture missing from the content is one of an art that has none, noting where a scene shows it.</summary>
    public bool Explains(string path, SourcePosition shownAt)
    {
        var name = Path.GetFileName(path).ToLowerInvariant();
        if (_gone.Keys.FirstOrDefault(art => IsOf(name, art)) is not { } gone)
            return false;
        if (!_shown.TryGetValue(gone, out var shown))
            _shown[gone] = shown = [];
        shown.Add(shownAt);
        return true;
    }

    public void Tell(ContentBuild build)
    {
        foreach (var (art, shown) in _shown)
        {
            var (label, at) = _gone[art];
            build.Guard(() => throw at.Error(
                $"{label}'s art '{at.AsText()}' names pictures that the content has none of (uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_{art}_<face>): the scenes show them {shown.Count} times, the first at {shown[0]}, and would show nothing there. Give the art the name of its pictures.{Spelling.DidYouMean(art, _drawn)}"));
        }
    }

    /// <summary>A character's pictures carry its art after "icon_", then its face or nothing more.</summary>
    private static bool IsOf(string fileName, string art) => fileName.Contains($"_icon_{art}_", StringComparison.Ordinal) || fileName.EndsWith($"_icon_{art}", StringComparison.Ordinal);
}
