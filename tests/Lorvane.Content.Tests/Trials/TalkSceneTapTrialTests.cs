namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every story scene is tapped through as well as played on auto. A scene that plays on auto but leaves a line where no tap
/// reaches it, or a title call over the screen, or that has no script, is refused at its row, beside the scene tapped as written.
/// </summary>
public sealed class TalkSceneTapTrialTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Cast = """
        hidden-name: "???"
        characters:
          mira: { id: 1, art: mira, name-id: 1, name: Captain Mira }
        faces:
          Normal: { id: 0, clip: 0 }
        positions:
          Left: { id: 1, at: [-540, -40], side: left }
        backgrounds:
          hangar: { id: 1, art: hangar }

        """;

    private const string Picture = """
        Talk_Chara_2D_Icon_mira_Normal: { type: Sprite, texture: Tex_Mira }
        Sto_Talk_Chara_2D_Icon_mira_Normal: { type: SpriteLoadAsset, path: uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_normal, m_sprite: Talk_Chara_2D_Icon_mira_Normal }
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

    private ContentBuild Build(string script) => _content.Add("talk/cast.yaml", Cast)
        .Add("ui/talk/Tex_Mira.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
        .Add("ui/talk/pictures.yaml", Picture)
        .Add("talk/scenes/hangar.yaml", "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n" + script).Compile();

    [Fact]
    public void A_scene_that_a_player_taps_through_builds()
    {
        var build = Build(Script);

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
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
        var build = Build(Script.Replace(honest, slipped, StringComparison.Ordinal));

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, "talk/scenes/hangar.yaml")}({line}): error: ", StringComparison.Ordinal), $"{slip}: {error.Report}");
        Assert.True(error.Report.Contains(why, StringComparison.Ordinal), $"{slip}: {error.Report}");
    }
}
