/*
 * Compiles shop templates with SVG pictures of chosen sizes and checks each picture against the
 * frame that displays it. Banner makes the picture, and the templates tie it to a frame through a
 * sprite and a load asset whose path names the kind of shop picture. A picture may be refused for
 * its proportion or for being far larger than its frame.
 */
namespace Lorvane.Content.Tests.Drawing;

/// <summary>A shop's banner or pack picture is drawn for the frame that shows it: one of its proportion passes, another is refused at its file.</summary>
public sealed class PictureSlotTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The banner stretches over a 500 x 180 button less 12 each way, so its frame is 488 x 168.
    /// The picture is reached from the load asset's m_sprite to Spr_Counter and on to Tex_Counter.
    /// </summary>
    private const string Shop = """
        Pf_Shop_Lay:
          children:
            - id: menus
              rect: { size: [540, 640] }
              children:
                - id: menuCell
                  rect: { size: [500, 180] }
                  children:
                    - id: menuButton
                      rect: { size: [500, 180] }
                      children: [ { id: banner, rect: { anchor: stretch, size: [-12, -12] }, Image: {} } ]
        Spr_Counter: { type: Sprite, texture: Tex_Counter }
        Sto_Icon_ShopBanner_Shop_Normal_0001: { type: SpriteLoadAsset, path: UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_0001, m_sprite: Spr_Counter }
        """;

    /// <summary>
    /// Only the outer size varies; the viewBox stays 500 x 180.
    /// </summary>
    private static string Banner(int width, int height) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 500 180'><rect width='500' height='180' fill='#24306A'/></svg>";

    /// <summary>
    /// Both sizes have a proportion of about 2.78 against the frame's 2.90, so a small difference
    /// is allowed. 900 x 324 is about 1.9 times the frame, just under the limit of 2.
    /// </summary>
    [Theory]
    [InlineData(500, 180)]
    [InlineData(900, 324)]
    public void A_banner_of_its_frames_proportion_passes(int width, int height)
    {
        var build = _content.Add("ui/shop.yaml", Shop).Add("ui/Tex_Counter.svg", Banner(width, height)).Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }

    /// <summary>
    /// This frame keeps the picture's aspect, so a square of 240 would shrink to 170 x 170 inside
    /// 240 x 170 instead of being squeezed.
    /// </summary>
    [Fact]
    public void A_pack_picture_of_another_shape_is_refused_as_shown_smaller()
    {
        var build = _content.Add("ui/button.yaml", "Pf_CmnItemButton:\n  children:\n    - { id: picture, rect: { size: [240, 170] }, Image: { preserveAspect: true } }\n")
            .Add("ui/pack.yaml", "Spr_Jar: { type: Sprite, texture: Tex_Jar }\nSto_Icon_ShopContent_S_Shop_0001_0001: { type: SpriteLoadAsset, path: UIIcon/Shop/ShopContent_S/Sto/Sto_Icon_ShopContent_S_Shop_0001_0001, m_sprite: Spr_Jar }\n")
            .Add("ui/Tex_Jar.svg", Banner(240, 240)).Compile();

        Assert.Contains("Tex_Jar is 240 x 240, and UIIcon/Shop/ShopContent_S/Sto/Sto_Icon_ShopContent_S_Shop_0001_0001 is shown in Pf_CmnItemButton/picture, 240 x 170: it would show smaller than its frame",
            Assert.Single(build.Errors).Report, StringComparison.Ordinal);
    }

    /// <summary>
    /// The square is both misshapen and too large, yet gives one error, about its shape. 2000 x 720
    /// has the proportion that passes above but is over 4 times the frame, so size alone refuses
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, "its frame would squeeze it out of shape")]
    [InlineData(2000, 720, "more than 2 times the frame shows no more")]
    public void A_banner_of_another_shape_or_far_larger_is_refused_at_its_file(int width, int height, string why)
    {
        var build = _content.Add("ui/shop.yaml", Shop).Add("ui/Tex_Counter.svg", Banner(width, height)).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains("Tex_Counter.svg", error.Report, StringComparison.Ordinal);
        Assert.Contains($"Tex_Counter is {width} x {height}, and UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_0001 is shown in Pf_Shop_Lay/menus/menuCell/menuButton/banner, 488 x 168: {why}", error.Report, StringComparison.Ordinal);
    }
}
