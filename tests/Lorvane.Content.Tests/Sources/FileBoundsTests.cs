using System.Text;

namespace Lorvane.Content.Tests.Sources;

/// <summary>
/// Every file that the builder reads keeps bounds that no drawn or written file comes near: a picture nested, crowded or long past
/// them, or a file of any kind past its size, is refused at its line with one error, before anything walks it by recursion or
/// holds it whole. Each case is made here at the size that once ran the builder out of stack or memory.
/// </summary>
public sealed class FileBoundsTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Open = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'>\n";

    private static string Repeated(string text, int times) => new StringBuilder(text.Length * times).Insert(0, text, times).ToString();

    /// <summary>Entities that each write out ten of the one before, from line 3 on, and a text that uses the last.</summary>
    private static string Entities(int levels) =>
        "<?xml version='1.0'?>\n<!DOCTYPE svg [\n" +
        string.Concat(Enumerable.Range(0, levels).Select(level => level == 0 ? "<!ENTITY e0 'ten letters'>\n" : $"<!ENTITY e{level} '{Repeated($"&e{level - 1};", 10)}'>\n")) +
        $"]>\n{Open}<text font-family='M PLUS 2, sans-serif'>&e{levels - 1};</text>\n</svg>\n";

    /// <summary>Each case's file, made only as the case runs: the largest are tens of megabytes.</summary>
    private static readonly Dictionary<string, Func<string>> s_texts = new()
    {
        ["groups nested 100,000 deep"] = () => Open + Repeated("<g>\n", 100_000) + Repeated("</g>", 100_000) + "</svg>\n",
        ["a path of 50 MB"] = () => Open + "<path d='M0 0" + Repeated(" L1 1", 10_000_000) + "'/>\n</svg>\n",
        ["a path of 2 MB"] = () => Open + "<path d='M0 0" + Repeated(" L1 1", 400_000) + "'/>\n</svg>\n",
        ["25,000 elements"] = () => Open + Repeated("<rect width='1' height='1'/>\n", 25_000) + "</svg>\n",
        ["entities that write out a hundred million letters"] = () => Entities(levels: 8),
        ["a cue of 33 voices"] = () => "SE_choir:\n  voices:\n" + Repeated("    - { wave: Sine, notes: A4 }\n", 33),
        ["a sheet that plays for 40 minutes"] = () => string.Concat(Enumerable.Range(0, 4).Select(cue => $"SE_long_{cue}:\n  tempo: 60\n  length: 599\n  voices: [ {{ wave: Sine, notes: A4 }} ]\n")),
        ["a script of 2 MB"] = () => Repeated("-- a note that runs on and on\n", 70_000),
    };

    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "groups nested 100,000 deep", "ui/Tex_Deep.svg", 101, "Elements nest more than 100 deep here" },
        { "a path of 50 MB", "ui/Tex_Long.svg", 2, "The file runs past 4 MB here" },
        { "a path of 2 MB", "ui/Tex_Long.svg", 2, "The attribute d runs past 1 million letters" },
        { "25,000 elements", "ui/Tex_Crowd.svg", 20_001, "The picture holds more than 20,000 elements by this line" },
        { "entities that write out a hundred million letters", "ui/Tex_Laughs.svg", 13, "What the entities write out runs past 1 million letters" },
        { "a cue of 33 voices", "sound/SE/SE_Choir.yaml", 35, "SE_choir plays more than 32 voices together" },
        { "a sheet that plays for 40 minutes", "sound/SE/SE_Long.yaml", 15, "SE_long_3 would last 599 seconds, and its sheet has 3 left of the 1800" },
        { "a script of 2 MB", "scripts/lua/common/enmaiphasesystem.lua", 34_953, "The file runs past 1 MB here" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_at_its_line_alone(string slip, string file, int line, string words)
    {
        var build = _content.Add(file, s_texts[slip]()).Compile();

        var error = Assert.Single(build.Errors);
        Assert.True(error.Report.StartsWith($"{Path.Combine(_content.Folder, file)}({line}): error: {words}", StringComparison.Ordinal), error.Report);
    }

    [Fact]
    public void A_picture_at_its_bounds_is_drawn()
    {
        // The svg element, its groups and the square at the bottom.
        var depth = PictureBounds.DeepestNesting - 2;
        var build = _content
            .Add("ui/Tex_Deep.svg", Open + Repeated("<g>", depth) + "<rect width='4' height='4' fill='#4DE1FF'/>" + Repeated("</g>", depth) + "</svg>\n")
            .Add("ui/Tex_Crowd.svg", Open + Repeated("<rect width='1' height='1' fill='#4DE1FF'/>\n", PictureBounds.MostElements - 1) + "</svg>\n")
            .Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        var deep = Assert.IsType<Texture>(build.Find("Tex_Deep", default));
        Assert.Equal(255, deep.GetPixel(2, 2).A);
    }
}
