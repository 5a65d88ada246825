/*
 * Buys pilot and ship pieces from a shop whose price depends on how many trades the player has
 * already made. Rate rows set the price bands for each kind of piece, and a refusal must leave
 * prices and counts as they were. The tests read both the exchange/get reply and the shops
 * returned by a purchase through the same helpers.
 */
using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using Lorvane.Tests;

namespace Lorvane.Server.Tests;

public sealed class PieceExchangeTests() : ServerFixture(Shop)
{
    private const uint PieceShop = 5;
    private const uint PilotOffer = 0x02000001;
    private const uint ShipOffer = 0x02000002;
    private const long PilotPieces = 0x040A000000000001;
    private const long ShipPieces = 0x040A010000000001;
    private const long StartingGold = 3000;

    /// <summary>
    /// The offers carry no price of their own: it comes from the rate row with the highest from_num
    /// that the trade has reached. Pilot pieces cost 100 for trades 1 and 2 and 250 from trade 3,
    /// ship pieces 50 throughout. Only the pilot offer has a limit, of 50 trades.
    /// </summary>
    private static IMasterRecord[] Shop =>
    [
        new DataRecordExchange { exchange_id = PieceShop, exchange_type = 2, shop_type = 2, end_date = uint.MaxValue },
        new DataRecordExchangeProductPiece { exchange_product_uid = PilotOffer, exchange_id = PieceShop, product_object_id = PilotPieces, product_num = 1, currency_object_id = TestMaster.Gold, limit_num = 50 },
        new DataRecordExchangeProductPiece { exchange_product_uid = ShipOffer, exchange_id = PieceShop, product_object_id = ShipPieces, product_num = 2, currency_object_id = TestMaster.Gold },
        new DataRecordExchangeProductPieceRate { object_type = 1, from_num = 1, currency_num = 100 },
        new DataRecordExchangeProductPieceRate { object_type = 1, from_num = 3, currency_num = 250 },
        new DataRecordExchangeProductPieceRate { object_type = 2, from_num = 1, currency_num = 50 },
    ];

    [Fact]
    public async Task Each_trade_costs_the_price_of_its_band_and_the_next_price_climbs_for_that_kind_alone()
    {
        await Register();
        Assert.Equal((100u, 50u), prices(await Call<ResExchangeGet>("exchange/get")));

        var bought = await Call<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = PilotOffer, BuyNum = 3 });

        // Trades one and two in the first band, the third in the second.
        var items = bought.ChangedObjects!.ItemList!;
        Assert.Equal(StartingGold - 100 - 100 - 250, Assert.Single(items, item => item.ObjectId == TestMaster.Gold).FreeNum);
        Assert.Equal(3, Assert.Single(items, item => item.ObjectId == PilotPieces).FreeNum);
        // The price shown is that of the next trade, the fourth, which is still in the second
        // band. The ship price stays at 50 because its trades are counted apart.
        Assert.Equal((250u, 50u), prices(new ResExchangeGet { Exchanges = bought.Exchanges }));
        Assert.Equal(3u, offer(new ResExchangeGet { Exchanges = bought.Exchanges }, PilotOffer).BuyNum);
    }

    [Fact]
    public async Task A_trade_beyond_the_gold_held_is_refused_and_changes_nothing()
    {
        await Register();

        // Twenty trades are within the limit of 50 but cost 2 x 100 + 18 x 250 = 4700, more than
        // the 3000 gold held, so the refusal is about gold.
        var code = await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = PilotOffer, BuyNum = 20 });

        Assert.Equal(eServerErrorCode.ITEM_LACK, code);
        Assert.Equal((100u, 50u), prices(await Call<ResExchangeGet>("exchange/get")));
        Assert.Equal(eServerErrorCode.INVALID_EXCHANGE_MASTER,
            await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = 0x02000099, BuyNum = 1 }));
    }

    [Fact]
    public async Task A_count_that_would_wrap_past_a_limit_is_refused_at_once_and_an_unlimited_one_is_priced_whole()
    {
        await Register();
        // One trade of each is made first, so that adding uint.MaxValue to the count would wrap to
        // 0 in 32 bits and seem to fit the limit.
        await Call<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = PilotOffer, BuyNum = 1 });
        await Call<ReqExchangeBuy, ResExchangeBuy>("exchange/buy", new ReqExchangeBuy { ExchangeId = 1, ExchangeProductUid = 1, BuyNum = 1 });

        Assert.Equal(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE,
            await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = PilotOffer, BuyNum = uint.MaxValue }));
        Assert.Equal(eServerErrorCode.OVER_LIMIT_NUM_EXCHANGE,
            await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = 1, ExchangeProductUid = 1, BuyNum = uint.MaxValue }));

        // No limit: four billion trades are priced at once, and far beyond the gold held.
        Assert.Equal(eServerErrorCode.ITEM_LACK,
            await Refusal("exchange/buy", new ReqExchangeBuy { ExchangeId = PieceShop, ExchangeProductUid = ShipOffer, BuyNum = uint.MaxValue }));
        // The count still shows the single trade made at the start.
        Assert.Equal(1u, offer(await Call<ResExchangeGet>("exchange/get"), PilotOffer).BuyNum);
    }

    /// <summary>
    /// Requires exactly one matching shop and one matching product, so a missing or doubled entry
    /// fails the test here.
    /// </summary>
    private static ResExchangeProduct offer(ResExchangeGet shops, uint uid) =>
        Assert.Single(Assert.Single(shops.Exchanges!, shop => shop.ExchangeId == PieceShop).Products!, product => product.ExchangeProductUid == uid);

    private static (uint Pilot, uint Ship) prices(ResExchangeGet shops) => (offer(shops, PilotOffer).CurrencyNum, offer(shops, ShipOffer).CurrencyNum);
}
