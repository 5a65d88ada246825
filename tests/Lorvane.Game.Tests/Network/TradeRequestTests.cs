/*
 * Runs the exchange shop, the orb shop and the picture book through requests against the test
 * master data. The tests start with login, then compare the replies and the client's item cache
 * with the prices and limits of that data. Purchase counts build up on the server within a test,
 * so the order of the purchases decides the expected numbers. The server's clock can be moved
 * apart from the game's, which is how a new day is reached.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Collection;
using Lorvane.Game.Network.ExchangeShop;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Shop;
using Lorvane.Game.Network.User;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Network;

public sealed class TradeRequestTests : NetworkFixture
{
    [Fact]
    public void Exchanges_trade_stock_items_within_their_daily_limit()
    {
        login();
        var product = Assert.Single(Assert.Single(Run(new GetExchangeShopList()).Result!.exchangeShopList).productList);
        // Price 100, limit 2, none bought yet; the sums below rest on these three values.
        Assert.Equal((100u, 2u, 0u), (product.currencyNum, product.limitNum, product.buyNum));
        var gold = NetCacheItemInfo.Instance.getGoldCount();

        var bought = Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 2 })).Result!;

        Assert.Equal(2u, bought.exchangeShopList[0].productList[0].buyNum);
        // Two units at 100 each take 200 gold.
        Assert.Equal(gold - 200, NetCacheItemInfo.Instance.getGoldCount());
        Assert.Equal(4, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TestMaster.ClearItem)));
        // Both units of the limit are used, so even one more is refused, and the refusal must
        // leave no event behind.
        var over = Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 1 }));
        Assert.Equal(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE, over.serverErrorCode);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_second_trade_alike_is_a_trade_of_its_own_and_a_request_dated_by_a_clock_gone_wrong_is_dated_anew()
    {
        login();
        var once = Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 1 })).Result!;
        var twice = Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 1 })).Result!;
        // The two requests carry equal data. Were the second taken for a repeat of the first, its
        // count would stay at 1 instead of reaching 2.
        Assert.Equal((1u, 2u), (once.exchangeShopList[0].productList[0].buyNum, twice.exchangeShopList[0].productList[0].buyNum));

        // A day on, by the server's clock alone: the game's next request bears a date that the server turns down, and is sent again.
        ServerClock.Advance(TimeSpan.FromHours(30));
        var later = Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 1 }));
        Assert.True(later.IsSuccess);
        // Thirty hours always cross a day boundary, so the count starts again at 1. Without that
        // reset this would be a third purchase against a limit of 2.
        Assert.Equal(1u, later.Result!.exchangeShopList[0].productList[0].buyNum);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_orb_shop_lists_its_products_and_asks_for_a_birth_date_before_a_purchase()
    {
        login();
        var shop = Assert.Single(Run(new GetBillingShopList()).Result!.billingShopList);
        var product = Assert.Single(shop.productList);
        Assert.Equal((BillingShopInfo.eShopType.OrbUsual, "orb.small", 120u), (shop.shopType, product.platformProductId, product.price));
        // An end date that is not valid is how a product without an end of sale shows itself.
        Assert.False(product.endDate.isValid);

        var chosen = new PreBuyProduct.RequestData { shopId = shop.shopId, shopProductUid = product.shopProductUid, platformProductId = product.platformProductId };
        Assert.Equal(eServerErrorCode.INVALID_BIRTH_NOT_SET, Run(new PreBuyProduct(chosen)).serverErrorCode);
        Assert.True(Run(new ChangeUserBirthDay(new() { birthData = new Lorvane.Game.Network.Common.UserBirthData(2000, 4) })).IsSuccess);
        // The same request data that was refused above now passes, so the birth date alone made
        // the difference.
        Assert.True(Run(new PreBuyProduct(chosen)).Result);
    }

    [Fact]
    public void The_picture_book_keeps_a_cube_after_it_is_sold()
    {
        login();
        Assert.Equal([1u, 2u, 3u], Run(new GetCollectionListRequest(new() { collectionType = eCollectionType.Chara })).Result!.collectionDataList.Select(entry => entry.number));

        // The spread copies the keys into a list of their own, so the request does not hold the
        // cache's live key collection while the sale empties it.
        Run(new TalunCubeSellRequest(new() { _dataIndexList = [.. NetCacheTalunCubeInfo.Instance.getAll().Keys] }));
        var cubes = Run(new GetCollectionListRequest(new() { collectionType = eCollectionType.TalunCube })).Result!.collectionDataList;
        Assert.Equal((eCollectionType.TalunCube, 1u), (Assert.Single(cubes).collectionType, cubes[0].number));
        Assert.Empty(Run(new GetCollectionListRequest(new() { collectionType = eCollectionType.StrikeShip })).Result!.collectionDataList);
    }

    /// <summary>
    /// Registers the player and syncs the home data; the tests call it first because gold, cubes
    /// and shops are read from what these two requests bring.
    /// </summary>
    private void login()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }
}
