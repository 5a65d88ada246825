namespace Lorvane.Content.Tests.Trials;

/// <summary>
/// One story scene, hangar, with Captain Mira in the cast and her face to show: each trial writes the scene's script, and may
/// cast and picture more for it, and reads the reports at the scene's rows.
/// </summary>
public abstract class TalkSceneTrial : IDisposable
{
    private const string Scene = "talk/scenes/hangar.yaml";

    /// <summary>Mira, who speaks from the left with her one face.</summary>
    protected const string Cast = """
        hidden-name: "???"
        characters:
          mira: { id: 1, art: mira, name-id: 1, name: Captain Mira }
        faces:
          Normal: { id: 0, clip: 0 }
        positions:
          Left: { id: 1, at: [-540, -40], side: left }

        """;

    /// <summary>Mira's face, for the window that shows her, drawn from a small picture that any other sprite may share.</summary>
    protected const string Pictures = """
        Talk_Chara_2D_Icon_mira_Normal: { type: Sprite, texture: Tex_Mira }
        Sto_Talk_Chara_2D_Icon_mira_Normal: { type: SpriteLoadAsset, path: uiicon/talk_chara_2d/sto/sto_talk_chara_2d_icon_mira_normal, m_sprite: Talk_Chara_2D_Icon_mira_Normal }

        """;

    private readonly SampleContent _content = new();

    public void Dispose()
    {
        _content.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The cast, Mira unless a trial's scene shows more.</summary>
    protected virtual string SceneCast => Cast;

    /// <summary>The pictures, Mira's face unless a trial's scene shows more.</summary>
    protected virtual string ScenePictures => Pictures;

    private ContentBuild Build(string script) => _content.Add("talk/cast.yaml", SceneCast)
        .Add("ui/talk/Tex_Mira.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#4DE1FF'/></svg>")
        .Add("ui/talk/pictures.yaml", ScenePictures)
        .Add(Scene, "scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n" + script).Compile();

    /// <summary>The scene as <paramref name="script"/> writes it builds with no report; any that it gives are shown.</summary>
    protected void AssertBuilds(string script)
    {
        var build = Build(script);

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    /// <summary>The one report of the scene as <paramref name="script"/> writes it: a slip is refused once, at its row.</summary>
    protected string SingleReport(string script) => Assert.Single(Build(script).Errors).Report;

    /// <summary>How a report begins that blames the scene's <paramref name="line"/>.</summary>
    protected string ReportAt(int line) => $"{Path.Combine(_content.Folder, Scene)}({line}): error: ";
}
