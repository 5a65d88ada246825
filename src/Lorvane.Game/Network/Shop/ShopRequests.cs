/*
 * Fetches the shop catalogue and reports the product the player has chosen. `GetBillingShopList`
 * turns the reply into a `BillingInfo`, which builds its shops, and they their products, at once,
 * so a missing list fails the request rather than giving half a catalogue. `PreBuyProduct` sends
 * the ids of one choice and stores nothing itself.
 */
using ShopHandles = Lorvane.Game.Network.RequestAPI.Shop;

namespace Lorvane.Game.Network.Shop;

/// <summary>The orb shops with their products.</summary>
public sealed class GetBillingShopList() : RequestBase<BillingInfo>(TASK_GROUP_ID)
{
    public override string getName() => "getBillingShopList";

    protected override async Task<BillingInfo> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new ShopHandles.List());
        // An exception thrown while the catalogue is built faults this request, and `onResultTask`
        // then reports it as an unknown network error.
        return new BillingInfo(reply);
    }
}

/// <summary>Tells the server which product of which shop the player has chosen.</summary>
public sealed class PreBuyProduct(PreBuyProduct.RequestData requestParam)
    : RequestBase<PreBuyProduct.RequestData, bool>(requestParam)
{
    public override string getName() => "preBuyProduct";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        await requetAPI(cancellationToken, new ShopHandles.PrePurchase(new ReqPrePurchase
        {
            ShopId = _requestParam.shopId,
            ShopProductUid = _requestParam.shopProductUid,
            PlatformProductId = _requestParam.platformProductId,
        }));
        // The reply is not looked at: `requetAPI` throws on failure, so getting here is the
        // success.
        return true;
    }

    public sealed class RequestData
    {
        public uint shopId;
        public long shopProductUid;
        public string platformProductId = "";
    }
}

/// <summary>
/// Only the initializers use the reply, so the finished object does not hold on to it.
/// </summary>
public sealed class BillingInfo(ResShopList list)
{
    /// <summary>
    /// Null is refused, but an empty list gives an empty array. Shops stay in the reply's order;
    /// `displayOrder` is carried along, not applied here.
    /// </summary>
    public BillingShopInfo[] billingShopList { get; } =
        [.. (list.Shops ?? throw new InvalidDataException("The shop list has no shops.")).Select(shop => new BillingShopInfo(shop))];

    public uint monthlyAmount { get; } = list.MonthlyAmount;
}

public sealed class BillingShopInfo(ResShop shop)
{
    public enum eShopType
    {
        OrbUsual = 1,
        OrbPack = 2,
    }

    public uint shopId { get; } = shop.ShopId;

    /// <summary>
    /// The cast checks nothing: a 3 from the server would stay an unnamed 3, so code that switches
    /// on the type needs a default branch. `limitResetType` is read the same way.
    /// </summary>
    public eShopType shopType { get; } = (eShopType)shop.ShopType;

    public TimeValueObject endDate { get; } = new(shop.EndDate);

    public uint displayOrder { get; } = shop.DisplayOrder;

    public BillingProductInfo[] productList { get; } =
        [.. (shop.Products ?? throw new InvalidDataException("A shop has no products.")).Select(product => new BillingProductInfo(product))];
}

public sealed class BillingProductInfo(ResShopProduct product)
{
    public enum eLimitResetType
    {
        None = 0,
        Daliy = 1,
        Weekliy = 2,
        Montyli = 3,
    }

    public long shopProductUid { get; } = product.ShopProductUid;

    public string platformProductId { get; } = product.PlatformProductId ?? "";

    public uint price { get; } = product.Price;

    public uint productSetId { get; } = product.ProductSetId;

    public uint limitResetNum { get; } = product.LimitResetNum;

    public eLimitResetType limitResetType { get; } = (eLimitResetType)product.LimitResetType;

    public uint limitNum { get; } = product.LimitNum;

    /// <summary>
    /// A snapshot from the time of the reply; a later purchase shows only in a newly fetched list.
    /// </summary>
    public uint purchaseNum { get; } = product.PurchaseNum;

    public uint purchaseNumTotal { get; } = product.PurchaseNumTotal;

    public uint resId { get; } = product.ResourceId;

    public TimeValueObject endDate { get; } = new(product.EndDate);

    public uint displayOrder { get; } = product.DisplayOrder;
}
