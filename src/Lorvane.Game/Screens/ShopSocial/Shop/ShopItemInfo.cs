using Lorvane.Game.Network.Shop;

namespace Lorvane.Game.Screens;

/// <summary>One pack of the chosen shop: the server's entry, its master record, what it holds and the picture it shows.</summary>
public sealed class ShopItemInfo(BillingProductInfo billingProductInfo, DataRecordShopProduct dbShopProduct, IReadOnlyList<DataRecordShopProductSet> dbShopProductSetList)
{
    public BillingProductInfo billingProductInfo { get; } = billingProductInfo;

    public DataRecordShopProduct dbShopProduct { get; } = dbShopProduct;

    /// <summary>The pack's contents, by their display order.</summary>
    public IReadOnlyList<DataRecordShopProductSet> dbShopProductSetList { get; } = dbShopProductSetList;

    /// <summary>The small picture size of the texture cache.</summary>
    public uint iconSizeType { get; init; }

    public uint iconId1 { get; init; }

    public uint iconId2 { get; init; }

    public string productName { get; init; } = "";

    public bool isLimited => billingProductInfo.limitNum != 0;

    /// <summary>Purchases left under the limit; more bought than allowed leaves none rather than a wrapped count.</summary>
    public uint remain => TradeItemInfo.remainOf(billingProductInfo.limitNum, billingProductInfo.purchaseNum);

    public bool isSoldOut => isSoldOutOf(billingProductInfo);

    /// <summary>A limited pack bought as often as its limit, or more often, is gone.</summary>
    public static bool isSoldOutOf(BillingProductInfo product) => product.limitNum != 0 && product.purchaseNum >= product.limitNum;
}
