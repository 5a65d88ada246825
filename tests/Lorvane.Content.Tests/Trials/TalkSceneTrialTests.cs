namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// Every story scene is played on auto to its end. A scene whose waits add up past the bound, or whose command waits on an answer
/// that no part of the display gives, is refused at the row that holds it, beside the same scene played as written.
/// </summary>
public sealed class TalkSceneTrialTests : IDisposable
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

        """;

    /// <summary>Mira's face, for the window that shows her.</summary>
    private const string Picture = """
        Talk_Chara_2D_Icon_mira_Normal: { type: Sprite, texture: Tex_Mira }
        Sto_Talk_Chara_2D_Icon_mira_Normal: { type: SpriteLoadAsset, path: uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_normal, m_sprite: Talk_Chara_2D_Icon_mira_Normal }

        """;

    /// <summary>Mira comes in, speaks, waits twice and turns to the front before she goes.</summary>
    private const string Script = """
          - TextWindowIn
          - Wait: TextWindowIn
          - CharaIn: mira, Left
          - Wait: CharaIn
          - TextV2: [mira, "Welcome aboard."]
          - Wait: TextV2
          - Wait: [WaitTime, 2]
          - Wait: [WaitTime, 2]
          - CharaFace: mira, Normal
          - Wait: CharaFace
          - CharaOut: mira
          - TextWindowOut
          - Wait: TextWindowOut

        """;

    private ContentBuild Build(string script) => _content.Add("talk/cast.yaml", Cast)
        .Add("ui/talk/Tex_Mira.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
        .Add("ui/talk/pictures.yaml", Picture)
        .Add("talk/scenes/hangar.yaml", "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n" + script).Compile();

    [Fact]
    public void A_scene_whose_commands_all_end_builds()
    {
        var build = Build(Script);

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Theory]
    [InlineData("  - Wait: [WaitTime, 2]\n", "  - Wait: [WaitTime, 60]\n  - Wait: [WaitTime, 60]\n  - Wait: [WaitTime, 60]\n", 15, "WaitTime")]
    [InlineData("  - CharaIn: mira, Left\n  - Wait: CharaIn\n", "", 11, "CharaFace")]
    public void A_scene_that_does_not_end_on_auto_within_the_bound_is_refused_at_the_row_that_holds_it(string honest, string slip, int line, string command)
    {
        var build = Build(Script.Replace(honest, slip, StringComparison.Ordinal));

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, "talk/scenes/hangar.yaml")}({line}): error: Scene hangar has not ended after 300 s on auto: {command} here still holds it.", StringComparison.Ordinal), error.Report);
    }
}
