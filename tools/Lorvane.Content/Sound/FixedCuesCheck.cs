using System.Reflection;
using System.Text.RegularExpressions;
using Lorvane.Game.Foundation;

namespace Lorvane.Content;

/// <summary>
/// The game plays some cues by a sheet and number of its own (every button's decide and cancel, the battle's start and end) and a
/// few more by name, and a cue that is not there plays nothing, without a word: a deleted sheet would silence every button. Each
/// sheet that the code names is there, each cue it plays by number has that number in it, and each it asks for by name is in some
/// sheet. Checked only where the build is given the game's code.
/// </summary>
internal sealed class FixedCuesCheck : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        if (build.CodeFolder is not { } code || !Directory.Exists(code))
            return;
        var scores = build.Service<SoundScores>();
        var lines = new CodeLines(code);
        var byNumber = typeof(SoundData).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(SoundData.CueId))
            .Select(field => (field.Name, Id: (SoundData.CueId)field.GetValue(null)!)).ToList();
        var sheets = byNumber.Select(cue => cue.Id.Sheet.SheetName).Concat(SoundData.ManagedSheets.Select(sheet => sheet.SheetName)).Distinct();
        foreach (var sheet in sheets)
        {
            if (scores.Sheets.ContainsKey(sheet) || lines.First($@"\bCueSheet\.{sheet}\b") is not { } namedAt || SoundFolder.All.FirstOrDefault(folder => sheet.StartsWith(folder.Prefix, StringComparison.Ordinal)) is not { } folder)
                continue;
            var played = byNumber.Where(cue => cue.Id.Sheet.SheetName == sheet).Select(cue => cue.Name).ToList();
            build.Guard(() => throw new SourcePosition(Path.Combine(build.SourceFolder, "sound", folder.Name)).Error(
                $"The game plays the cue sheet {sheet} ({namedAt}{(played.Count > 0 ? $": {played[0]} and {played.Count - 1} more by their numbers" : "")}), but content/sound/{folder.Name} has no {sheet}.yaml: every cue of it would play nothing, without a word. Write the sheet, its cues at the numbers the game plays them by."));
        }

        foreach (var (name, id) in byNumber)
        {
            if (!scores.Sheets.TryGetValue(id.Sheet.SheetName, out var cues) || cues.Any(cue => cue.Number == id.Value.CueId && cue.Name == name))
                continue;
            var declaredAt = lines.First($@"\bCueId\s+{name}\s*=") ?? new SourcePosition(code);
            var numbered = cues.FirstOrDefault(cue => cue.Name == name);
            var holder = cues.FirstOrDefault(cue => cue.Number == id.Value.CueId);
            var at = numbered?.At ?? holder?.At ?? cues[0].At;
            build.Guard(() => throw at.Error(
                $"The game plays {name} as cue {id.Value.CueId} of {id.Sheet.SheetName} ({declaredAt}), but {(holder != null ? $"the sheet's cue {id.Value.CueId} is {holder.Name}" : $"the sheet has no cue {id.Value.CueId}")}{(numbered != null ? $" and {name} is its cue {numbered.Number}" : "")}: give {name} that number (a cue's `number`, or its place in the file)."));
        }

        foreach (var property in typeof(SoundData).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(property => property.PropertyType == typeof(SoundData.CueId)))
        {
            if (!scores.HasCue(property.Name) && lines.First($@"\bCueId\s+{property.Name}\s*=>") is { } askedAt)
                build.Guard(() => throw askedAt.Error($"The game asks for the cue {property.Name} by name, but no sheet of content/sound has it: it would play nothing, without a word."));
        }
    }

    /// <summary>The game's code, read once, line by line, for where it names a sheet or a cue.</summary>
    private sealed class CodeLines(string folder)
    {
        private readonly List<(string File, string[] Lines)> _files = [.. Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin"))
            .Order(StringComparer.Ordinal).Select(file => (file, File.ReadAllLines(file)))];

        public SourcePosition? First(string pattern)
        {
            var regex = new Regex(pattern, RegexOptions.CultureInvariant);
            foreach (var (file, lines) in _files)
            {
                var line = Array.FindIndex(lines, regex.IsMatch);
                if (line >= 0)
                    return new SourcePosition(file, line + 1);
            }

            return null;
        }
    }
}
