namespace Lorvane.Content.Tests.Pictures;

/// <summary>
/// A picture is drawn at the size its svg element declares, and is refused past the bound that every use of it can show, at that
/// element's line and before anything is drawn: one of 24000 x 17000 took a minute and two gigabytes to build and showed black.
/// </summary>
public sealed class PictureSizeTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("width='24000' height='17000'", "24000 x 17000")]
    [InlineData("width='2000000000' height='2000000000' viewBox='0 0 10 10'", "2000000000 x 2000000000")]
    [InlineData("width='1200mm' height='300mm'", "4536 x 1134")]
    [InlineData("width='100%' height='100%' viewBox='0 0 9000 400'", "9000 x 400")]
    [InlineData("viewBox='0,0,800,5000'", "800 x 5000")]
    public void A_picture_past_its_bound_is_refused_at_its_svg_element_saying_the_bound(string size, string measured)
    {
        var build = _content.Add("ui/pictures/Tex_Mural.svg", $"<?xml version='1.0' encoding='UTF-8'?>\n<svg xmlns='http://www.w3.org/2000/svg' {size}>\n  <rect width='10' height='10' fill='#1B2350'/>\n</svg>\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith(
            $"{Path.Combine(_content.Folder, "ui/pictures/Tex_Mural.svg")}(2): error: The picture is {measured} pixels, and a picture may be at most {PictureSize.LargestSide} on a side",
            error.Report, StringComparison.Ordinal);
    }

    /// <summary>A view box of no size, or one turned inside out, draws nothing: the picture would ship empty.</summary>
    [Theory]
    [InlineData("width='64' height='64' viewBox='0 0 -64 64'", "is -64 wide and 64 high, and a box of no size or of a negative one draws nothing")]
    [InlineData("width='64' height='64' viewBox='0 0 64 0'", "is 64 wide and 0 high, and a box of no size or of a negative one draws nothing")]
    [InlineData("width='64' height='64' viewBox='0 0 64'", "is no box: write four numbers")]
    public void A_view_box_that_draws_nothing_is_refused_at_its_svg_element(string size, string why)
    {
        var build = _content.Add("ui/pictures/Tex_Badge.svg", $"<?xml version='1.0' encoding='UTF-8'?>\n<svg xmlns='http://www.w3.org/2000/svg' {size}>\n  <rect width='64' height='64' fill='#1B2350'/>\n</svg>\n").Compile();

        var error = Assert.Single(build.Errors);
        Assert.StartsWith($"{Path.Combine(_content.Folder, "ui/pictures/Tex_Badge.svg")}(2): error: The svg element's viewBox ", error.Report, StringComparison.Ordinal);
        Assert.Contains(why, error.Report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_screen_backdrop_and_a_picture_at_the_bound_build()
    {
        var build = _content
            .Add("ui/pictures/Tex_Backdrop.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='1920' height='1080'><rect width='1920' height='1080' fill='#0E1330'/></svg>")
            .Add("ui/pictures/Tex_Framed.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='-32,-32 64 64'><circle r='30' fill='#FFB547'/></svg>")
            .Add("ui/pictures/Tex_Strip.svg", $"<svg xmlns='http://www.w3.org/2000/svg' width='{PictureSize.LargestSide}' height='4'><rect width='10' height='4' fill='#4DE1FF'/></svg>")
            .Compile();

        Assert.Empty(build.Errors);
        Assert.Equal(PictureSize.LargestSide, ((Texture)build.Find("Tex_Strip", default)).Width);
    }
}
