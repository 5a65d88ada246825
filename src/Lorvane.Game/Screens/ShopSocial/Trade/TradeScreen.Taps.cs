/*
 * Turns taps into a new selection, a redraw or a dialog. The handlers check that the tap can be
 * taken, then update the chosen menu, tab or product. A change of menu or tab goes through
 * rebuildLists before the grid is drawn, because the grid shows whatever _tradeItemInfoList holds.
 * No trade is sent from here: the count dialog's Ok stores the count and switches to the
 * BuyProduct state.
 */
using Button = Lorvane.Game.Screens.TradeScreenUIController.eButton;

namespace Lorvane.Game.Screens;

// What the player taps: a menu, a tab, the rate list, a product (to trade) and a held product (to read about it).
public sealed partial class TradeScreen
{
    public void receiveMessage(TradeEventMessage.MenuButtonClick message)
    {
        if (!takeMenuTap("Trade", _uiController?.tradeMenuButtonScrollView, message.Payload.index, ref _selectMenu))
            return;

        // _selectMenu has already moved, but _tradeItemInfoList still holds the goods of the menu
        // being left. rebuildLists needs exactly that, to count them as seen before it replaces
        // them.
        rebuildLists();
        refreshMenu();
        // The tab outlives a change of menu, so its button is marked again when a piece exchange
        // comes up.
        if (isEnabledTabButton)
            _uiController?.switchSelectTab(tabButtonOf(_selectTab), isForce: true, isOnlySeclectEnable: false);
        setActiveButton(true);
    }

    public void receiveMessage(TradeEventMessage.MenuButtonScrollViewUpdate message)
    {
        FwDebugLog.Print("MenuButtonScrollViewUpdate");
        // Redraws the menu cells alone; the goods follow with the MenuButtonClick that the cell
        // sends right after this message.
        _uiController?.tradeMenuButtonScrollView?.RefreshCell();
    }

    public void receiveMessage(TradeEventMessage.ItemButtonClick message)
    {
        // The index is the place in _tradeItemInfoList, not in the grid: if the second product has
        // an invalid id and gets no cell, the cells carry 0, 2, 3 and so on.
        if (!ItemTap.tryTake("Trade", isInteractable, message.Payload.index, _tradeItemInfoList, out var item) || getCurrentMenuInfo() is not { } menu)
            return;

        _selectItem = message.Payload.index;
        playSE_Decie();
        _exchangeId = menu.exchangeShopInfo.exchangeId;
        _exchangeProductUid = item.exchangeProductInfo.exchangeProductUid;
        _selectItemId = item.getProductObjectId();
        _selectCurrencyId = item.getCurrencyObjectId();
        var product = item.exchangeProductInfo;

        // A product that the player has picked is seen: its New mark goes now, not when the exchange is next opened.
        TitleHome.HomeManager.BadgeMgr?.saveExchangeProductId(_exchangeProductUid);
        // The price takes all the menus, not just this one, because a piece's band depends on what
        // was bought over every piece exchange. A limitNum of 0 means the product has no trade
        // limit.
        openDialog(new TradeItemNumDialog(_selectItemId, item.getProductNum(), holdingMaxOf(_selectItemId), _selectCurrencyId, TradePrice.of(item, menus),
            product.limitNum != 0, item.remain, (result, count) =>
            {
                if (result != TradeItemNumDialog.eResult.Ok)
                    return;
                setActiveButton(false);
                // Stored before the state changes, as stateBuyProduct reads it for the request.
                _selectItemNum = count;
                _stateCtrl.changeState(eState.BuyProduct);
            }));
        // Does not wait for the dialog's answer, so the cell can drop its New mark even if the
        // player cancels.
        refreshLists();
    }

    public void receiveMessage(TradeEventMessage.ItemButtonLongClick message)
    {
        if (!ItemTap.tryTake("Trade", isInteractable, message.Payload.index, _tradeItemInfoList, out var item, isLongClick: true))
            return;

        var objectId = item.getProductObjectId();
        playSE_Decie();
        if (NotOwnedStatus.dialogFor(objectId, null) is { } status)
        {
            openDialog(status);
            return;
        }

        // Raised only on this path, after the status dialog has returned, and lowered by the info
        // dialog's callback; the two have to stay paired or input remains blocked.
        prohibitInputCounter++;
        string description = FwUISSManager.DBText?.TxItemDescription.Description.get(objectId.ItemTextId) ?? "";
        openDialog(new PresentBoxItemInfoDialog(objectId, item.getProductNum(), description, null, () => prohibitInputCounter--));
    }

    public void onCustomButtonClick(Button button, long param0, long param1)
    {
        switch (button)
        {
            case Button.TabCharacter or Button.TabStrikeShip:
                if (!isEnabledTabButton)
                    return;
                setActiveButton(false);
                playSE_Decie();
                changeSelectTab(button == Button.TabCharacter ? eTab.Character : eTab.StrikeShip);
                setActiveButton(true);
                break;
            case Button.Info:
                if (getCurrentMenuInfo() is not { isPiece: true } menu)
                    return;
                playSE_Decie();
                openRateList(menu);
                break;
        }
    }

    public void changeSelectTab(eTab tab)
    {
        // Set before rebuildLists, which picks the pieces by this tab. The menu stays the same, so
        // only the grid and the currencies are redrawn.
        _selectTab = tab;
        _uiController?.switchSelectTab(tabButtonOf(tab), isForce: false, isOnlySeclectEnable: false);
        rebuildLists();
        createItemListUI(_tradeItemInfoList);
        _uiController?.createCurrencyUI(getCurrentCurrencyObjectIdList());
    }

    /// <summary>The gold a piece costs by how many of its kind were traded before, band by band; the last band has no end.</summary>
    public static List<(uint startNum, uint endNum, uint currencyNum)> rateRowsOf(eTab tab)
    {
        var kind = tab == eTab.Character ? DataRecordExchangeProductPieceRate.ePieceObjectType.Chara : DataRecordExchangeProductPieceRate.ePieceObjectType.StrikeShip;
        // The order matters, because each band's end is taken from the start of the next.
        var bands = (DB.Tables?.DataRecordExchangeProductPieceRateTable.All ?? []).Where(row => row.getObjectType() == kind).OrderBy(row => row.from_num).ToList();
        // Bands starting at 1, 11 and 31 give 1 to 10, 11 to 30, and 31 with an end of 0. No bands
        // give an empty list.
        return [.. bands.Select((band, k) => (band.from_num, k + 1 < bands.Count ? bands[k + 1].from_num - 1 : 0u, band.currency_num))];
    }

    private void openRateList(TradeMenuInfo menu)
    {
        // The first currency in table order is shown for all rows, and gold if the exchange has
        // none.
        var currency = currencyIdsOf(menu).FirstOrDefault(ObjectIDValue.GoldId);
        var dialog = new TradeRateListDialog(currency);
        // The rows go in before openDialog, as the dialog draws them when it is initialized.
        foreach (var (start, end, price) in rateRowsOf(_selectTab))
            dialog.addItemInfo(start, end, price);
        openDialog(dialog);
    }

    /// <summary>The most of a product that may be held: orbs by the server's bound, one of a kind for pilots, ships and stamps.</summary>
    private uint holdingMaxOf(ObjectIDValue objectId)
    {
        if (objectId.isOrb())
            return _orbMax;
        switch (objectId.Type)
        {
            case ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.Stamp:
                return 1;
            case ObjectIDValue.eType.TalunCube:
                // A missing parameter gives 0, and a negative one is raised to 0 before the cast,
                // which could otherwise turn -1 into 4294967295.
                return (uint)Math.Max(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("CUBE_MAX_OWNED_LIMIT") ?? 0, 0);
            case ObjectIDValue.eType.StockItem:
                // The bound is the item's own limit_num, or 0 when it has no master record.
                return DB.Tables?.DataRecordItemTable.TryFindByitem_id(objectId.ID, out var record) == true ? record.limit_num : 0;
            default:
                FwDebugLog.PrintWarning("定義されていないObjectTypeです。最大数が取得できません。=> " + objectId.Type);
                return 0;
        }
    }

    private static Button tabButtonOf(eTab tab) => tab == eTab.Character ? Button.TabCharacter : Button.TabStrikeShip;
}
