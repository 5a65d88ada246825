using System.Text;

namespace Lorvane.Game.Tests.Foundation;

public sealed class ResPathInfoTests : GameFixture
{
    private static ResPathInfo Paths => ResPathInfo.Instance;

    public static TheoryData<string, string> BuiltPaths => new()
    {
        { Paths.getCharaIconPath(12), "UIIcon/Chara/Sto/Sto_Icon_SC0012" },
        { Paths.getHomeModelStrikeShip(7), "Model/StrikeShip/SS0007_abpack" },
        { Paths.getQuestListBGTexturePath(1, 2), "UIIcon/WorldList/Sto/Sto_Icon_WorldList_Stg001_02" },
        { Paths.getHomeBannerPath(100, 7), "UIIcon/HomeBanner/Sto/Sto_Icon_Home_Banner_100_0007" },
        { Paths.getHomeBannerPath(8, 7), "UIIcon/GachaBanner/Sto/Sto_Icon_Gacha_Banner_07" },
        { Paths.getHomeBannerPath(9, 7), "" },
        { Paths.getEventTitleTexturePath(255), "UIIcon/EventTitle/Textures/Icon_EventTitle_ff" },
        { Paths.getStillPicturePath(1, 5), "UIIcon/Still_Chara/Sto/Sto_Icon_Still_01_0005" },
        { Paths.getStillPicturePath(3, 5), "UIIcon/BG/Talk/Sto/Sto_Icon_BG_Talk_0005" },
        { Paths.getTradeMenuBannerPath(1, 3), "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Trade_Season_0003" },
        { Paths.getShopMenuBannerPath(1, 3), "UIIcon/Shop/ShopBanner/Sto/Sto_Icon_ShopBanner_Shop_Normal_0003" },
        { Paths.getShopItemIconPath(5, 1, 2), "0001_0002" },
        { Paths.getAttributeIconPath(6), "" },
        { Paths.getItemIconPath(0x040A010000000000, 9), "UIIcon/Item_Piece_StrikeShip/Sto/Sto_Icon_Item_10_01_000009" },
        { Paths.getItemIconPath(0x0401000000000000, 1), "UIIcon/Item/Sto/Sto_Icon_Item_01_00_000001" },
        { Paths.getIconPath(ResPathInfo.eIconType.PictureBookStrikeShip, 3)!, "UIIcon/StrikeShip/Sto/Sto_Icon_SS0003" },
    };

    [Theory]
    [MemberData(nameof(BuiltPaths))]
    public void Paths_are_built_as_the_content_names_them(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void Unknown_kinds_are_logged()
    {
        Assert.Null(Paths.getIconPath((ResPathInfo.eIconType)1, 3));
        Assert.Equal("", Paths.getItemIconPath(0x040A050000000000, 1));
        Assert.Equal("", Paths.getEventQuestListBGTexturePath(42));
        Assert.Equal(2, Log.Count(entry => entry.Severity == LogSeverity.Error));
    }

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
        Assert.Equal(new string('a', 12) + "...[120]", text.TruncateString(20));
        Assert.Same(text, text.TruncateString(120));
        Assert.Equal("Null", ((object?)null).ToTruncateString(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => text.TruncateString(3));
    }
}
