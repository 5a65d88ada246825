namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// The home screens' title bar grows with its title from where it stands: each title that a screen's code gives it is measured
/// against the room up to the screen's edge, and one that would run off the screen is refused at its text's line.
/// </summary>
public sealed class TitleBarFitTests : IDisposable
{
    private readonly SampleContent _content = new();
    private readonly SampleContent _code = new();

    public void Dispose()
    {
        _content.Dispose();
        _code.Dispose();
    }

    // The bar stands 380 from the left and grows rightwards: 1540 to the edge, less 150 of padding, leaves its title 1390.
    private const string Bar = """
        Pf_HomeCmnTopic_Hud:
          path: ui/Pf_HomeCmnTopic_Hud
          HomeTopicHudUIController: { _text: title }
          children:
            - id: bar
              rect: { anchor: top-left, size: [400, 84], at: [380, -172] }
              HorizontalLayoutGroup: { padding: [80, 70, 10, 10], childAlignment: MiddleLeft, childControlWidth: true }
              ContentSizeFitter: { horizontalFit: PreferredSize }
              children:
                - { id: title, rect: { size: [200, 64] }, Text: { fontSize: 40 }, FwTextUI: { _text: self } }
        """;

    private ContentBuild Build(string title, string screen = "class GiftsScreen { protected override ulong titleLabel => ML.home.gifts.TITLE; }\n")
    {
        _code.Add("GiftsScreen.cs", screen);
        return _content.Add("ui/topic.yaml", Bar).Add("text/home/gifts.yaml", $"gifts:\n  TITLE: \"{title}\"\n").Compile(_code.Folder);
    }

    [Theory]
    [InlineData("Gifts", null)]
    [InlineData("Gifts for every pilot of the base who comes home", null)]
    [InlineData("Gifts and more gifts, and still more gifts for every pilot of the base who comes home", "runs 1660 units wide in the title bar, and Pf_HomeCmnTopic_Hud/bar has 1390 before the bar runs off the screen")]
    public void A_title_is_held_to_the_room_up_to_the_screens_edge(string title, string? refusal)
    {
        var build = Build(title);

        if (refusal == null)
        {
            Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
            return;
        }

        var error = Assert.Single(build.Errors);
        Assert.Equal(Path.Combine(_content.Folder, "text", "home", "gifts.yaml"), error.Position.File);
        Assert.Equal(2, error.Position.Line);
        Assert.Contains(refusal, error.Message, StringComparison.Ordinal);
        Assert.Contains($"({Path.Combine(_code.Folder, "GiftsScreen.cs")}(1))", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("class Quests { void show(Huds huds) => huds.topic.setText(QuestText.message(ML.home.gifts.TITLE), isBackButtonShow: true); }\n", true)]
    [InlineData("class Quests { Huds huds = new() { topicText = QuestText.message(ML.home.gifts.TITLE) }; }\n", true)]
    [InlineData("class Dialog { ulong titleLabel() => ML.home.gifts.TITLE; }\n", false)]
    [InlineData("// titleLabel => ML.home.gifts.TITLE\n", false)]
    public void Titles_are_found_where_the_code_gives_them_to_the_bar(string screen, bool isTitle)
    {
        var build = Build(string.Concat(Enumerable.Repeat("Gifts ", 100)).Trim(), screen);

        Assert.Equal(isTitle ? 1 : 0, build.Errors.Count(error => error.Message.Contains("in the title bar", StringComparison.Ordinal)));
    }
}
