namespace Lorvane.Content;

/// <summary>
/// The cue sheets under content/sound: each file is one sheet named after the file, and each of its keys one cue, numbered in file
/// order. From them come the sheets and the three cue dictionaries, by which the game finds a cue's sheet from the cue's name.
/// </summary>
public sealed class SoundScores
{
    /// <summary>
    /// How long a sheet's cues may last together, in seconds: a sheet is loaded whole, and the longest that ships, the battle music,
    /// lasts a few minutes.
    /// </summary>
    public const float LongestSheet = 1800;

    private readonly ContentBuild _build;
    private readonly HashSet<string> _cueNames = new(StringComparer.Ordinal);

    public SoundScores(ContentBuild build)
    {
        _build = build;
        foreach (var folder in SoundFolder.All)
            DeclareFolder(folder);
    }

    /// <summary>True when some sheet has a cue of that name, for checks of content that plays it.</summary>
    public bool HasCue(string name) => _cueNames.Contains(name);

    /// <summary>Each sheet that reads, by name, with its cues' numbers and where each is written.</summary>
    public Dictionary<string, IReadOnlyList<NumberedCue>> Sheets { get; } = new(StringComparer.Ordinal);

    /// <summary>A cue of a sheet, with the number by which the game plays it.</summary>
    public sealed record NumberedCue(string Name, int Number, SourceMap Fields, Source At);

    private void DeclareFolder(SoundFolder folder)
    {
        List<string> lines = [];
        foreach (string file in _build.Files(Path.Combine("sound", folder.Name), "*.yaml"))
            _build.Guard(() => lines.Add(DeclareSheet(folder, file)));

        // The game reads one record a line: the sheet's name and where it lives (0 for built in), then its cues, each without the prefix.
        string text = string.Concat(lines.Select(line => line + "\n"));
        _build.Export(folder.DictionaryPath, DataFile.FromText(folder.DictionaryName, text));
    }

    private string DeclareSheet(SoundFolder folder, string file)
    {
        string sheetName = Path.GetFileNameWithoutExtension(file);
        var source = _build.ReadYaml(file).AsMap();
        if (!sheetName.StartsWith(folder.Prefix, StringComparison.Ordinal) || sheetName.Length == folder.Prefix.Length || sheetName.Contains(','))
            throw source.Error($"A sheet in sound/{folder.Name} is named {folder.Prefix} and more, without commas.");

        if (source.Entries.Count == 0)
            throw source.Error($"The sheet {sheetName} has no cues.");

        foreach (var (cueName, _) in source.Entries)
        {
            if (!cueName.StartsWith(folder.Prefix, StringComparison.Ordinal) || cueName.Length == folder.Prefix.Length || cueName.Contains(','))
                throw source[cueName]!.Error($"A cue in sound/{folder.Name} is named {folder.Prefix} and more, without commas.");
            if (!_cueNames.Add(cueName))
                throw source[cueName]!.Error($"There is already a cue named {cueName}.");
        }

        var numbered = Numbered(source);
        Sheets[sheetName] = numbered;
        var declared = _build.Declare(sheetName, source.Position, _ => MakeSheet(folder, file, numbered));
        _build.Export(folder.SheetPath(sheetName), declared);
        var cues = source.Entries.Keys.Select(name => name[folder.Prefix.Length..]);
        return string.Join(',', [sheetName[folder.Prefix.Length..], "0", .. cues]);
    }

    // Cues are numbered in file order; a cue may name its number, where the game plays it by a fixed one, and those after it count on.
    private static List<NumberedCue> Numbered(SourceMap source)
    {
        List<NumberedCue> cues = [];
        int next = 0;
        foreach (var (name, value) in source.Entries)
        {
            var fields = value.AsMap().Copy();
            if (fields.Take("number") is { } fixedNumber)
            {
                next = fixedNumber.AsInt();
                if (next < 0 || cues.Exists(cue => cue.Number >= next))
                    throw fixedNumber.Error("A cue's number must rise above those before it.");
            }

            cues.Add(new(name, next++, fields, value));
        }

        return cues;
    }

    private CueSheet MakeSheet(SoundFolder folder, string file, List<NumberedCue> numbered)
    {
        // Any change to the file renders its cues again; a change to how they are rendered needs a new version here.
        string score = $"sound score 1\n{_build.ReadText(file)}";
        List<Cue> cues = [];
        float secondsLeft = LongestSheet;
        foreach (var cue in numbered)
        {
            cues.Add(ScoreCue.Make(cue.Name, cue.Number, cue.Fields.Copy(), make => _build.Cached($"{score}\n{cue.Name}", make), secondsLeft));
            secondsLeft -= cues[^1].SampleCount / (float)ScoreCue.SampleRate;
        }

        return new CueSheet { Category = folder.Category, Cues = [.. cues] };
    }
}

internal sealed class SoundCompiler : IContentCompiler
{
    public void Declare(ContentBuild build) => build.Service<SoundScores>();
}
