/*
 * Checks the item button in its shop and trade forms, and the count of trades left behind a trade.
 * The constructor builds one button out of bare child objects; the tests then call setupShop or
 * setupTrade and read which parts are active. The last test leaves the button aside and works on
 * TradeItemInfo, which derives remain and isSoldOut from the limit, the number bought and the
 * force flag.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.ExchangeShop;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using Badge = Lorvane.Game.Screens.CmnItemButtonUISet.eIconBadgeType;

namespace Lorvane.Game.Tests.Screens.ShopSocial;

public class ItemButtonTests : GameFixture
{
    // The last second of 2100, after which a shop's sale counts as without end.
    private const uint LastSecondOf2100 = 4133980799;

    private readonly CmnItemButtonUISet _set;

    public ItemButtonTests()
    {
        var root = new SceneObject("ItemButton");
        _set = root.AddComponent<CmnItemButtonUISet>();
        _set._button = root.AddComponent<CustomButton>();
        _set._iconPos = part("icon").Transform;
        _set._iconImageObject = part("picture");
        _set._remainObject = part("remain");
        _set._shopPriceObject = part("shopPrice");
        _set._tradePriceObject = part("tradePrice");
        _set._soldOutObject = part("soldOut");
        _set._limitObject = part("limit");
        _set._badgeDic = new() { [Badge.Limit] = part("limited"), [Badge.Sale] = part("sale") };
        RunFrames();

        // Gives each part an object of its own under the root, so that it can be switched and read
        // apart from the others.
        SceneObject part(string name)
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(root.Transform);
            return child;
        }
    }

    /// <summary>
    /// A remain of 0 is not enough by itself: with a limit it means used up and turns the button
    /// off, without one it means nothing and the button stays on. The remain part follows the limit
    /// alone, whatever is left.
    /// </summary>
    [Theory]
    // limited, remain, sold out shown, button on
    [InlineData(true, 0u, true, false)]
    [InlineData(true, 2u, false, true)]
    [InlineData(false, 0u, false, true)]
    public void ATradeIsSoldOutOnlyWhenItsLimitIsUsedUp(bool isLimited, uint remain, bool soldOut, bool enabled)
    {
        _set.setupTrade(null, "Fuel Pack", 1500, isLimited, remain, 1, isNew: false);
        Assert.Equal((soldOut, enabled, isLimited), (_set._soldOutObject!.IsActive, _set._button!.isButtonEnable, _set._remainObject!.IsActive));
    }

    [Fact]
    public void EachFormShowsItsOwnPartsAndTheTradeHidesTheShopsBadgesAndEnd()
    {
        // The end lies one second short of the bound, so the sale still has an end and shows its
        // limit part.
        _set.setupShop("Orb pack", 120, false, 0, LastSecondOf2100 - 1, false, Color.White, (uint)CmnItemButtonUISet.eShopBadgeType.Sale);
        Assert.Equal((false, true, true, false), (_set._iconPos!.SceneObject.IsActive, _set._iconImageObject!.IsActive, _set._shopPriceObject!.IsActive, _set._tradePriceObject!.IsActive));
        Assert.Equal((true, false, true), (_set._limitObject!.IsActive, _set._badgeDic[Badge.Limit].IsActive, _set._badgeDic[Badge.Sale].IsActive));

        // The same button is set up again with no reset between, so setupTrade must itself turn
        // off what the shop form turned on.
        _set.setupTrade(null, "Fuel Pack", 1500, false, 0, 0, isNew: false);
        Assert.Equal((true, false, false, true), (_set._iconPos.SceneObject.IsActive, _set._iconImageObject.IsActive, _set._shopPriceObject.IsActive, _set._tradePriceObject.IsActive));
        Assert.Equal((false, false, false), (_set._limitObject.IsActive, _set._badgeDic[Badge.Limit].IsActive, _set._badgeDic[Badge.Sale].IsActive));
    }

    /// <summary>
    /// The bound itself already counts as without end: 4133980798 shows the limit part, 4133980799
    /// and 4294967295 do not.
    /// </summary>
    [Theory]
    [InlineData(LastSecondOf2100 - 1, true)]
    [InlineData(LastSecondOf2100, false)]
    [InlineData(uint.MaxValue, false)]
    public void ASaleEndingAtTheCloseOf2100OrLaterHasNoEnd(uint end, bool shown)
    {
        _set.setupShop("Orb pack", 120, false, 0, end, false, Color.White, (uint)CmnItemButtonUISet.eShopBadgeType.Limit);
        Assert.Equal(shown, _set._limitObject!.IsActive);
        // The Limit badge follows the badge type passed in and not the end, so it stays on even
        // when the limit part is hidden.
        Assert.True(_set._badgeDic[Badge.Limit].IsActive);
    }

    /// <summary>
    /// 3 - 1 leaves 2. In uint, 3 - 5 would wrap to 4294967294, so the count has to stop at 0 and
    /// still read as sold out. A limit of 0 stands for no limit: 9 bought does not sell it out, and
    /// only the force flag does.
    /// </summary>
    [Theory]
    // limit, bought, forced, trades left, sold out
    [InlineData(3u, 1u, false, 2u, false)]
    [InlineData(3u, 3u, false, 0u, true)]
    [InlineData(3u, 5u, false, 0u, true)]
    [InlineData(0u, 9u, false, 0u, false)]
    [InlineData(0u, 0u, true, 0u, true)]
    public void TradesLeftNeverWrapAndABuyPastTheLimitStaysSoldOut(uint limit, uint bought, bool forced, uint left, bool soldOut)
    {
        var product = new ExchangeProductInfo(new ResExchangeProduct { ExchangeProductUid = 1, CurrencyNum = 10, LimitNum = limit, BuyNum = bought });
        var info = new TradeItemInfo(product, null, null) { isForceSoldOut = forced };
        // remain is 0 both for a used-up limit and for no limit, so it takes isSoldOut to tell the
        // two apart.
        Assert.Equal((left, soldOut), (info.remain, info.isSoldOut));
    }
}
