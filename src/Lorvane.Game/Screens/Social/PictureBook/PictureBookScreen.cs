/*
 * Shows the logbook tab by tab. changeSelectTab draws a tab from _pictureBookList if it is there;
 * otherwise it holds the input and enters GetCollectionList, whose handler sends the request,
 * builds the entries through PictureBookEntries and stores them. updateIconList then sorts the
 * stored entries by the tab's saved settings, makes the icons and updates the counts. The buttons
 * change tab or order, and the order is written to the player's settings. A long press on an icon
 * arrives as a message and opens a status dialog.
 */
using Lorvane.Game.Network.Collection;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

public sealed class PictureBookScreenOpenData(PictureBookScreen.eTab initialTab) : GameScreenOpenDataBase
{
    public PictureBookScreen.eTab initialTab { get; } = initialTab;

    public override GameScreenBase createScreen() => new PictureBookScreen(this);
}

/// <summary>
/// Every pilot, ship and cube by its logbook number, in three tabs; those met show their picture, the others only their number. Each
/// tab asks the server once for what was met, and keeps the order the player chose.
/// </summary>
public sealed class PictureBookScreen : SocialScreenBase<PictureBookScreenOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    /// <summary>The tab the logbook showed last, kept while the game runs.</summary>
    public static eTab selectPictureBookTab { get; private set; } = eTab.Chara;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    /// <summary>
    /// A key means the tab has been answered, even if its list is empty. The cache belongs to this
    /// screen object, so a new screen asks the server again.
    /// </summary>
    private readonly Dictionary<eTab, List<PictureBookData>> _pictureBookList = [];
    private PictureBookScreenUIController? _uiController;
    private GetCollectionListRequest? _networkGetCollectionListRequest;
    private eTab _selectTab = eTab.Chara;
    /// <summary>
    /// Both counts describe the tab on show and are worked out anew by updateIconList.
    /// </summary>
    private uint _stockNum;
    private uint _stockMaxNum;

    public PictureBookScreen(PictureBookScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PicBook/Prefabs/Pf_PicBookChara_Lay");

    public enum eTab
    {
        Chara = 0,
        StrikeShip = 1,
        TalunCube = 2,
    }

    public enum eState
    {
        None = 0,
        GetCollectionList = 1,
    }

    public eTab selectTab => _selectTab;

    protected override ulong titleLabel => ML.home.pictureBook.TITLE;

    protected override UIControllerBase? layout => _uiController;

    public uint stockNum => _stockNum;

    public uint stockMaxNum => _stockMaxNum;

    /// <summary>
    /// False from the moment an unloaded tab is chosen until its answer is drawn, since both the
    /// state and the input hold block it.
    /// </summary>
    public bool isIdle => currentState == eState.None && !isInputHeld;

    public eState currentState => _stateCtrl.getCurrentState();

    public IReadOnlyList<IconCreater.IconCreateData> icons => _uiController?.grid?.Items ?? [];

    /// <summary>
    /// Null for an index whose cell is not currently visible in the grid, as well as when there is
    /// no grid.
    /// </summary>
    public RectTransform? cellAt(int index) => _uiController?.grid?.VisibleCells.GetValueOrDefault(index)?.RectTransform;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStrikeShip, Assets.DBText.eBook.TxTalunCube];

    public override void initialize()
    {
        _stateCtrl.registerState(eState.GetCollectionList, stateGetCollectionList);
        _uiController = getUIController<PictureBookScreenUIController>();
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        reserveHud<HomeTopicHudScreen>();
    }

    public override void start()
    {
        _uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        topicBar.show();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        ScreenFade.startFadeIn(isImmediate: false);
        // Opens the remembered tab. A new screen has an empty cache, so this leads to a request.
        changeSelectTab(selectPictureBookTab);
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void onClose()
    {
        // Remembered on close, so a later logbook starts on the same tab.
        selectPictureBookTab = _selectTab;
        base.onClose();
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    private void changeSelectTab(eTab tab)
    {
        _uiController?.switchSelectTab(tab);
        // Must be set before the state changes: the handler reads _selectTab both for the kind to
        // request and for the key to store it under.
        _selectTab = tab;
        if (_pictureBookList.ContainsKey(tab))
        {
            updateIconList();
            return;
        }

        // onButtonClick ignores presses while input is held, so the tab cannot change under a
        // running request and the answer lands under the right key.
        holdInput(true);
        _stateCtrl.changeState(eState.GetCollectionList);
    }

    /// <summary>
    /// Run by the state controller while the state lasts. sendThenTake gives null until there is an
    /// answer to take, so the rest runs once per request.
    /// </summary>
    private void stateGetCollectionList()
    {
        if (sendThenTake(_stateCtrl, ref _networkGetCollectionListRequest, () =>
            new GetCollectionListRequest(new GetCollectionListRequest.RequestData { collectionType = collectionTypeOf(_selectTab) })) is not { } request)
            return;

        // Emptied so that the next tab makes a request of its own instead of meeting this one
        // again.
        _networkGetCollectionListRequest = null;
        if (!request.IsSuccess)
        {
            // Refused without a dialog of the pipeline's own: the logbook goes back rather than stay locked.
            releaseAndRest(_stateCtrl, eState.None);
            backScreen();
            return;
        }

        var master = DB.Tables?.DataRecordCollectionTable.All ?? [];
        // Stored before updateIconList, which reads the entries back from the dictionary. A reply
        // without a list counts as nothing met, and all master entries of the kind still appear.
        _pictureBookList[_selectTab] = PictureBookEntries.build(master, collectionTypeOf(_selectTab), request.Result?.collectionDataList ?? [], resIdOf);
        updateIconList();
        releaseAndRest(_stateCtrl, eState.None);
    }

    private static eCollectionType collectionTypeOf(eTab tab) => tab switch
    {
        eTab.StrikeShip => eCollectionType.StrikeShip,
        eTab.TalunCube => eCollectionType.TalunCube,
        _ => eCollectionType.Chara,
    };

    /// <summary>
    /// Null for an unlisted type or an id without a row; PictureBookEntries then leaves the entry
    /// unknown. Each call scans a table from its start.
    /// </summary>
    private static uint? resIdOf(ObjectIDValue objId)
    {
        var tables = DB.Tables;
        uint id = (uint)objId.ID;
        return objId.Type switch
        {
            ObjectIDValue.eType.Chara => tables?.DataRecordCharacterTable.All.FirstOrDefault(row => row.character_id == id)?.res_id,
            ObjectIDValue.eType.StrikeShip => tables?.DataRecordStrikeshipTable.All.FirstOrDefault(row => row.strikeship_id == id)?.res_id,
            ObjectIDValue.eType.TalunCube => tables?.DataRecordTalunCubeTable.All.FirstOrDefault(row => row.talun_cube_id == id)?.res_id,
            _ => null,
        };
    }

    /// <summary>
    /// Returns the settings object itself, not a copy, so a change made to the result changes the
    /// player's settings and needs only savePlayer to be kept. Each tab has its own order.
    /// </summary>
    private PlayerConfigData.CharaSort sortOf(eTab tab)
    {
        var settings = SavedSettings.player;
        return tab switch
        {
            eTab.StrikeShip => settings._charaList_PictureBookStrikeShip_SortData,
            eTab.TalunCube => settings._charaList_PictureBookTalunCube_SortData,
            _ => settings._charaList_PictureBookChara_SortData,
        };
    }

    /// <summary>
    /// Redraws from the cached entries without asking the server. With 40 entries of which 12 have
    /// a valid object id, the grid gets 40 icons and the text is built from 12 out of 40.
    /// </summary>
    private void updateIconList()
    {
        var sort = sortOf(_selectTab);
        var entries = PictureBookEntries.sorted(_pictureBookList.GetValueOrDefault(_selectTab) ?? [], sort._sortType, sort._isAscending);
        _stockNum = 0;
        var icons = new List<IconCreater.IconCreateData>();
        foreach (var entry in entries)
        {
            if (entry.isKnown)
            {
                icons.Add(iconOf(entry));
                _stockNum++;
            }
            else
            {
                icons.Add(unknownIconOf(entry));
            }
        }

        // Unknown entries have an icon too, so the icon count is the number of entries in the tab.
        _stockMaxNum = (uint)icons.Count;
        _uiController?.grid?.UpdateData(icons);
        updateStockSelectTab(_selectTab);
    }

    private void updateStockSelectTab(eTab tab)
    {
        var sort = sortOf(tab);
        _uiController?.setStock(tab, _stockNum, _stockMaxNum);
        _uiController?.setSort(sort._sortType, sort._isAscending);
    }

    private static IconCreater.IconCreateData iconOf(PictureBookData entry)
    {
        long dataIndex = (uint)entry.objId.ID;
        var data = entry.collectionType switch
        {
            eCollectionType.StrikeShip => IconCreater.IconCreateData.createPictureBookStrikeShipData(dataIndex, entry.objId, entry.resId, entry.rarity, entry.number, 0, entry.isClick, false),
            eCollectionType.TalunCube => IconCreater.IconCreateData.createPictureBookCubeData(dataIndex, entry.objId, entry.resId, entry.rarity, entry.number, 0, entry.isClick, false),
            _ => IconCreater.IconCreateData.createPictureBookCharaData(dataIndex, entry.objId, entry.resId, entry.rarity, entry.number, 0, entry.isClick, false),
        };
        // The icon stays silent because receiveMessage plays the sound itself, and only when a
        // status really opens.
        data.isDisablePlaySE = true;
        return data;
    }

    private static IconCreater.IconCreateData unknownIconOf(PictureBookData entry) => entry.collectionType switch
    {
        eCollectionType.StrikeShip => IconCreater.IconCreateData.createPictureBookUnknownStrikeShipData(entry.number),
        eCollectionType.TalunCube => IconCreater.IconCreateData.createPictureBookUnknownTalunCubeData(entry.number),
        _ => IconCreater.IconCreateData.createPictureBookUnknownCharaData(entry.number),
    };

    /// <summary>
    /// Presses are dropped, without a sound, while a request runs or input is held.
    /// </summary>
    public void onButtonClick(PictureBookScreenUIController.eButton button)
    {
        if (!isIdle)
            return;

        playSE_Decie();
        switch (button)
        {
            case PictureBookScreenUIController.eButton.TabChara:
                changeSelectTab(eTab.Chara);
                break;
            case PictureBookScreenUIController.eButton.TabStrikeShip:
                changeSelectTab(eTab.StrikeShip);
                break;
            case PictureBookScreenUIController.eButton.TabTalunCube:
                changeSelectTab(eTab.TalunCube);
                break;
            case PictureBookScreenUIController.eButton.SortKey:
                var sort = sortOf(_selectTab);
                // Switches between two orders: Rarity becomes PictureBookNo, and any other value
                // becomes Rarity.
                sort._sortType = sort._sortType == AppDef.eCharaSortType.Rarity ? AppDef.eCharaSortType.PictureBookNo : AppDef.eCharaSortType.Rarity;
                SavedSettings.savePlayer();
                updateIconList();
                break;
            case PictureBookScreenUIController.eButton.SortOrder:
                // The exclusive or with true flips the flag: ascending becomes descending, and
                // back again on the next press.
                sortOf(_selectTab)._isAscending ^= true;
                SavedSettings.savePlayer();
                updateIconList();
                break;
        }
    }

    /// <summary>A long press on a pilot, ship or cube met opens its status; the unknown and the pictures shown before they are met take none.</summary>
    public void receiveMessage(IconEventMessage.IconClick message)
    {
        // Null means the message is not for this screen.
        if (message.heardBy(this) is not { } click)
            return;

        // Short presses and cells without a valid object are ignored quietly; only a long press on
        // a valid id goes further.
        if (!click.objId.isValid() || !click.isLongClick)
            return;
        // An id that is no stock unit, or that has no status dialog, is logged as an error and
        // opens nothing.
        if (!click.objId.isStockChara() || NotOwnedStatus.dialogFor(click.objId, null) is not { } status)
        {
            FwDebugLog.PrintError($"Invalid Type! type={click.objId.Type}");
            return;
        }

        playSE_Decie();
        openDialog(status);
    }
}
