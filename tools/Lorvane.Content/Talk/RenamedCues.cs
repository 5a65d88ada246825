namespace Lorvane.Content;

/// <summary>
/// Cues that the scenes play and no sheet has are one slip when a sheet holds them all under another family of names (the
/// sheet's cues renamed, <c>VO_EVENT_MIRA_001</c> become <c>VO_STORY_MIRA_001</c>): three or more such are told once, at that
/// sheet, rather than at each line that plays one. Any other missing cue is a slip of its own line.
/// </summary>
internal static class RenamedCues
{
    /// <summary>How many missing cues found renamed in one sheet make the sheet the slip.</summary>
    private const int RenamedAtOnce = 3;

    /// <summary>Tells the missing cues: those of a renamed sheet once at it, the rest each at its line.</summary>
    public static void Tell(ContentBuild build, SoundScores sounds, IReadOnlyList<(string Cue, string Command, SourcePosition At)> missing)
    {
        var renamed = missing.Select(entry => (entry.Cue, entry.At, Found: Renamed(sounds, entry.Cue))).Where(entry => entry.Found != null)
            .GroupBy(entry => entry.Found!.Value.Sheet).Where(sheet => sheet.Count() >= RenamedAtOnce).ToList();
        var told = renamed.SelectMany(sheet => sheet.Select(entry => (entry.Cue, entry.At))).ToHashSet();
        foreach (var sheet in renamed)
        {
            var (first, at, found) = sheet.First();
            build.Guard(() => throw new SourcePosition(found!.Value.File).Error(
                $"The scenes play cues that no sheet has {sheet.Count()} times, {first} (at {at}) the first, and the sheet {sheet.Key} has each of them under another name ({found.Value.Cue} for {first}): were its cues renamed? Give them back the names that the scenes play."));
        }

        foreach (var (cue, command, at) in missing.Where(entry => !told.Contains((entry.Cue, entry.At))))
            build.Guard(() => throw at.Error($"{command} plays {cue}, which no cue sheet of content/sound has."));
    }

    /// <summary>A cue of some sheet whose name is the missing one's but for its family (the first two words of it).</summary>
    private static (string Sheet, string Cue, string File)? Renamed(SoundScores sounds, string cue)
    {
        if (Rest(cue) is not { } rest)
            return null;
        foreach (var (sheet, cues) in sounds.Sheets)
        {
            if (cues.FirstOrDefault(other => Rest(other.Name) == rest && other.Name != cue) is { } found)
                return (sheet, found.Name, found.At.Position.File);
        }

        return null;
    }

    /// <summary>A cue's name after its family: <c>MIRA_001</c> of <c>VO_EVENT_MIRA_001</c>; null for a name of fewer words.</summary>
    private static string? Rest(string cue) => cue.Split('_', 3) is [_, _, var rest] && rest.Length > 0 ? rest : null;
}
