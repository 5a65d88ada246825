/*
 * Compiles short scores written in the tests, and some shipped sheets, and checks the cue sheets,
 * cue dictionaries and errors that come out. The usual path is Add, which puts a text into a
 * SampleContent, then Compile, which gives a ContentBuild, then Exported, which takes the one
 * asset at a path out of that build. Rendered sound is judged from its samples, by count, peak,
 * silence and the pitch that Pitch measures. A test that needs a second, separate set of files
 * makes another SampleContent beside the shared field.
 */
namespace Lorvane.Content.Tests;

public sealed class SoundScoreTests : IDisposable
{
    /// <summary>
    /// Fresh for each test case, as xUnit makes a new instance of the class for each and disposes
    /// it afterwards.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Fails the test unless exactly one export has the path and it holds exactly one asset, whose
    /// type is T itself and not a subclass.
    /// </summary>
    private static T Exported<T>(ContentBuild build, string path) where T : EngineObject =>
        Assert.IsType<T>(Assert.Single(Assert.Single(build.Exports, export => export.Path == path).Assets));

    /// <summary>Upward crossings of zero a second, which is a clean wave's pitch.</summary>
    private static float Pitch(Cue cue)
    {
        var samples = cue.Samples;
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            // Strictly below zero before and at or above it after, so a sample that lands on 0 is
            // counted once and silence adds nothing. A wave that starts at 0 and rises has no
            // sample before it, so that first rise is not counted.
            if (samples[i - 1] < 0 && samples[i] >= 0)
                crossings++;
        }

        return crossings / cue.LengthSeconds;
    }

    [Fact]
    public void ASheetIsBuiltWithItsCuesInOrderAndListedInTheDictionary()
    {
        // At tempo 60 a beat lasts one second, so the beep's single note gives 1 second and the
        // hum's note and rest give 2.
        var build = _content.Add("sound/SE/SE_Test.yaml", """
            SE_test_beep:
              tempo: 60
              voices: [ { wave: Sine, volume: 0.5, notes: "A4", envelope: { attack: 0, decay: 0, sustain: 1, release: 0 } } ]
            SE_test_hum:
              tempo: 60
              loop: true
              spatial: true
              blocks: [0, 1]
              controls: { Speed: Pitch }
              voices: [ { wave: Square, notes: "A3 r" } ]
            """).Add("sound/VOICE/VO_Sc0012.yaml", """
            VO_SC0012_001: { voices: [ { wave: Saw, notes: "C4:1/2" } ] }
            """).Compile();
        Assert.Empty(build.Errors);

        var sheet = Exported<CueSheet>(build, "Sound/SE/SE_Test.cues");
        Assert.Equal(SoundCategory.Effects, sheet.Category);
        Assert.Equal([(0, "SE_test_beep"), (1, "SE_test_hum")], sheet.Cues.Select(cue => (cue.Number, cue.Name)));

        var beep = sheet.Cues[0];
        Assert.Equal(1, beep.LengthSeconds, 2);
        // A4 is 440 Hz; the margin of 2 leaves room for a crossing missed at either end of the
        // one-second note.
        Assert.InRange(Pitch(beep), 438, 442);
        // Volume 0.5 of the 16-bit full scale is about 16383, and the envelope holds the note at
        // its full level throughout.
        Assert.InRange(beep.Samples.ToArray().Max(sample => (int)sample), 16000, 16500);
        Assert.False(beep.IsLooping);

        var hum = sheet.Cues[1];
        Assert.Equal((true, true, 2 * ScoreCue.SampleRate), (hum.IsLooping, hum.IsSpatial, hum.SampleCount));
        // Blocks are written in the score's time and exported as sample positions: 0 and 1 become
        // 0 and one second's worth of samples.
        Assert.Equal([0, ScoreCue.SampleRate], hum.Blocks);
        Assert.Equal(ControlTarget.Pitch, Assert.Single(hum.Controls).Target);

        // A dictionary line gives the sheet and its cues without the SE_ or VO_ in front, while
        // HasCue below takes the full name.
        Assert.Equal("Test,0,test_beep,test_hum\n", Exported<DataFile>(build, "Sound/CueDic/SndCueDicSE").Text);
        Assert.Equal("Sc0012,0,SC0012_001\n", Exported<DataFile>(build, "Sound/CueDic/SndCueDicVOICE").Text);
        // With no music sheet the BGM dictionary is still exported, only empty.
        Assert.Equal("", Exported<DataFile>(build, "Sound/CueDic/SndCueDicBGM").Text);
        Assert.True(build.Service<SoundScores>().HasCue("SE_test_hum"));
    }

    [Fact]
    public void ALoopsLastNoteRingsOverItsStart()
    {
        // The rest and the note fill 1.5 + 0.5 = 2 seconds, and the 0.2 second release then runs
        // past the loop's end.
        var build = _content.Add("sound/BGM/BGM_Test.yaml", """
            BGM_test:
              tempo: 60
              loop: true
              voices: [ { wave: Sine, volume: 0.5, notes: "r:1.5 A4:0.5", envelope: { attack: 0, decay: 0, sustain: 1, release: 0.2 } } ]
            """).Compile();
        Assert.Empty(build.Errors);

        var cue = Exported<CueSheet>(build, "Sound/BGM/BGM_Test.cues").Cues[0];
        // The release does not lengthen the cue; it has to go round to the start instead.
        Assert.Equal(2 * ScoreCue.SampleRate, cue.SampleCount);
        // The score rests here, so sound in the first tenth of a second can only be the release of
        // the last note.
        Assert.Contains(cue.Samples[..(ScoreCue.SampleRate / 10)].ToArray(), sample => Math.Abs(sample) > 1000);
        // From 0.5 to 1 second the release is long over, so the rest must be exactly silent.
        Assert.DoesNotContain(cue.Samples[(ScoreCue.SampleRate / 2)..ScoreCue.SampleRate].ToArray(), sample => sample != 0);
    }

    [Fact]
    public void AWaveIsRenderedAgainOnlyWhenItsScoreChanges()
    {
        string cache = Path.Combine(_content.Folder, ".cache");
        string score = "SE_beep: { voices: [ { wave: Sine, notes: A4 } ] }";
        _content.Add("sound/SE/SE_Cached.yaml", score);
        // Each call makes a new ContentBuild, so the cache folder is what one build can pass on to
        // the next.
        int SampleCount()
        {
            var build = new ContentBuild(_content.Folder, cache);
            Assert.True(build.Compile());
            return Exported<CueSheet>(build, "Sound/SE/SE_Cached.cues").Cues[0].SampleCount;
        }

        int rendered = SampleCount();
        // Four bytes are two 16-bit samples. The next build reports 2 samples only if it takes the
        // wave from the cache; rendering again would give the full length.
        foreach (string file in Directory.GetFiles(cache))
            File.WriteAllBytes(file, new byte[4]);
        Assert.Equal(2, SampleCount());

        // The changed score must not pick up the two-sample wave left in the cache, and its longer
        // note must beat the first render's length.
        _content.Add("sound/SE/SE_Cached.yaml", score.Replace("A4", "A4:2"));
        Assert.True(SampleCount() > rendered);
    }

    /// <summary>
    /// Each row has one mistake: in the note, the wave, a key, the cue's name, the file's name, the
    /// first block or the echo's feedback.
    /// </summary>
    [Theory]
    [InlineData("SE_Bad.yaml", "SE_bad: { voices: [ { wave: Sine, notes: \"H4\" } ] }", "'H4' is not a note")]
    [InlineData("SE_Bad.yaml", "SE_bad: { voices: [ { wave: Organ, notes: \"C4\" } ] }", "Organ")]
    [InlineData("SE_Bad.yaml", "SE_bad: { voices: [ { wave: Sine, notes: \"C4\", reverb: 1 } ] }", "Unknown key 'reverb'")]
    [InlineData("SE_Bad.yaml", "bad: { voices: [ { wave: Sine, notes: \"C4\" } ] }", "named SE_ and more")]
    [InlineData("Bad.yaml", "SE_bad: { voices: [ { wave: Sine, notes: \"C4\" } ] }", "named SE_ and more")]
    [InlineData("SE_Bad.yaml", "SE_bad: { blocks: [1, 2], voices: [ { wave: Sine, notes: \"C4:4\" } ] }", "the first at 0")]
    [InlineData("SE_Bad.yaml", "SE_bad: { echo: { delay: 0.1, feedback: 1.5 }, voices: [ { wave: Sine, notes: \"C4\" } ] }", "feedback between")]
    public void AMistakeInAScoreIsReportedWithItsFile(string file, string score, string message)
    {
        var build = _content.Add($"sound/SE/{file}", score).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(file, Path.GetFileName(error.Position.File));
    }

    [Fact]
    public void TwoCuesOfOneNameAreRefused()
    {
        // The two cues stand in different sheets, so names are held unique across sheets, and the
        // clash is reported once rather than once for each sheet.
        var build = _content.Add("sound/SE/SE_One.yaml", "SE_same: { voices: [ { wave: Sine, notes: C4 } ] }")
            .Add("sound/SE/SE_Two.yaml", "SE_same: { voices: [ { wave: Sine, notes: C4 } ] }").Compile();

        Assert.Contains("already a cue named SE_same", Assert.Single(build.Errors).Message);
    }

    /// <summary>
    /// A null message stands for a movie that builds clean. The row with the missing cue has a
    /// length of 3, clear of the lower limit of 2, so the cue is its only error.
    /// </summary>
    [Theory]
    [InlineData("2.5", "BGM_logo", null)]
    [InlineData("1.5", "BGM_logo", "none may be shorter than 2")]
    [InlineData("3", "BGM_gone", "no sound cue named 'BGM_gone'")]
    public void AMovieIsCheckedForItsLengthAndItsSoundTrack(string length, string cue, string? message)
    {
        var build = _content.Add("sound/BGM/BGM_Logo.yaml", "BGM_logo: { voices: [ { wave: Sine, notes: C4:4 } ] }").Add("app/movies.yaml", $$"""
            Pf_LogoStage:
              children: [ { name: Eye, Camera: {} } ]
            Movie_Logo:
              path: Movie/movie_logo
              type: Movie
              length: {{length}}
              stage: Pf_LogoStage
              soundSheet: BGM_Logo
              soundCue: {{cue}}
            """).Compile();

        if (message == null)
            Assert.Empty(build.Errors);
        else
            Assert.Contains(message, Assert.Single(build.Errors).Message);
    }

    [Fact]
    public void ACueMayNameItsNumberAndThoseAfterItCountOnButNumbersNeverFall()
    {
        // Numbers start at 0, the second cue sets 5, and the third counts on from there to 6.
        var build = _content.Add("sound/SE/SE_Gaps.yaml", """
            SE_gaps_a: { voices: [ { wave: Sine, notes: "A4" } ] }
            SE_gaps_b: { number: 5, voices: [ { wave: Sine, notes: "B4" } ] }
            SE_gaps_c: { voices: [ { wave: Sine, notes: "C5" } ] }
            """).Compile();
        Assert.Empty(build.Errors);
        Assert.Equal([0, 5, 6], Exported<CueSheet>(build, "Sound/SE/SE_Gaps.cues").Cues.Select(cue => cue.Number));

        // A separate content, so the errors below can come only from the falling numbers 3 and 2.
        using var other = new SampleContent();
        var falling = other.Add("sound/SE/SE_Falls.yaml", """
            SE_falls_a: { number: 3, voices: [ { wave: Sine, notes: "A4" } ] }
            SE_falls_b: { number: 2, voices: [ { wave: Sine, notes: "B4" } ] }
            """).Compile();
        Assert.NotEmpty(falling.Errors);
    }

    [Fact]
    public void TheSystemSheetHasItsCuesAtTheNumbersTheGamePlaysThemBy()
    {
        // Climbs five folders from the test's output folder to reach the content folder, so it
        // depends on how deep the build output lies.
        var file = Path.Combine(AppContext.BaseDirectory, "../../../../../content/sound/SE/SE_System.yaml");
        var build = _content.Add("sound/SE/SE_System.yaml", File.ReadAllText(file)).Compile();
        Assert.Empty(build.Errors);

        // ToDictionary throws on a repeated key, so two cues with one number fail the test here.
        var cues = Exported<CueSheet>(build, "Sound/SE/SE_System.cues").Cues.ToDictionary(cue => cue.Number, cue => cue.Name);
        Assert.Equal("SE_system_decide", cues[0]);
        Assert.Equal("SE_system_formation_exchange", cues[42]);
        Assert.Equal(["SE_system_revive", "SE_system_gacha_appear", "SE_system_gacha_appear02", "SE_system_gacha_appear03", "SE_system_gacha_appear04"],
            Enumerable.Range(47, 5).Select(number => cues[number]));
        // The numbering has a gap at 43, which must stay empty: a cue added there, or an explicit
        // number dropped after it, would show up here.
        Assert.DoesNotContain(43, cues.Keys);
    }

    /// <summary>
    /// The game plays every button's sound from the system sheet by number: without the sheet, or with its cues moved, the buttons
    /// play nothing, or another's sound, without a word. Held to the code that names the sheet.
    /// </summary>
    [Fact]
    public void TheSheetTheGamePlaysByNumberIsThereWithItsCuesAtTheirNumbers()
    {
        // A folder of its own for the code, which is handed to Compile beside the content folder.
        using var code = new SampleContent();
        code.Add("ButtonSounds.cs", "static class ButtonSounds { static readonly SoundData.CueSheet Sheet = SoundData.CueSheet.SE_System; }\n");
        var shipped = File.ReadAllText(Path.Combine(Lorvane.Data.Installation.ContentSources, "sound", "SE", "SE_System.yaml"));

        // This build must come before the sheet is added, since the next line adds it to the same
        // content.
        var without = _content.Compile(code.Folder);
        var with = _content.Add("sound/SE/SE_System.yaml", shipped).Compile(code.Folder);
        using var moved = new SampleContent();
        // The names are exchanged through a third one, as replacing directly would leave both keys
        // alike after the first step. The colon keeps the match to the cues' own keys. The order
        // in the sheet stays, so cue 0 is now cancel and cue 1 decide.
        var swapped = moved.Add("sound/SE/SE_System.yaml", shipped.Replace("SE_system_decide:", "SE_system_swap:", StringComparison.Ordinal)
            .Replace("SE_system_cancel:", "SE_system_decide:", StringComparison.Ordinal).Replace("SE_system_swap:", "SE_system_cancel:", StringComparison.Ordinal)).Compile(code.Folder);

        Assert.Contains(without.Errors, error => error.Report.StartsWith($"{Path.Combine(_content.Folder, "sound", "SE")}(1): error: The game plays the cue sheet SE_System ({Path.Combine(code.Folder, "ButtonSounds.cs")}(1): SE_system_decide and ", StringComparison.Ordinal)
            && error.Report.Contains("but content/sound/SE has no SE_System.yaml: every cue of it would play nothing, without a word.", StringComparison.Ordinal));
        // Only this kind of error is ruled out; others would not fail the test.
        Assert.DoesNotContain(with.Errors, error => error.Message.Contains("The game plays", StringComparison.Ordinal));
        Assert.Contains(swapped.Errors, error => Path.GetFileName(error.Position.File) == "SE_System.yaml"
            && error.Message.StartsWith("The game plays SE_system_decide as cue 0 of SE_System (", StringComparison.Ordinal)
            && error.Message.Contains("but the sheet's cue 0 is SE_system_cancel and SE_system_decide is its cue 1", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryMenuMusicTheScreensAskForByNameIsShipped()
    {
        var folder = Path.Combine(Lorvane.Data.Installation.ContentSources, "sound", "BGM");
        foreach (var file in Directory.GetFiles(folder, "*.yaml"))
            _content.Add($"sound/BGM/{Path.GetFileName(file)}", File.ReadAllText(file));
        var build = _content.Compile();
        Assert.Empty(build.Errors);

        var shipped = build.Exports.SelectMany(export => export.Assets.OfType<CueSheet>()).SelectMany(sheet => sheet.Cues)
            .Select(cue => cue.Name).ToHashSet();
        // The footer's tabs, the return to the home and the quest information screen play these by name.
        Assert.Subset(shipped, new HashSet<string> { "BGM_MENU_HOME", "BGM_MENU_QUEST", "BGM_MENU_FORMATION" });
        // Assert.Subset takes the larger set first, so the shipped sheets may hold more cues than
        // those named.
        Assert.Subset(shipped, new HashSet<string> { "BGM_MENU_TITLE", "BGM_MENU_LOADING", "BGM_MENU_RESULT" });
    }
}
