/*
 * Switches the list among pilots, ships and cubes, and keeps a separate sort and filter for each
 * in the player's config. A button press changes the mode, picks or toggles first and asks for a
 * refresh afterwards, so the list is rebuilt from the new state; the sort and filter dialogs
 * likewise save before refreshing. Switching tabs updates the selected tab before the stock line
 * and icons, since the saved settings are looked up by that tab unless another is named. The sale
 * mode and picked cubes are shared with the cube selling half of the class. The thin setters do
 * nothing while there is no UI controller.
 */
using Lorvane.Game.Screens.TitleHome;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;
using Visible = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eVisibleObj;

namespace Lorvane.Game.Screens.Deck;

// The tabs, the stock line, the grid's entries and the saved sort and filter of each tab.
public abstract partial class BaseCharaListScreen<TOpenData>
{
    /// <summary>
    /// A tab without an entry here leaves the stock line as it was and gets a blank empty-list
    /// text.
    /// </summary>
    private static readonly Dictionary<Tab, (ulong description, ulong sub, ulong empty)> TabTexts = new()
    {
        [Tab.Chara] = (ML.home.charaList.CHARA_LIST_CHARA, ML.home.charaList.CHARA_LIST_CHARA_SUB, ML.home.charaList.EMPTY_LIST_CHARA),
        [Tab.StrikeShip] = (ML.home.charaList.CHARA_LIST_SHIP, ML.home.charaList.CHARA_LIST_SHIP_SUB, ML.home.charaList.EMPTY_LIST_SHIP),
        [Tab.TalunCube] = (ML.home.charaList.CHARA_LIST_CUBE, ML.home.charaList.CHARA_LIST_CUBE_SUB, ML.home.charaList.EMPTY_LIST_CUBE),
    };

    private static readonly Dictionary<Tab, Button> TabButtons = new() { [Tab.Chara] = Button.TabChara, [Tab.StrikeShip] = Button.TabStrikeShip, [Tab.TalunCube] = Button.TabTalunCube };

    /// <summary>
    /// Read through the manager on each use, so a ConfigData that is replaced later is picked up.
    /// </summary>
    private static PlayerConfigData config => PlayerConfigDataManager.Instance.ConfigData;

    /// <summary>
    /// Calling this with the tab already selected skips the switch but still redoes the buttons,
    /// stock line and icons, so it also serves as a redraw.
    /// </summary>
    public void changeSelectTab(Tab tabType, bool isOnlySeclectEnable)
    {
        if (tabType != selectTab)
        {
            // Set before storeScrollPos, which therefore runs with the new tab already selected.
            // That call is made on a switch from ships to cubes too.
            selectTab = tabType;
            if (TabButtons.TryGetValue(tabType, out var button))
                uiController?.switchSelectTab(button, isOnlySeclectEnable);

            // Leaving the pilots for another tab keeps the pilots' place; coming back keeps what was kept.
            if (tabType != Tab.Chara)
                storeScrollPos();
        }

        // Outside the change check, so these two buttons are right even on a first call that names
        // the current tab.
        SetActiveButton(Button.CubeSell, selectTab == Tab.TalunCube);
        SetActiveVisibleObj(Visible.CheckMotifButtonRoot, selectTab == Tab.StrikeShip);
        updateStockSelectTab(tabType);
        createIconList(selectTab);
    }

    protected virtual void updateStockSelectTab(Tab tabType)
    {
        // Null means a tab with no stock to count, which is different from a count of 0: zero is
        // still shown.
        int? count = tabType switch
        {
            Tab.TalunCube => NetCacheTalunCubeInfo.Instance.getCount(),
            Tab.StrikeShip => NetCacheStrikeShipInfo.Instance.getCount(),
            Tab.Chara => NetCacheCharaInfo.Instance.getCount(),
            _ => null,
        };
        if (count is { } stock && TabTexts.TryGetValue(tabType, out var texts))
            setStockInfo(message(texts.description), message(texts.sub), stock);

        // Looks up the selected tab, not tabType; the two agree because changeSelectTab assigns
        // selectTab first. A sort type with no label leaves both the button's text and its
        // direction unchanged.
        if (getSaveSortData() is { } sort && GameTextUtility.createCharaSortButtonMsgKeyDic().TryGetValue(sort._sortType, out var label))
            setSortButtonInfo(message(label), sort._isAscending);
    }

    /// <summary>
    /// With isUpdateScrollPos the grid takes the position kept in HomeManager; picking a cube
    /// passes false so that a tap does not move the list.
    /// </summary>
    public void setCharaItemData(IReadOnlyList<CharaListScrollViewItemData> itemDataList, bool isUpdateScrollPos)
    {
        if (uiController?.charaPanelScrllView.OrNull() is not { } grid)
            return;

        // The entries go in before the scroll position, so the position applies to the new
        // content.
        grid.UpdateData(itemDataList);
        if (isUpdateScrollPos && HomeManager.Instance is { } home)
            grid.scrollPos = home.charaListScrollPos;

        uiController.setVisible(Visible.EmptyListObj, itemDataList.Count == 0);
        if (itemDataList.Count == 0)
            uiController.setEmptyListText(TabTexts.TryGetValue(selectTab, out var texts) ? message(texts.empty) : "");
    }

    /// <summary>
    /// Hands out the grid's own list, which is emptied when new entries arrive. Copy it before
    /// passing it back to setCharaItemData, as updateSellCubeDataIndexList does.
    /// </summary>
    public IReadOnlyList<CharaListScrollViewItemData> getItemDataList() =>
        uiController?.charaPanelScrllView.OrNull()?.GetItemDataList() ?? [];

    /// <summary>
    /// No argument means the selected tab. The result is the config's own object, so changing it
    /// changes the config; null means the tab has no saved sort, and callers then do nothing.
    /// </summary>
    public PlayerConfigData.CharaSort? getSaveSortData(Tab? reqSelectTab = null) => (reqSelectTab ?? selectTab) switch
    {
        Tab.Chara => config._charaList_Chara_SortData,
        Tab.StrikeShip => config._charaList_StrikeShip_SortData,
        Tab.TalunCube => config._charaList_Cube_SortData,
        _ => null,
    };

    public PlayerConfigData.CharaFilter? getSaveFilterData(Tab? reqSelectTab = null) => (reqSelectTab ?? selectTab) switch
    {
        Tab.Chara => config._charaList_Chara_FilterData,
        Tab.StrikeShip => config._charaList_StrikeShip_FilterData,
        Tab.TalunCube => config._charaList_Cube_FilterData,
        _ => null,
    };

    /// <summary>
    /// Applies to the tab selected when it runs. Only the type and direction are copied into the
    /// saved object, which itself stays in place.
    /// </summary>
    public void saveConfigSortData(PlayerConfigData.CharaSort data)
    {
        if (getSaveSortData() is not { } saved)
            return;

        saved._sortType = data._sortType;
        saved._isAscending = data._isAscending;
        PlayerConfigDataManager.Instance.saveConfig();
    }

    public void saveConfigFilterData(Tab tab, PlayerConfigData.CharaFilter data)
    {
        switch (tab)
        {
            case Tab.Chara:
                // A clone is stored so that the config does not share the caller's object.
                config._charaList_Chara_FilterData = data.clone();
                break;
            case Tab.StrikeShip:
                config._charaList_StrikeShip_FilterData = data.clone();
                break;
            case Tab.TalunCube:
                config._charaList_Cube_FilterData = data.clone();
                break;
            default:
                // Returns before the save below, so an unknown tab writes nothing.
                return;
        }

        PlayerConfigDataManager.Instance.saveConfig();
    }

    public void setActiveTab(bool isActive) => uiController?.setActiveTab(isActive);

    public void setActiveHomeToolTitleNormal(bool isActive) => uiController?.setActiveHomeToolTitleNormal(isActive);

    public void setStockInfo(string description, string descriptionSub, int stockNum) => uiController?.setStockInfo(description, descriptionSub, stockNum);

    public void setActiveStockMaxNum(bool isActive) => uiController?.setActiveStockMaxNum(isActive);

    public void setStockMaxNum(uint maxNum) => uiController?.setStockMaxNum(maxNum);

    public void setSellCubeSelectNum(int selectNum) => uiController?.setSellSelectNum(selectNum);

    public void setCubeSellMaxNum(uint maxNum) => uiController?.setCubeSellMaxNum(maxNum);

    public void setSortButtonInfo(string sortText, bool isAscending) => uiController?.setSortButtonInfo(sortText, isAscending);

    public void SetActiveButton(Button type, bool value) => uiController?.SetActiveButton(type, value);

    public void SetActiveVisibleObj(Visible type, bool value) => uiController?.SetActiveVisibleObj(type, value);

    public void SetEnableCubeSellModeButton(bool value) => uiController?.SetEnableButton(Button.CubeSell, value);

    public void SetEnableBatchSelectButton(bool value) => uiController?.SetEnableButton(Button.BatchSelect, value);

    /// <summary>
    /// Assigns only on a difference, so repeating a value does not run the button's setter again.
    /// </summary>
    public void SetEnableCubeSellButton(bool value)
    {
        if (uiController?.sellDecideButton.OrNull() is { } sell && sell.isButtonEnable != value)
            sell.isButtonEnable = value;
    }

    public void InitializeMotifButton() => uiController?.CheckMotifButtonUI?.Initialize();

    public void SetStateCheckMotifButton(CharaListMotifCheckButtonUI.eMotifIconActiveState state) => uiController?.CheckMotifButtonUI?.SetState(state);

    public void SetStateAbilityButton(AbilityCheckButtonUI.eActiveState state) => uiController?.AbilityButtonUI?.SetState(state);

    protected static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    private void onButtonClick(Button type, long param0, long param1)
    {
        playSE_Select();
        switch (type)
        {
            // Ending the sale mode also drops the picked cubes, and does nothing if the mode is
            // already off. The cube tab's case below leaves the mode alone, so pressing it keeps
            // the picks.
            case Button.TabChara or Button.TabStrikeShip:
                SetEnableCubeSellMode(false);
                requestRefresh(type == Button.TabChara ? Tab.Chara : Tab.StrikeShip, isLockInput: true);
                break;
            case Button.TabTalunCube:
                requestRefresh(Tab.TalunCube, isLockInput: true);
                break;
            case Button.Filter:
                clickFilterButton();
                break;
            case Button.Sort:
                clickSortButton();
                break;
            case Button.CubeSell:
                toggleCubeSellMode();
                break;
            case Button.Sell:
                // Only the first of two questions: the material list comes first, then the cube
                // confirmation, and changeStateCallbackEvent runs after OK in both.
                openAvailableLevelUpObjectList();
                break;
            case Button.SellCancel:
                SetEnableCubeSellMode(false);
                requestRefresh(selectTab, isLockInput: false);
                break;
            // Both buttons follow the count after picking. With a limit of 50 and 50 picked, 50 <
            // 50 is false, so picking all is disabled while selling is enabled; with nothing
            // sellable and no picks it is the reverse.
            case Button.BatchSelect:
                BatchSelectCubes(supportDeckCubeDataIndex);
                requestRefresh(selectTab, isLockInput: false);
                SetEnableBatchSelectButton(sellCubeInfoList.Count < CUBE_SELL_MAX);
                SetEnableCubeSellButton(sellCubeInfoList.Count > 0);
                break;
            case Button.CheckMotif:
                motifActiveState = isMotifActive ? CharaListMotifCheckButtonUI.eMotifIconActiveState.Inactive : CharaListMotifCheckButtonUI.eMotifIconActiveState.Active;
                SetStateCheckMotifButton(motifActiveState);
                requestRefresh(selectTab, isLockInput: false);
                break;
            case Button.CubeAbility:
                // The flag flips first and the button's state is derived from it, so the two agree
                // before the refresh.
                isEnableAbilityCheck = !isEnableAbilityCheck;
                abilityActiveState = isEnableAbilityCheck ? AbilityCheckButtonUI.eActiveState.Active : AbilityCheckButtonUI.eActiveState.Inactive;
                SetStateAbilityButton(abilityActiveState);
                requestRefresh(selectTab, isLockInput: false);
                break;
        }
    }

    protected virtual void clickFilterButton()
    {
        if (getSaveFilterData() is not { } filter)
            return;

        // The default arm serves only Chara, because a tab without a saved filter has already
        // returned.
        var contents = selectTab switch
        {
            Tab.StrikeShip => CharaListFilterDialog.eContentsType.StrikeShip,
            Tab.TalunCube => CharaListFilterDialog.eContentsType.TalunCube,
            _ => CharaListFilterDialog.eContentsType.Chara,
        };
        // Kept from the moment of opening, so the filter is saved to the tab it was chosen for
        // even if selectTab differs when the dialog answers. The refresh uses whichever tab is
        // selected by then.
        var tab = selectTab;
        openDialog(new CharaListFilterDialog(contents, filter, (result, data) =>
        {
            if (result != CharaListFilterDialog.eResult.OK)
                return;

            saveConfigFilterData(tab, data);
            requestRefresh(selectTab, isLockInput: true);
        }));
    }

    protected virtual void clickSortButton()
    {
        if (getSaveSortData() is not { } sort)
            return;

        var contents = selectTab switch
        {
            Tab.StrikeShip => CharaListSortDialog.eContentsType.StrikeShip,
            Tab.TalunCube => CharaListSortDialog.eContentsType.TalunCube,
            _ => CharaListSortDialog.eContentsType.Chara,
        };
        openDialog(new CharaListSortDialog(contents, sort, (result, data) =>
        {
            // Any other result leaves both the config and the list untouched.
            if (result != CharaListSortDialog.eResult.OK)
                return;

            saveConfigSortData(data);
            requestRefresh(selectTab, isLockInput: true);
        }));
    }

    private void toggleCubeSellMode()
    {
        // Permission is needed to enter the mode but not to leave it. Without permission and with
        // the mode off, neither branch runs, yet the buttons are still reset and the list
        // refreshed.
        if (openData.IsPermissionCubeSell && !isEnableCubeSell)
            SetEnableCubeSellMode(true);
        else if (isEnableCubeSell)
            SetEnableCubeSellMode(false);

        // Selling needs at least one pick, so it is disabled after each toggle, while picking all
        // is offered again.
        SetEnableCubeSellButton(false);
        SetEnableBatchSelectButton(true);
        requestRefresh(selectTab, isLockInput: false);
        if (isUseHomeFooter && getHud<HomeFooterHudScreen>() is { } footer)
        {
            // Going through __Invalid__ makes the next call a real change of tab, even if Chara
            // was already selected in the footer.
            footer.setSelectTab(HomeFooterHudUIController.eTab.__Invalid__);
            footer.setSelectTab(HomeFooterHudUIController.eTab.Chara);
        }
    }
}
