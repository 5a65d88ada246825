namespace Lorvane.Content.Tests.Sources;

/// <summary>A file that cannot be read at all is one error at its file and line, in words, and never a crash of the builder.</summary>
public sealed class UnreadableFileTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>Marks a case's text as saved in Latin-1 rather than UTF-8.</summary>
    private const string Latin1 = "latin-1:";

    /// <summary>Rows enough that the slip lies in the middle of the file, as it does in a big table.</summary>
    private static string Table(int rows, int openAt) => "battle_enemy:\n" + string.Concat(Enumerable.Range(1, rows).Select(id =>
        $"  - {{ id: {id}, name: Drone{id}, hp_min: 1, hp_max: 1{(id == openAt ? "" : " }")}\n"));

    [Theory]
    [InlineData("master/enemies.yaml", "brace", "enemies.yaml(6): error: The '{' here is never closed")]
    [InlineData("master/enemies.yaml", "bracket", "enemies.yaml(2): error: While parsing a flow sequence, did not find expected ',' or ']'. The '[' at line 2 is never closed.")]
    [InlineData("ui/pictures/Tex_Note.svg", "This is a note about the banner, not a picture.\n", "Tex_Note.svg(1): error: The picture is not SVG: a picture is an <svg> drawing, and this file is not XML")]
    [InlineData("ui/pictures/Tex_Note.svg", "<html>\n  <body>A page saved as a picture.</body>\n</html>\n", "Tex_Note.svg(1): error: The picture is not SVG: its first element is <html>")]
    [InlineData("ui/pictures/Tex_Banner.png", "\u0089PNG", "Tex_Banner.png(1): error: Only .svg pictures are read, so Tex_Banner.png would be missing: draw it as Tex_Banner.svg.")]
    // Saved in another code page than UTF-8, the accented letter would be read as a stand-in that no font draws.
    [InlineData("text/home/menu.yaml", "latin-1:menu:\n  TITLE: Hangar\n  CAFE: Caf\u00E9\n", "menu.yaml(3): error: This line is not UTF-8: the byte 0xE9 is no letter of it, so the letter it stands for would vanish. Save the file as UTF-8.")]
    [InlineData("ui/pictures/Tex_Sign.svg", "latin-1:<svg xmlns='http://www.w3.org/2000/svg' width='4' height='2'>\n<text>Caf\u00E9</text></svg>\n", "Tex_Sign.svg(2): error: This line is not UTF-8: the byte 0xE9")]
    public void IsOneErrorInWords(string file, string text, string report)
    {
        text = text switch
        {
            "brace" => Table(rows: 9, openAt: 5),
            "bracket" => "battle_enemy_phase:\n  - { id: 1, phase_group: 3, attack_id: [1, 2 }\n  - { id: 2, phase_group: 3 }\n",
            _ => text,
        };
        var build = text.StartsWith(Latin1, StringComparison.Ordinal)
            ? _content.AddBytes(file, System.Text.Encoding.Latin1.GetBytes(text[Latin1.Length..])).Compile()
            : _content.Add(file, text).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(report, error.Report, StringComparison.Ordinal);
        Assert.StartsWith(Path.Combine(_content.Folder, file), error.Report, StringComparison.Ordinal);
    }
}
