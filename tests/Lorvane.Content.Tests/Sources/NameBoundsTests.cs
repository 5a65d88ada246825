namespace Lorvane.Content.Tests.Sources;

/// <summary>
/// What the builder writes, the game opens: a name, a load path or a text past what the game can hold is refused at its own line,
/// with one error. A scene named with 5,000 letters once built and left the game unable to start, its archive's index too long
/// to read; a story line of 320,000 letters built and its scene never ended.
/// </summary>
public sealed class NameBoundsTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static readonly string[] s_cast =
    [
        "talk/cast.yaml",
        "hidden-name: \"???\"\ncharacters:\n  mira: { id: 1, art: mira, name-id: 1, name: Captain Mira }\nfaces:\n  Normal: { id: 0, clip: 0 }\n",
    ];

    private static string[] Scene(string label = "hangar", string line = "Welcome aboard.") =>
        [.. s_cast, "talk/scenes/hangar.yaml", $"scene: {label}\nid: 0x2001\nlines: TxTalkEventChapter0/chapter0_0\nscript:\n  - TextV2: [mira, \"{line}\"]\n"];

    private static string Letters(int count) => new('a', count);

    public static TheoryData<string, string[], string, string> Cases => new()
    {
        { "a scene named with 5,000 letters", Scene(label: Letters(5000)), "talk/scenes/hangar.yaml(1)", "The load path talkevent/chapter/aaaa" },
        { "a story line of 320,000 letters", Scene(line: Letters(320_000)), "talk/scenes/hangar.yaml(5)", "This value runs to more than 65,536 letters" },
        { "a story line of 1,500 letters", Scene(line: Letters(1500)), "talk/scenes/hangar.yaml(5)", "The TextV2 line runs to 1,500 letters, and a text that a player reads holds at most 1,000" },
        { "a label's text of 1,500 letters", ["text/home/menu.yaml", $"menu:\n  TITLE: {Letters(1500)}\n"], "text/home/menu.yaml(2)", "home.menu.TITLE runs to 1,500 letters" },
        { "a load path of 1,500 letters", ["ui/box.yaml", $"Pf_Box:\n  path: ui/{Letters(1500)}\n  children: []\n"], "ui/box.yaml(2)", "The load path ui/aaaa" },
        { "a key of 300 letters", ["ui/box.yaml", $"Pf_Box:\n  children: []\n  {Letters(300)}: 1\n"], "ui/box.yaml(3)", "This key runs to more than 256 letters" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_at_its_line_alone(string slip, string[] files, string at, string words)
    {
        _ = slip;
        var build = _content.AddAll(files).Compile();

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, at)}: error: {words}", StringComparison.Ordinal), error.Report);
    }

    [Fact]
    public void A_load_path_as_long_as_the_game_opens_builds()
    {
        var path = "ui/" + Letters(ReleaseOutput.LongestLoadPath - "ui/".Length);
        var build = _content.Add("ui/box.yaml", $"Pf_Box:\n  path: {path}\n  children: []\n").Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        Assert.Contains(build.Exports, export => export.Path == path);
    }
}
