namespace Lorvane.Content.Tests.Pictures;

/// <summary>
/// A picture's words are drawn in the game's own typeface, whose heavy weights are its own: the dot of a heavy i stands clear of
/// its stem. A text set in a face the system stands in with, which the drawing thickens by hand, is refused at its line.
/// </summary>
public sealed class PictureTextTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static string Svg(string family, string words = "i") => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="24" height="34">
          <g {family} font-weight="800" font-size="24">
            <text x="6" y="28" fill="#FFFFFF">{words}</text>
          </g>
        </svg>
        """;

    [Fact]
    public void A_heavy_i_in_the_games_face_keeps_its_dot_apart()
    {
        var build = _content.Add("ui/Tex_Heavy.svg", Svg("font-family=\"M PLUS 2, sans-serif\"")).Compile();
        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
        var picture = Assert.IsType<Texture>(build.Declared.Single(asset => asset.Key == "Tex_Heavy").Value);

        // Down the i's middle column, from the top: ink (the dot), then clear, then ink again (the stem).
        int column = Enumerable.Range(0, picture.Width).MaxBy(x => Enumerable.Range(0, picture.Height).Count(y => picture.GetPixel(x, y).A > 128));
        var inked = Enumerable.Range(0, picture.Height).Reverse().Select(y => picture.GetPixel(column, y).A > 128).ToArray();
        int runs = inked.Where((ink, y) => ink && (y == 0 || !inked[y - 1])).Count();
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData("font-family=\"sans-serif\"", "font-family \"sans-serif\"")]
    [InlineData("", "no font-family")]
    public void A_text_in_a_stand_in_face_is_refused_at_its_line(string family, string named)
    {
        var build = _content.Add("ui/Tex_Heavy.svg", Svg(family)).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("Tex_Heavy.svg(3)", error.Report, StringComparison.Ordinal);
        Assert.Contains($"The text \"i\" has {named}: begin it with M PLUS 2", error.Report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("パイロット")]
    [InlineData("Pilots 出撃")]
    public void A_text_in_Japanese_is_refused_at_its_line(string words)
    {
        var build = _content.Add("ui/Tex_Heavy.svg", Svg("font-family=\"M PLUS 2, sans-serif\"", words)).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("Tex_Heavy.svg(3)", error.Report, StringComparison.Ordinal);
        Assert.Contains($"The text \"{words}\" is in Japanese", error.Report, StringComparison.Ordinal);
    }
}
