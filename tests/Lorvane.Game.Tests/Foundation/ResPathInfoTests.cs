/*
 * Checks the resource paths that ResPathInfo builds from numeric ids, and two text helpers for
 * zero padding and shortening. The path cases come from a static list that makes each call itself
 * and pairs the result with the expected text. Kinds that have no path give an empty string or
 * null, and a separate test counts the error entries these leave in the fixture's Log.
 */
using System.Text;
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Tests.Foundation;

public sealed class ResPathInfoTests : GameFixture
{
    /// <summary>
    /// The static case list reads this as well, and xUnit evaluates that list before it constructs
    /// the fixture for a case, so Instance has to work without one.
    /// </summary>
    private static ResPathInfo Paths => ResPathInfo.Instance;

    // Each case carries its call, since two calls that both build nothing would otherwise be one case.
    public static TheoryData<string, string, string> BuiltPaths => new()
    {
        { "getCharaIconPath(12)", Paths.getCharaIconPath(12), "UIIcon/Chara/Sto/Sto_Icon_SC0012" },
        { "getHomeModelStrikeShip(7)", Paths.getHomeModelStrikeShip(7), "Model/StrikeShip/SS0007_abpack" },
        { "getQuestListBGTexturePath(1, 2)", Paths.getQuestListBGTexturePath(1, 2), "UIIcon/WorldList/Sto/Sto_Icon_WorldList_Stg001_02" },
        { "getHomeBannerPath(100, 7)", Paths.getHomeBannerPath(100, 7), "UIIcon/HomeBanner/Sto/Sto_Icon_Home_Banner_100_0007" },
        { "getHomeBannerPath(8, 7)", Paths.getHomeBannerPath(8, 7), "UIIcon/GachaBanner/Sto/Sto_Icon_Gacha_Banner_07" },
        { "getHomeBannerPath(9, 7)", Paths.getHomeBannerPath(9, 7), "" },
        { "getEventTitleTexturePath(255)", Paths.getEventTitleTexturePath(255), "UIIcon/EventTitle/Textures/Icon_EventTitle_ff" },
        { "getStillPicturePath(1, 5)", Paths.getStillPicturePath(1, 5), "UIIcon/Still_Chara/Sto/Sto_Icon_Still_01_0005" },
        { "getStillPicturePath(3, 5)", Paths.getStillPicturePath(3, 5), "UIIcon/BG/Talk/Sto/Sto_Icon_BG_Talk_0005" },
        { "getTradeMenuBannerPath(1, 3)", Paths.getTradeMenuBannerPath(1, 3), "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_Season_0003" },
        { "getShopMenuBannerPath(1, 3)", Paths.getShopMenuBannerPath(1, 3), "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_0003" },
        { "getShopItemIconPath(5, 1, 2)", Paths.getShopItemIconPath(5, 1, 2), "0001_0002" },
        { "getAttributeIconPath(6)", Paths.getAttributeIconPath(6), "" },
        { "getItemIconPath(0x040A010000000000, 9)", Paths.getItemIconPath(0x040A010000000000, 9), "UIIcon/Item_Piece_StrikeShip/Sto/Sto_Icon_Item_10_01_000009" },
        { "getItemIconPath(0x0401000000000000, 1)", Paths.getItemIconPath(0x0401000000000000, 1), "UIIcon/Item/Sto/Sto_Icon_Item_01_00_000001" },
        { "getIconPath(IconType.PictureBookStrikeShip, 3)", Paths.getIconPath(IconType.PictureBookStrikeShip, 3)!, "UIIcon/StrikeShip/Sto/Sto_Icon_SS0003" },
    };

    /// <summary>
    /// Item paths take their numbers from the high bytes of the first argument: 0x040A010000000000
    /// has 04, 0A and 01 at the top, giving the piece folder and "10_01", and the id 9 is padded to
    /// six digits. Padding differs by kind: banner 7 becomes "0007" for type 100 but "07" for type
    /// 8. The event title id is written in hexadecimal, so 255 becomes "ff".
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltPaths))]
    public void Paths_are_built_as_the_content_names_them(string call, string built, string expected) => Assert.Equal((call, expected), (call, built));

    [Fact]
    public void Unknown_kinds_are_logged()
    {
        // This lookup answers an unhandled kind with null, where the two below give an empty
        // string.
        Assert.Null(Paths.getIconPath((IconType)1, 3));
        // Only the third byte, 05 in place of 01, differs from a code that does build a path.
        Assert.Equal("", Paths.getItemIconPath(0x040A050000000000, 1));
        Assert.Equal("", Paths.getEventQuestListBGTexturePath(42));
        // Three lookups find nothing, yet two errors are expected in all, so adding an error line
        // to each failed lookup would break this count.
        Assert.Equal(2, Log.Count(entry => entry.Severity == LogSeverity.Error));
    }

    /// <summary>
    /// The digit count is a minimum: 12345 keeps its five digits when 3 are asked for, and the
    /// minus sign is not counted, so -42 becomes "-0042". Zero digits append nothing at all, even
    /// for 7.
    /// </summary>
    [Theory]
    [InlineData(42, 4, "0042")]
    [InlineData(12345, 3, "12345")]
    [InlineData(0, 3, "000")]
    [InlineData(-42, 4, "-0042")]
    [InlineData(7, 0, "")]
    public void Zero_padding(long value, int digits, string expected) =>
        Assert.Equal("x" + expected, new StringBuilder("x").AppendZeroPadding(value, digits).ToString());

    [Fact]
    public void Long_texts_are_cut_to_length_with_their_full_length_shown()
    {
        var text = new string('a', 120);
        // The marker "...[120]" takes 8 characters, which leaves 20 - 8 = 12 letters of the text.
        Assert.Equal(new string('a', 12) + "...[120]", text.TruncateString(20));
        Assert.Same(text, text.TruncateString(120));
        Assert.Equal("Null", ((object?)null).ToTruncateString(5));
        // A limit of 3 cannot hold the marker, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => text.TruncateString(3));
    }
}
