using Lorvane.Game.Network.Shop;

namespace Lorvane.Game.Screens;

/// <summary>One shop as its menu shows it: the server's entry and its master record, which names its banner.</summary>
public sealed class ShopMenuInfo(BillingShopInfo billingShopInfo, DataRecordShop? dbShop)
{
    public BillingShopInfo billingShopInfo { get; } = billingShopInfo;

    public DataRecordShop? dbShop { get; } = dbShop;

    public uint getBannerType() => dbShop?.sprite_type ?? 0;

    public uint getBannerId() => dbShop?.sprite_id ?? 0;

    /// <summary>No shop of ours sells a pass, so the pass panel never shows.</summary>
    public bool isPass() => false;
}
