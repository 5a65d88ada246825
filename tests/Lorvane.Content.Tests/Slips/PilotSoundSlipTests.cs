namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// Slips of sound that built and then were heard wrong or not at all: a pilot that fights in silence, and a loop whose notes run
/// past its end and play over its start. Each is refused at its line, beside the honest form.
/// </summary>
public sealed class PilotSoundSlipTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>A pilot of look 1 at line 4, with the battle voice rows that a case gives.</summary>
    private static string Pilot(string voices) => $$"""
        ability:
          - { ability_id: 1 }
        character:
          - { character_id: 1, object_id: 0x0100000000000001, res_id: 1, shot_id: 1, strike_skill_id: 1, chara_skill_id: 1, friend_skill_id: 1 }
        {{voices}}
        """;

    /// <summary>The pilot's voice sheet, from which its battle calls are played.</summary>
    private const string VoiceSheet = "VO_Sc0001_start:\n  voices:\n    - { wave: Square, notes: \"C5 E5\" }\n";

    private const string Voices = "battle_chara_voice_pack:\n  - { id: 1, pack_id: 1, voice_label_suffix: start }\nbattle_chara_voice:\n  - { res_id: 1, pack_id: 1 }";

    /// <summary>A looping cue of <paramref name="length"/> beats at line 4, whose notes take six beats with two of rest at the end.</summary>
    private static string Loop(int length, string notes = "C5 D5 E5 F5 G5:2") => $$"""
        BGM_TEST:
          tempo: 120
          loop: true
          length: {{length}}
          voices:
            - { wave: Square, notes: "{{notes}}" }
        """;

    public static TheoryData<string, string[], string> Cases => new()
    {
        { "a pilot with a voice sheet and no battle voice pack", ["master/pilots.yaml", Pilot(""), "sound/VOICE/VO_Sc0001.yaml", VoiceSheet], "pilots.yaml(4): error: The pilot 0x0100000000000001 has no battle voice" },
        { "a looping cue shorter than its notes", ["sound/BGM/BGM_Test.yaml", Loop(4)], "BGM_Test.yaml(4): error: BGM_TEST loops every 4 beats, but its notes run to beat 6: the notes past its end would play over its start." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fails_with_its_file_and_line(string slip, string[] files, string report)
    {
        var build = _content.AddAll(files).Compile();

        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)), $"{slip}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    /// <summary>
    /// The pilot with its voice, one of a fixture that has no voices at all, a loop as long as its notes, and one whose rests alone
    /// run past its end.
    /// </summary>
    public static TheoryData<string[]> Honest => new()
    {
        new[] { "master/pilots.yaml", Pilot(Voices), "sound/VOICE/VO_Sc0001.yaml", VoiceSheet },
        new[] { "master/pilots.yaml", Pilot("") },
        new[] { "sound/BGM/BGM_Test.yaml", Loop(6) },
        new[] { "sound/BGM/BGM_Test.yaml", Loop(4, "C5 D5 E5 F5 r r") },
    };

    [Theory]
    [MemberData(nameof(Honest))]
    public void The_honest_forms_build_without_a_word_of_either(string[] files)
    {
        var build = _content.AddAll(files).Compile();

        Assert.DoesNotContain(build.Errors, error => error.Message.Contains("has no battle voice", StringComparison.Ordinal) || error.Message.Contains("loops every", StringComparison.Ordinal));
    }
}
