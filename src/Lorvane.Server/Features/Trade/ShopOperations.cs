/*
 * Lists the shops and products whose dates include the present, and checks a pre-purchase against
 * that same choice of products. Both paths share productsOf, storeIdOf and isInForce, so the list
 * and the check agree on what is on offer. Nothing is written to the database.
 */
namespace Lorvane.Server;

/// <summary>
/// The orb shop as the master data lists it. No store stands behind it, so nothing is ever sold: a pre-purchase only checks that
/// the product is on offer to this player now.
/// </summary>
internal static class ShopOperations
{
    public static void MapShop(this ApiOperations api)
    {
        api.Map("shop/list", call => new ResShopList { Shops = shops(call), MonthlyAmount = 0 }, readsOnly: true);
        api.Map<ReqPrePurchase, EmptyParam>("shop/pre_purchase", prePurchase);
    }

    /// <summary>
    /// Shop and product dates are tested separately, so an open shop may list no products. Purchase
    /// counts are fixed at 0 because no sale is ever made.
    /// </summary>
    private static List<ResShop> shops(ApiCall call) => [.. call.Rules.Master.DataRecordShopTable.All
        .Where(shop => isInForce(call, shop.start_date, shop.end_date))
        .OrderBy(shop => shop.display_order)
        .Select(shop => new ResShop
        {
            ShopId = shop.shop_id,
            ShopType = shop.shop_type,
            EndDate = endOf(shop.end_date),
            DisplayOrder = shop.display_order,
            Products = [.. productsOf(call, shop.shop_id).Select(product => new ResShopProduct
            {
                ShopProductUid = product.shop_product_uid,
                PlatformProductId = storeIdOf(call, product.shop_product_uid),
                Price = product.price,
                ProductSetId = product.product_set_id,
                LimitResetNum = product.limit_reset_num,
                LimitResetType = product.limit_reset_type,
                LimitNum = product.limit_num,
                PurchaseNum = 0,
                PurchaseNumTotal = 0,
                ResourceId = product.resource_id,
                EndDate = endOf(product.end_date),
                DisplayOrder = product.display_order,
            })],
        })];

    private static IEnumerable<DataRecordShopProduct> productsOf(ApiCall call, uint shopId) => call.Rules.Master.DataRecordShopProductTable.All
        .Where(product => product.shop_id == shopId && isInForce(call, product.start_date, product.end_date)).OrderBy(product => product.display_order);

    private static EmptyParam prePurchase(ApiCall call, ReqPrePurchase request)
    {
        // A birth of 0 counts as not set, and is refused before the product is even looked up.
        if (PlayerStore.User(call, call.User).Birth == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_BIRTH_NOT_SET);
        // The product must belong to the shop named in the request, so a valid uid under another
        // shop is refused too.
        var product = productsOf(call, request.ShopId).FirstOrDefault(entry => entry.shop_product_uid == request.ShopProductUid)
            ?? throw new ApiRefusal(eServerErrorCode.INVALID_SHOP_UNDEFINED_MASTER);
        // A null id in the request and a product without a platform row fall back to the same
        // text, so those two match.
        if (storeIdOf(call, product.shop_product_uid) != (request.PlatformProductId ?? ""))
            throw new ApiRefusal(eServerErrorCode.INVALID_SHOP_REQUEST);
        return new EmptyParam();
    }

    private static string storeIdOf(ApiCall call, long uid) =>
        call.Rules.Master.DataRecordShopPlatformTable.All.FirstOrDefault(row => row.shop_product_uid == uid)?.store_product_id ?? "";

    /// <summary>
    /// The start is included and the end is not: with 100 and 200, times 100 to 199 are in force.
    /// </summary>
    private static bool isInForce(ApiCall call, uint start, uint end) => start <= call.Now && call.Now < end;

    /// <summary>
    /// Only for replies, where 0 stands for no end; isInForce needs the stored value, since an end
    /// of 0 would never be in force.
    /// </summary>
    private static long endOf(uint end) => end == MasterValue.NoEnd ? 0 : end;
}
