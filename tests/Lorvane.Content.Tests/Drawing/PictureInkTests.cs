/*
 * Compiles one SVG at a time and checks whether a picture without a visible pixel is refused. The
 * cases cover empty, off-canvas and fully transparent drawings, then the smallest drawing that
 * passes and the attribute that permits a clear one.
 */
namespace Lorvane.Content.Tests.Drawing;

/// <summary>A picture draws something; one that is clear on purpose says so, and one that is clear by a slip is refused at its file.</summary>
public sealed class PictureInkTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Three ways to end up clear: no shape at all, a shape starting at x 50 on a canvas 40 wide,
    /// and a shape of zero opacity.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'/>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect x='50' y='0' width='10' height='10' fill='#FFB547'/></svg>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect width='40' height='40' fill='#FFB547' opacity='0'/></svg>")]
    public void A_picture_that_draws_nothing_is_refused(string svg)
    {
        var build = _content.Add("ui/Tex_Empty.svg", svg).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("The picture draws nothing: all of its 40 x 40 pixels are clear", error.Report, StringComparison.Ordinal);
        Assert.Contains("Tex_Empty.svg(1)", error.Report, StringComparison.Ordinal);
    }

    /// <summary>
    /// The square starts at 39, 39, so only the last pixel of the 40 x 40 canvas is covered, and
    /// that is enough. The second picture is empty but carries data-clear.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><rect x='39' y='39' width='10' height='10' fill='#FFB547'/></svg>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40' data-clear='true'/>")]
    public void A_picture_with_one_pixel_of_ink_or_clear_on_purpose_passes(string svg)
    {
        var build = _content.Add("ui/Tex_Corner.svg", svg).Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    /// <summary>
    /// With neither namespace nor size, the element must still give a single error at its file; the
    /// wording is left open.
    /// </summary>
    [Fact]
    public void A_bare_svg_element_is_refused()
    {
        var build = _content.Add("ui/Tex_Bare.svg", "<svg/>").Compile();

        Assert.Contains("Tex_Bare.svg(1)", Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }
}
