/*
 * Checks the shop's rules for birth dates, sale order, purchase limits and price colours. Products
 * are built from server responses by one helper, then sorted directly or wrapped in a ShopItemInfo
 * that works out what is left. A limit of 0 means no limit throughout, so such a pack does not
 * sell out however many were bought.
 */
using Lorvane.Data;
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Shop;
using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class ShopRulesTests
{
    [Theory]
    // year, month, accepted, with the shop's earliest year 1920 and today in June 2030
    [InlineData(2030u, 6u, true)]
    [InlineData(2030u, 7u, false)]
    [InlineData(2031u, 1u, false)]
    [InlineData(1920u, 1u, true)]
    [InlineData(1919u, 12u, false)]
    [InlineData(2001u, 0u, false)]
    [InlineData(2001u, 13u, false)]
    [InlineData(2001u, 12u, true)]
    public void ABirthIsARealMonthFromTheEarliestYearUpToNow(uint year, uint month, bool accepted) =>
        Assert.Equal(accepted, ShopScreen.isAcceptedBirth(year, month, limitYear: 1920, nowYear: 2030, nowMonth: 6));

    /// <summary>
    /// Packs on sale come first by rising display order: 3 and 4 tie at 4 and keep their input
    /// order, then 2 at 9. Packs 1 and 5 follow although their orders, 1 and 2, are the lowest.
    /// </summary>
    [Fact]
    public void SoldOutPacksGoLastAndTiesKeepTheServersOrder()
    {
        var products = new[]
        {
            product(uid: 1, order: 1, limit: 5, bought: 5),
            product(uid: 2, order: 9, limit: 5, bought: 2),
            product(uid: 3, order: 4, limit: 0, bought: 7),
            product(uid: 4, order: 4, limit: 0, bought: 0),
            product(uid: 5, order: 2, limit: 3, bought: 4),
        };
        Assert.Equal([3L, 4, 2, 1, 5], ShopScreen.sortForSale(products).Select(item => item.shopProductUid));
    }

    /// <summary>
    /// Bought may exceed the limit, and 3 - 5 in unsigned numbers would wrap to a huge count, so
    /// what is left stops at 0. An unlimited pack also has 0 left, so remain alone cannot tell
    /// whether a pack is sold out.
    /// </summary>
    [Theory]
    // limit, bought, sold out, left
    [InlineData(3u, 3u, true, 0u)]
    [InlineData(3u, 5u, true, 0u)]
    [InlineData(3u, 1u, false, 2u)]
    [InlineData(0u, 9u, false, 0u)]
    public void APackBoughtToItsLimitOrPastItIsGone(uint limit, uint bought, bool soldOut, uint left)
    {
        var info = new ShopItemInfo(product(1, 1, limit, bought), new DataRecordShopProduct(), []);
        Assert.Equal((soldOut, left), (info.isSoldOut, info.remain));
    }

    [Fact]
    public void APriceColourTakesTheLowEightBitsOfEachChannel()
    {
        // 511 keeps 255 and becomes 1, while 256 keeps 0, so even the alpha channel can come out
        // fully transparent.
        var color = ShopItemListGridViewCell.priceColorOf(new DataRecordShopPriceTextColor { color_r = 511, color_g = 0, color_b = 255, color_a = 256 });
        Assert.Equal((1f, 0f, 1f, 0f), (color.R, color.G, color.B, color.A));
    }

    private static BillingProductInfo product(long uid, uint order, uint limit, uint bought) =>
        new(new ResShopProduct { ShopProductUid = uid, DisplayOrder = order, LimitNum = limit, PurchaseNum = bought });
}
