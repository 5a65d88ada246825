using Lorvane.Game.Presentation;

namespace Lorvane.Content;

/// <summary>
/// The game loads a pilot's voice by the sheet's name, <c>VO_Sc</c> and the pilot's look, before it plays the pilot's cues: a
/// sheet of one pilot's cues under another name plays nothing, though every cue is there. It is refused once, at the sheet,
/// naming the name that it takes.
/// </summary>
internal sealed class VoiceSheetNames : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var (sheet, cues) in build.Service<SoundScores>().Sheets)
        {
            if (cues.Count == 0 || cues.Select(cue => PilotOf(cue.Name)).Distinct().ToList() is not [{ } pilot])
                continue;
            var name = FwSoundDef.getVoiceCueSheetName(FwSoundDef.eCharaVoiceType.InGame, pilot);
            if (sheet != name)
                build.Guard(() => throw new SourcePosition(cues[0].At.Position.File).Error(
                    $"The sheet {sheet} holds the voice of the pilot of look {pilot} ({cues[0].Name} and on), which the game loads as {name}: under another name its lines play nothing. Name the file {name}.yaml."));
        }
    }

    /// <summary>The pilot's look that a cue of a pilot's voice carries, VO_SC and four digits; null for any other cue.</summary>
    private static uint? PilotOf(string cue) =>
        cue.StartsWith("VO_SC", StringComparison.Ordinal) && cue.Length > 10 && cue[9] == '_' && cue[5..9].All(char.IsAsciiDigit)
            ? FwSoundDef.getCharaResId(cue)
            : null;
}
