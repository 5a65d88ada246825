namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// A story's words are measured in the talk boxes that show them, as the game lays them out: a line that takes more lines than
/// its box shows, or a name too long for its board, is refused at its line, and one that fits passes.
/// </summary>
public sealed class TalkTextFitTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    // The talk window's own layout, small: a name board of one line and a window of two.
    private const string Window = """
        Pf_TalkWindow:
          rect: { anchor: stretch, size: [0, 0] }
          children:
            - id: panel
              rect: { anchor: bottom, size: [1000, 300] }
              children:
                - id: board
                  rect: { size: [300, 72] }
                  children: [ { id: name, rect: { anchor: stretch, size: [0, 0] }, Text: { fontSize: 40 } } ]
                - { id: line, rect: { anchor: stretch, size: [-200, -180] }, Text: { fontSize: 38 } }
        """;

    private static string Cast(string name) =>
        $"hidden-name: \"???\"\ncharacters:\n  mira: {{ id: 1, art: mira, name-id: 1, name: \"{name}\" }}\nfaces:\n  Normal: {{ id: 0, clip: 0 }}\n";

    private static string Scene(string line) =>
        $"scene: hangar\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n  - TextWindowIn\n  - Text: [mira, \"{line}\"]\n";

    private ContentBuild Build(string name, string line) =>
        _content.AddAll("ui/talk.yaml", Window, "talk/cast.yaml", Cast(name), "talk/scenes/hangar.yaml", Scene(line)).Compile();

    [Fact]
    public void Words_that_fit_their_boxes_pass()
    {
        var build = Build("Captain Mira", "Welcome to the crew. I'll show you the hangar tomorrow, once it is light.");

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    [Fact]
    public void A_line_past_its_window_is_refused_at_its_line()
    {
        var build = Build("Mira", string.Concat(Enumerable.Repeat("The drones are coming round the ridge again. ", 6)));

        var error = Assert.Single(build.Errors);
        Assert.Contains("hangar.yaml(6)", error.Report, StringComparison.Ordinal);
        Assert.Contains("lines at its size, and Pf_TalkWindow/panel/line (800 x 120) shows 2", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_is_measured_with_the_widest_name_a_player_may_take_and_without_its_tags()
    {
        Assert.Empty(Build("Mira", "<color=#FFB547>Welcome</color> to the crew. I'll show you the hangar tomorrow, once it is light.").Errors);

        var build = Build("Mira", "$player$, welcome to the crew. I'll show you the hangar tomorrow, once it is light.");

        Assert.Contains("takes 3 lines at its size", Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_name_with_no_space_is_refused_at_the_cast()
    {
        var build = Build(string.Concat(Enumerable.Repeat("Pip", 12)), "Hello.");

        var error = Assert.Single(build.Errors);
        Assert.Contains("cast.yaml(3)", error.Report, StringComparison.Ordinal);
        Assert.Contains("The cast's name \"PipPipPip", error.Report, StringComparison.Ordinal);
        Assert.Contains("Pf_TalkWindow/panel/board/name (300 x 72) shows 1", error.Report, StringComparison.Ordinal);
    }
}
