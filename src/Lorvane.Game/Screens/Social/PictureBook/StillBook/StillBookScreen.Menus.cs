/*
 * Fills the still book's menus and answers presses on menus and pictures. A menu press sends the
 * found pictures of the menu being left to the seen list, shows the new entries at once and leaves
 * the rest to stateChangeMenu, which waits for the request before it refreshes the old menu's
 * mark. The closing of the screen uses the same request field through clearNewBadge and
 * isNewOffDone. A picture press arrives as an index into _stillItemInfoList and opens the picture
 * or a dialog with its unlock condition.
 */
using Lorvane.Game.Network.Stamp;
using Menu = Lorvane.Game.Screens.Social.StillBookScreenUIController.eMenuButton;

namespace Lorvane.Game.Screens.Social;

// The menus, their entries and new marks, and the presses on a picture.
public sealed partial class StillBookScreen
{
    private SetStillPictureNewOff? _networkSetStillPictureNewOff;

    /// <summary>
    /// A menu without a category, or a table that is not loaded, gives an empty array, so callers
    /// can count and enumerate without a null check.
    /// </summary>
    public static StillItemInfo[] createStillItemInfoList(Menu menu) =>
        _eMenuIdDic.TryGetValue(menu, out var category) && DB.Tables?.DataRecordStillPictureTable is { } table
            ? StillItemInfo.createList(table.All, category, TimeValueObject.Now.Value, StillItemInfo.ownedStill, StillItemInfo.ownedPilotNameOf)
            : [];

    /// <summary>The number of found pictures among the entries, and the number of entries.</summary>
    public static (uint stock, uint max) countOf(IReadOnlyCollection<StillItemInfo> entries) => ((uint)entries.Count(entry => entry.isOwned), (uint)entries.Count);

    public static bool hasNew(IEnumerable<StillItemInfo> entries) => entries.Any(entry => entry.isOwned && entry.isNew);

    public void onMenuButtonClick(Menu menu)
    {
        if (!isInteractable)
            return;

        FwDebugLog.Print($"StillBookScreen: OnMenuButtonClick type={menu}");
        holdInput(true);
        playSE_Decie();
        // Both are saved before being overwritten below, since stateChangeMenu needs the menu just
        // left and its entries. Likewise clearNewBadge must run while _stillItemInfoList still
        // holds the old menu.
        _preMenu = _selectMenu;
        _preStillItemInfoList = _stillItemInfoList;
        clearNewBadge(_stillItemInfoList);
        _selectMenu = menu;
        _uiController?.switchSelectMenu(menu, isOnlySeclectEnable: false);
        _stillItemInfoList = createStillItemInfoList(menu);
        showEntries();
        _stateCtrl.changeState(eState.ChangeMenu);
    }

    public void onCustomButtonClick(StillBookScreenUIController.eButton button, long param0, long param1) =>
        FwDebugLog.Print($"StillBookButton: OnClick type={button}");

    public void receiveMessage(StillBookEventMessage.ItemButtonClick message)
    {
        if (!ItemTap.tryTake("StillBook", isInteractable, message.Payload.index, _stillItemInfoList, out var entry))
            return;

        _selectItem = message.Payload.index;
        playSE_Decie();
        if (entry.isOwned)
        {
            openScreen(new CharaStillScreenOpenData(new ObjectIDValue(entry.dbStillPicture.object_id), entry.dbStillPicture.picturebook_voiceLable));
            return;
        }

        // Only the LimitBreak menu lists pictures not yet found, so the dialog is reached from
        // there alone.
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.charaInfo.STILL_LOCK_TEXT, unlockText(entry), null), LayerManager.eLayerType.UI);
    }

    public void receiveMessage(StillBookEventMessage.ItemButtonLongClick message) =>
        ItemTap.isOnItem("StillBook", message.Payload.index, _stillItemInfoList.Length, isLongClick: true);

    private static string unlockText(StillItemInfo entry) =>
        (FwUISSManager.MessageManager?.getMessage(ML.home.charaInfo.STILL_UNLOCK_COND_TEXT) ?? "") + "\n"
        + (FwUISSManager.DBText?.TxStillPicture.UnlockCondText.get(entry.dbStillPicture.unlock_cond_texid) ?? "");

    private void showEntries()
    {
        var entries = _stillItemInfoList;
        _uiController?.setActiveEmptyMessage(entries.Length == 0);
        // The index given to an item is its place in _stillItemInfoList, which the press handlers
        // rely on. With 12 entries of which 5 are found, the counts below become 5 and 12; outside
        // LimitBreak the two are equal.
        _uiController?.grid?.UpdateData([.. entries.Select((entry, index) => new StillBookItemListGridViewItemData(index, entry))], isUpdate: true);
        var (stock, max) = countOf(entries);
        _uiController?.setStockNum(stock);
        _uiController?.setStockMaxNum(max);
    }

    /// <summary>
    /// Builds the entries of all mapped menus just to look for new ones. It runs when the book
    /// opens; after that a menu change refreshes only the menu that was left.
    /// </summary>
    private void setAllMenuBadge()
    {
        foreach (var menu in _eMenuIdDic.Keys)
            _uiController?.setMenuBadge(menu, hasNew(createStillItemInfoList(menu)));
    }

    /// <summary>Every found picture of the entries goes on the seen list, whether it was new or not.</summary>
    private void clearNewBadge(IReadOnlyCollection<StillItemInfo> entries)
    {
        var found = entries.Where(entry => entry.isOwned).Select(entry => new ObjectIDValue(entry.dbStillPicture.object_id)).ToList();
        // With nothing found no request is made, so isNewOffDone has nothing new to wait for.
        if (found.Count == 0)
            return;

        _networkSetStillPictureNewOff = new SetStillPictureNewOff(new SetStillPictureNewOff.RequestData { stillPicObjIdList = found });
        _networkSetStillPictureNewOff.request();
    }

    private bool isNewOffDone()
    {
        // No request counts as done. After a success the field is emptied, so a later call does
        // not judge by an old request.
        if (_networkSetStillPictureNewOff is { } pending && !(pending.IsFinished && pending.IsSuccess))
            return false;

        _networkSetStillPictureNewOff = null;
        return true;
    }

    private void stateChangeMenu()
    {
        if (!isNewOffDone())
            return;

        // An entry asks its cached picture for isNew at each call, so this must come after the
        // request is done, not at the press.
        _uiController?.setMenuBadge(_preMenu, hasNew(_preStillItemInfoList));
        releaseAndRest(_stateCtrl, eState.None);
    }
}
