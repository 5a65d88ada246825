namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every story scene is tapped through as well as played on auto. A scene that plays on auto but leaves a line where no tap
/// reaches it, or a title call over the screen, or that has no script, is refused at its row, beside the scene tapped as written.
/// </summary>
public sealed class TalkSceneTapTrialTests : TalkSceneTrial
{
    /// <summary>The hangar, behind the title call.</summary>
    protected override string SceneCast => Cast + """
        backgrounds:
          hangar: { id: 1, art: hangar }

        """;

    /// <summary>The hangar's backdrop, on Mira's small picture.</summary>
    protected override string ScenePictures => Pictures + """
        Icon_BG_Talk_hangar: { type: Sprite, texture: Tex_Mira }
        Sto_Icon_Bg_Talk_Hangar: { type: SpriteLoadAsset, path: uiicon/bg/talk/sto/sto_icon_bg_talk_hangar, m_sprite: Icon_BG_Talk_hangar }

        """;

    /// <summary>A title call and its end, then Mira in the talk window at line 11, and a narrated line from line 17.</summary>
    private const string Script = """
          - TitleCallIn: [hangar, "Chapter 1: First Contact"]
          - Wait: TitleCallIn
          - TitleCallOut
          - Wait: TitleCallOut
          - TextWindowIn
          - Wait: TextWindowIn
          - CharaIn: mira, Left
          - Wait: CharaIn
          - TextV2: [mira, "Welcome aboard."]
          - Wait: TextV2
          - CharaOut: mira
          - TextWindowOut
          - Wait: TextWindowOut
          - NarrationIn
          - Wait: NarrationIn
          - NarrationText: "The base drifts on."
          - Wait: NarrationText
          - NarrationOut
          - Wait: NarrationOut

        """;

    [Fact]
    public void A_scene_that_a_player_taps_through_builds()
    {
        AssertBuilds(Script);
    }

    public static TheoryData<string, string, string, int, string> Slips => new()
    {
        { "a talk window never opened", "  - TextWindowIn\n  - Wait: TextWindowIn\n", "", 11, "cannot be tapped through here, 0.3 s in: its line shows in the talk window, which no row opens (TextWindowIn)" },
        { "a narration band never opened", "  - NarrationIn\n  - Wait: NarrationIn\n", "", 18, "cannot be tapped through here, 0.5 s in: its narration shows in a band that no row opens (NarrationIn)" },
        { "a title call never taken out", "  - TitleCallOut\n  - Wait: TitleCallOut\n", "", 11, "a title call stands over its line, put in and never taken out (TitleCallOut)" },
        { "an empty script", Script, "  []\n", 1, "Scene hangar has an empty script: the story screen opens on nothing that a tap moves on." },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_scene_that_plays_on_auto_but_cannot_be_tapped_through_is_refused_at_its_row(string slip, string honest, string slipped, int line, string why)
    {
        var report = SingleReport(Script.Replace(honest, slipped, StringComparison.Ordinal));

        Assert.True(report.StartsWith(ReportAt(line), StringComparison.Ordinal), $"{slip}: {report}");
        Assert.True(report.Contains(why, StringComparison.Ordinal), $"{slip}: {report}");
    }
}
