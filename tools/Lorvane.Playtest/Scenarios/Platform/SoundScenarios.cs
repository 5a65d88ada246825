/*
 * Checks the built sound content by playing it through the current mixer. The effects run one
 * after another, each heard to its end by PlayToTheEnd, and then the menu music is checked for
 * looping and for stopping on request.
 */
namespace Lorvane.Playtest;

internal static class SoundScenarios
{
    private const string SystemSheet = "SE_System";
    private const string MenuMusic = "BGM_Menu";

    [Scenario("sound", Description = "Plays every system sound to its end, and loops and stops the menu music.")]
    private static void PlayEverySound(PlaytestGame game)
    {
        var content = PlaytestContent.Build(game);
        var mixer = SoundMixer.Current;
        var effects = mixer.AddCueSheet(SystemSheet, content.Load<CueSheet>(game, $"Sound/SE/{SystemSheet}.cues"));
        var music = mixer.AddCueSheet(MenuMusic, content.Load<CueSheet>(game, $"Sound/BGM/{MenuMusic}.cues"));
        var listed = content.Load<DataFile>(game, "Sound/CueDic/SndCueDicSE").Text;

        foreach (var cue in effects.Cues)
        {
            // The dictionary is searched for the name without its first three characters, behind a
            // comma: SE_Click would be sought as ",Click".
            if (!listed.Contains($",{cue.Name["SE_".Length..]}", StringComparison.Ordinal))
                game.Fail($"The cue dictionary does not list {cue.Name}.");
            PlayToTheEnd(game, mixer.Play(SystemSheet, cue.Number), cue);
        }

        var song = music.Cues[0];
        var playback = mixer.Play(MenuMusic, song.Number);
        // One second past the song's length, a song that played only once would have ended.
        game.RunSeconds(song.LengthSeconds + 1);
        if (!playback.IsPlaying)
            game.Fail($"{song.Name} should loop, yet it ended.");

        playback.Stop();
        game.WaitUntil(() => !playback.IsPlaying, $"{song.Name} to fade out", song.ReleaseSeconds + 1);
    }

    private static void PlayToTheEnd(PlaytestGame game, SoundPlayback playback, Cue cue)
    {
        bool isFinished = false;
        playback.Finished += _ => isFinished = true;
        // The wait allows the cue's own length and a second more.
        game.WaitUntil(() => isFinished, $"{cue.Name} to finish", cue.LengthSeconds + 1);
    }
}
