using Lorvane.Game.Network.Shop;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

// The shops and their packs as the lists show them, built from the server's list and the master records.
public sealed partial class ShopScreen
{
    /// <summary>Sold-out packs sort behind every other, whatever their display order.</summary>
    private const long SoldOutOrder = int.MaxValue;

    private ShopMenuInfo[] _shopMenuInfoList = [];
    private ShopItemInfo[] _shopItemInfoList = [];
    private GetBillingShopList? _networkGetBillingShopList;
    private long _selectMenu;
    private long _selectItem;

    public IReadOnlyList<ShopMenuInfo> menus => _shopMenuInfoList;

    public IReadOnlyList<ShopItemInfo> items => _shopItemInfoList;

    public long selectMenu => _selectMenu;

    public long selectItem => _selectItem;

    public ShopMenuInfo? getCurrentMenuInfo() => _selectMenu >= 0 && _selectMenu < _shopMenuInfoList.Length ? _shopMenuInfoList[_selectMenu] : null;

    public ShopItemInfo? getCurrentItemInfo() => _selectItem >= 0 && _selectItem < _shopItemInfoList.Length ? _shopItemInfoList[_selectItem] : null;

    public ShopMenuInfo? getMenuInfo(uint shopId) => _shopMenuInfoList.FirstOrDefault(menu => menu.billingShopInfo.shopId == shopId);

    /// <summary>The tab row belongs to no shop of ours, so it stays hidden.</summary>
    public bool isEnabledTabButton() => false;

    /// <summary>One menu for each shop the server lists that the master data knows, by display order.</summary>
    public static ShopMenuInfo[] createShopMenuInfoList(IReadOnlyList<BillingShopInfo?>? shops)
    {
        var menus = new List<ShopMenuInfo>();
        for (int index = 0; index < (shops?.Count ?? 0); index++)
        {
            if (shops![index] is not { } shop)
            {
                FwDebugLog.PrintError($"createShopMenuInfoList : shopInfo == null! (index = {index})");
                continue;
            }

            if (DB.Tables?.DataRecordShopTable.TryFindByshop_id(shop.shopId, out var record) != true)
            {
                FwDebugLog.PrintError($"createShopMenuInfoList : dbShop == null (index = {index})");
                continue;
            }

            menus.Add(new ShopMenuInfo(shop, record));
        }

        return [.. menus.OrderBy(menu => menu.billingShopInfo.displayOrder)];
    }

    /// <summary>
    /// The packs of a menu that the master data knows, with their contents and names: the packs on sale first by display
    /// order, the sold-out ones after them.
    /// </summary>
    public static ShopItemInfo[] createShopItemInfoList(ShopMenuInfo? menu)
    {
        if (menu == null || DB.Tables is not { } tables)
            return [];
        var items = new List<ShopItemInfo>();
        foreach (var product in sortForSale(menu.billingShopInfo.productList))
        {
            if (!tables.DataRecordShopProductTable.TryFindByshop_product_uid(product.shopProductUid, out var record))
            {
                FwDebugLog.PrintError($"Shop: product {product.shopProductUid} has no master record; it is left out.");
                continue;
            }

            var contents = tables.DataRecordShopProductSetTable.FindByproduct_set_id(product.productSetId).OrderBy(row => row.display_order).ToList();
            items.Add(new ShopItemInfo(product, record, contents)
            {
                iconId1 = menu.dbShop?.sprite_id ?? 0,
                iconId2 = record.resource_id,
                productName = FwUISSManager.DBText?.TxShopProduct.Name.get(record.product_name_id) ?? "",
            });
        }

        return [.. items];
    }

    /// <summary>The server's packs in the order the grid shows them; packs alike on both keys keep the server's order.</summary>
    public static IEnumerable<BillingProductInfo> sortForSale(IEnumerable<BillingProductInfo> products) => products
        .OrderBy(product => ShopItemInfo.isSoldOutOf(product) ? SoldOutOrder : unchecked((int)product.displayOrder))
        .ThenBy(product => product.displayOrder);

    private void createMenuButtonUI()
    {
        var cells = _shopMenuInfoList.Select((menu, index) => new ShopMenuButtonScrollViewItemData(index, menu, index == _selectMenu));
        _uiController?.shopMenuButtonScrollView?.UpdateData(cells);
    }

    private void createItemListUI()
    {
        _uiController?.setActiveEmptyMessage(_shopItemInfoList.Length == 0);
        _uiController?.shopItemListGridView?.UpdateData(_shopItemInfoList.Select((item, index) => new ShopItemListGridViewItemData(index, item)));
    }

    /// <summary>
    /// The packs shown count as seen first, so that the menu they belong to drops its mark at once; then the menus and the packs of
    /// the menu now shown are built again.
    /// </summary>
    private void rebuildLists()
    {
        clearNewBadge(_shopItemInfoList);
        createMenuButtonUI();
        _shopItemInfoList = createShopItemInfoList(getCurrentMenuInfo());
        createItemListUI();
    }

    private void refreshLists()
    {
        _uiController?.shopMenuButtonScrollView?.RefreshCell();
        _uiController?.shopItemListGridView?.RefreshCell();
    }

    private static void clearNewBadge(IReadOnlyList<ShopItemInfo> list)
    {
        if (list.Count > 0)
            HomeManager.BadgeMgr?.saveShopProductIds(list.Select(item => item.billingProductInfo.shopProductUid));
    }

    private void requestBanners()
    {
        foreach (var menu in _shopMenuInfoList)
            FwUISSManager.CacheManager.addShopMenuBanner(menu.getBannerType(), menu.getBannerId(), null);
    }
}
