/*
 * Compares the price shown for a run of piece trades with the gold the server takes for it. The
 * Broker rows go into the tables of both server and game. Each case makes some earlier trades,
 * fetches the shop list, prices the offer from it as the count dialog does, and then buys.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.ExchangeShop;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.User;
using Lorvane.Game.Screens;
using Lorvane.Tests;

namespace Lorvane.Game.Tests.Network;

/// <summary>The piece broker, whose count dialog must show the price that the server then takes, band by band.</summary>
public sealed class PieceTradeRequestTests() : NetworkFixture(() => new Lorvane.Data.Master.MemoryDatabase(MasterFile.Write([.. TestMaster.Rows, .. Broker])), rules => TestRules.Folder(rules))
{
    private const uint PieceShop = 5;
    private const uint PilotOffer = 0x02000001;
    private const long PilotPieces = 0x040A000000000001;

    /// <summary>
    /// A rate row holds from its from_num up to the next row's, so trades 1 and 2 cost 100 each and
    /// those from the third on 250.
    /// </summary>
    private static IMasterRecord[] Broker =>
    [
        new DataRecordExchange { exchange_id = PieceShop, exchange_type = 2, shop_type = 2, end_date = uint.MaxValue, display_order = 2 },
        new DataRecordExchangeProductPiece { exchange_product_uid = PilotOffer, exchange_id = PieceShop, product_object_id = PilotPieces, product_num = 1, currency_object_id = TestMaster.Gold, limit_num = 50 },
        new DataRecordExchangeProductPieceRate { object_type = 1, from_num = 1, currency_num = 100 },
        new DataRecordExchangeProductPieceRate { object_type = 1, from_num = 3, currency_num = 250 },
    ];

    /// <summary>
    /// The rows come to 2 × 100 + 3 × 250 = 950, then 100 + 2 × 250 = 600, then 250 for a single
    /// trade already in the dearer band.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void The_count_dialog_shows_what_the_server_takes_for_trades_that_cross_into_a_dearer_band(int boughtBefore, int count)
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
        // Earlier trades must be made before the shop list is fetched, since the price shown
        // depends on how many were already bought.
        if (boughtBefore > 0)
            Assert.True(Run(buy((uint)boughtBefore)).IsSuccess);

        var menus = TradeScreen.createTradeMenuInfoList(Run(new GetExchangeShopList()).Result!.exchangeShopList);
        var offer = Assert.Single(TradeScreen.createTradeItemInfoList(menus.Single(menu => menu.isPiece), TradeScreen.eTab.Character));
        var shown = TradePrice.of(offer, menus).of(count);
        // Read after the earlier trades, so that their cost stays out of the comparison.
        var gold = NetCacheItemInfo.Instance.getGoldCount();

        Assert.True(Run(buy((uint)count)).IsSuccess);

        Assert.Equal(gold - shown, NetCacheItemInfo.Instance.getGoldCount());
        // The price is also checked against a separate sum, as game and server could otherwise
        // agree on a wrong figure.
        Assert.Equal(bandPrice(boughtBefore, count), shown);
    }

    private static BuyProduct buy(uint count) => new(new() { exchangeId = PieceShop, exchangeProductUid = PilotOffer, buyNum = count });

    // Trades one and two at 100, every one from the third at 250.
    private static long bandPrice(int before, int count) => Enumerable.Range(before + 1, count).Sum(trade => trade < 3 ? 100L : 250L);
}
