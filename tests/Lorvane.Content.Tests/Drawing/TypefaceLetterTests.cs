/*
 * Compiles small samples of content and checks which characters in their texts the build refuses.
 * Each test adds one file to its own SampleContent, a text book, a UI template or an SVG picture,
 * then compiles it and reads the errors. The refusing tests use Assert.Single, so a bad text must
 * give exactly one error, and the line number in its report must be that of the text.
 */
namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// Every letter that a player reads is one that the game's typeface draws: a letter it lacks, or a combining mark that the layout
/// sets at no width, shows as nothing. Each such text is refused at its own line, in a book, a template or a picture.
/// </summary>
public sealed class TypefaceLetterTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private static string Errors(ContentBuild build) => string.Join("\n", build.Errors.Select(error => error.Report));

    [Theory]
    [InlineData("Launch 🚀", "'🚀' (U+1F680), which the game's typeface")]
    [InlineData("출격", "'출' (U+CD9C), which the game's typeface")]
    [InlineData("انطلق", "(U+0627), which the game's typeface")]
    [InlineData("Launch \u200B now", "(U+200B), which the game's typeface")]
    [InlineData("Cafe\u0301", "a combining mark, '\u0301' (U+0301), which the game's text sets at no width and leaves out: write each letter whole")]
    public void A_book_text_with_a_letter_the_face_does_not_draw_is_refused_at_its_line(string words, string said)
    {
        var build = _content.Add("text/home/launch.yaml", $"launch:\n  GO: \"{words}\"\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("launch.yaml(2)", error.Report, StringComparison.Ordinal);
        Assert.True(error.Report.Contains(said, StringComparison.Ordinal), error.Report);
    }

    [Fact]
    public void Sixty_marks_over_one_letter_are_refused_as_one_mark()
    {
        // The 60 marks are one repeated character, and Assert.Single fails if the build reports
        // them one by one.
        var build = _content.Add("text/home/launch.yaml", $"launch:\n  GO: \"Z{new string('\u0336', 60)}\"\n").Compile();

        Assert.Contains("a combining mark, '\u0336' (U+0336)", Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }

    [Fact]
    public void Accents_signs_and_dashes_that_the_face_has_pass()
    {
        var build = _content.Add("text/home/launch.yaml", "launch:\n  GO: \"Café × 2 — Zoë's “best” run…\"\n").Compile();

        Assert.True(build.Errors.Count == 0, Errors(build));
    }

    [Fact]
    public void A_template_text_is_refused_at_its_node()
    {
        var build = _content.Add("ui/close.yaml", "Pf_Close:\n  path: ui/Pf_Close\n  children:\n    - { id: ok, Text: { text: \"×\" } }\n    - { id: close, Text: { text: \"✕\" } }\n")
            .Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("close.yaml(5)", error.Report, StringComparison.Ordinal);
        Assert.Contains("Pf_Close's node close: the text \"✕\" has '✕' (U+2715)", error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_text_is_refused_at_its_element()
    {
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="40">
              <g font-family="M PLUS 2, sans-serif" font-size="24">
                <text x="4" y="30" fill="#FFFFFF">Crew</text>
                <text x="100" y="30" fill="#FFFFFF">출격</text>
              </g>
            </svg>
            """;
        var build = _content.Add("ui/Tex_Crew.svg", Svg).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("Tex_Crew.svg(4)", error.Report, StringComparison.Ordinal);
        Assert.Contains("The text \"출격\" has '출' (U+CD9C)", error.Report, StringComparison.Ordinal);
    }
}
