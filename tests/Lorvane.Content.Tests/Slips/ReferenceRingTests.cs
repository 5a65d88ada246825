/*
 * Runs small YAML contents through the builder and checks that circular references among widgets,
 * theme values and pictures come back as errors, while references that only resemble a ring still
 * build. Rings supplies the failing cases; the theory writes a case's files into the shared
 * _content, compiles it and looks for the expected report among the errors. The fact does the same
 * with one larger content, then inspects the built object, so that a check which refused too much
 * would fail here.
 */
namespace Lorvane.Content.Tests.Slips;

/// <summary>
/// A reference that leads back to itself, however far round, is refused with each step of the ring at its line: followed, it
/// would run until the builder's stack gave out and the build ended in a crash that names no file.
/// </summary>
public sealed class ReferenceRingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the files that
    /// another has added.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>The file that the cases use, in which the report's <c>{ui}</c> is the folder of the content's UI.</summary>
    private const string Screen = "ui/box.yaml";

    public static TheoryData<string, string[], string> Rings => new()
    {
        {
            "a widget that holds its own use",
            [Screen, "widgets:\n  tile:\n    children:\n      - { use: tile }\nPf_Box: { children: [ { use: tile } ] }\n"],
            "box.yaml(4): error: The widget 'tile' uses itself: 'tile' uses 'tile' at {ui}/box.yaml(4)."
        },
        {
            "two widgets that hold each other",
            [Screen, "widgets:\n  tile:\n    children: [ { use: frame } ]\n  frame:\n    children:\n      - id: inner\n        use: tile\nPf_Box: { children: [ { use: tile } ] }\n"],
            "box.yaml(3): error: The widget 'frame' uses itself: 'frame' uses 'tile' at {ui}/box.yaml(7), then 'tile' uses 'frame' at {ui}/box.yaml(3)."
        },
        {
            "a widget that starts from itself by its own parameter",
            [Screen, "widgets:\n  tile:\n    params: { next: tile }\n    use: $next\nPf_Box: { use: tile }\n"],
            "box.yaml(3): error: The widget 'tile' uses itself: 'tile' uses 'tile' at {ui}/box.yaml(3)."
        },
        {
            "two theme values that name each other",
            ["ui/theme.yaml", "values:\n  color-edge: $color-rim\n  color-rim: $color-edge\n", Screen, "Pf_Box: { Image: { color: $color-edge } }\n"],
            "theme.yaml(3): error: The value 'color-edge' names itself: 'color-edge' names 'color-rim' at {ui}/theme.yaml(2), then 'color-rim' names 'color-edge' at {ui}/theme.yaml(3)."
        },
        {
            "a value that names itself inside a text",
            ["ui/theme.yaml", "values:\n  title: \"Bay ${title}\"\n", Screen, "Pf_Box: { Text: { text: $title } }\n"],
            "theme.yaml(2): error: The value 'title' names itself: 'title' names 'title' at {ui}/theme.yaml(2)."
        },
        {
            "a value that names itself in a sum",
            ["ui/theme.yaml", "values:\n  gap: = $gap + 8\n", Screen, "Pf_Box: { position: [$gap, 0, 0] }\n"],
            "theme.yaml(2): error: The value 'gap' names itself: 'gap' names 'gap' at {ui}/theme.yaml(2)."
        },
        {
            "two pictures each drawn over the other",
            [Screen, """
                Pf_Crate: { children: [ { id: Body, shape: { box: [1, 1, 1] } } ] }
                Tex_Front: { type: Texture, model: Pf_Crate, over: Tex_Back, box: [0, 0, 8, 8] }
                Tex_Back: { type: Texture, model: Pf_Crate, over: Tex_Front, box: [0, 0, 8, 8] }
                """],
            "box.yaml(3): error: The asset 'Tex_Front' is made from itself: 'Tex_Front' is made from 'Tex_Back' at {ui}/box.yaml(2), then 'Tex_Back' is made from 'Tex_Front' at {ui}/box.yaml(3)."
        },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Is_refused_with_each_step_at_its_line(string ring, string[] files, string report)
    {
        var build = _content.AddAll(files).Compile();

        // The folder is known only once the instance exists, so the static cases carry a mark that
        // is filled in here.
        report = report.Replace("{ui}", Path.Combine(_content.Folder, "ui"), StringComparison.Ordinal);
        // Contains, because the report begins with a folder that the case leaves out. Other errors
        // may stand beside the expected one; on failure they are listed in full.
        Assert.True(build.Errors.Any(error => error.Report.Contains(report, StringComparison.Ordinal)),
            $"{ring}: {string.Join("\n", build.Errors.Select(error => error.Report))}");
    }

    /// <summary>What looks like a ring and is not: each use lies at a line of its own, and each value names another.</summary>
    [Fact]
    public void A_widget_inside_its_own_kind_and_values_that_name_values_build()
    {
        // The last child looks most like a ring: it is a frame given inner: frame, but the second
        // frame falls back to its own default, tile, which uses nothing further.
        var build = _content.AddAll(
            "ui/theme.yaml", "values:\n  color-rim: $color-edge\n  color-edge: \"#4DE1FF\"\n  gap: = $step * 2\n  step: 4\n",
            Screen, """
                widgets:
                  tile:
                    params: { tint: $color-rim, inner: ~ }
                    Image: { color: $tint }
                  frame:
                    params: { inner: tile }
                    use: $inner
                Pf_Box:
                  use: tile
                  position: [$gap, 0, 0]
                  children:
                    - { use: tile, children: [ { use: tile } ] }
                    - { use: frame, inner: frame }
                """).Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        var box = Assert.IsType<SceneObject>(build.Find("Pf_Box", default));
        // The sum gap comes to 4 * 2 = 8, though step is written below it.
        Assert.Equal(8, box.Transform.LocalPosition.X);
        // Index 1 is the child that goes through frame twice. Its tint runs from color-rim to
        // color-edge, so the colour shows that both the widgets and the values were followed to
        // their ends.
        Assert.Equal(new Color(0x4D / 255f, 0xE1 / 255f, 1f), box.Transform.GetChild(1).SceneObject.GetComponent<Image>()!.Color);
    }
}
