using Lorvane.Game.Network.ExchangeShop;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

// The exchanges and their goods as the lists show them, built from the server's list and the master records.
public sealed partial class TradeScreen
{
    private const int ShowMenuStep = 2;

    private TradeMenuInfo[] _tradeMenuInfoList = [];
    private TradeItemInfo[] _tradeItemInfoList = [];
    private GetExchangeShopList? _networkGetExchangeShopList;
    private long _selectMenu;
    private eTab _selectTab;

    public IReadOnlyList<TradeMenuInfo> menus => _tradeMenuInfoList;

    public IReadOnlyList<TradeItemInfo> items => _tradeItemInfoList;

    public eTab selectTab => _selectTab;

    public TradeMenuInfo? getCurrentMenuInfo() => _selectMenu >= 0 && _selectMenu < _tradeMenuInfoList.Length ? _tradeMenuInfoList[_selectMenu] : null;

    public TradeMenuInfo? getMenuInfo(uint exchangeId) => _tradeMenuInfoList.FirstOrDefault(menu => menu.exchangeShopInfo.exchangeId == exchangeId);

    public bool isEnabledTabButton => getCurrentMenuInfo()?.isPiece == true;

    /// <summary>One menu for each exchange the server lists that the master data knows, by display order.</summary>
    public static TradeMenuInfo[] createTradeMenuInfoList(IEnumerable<ExchangeShopInfo>? shops)
    {
        var menus = new List<TradeMenuInfo>();
        foreach (var shop in shops ?? [])
        {
            if (DB.Tables?.DataRecordExchangeTable.TryFindByexchange_id(shop.exchangeId, out var record) == true)
                menus.Add(new TradeMenuInfo(shop, record));
            else
                FwDebugLog.PrintError($"Trade: exchange {shop.exchangeId} has no master record; it is left out.");
        }

        return [.. menus.OrderBy(menu => menu.dbExchange.display_order)];
    }

    /// <summary>The goods of a menu: a piece exchange shows the pieces of the chosen tab's kind; owned one-offs are sold out.</summary>
    public static TradeItemInfo[] createTradeItemInfoList(TradeMenuInfo? menu, eTab tab)
    {
        if (menu == null || DB.Tables is not { } tables)
            return [];
        var items = new List<(uint order, TradeItemInfo info)>();
        foreach (var product in menu.exchangeShopInfo.productList)
        {
            if (menu.isPiece)
            {
                if (!tables.DataRecordExchangeProductPieceTable.TryFindByexchange_product_uid(product.exchangeProductUid, out var piece))
                {
                    missing(product.exchangeProductUid);
                    continue;
                }

                var objectId = new ObjectIDValue(piece.product_object_id);
                if (objectId.getItemType() != StockItemDef.eItemType.Piece || objectId.ItemCategory2 != (byte)tab)
                    continue;
                items.Add((piece.display_order, new TradeItemInfo(product, null, piece)));
            }
            else
            {
                if (!tables.DataRecordExchangeProductTable.TryFindByexchange_product_uid(product.exchangeProductUid, out var normal))
                {
                    missing(product.exchangeProductUid);
                    continue;
                }

                var info = new TradeItemInfo(product, normal, null);
                info.isForceSoldOut = isOwnedOneOff(info.getProductObjectId());
                items.Add((normal.display_order, info));
            }
        }

        return [.. items.OrderBy(item => item.order).Select(item => item.info)];
    }

    public List<ObjectIDValue> getCurrentCurrencyObjectIdList() => currencyIdsOf(getCurrentMenuInfo());

    /// <summary>The currencies that a menu's goods are paid in, each once, in table order.</summary>
    public static List<ObjectIDValue> currencyIdsOf(TradeMenuInfo? menu)
    {
        if (menu == null || DB.Tables is not { } tables)
            return [];
        uint exchangeId = menu.exchangeShopInfo.exchangeId;
        var ids = menu.isPiece
            ? tables.DataRecordExchangeProductPieceTable.All.Where(row => row.exchange_id == exchangeId).Select(row => row.currency_object_id)
            : tables.DataRecordExchangeProductTable.All.Where(row => row.exchange_id == exchangeId).Select(row => row.currency_object_id);
        return [.. ids.Distinct().Select(id => new ObjectIDValue(id))];
    }

    private static bool isOwnedOneOff(ObjectIDValue objectId) => objectId.Type switch
    {
        ObjectIDValue.eType.Stamp => NetCacheStampInfo.Instance.isObjIdExists(objectId),
        ObjectIDValue.eType.Chara => NetCacheCharaInfo.Instance.isObjIdExists(objectId),
        ObjectIDValue.eType.StrikeShip => NetCacheStrikeShipInfo.Instance.isObjIdExists(objectId),
        _ => false,
    };

    private static void missing(uint uid) => FwDebugLog.PrintError($"Trade: product {uid} has no master record; it is left out.");

    private void takeShops(ExchangeShopInfo[] shops)
    {
        _tradeMenuInfoList = createTradeMenuInfoList(shops);
        if (getScreenOpenData().selectExchangeId is not 0 and var wanted && Array.FindIndex(_tradeMenuInfoList, menu => menu.exchangeShopInfo.exchangeId == wanted) is >= 0 and var index)
            _selectMenu = index;
        _tradeItemInfoList = createTradeItemInfoList(getCurrentMenuInfo(), _selectTab);
        createMenuButtonUI();
    }

    private void createItemListUI(TradeItemInfo[] list)
    {
        _uiController?.setActiveEmptyMessage(list.Length == 0);
        var cells = new List<TradeItemListGridViewItemData>();
        for (int i = 0; i < list.Length; i++)
        {
            var objectId = list[i].getProductObjectId();
            if (objectId == ObjectIDValue.InvalidID)
                continue;
            list[i].iconCreateData = IconCreater.IconCreateData.createRewardIconOnlyData(i, objectId, list[i].getProductNum(), isOnClickCallback: false, isAutoDetailDialog: false);
            cells.Add(new TradeItemListGridViewItemData(i, list[i]));
        }

        _uiController?.tradeItemListGridView?.UpdateData(cells);
    }

    private void createMenuButtonUI()
    {
        var cells = _tradeMenuInfoList.Select((menu, index) => new TradeMenuButtonScrollViewItemData(index, menu, index == _selectMenu));
        _uiController?.tradeMenuButtonScrollView?.UpdateData(cells);
    }

    /// <summary>The grid, the tabs, the rate button, the currencies and an event exchange's closing time, for the chosen menu.</summary>
    private void refreshMenu()
    {
        createItemListUI(_tradeItemInfoList);
        _uiController?.setActiveTabButton(isEnabledTabButton);
        _uiController?.setVisibleButton(TradeScreenUIController.eButton.Info, isEnabledTabButton);
        _uiController?.createCurrencyUI(getCurrentCurrencyObjectIdList());
        var record = getCurrentMenuInfo()?.dbExchange;
        bool isEvent = record?.getShopType() == DataRecordExchange.eShopType.Event;
        _uiController?.setActiveDateTimeLimitNum(isEvent);
        if (isEvent)
            _uiController?.setTextDateTimeLimitNum(new TimeValueObject(record!.end_date).toDateTimeString2());
    }

    /// <summary>
    /// The goods shown count as seen first, so that the menu they belong to drops its mark at once; then the menus are built again
    /// and the goods of the menu now shown, on the tab shown, are taken anew.
    /// </summary>
    private void rebuildLists()
    {
        clearNewBadge(_tradeItemInfoList);
        createMenuButtonUI();
        _tradeItemInfoList = createTradeItemInfoList(getCurrentMenuInfo(), _selectTab);
    }

    private void refreshLists()
    {
        _uiController?.tradeMenuButtonScrollView?.RefreshCell();
        _uiController?.tradeItemListGridView?.RefreshCell();
    }

    private static void clearNewBadge(IEnumerable<TradeItemInfo> list) =>
        HomeManager.BadgeMgr?.saveExchangeProductIds(list.Select(item => item.exchangeProductInfo.exchangeProductUid));

    private void requestBanners()
    {
        foreach (var menu in _tradeMenuInfoList)
            FwUISSManager.CacheManager.addTradeMenuBanner(menu.bannerType, menu.bannerId);
    }

    private void stateGetTradeList()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0 or 1:
                if (sendLockedThenTake(ref _networkGetExchangeShopList, () => new GetExchangeShopList()) is not { } request)
                    return;
                if (!request.IsSuccess || request.Result is not { } result)
                {
                    // With no list there is nothing to show: the player is taken back rather than left at a black screen.
                    _stateCtrl.changeState(eState.None);
                    leave();
                    return;
                }

                takeShops(result.exchangeShopList);
                requestBanners();
                _stateCtrl.nextStep();
                break;
            default:
                showExchanges();
                break;
        }
    }

    /// <summary>
    /// The end that the list and the trade share, from their third step: once the banners are in, the menu is drawn afresh (with
    /// the layout, the first time), a step later the lists, and the screen is free.
    /// </summary>
    private void showExchanges()
    {
        if (_stateCtrl.getStateStep() == ShowMenuStep)
        {
            if (!FwUISSManager.CacheManager.isLoadEnd())
                return;
            refreshMenu();
            showUI();
            _stateCtrl.nextStep();
            return;
        }

        refreshLists();
        releaseAndRest(_stateCtrl, eState.None);
    }
}
