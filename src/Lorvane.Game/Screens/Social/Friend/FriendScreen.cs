/*
 * Runs the friend screen as a small state machine behind three tabs. initialize registers a
 * handler for each working state, start opens the Friend tab, and update steps the current
 * handler, which ends by returning to None and giving input back. changeSelectTab is the way into
 * a tab: it swaps the saved sort, takes the input lock, arranges the buttons and picks the state
 * that fetches the list. _selectTab and _sortType describe the shown tab only, while the page
 * arrays hold a slot for each tab.
 */
using Lorvane.Game.Screens.TitleHome;
using SortType = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Game.Screens.Social;

public sealed class FriendScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new FriendScreen(this);
}

/// <summary>
/// Friends, the requests received and a search by pilot id, in three tabs, each sorted and paged on its own. Every change goes to
/// the server as one state of the screen, with the screen's own input lock held until it ends.
/// </summary>
public sealed partial class FriendScreen : SocialScreenBase<FriendScreenOpenData>,
    IFwMessage2Listener<FriendEventMessage.PlayerInfoButtonClick>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    /// <summary>
    /// Sizes the page arrays, which are indexed by the number of an eTab value; a fourth tab
    /// without a larger count would index past their end.
    /// </summary>
    private const int TabCount = 3;

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    private readonly int[] _page = new int[TabCount];
    private readonly int[] _maxPage = new int[TabCount];
    private FriendScreenUIController? _uiController;
    private eTab _selectTab;
    private SortType _sortType = FriendSortDialog.DefaultSortType;
    /// <summary>
    /// These four starting values last only until start calls readServerParameters, which
    /// overwrites them all.
    /// </summary>
    private int _friendMaxNumber = 50;
    private int _approvalMaxNumber = 50;
    private int _listParPage = 50;
    private int _userIdDigit = 12;

    public FriendScreen(FriendScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Friend/Prefabs/Pf_Friend_Lay");

    /// <summary>
    /// The numbers serve as indexes into _page and _maxPage, so they have to run from 0 without
    /// gaps.
    /// </summary>
    public enum eTab
    {
        Friend = 0,
        Approval = 1,
        IdSearch = 2,
    }

    /// <summary>
    /// None is the resting state and has no handler; each other value is tied to one in initialize,
    /// and a new value needs its own registration there.
    /// </summary>
    public enum eState
    {
        None = 0,
        GetFriendList = 1,
        GetApprovalList = 2,
        FriendRelease = 3,
        FriendApprove = 4,
        FriendReject = 5,
        FriendRequest = 6,
        FriendSearch = 7,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public eTab selectTab => _selectTab;

    public SortType sortType => _sortType;

    public FriendScreenUIController? uiController => _uiController;

    protected override ulong titleLabel => ML.home.friend.TITLE;

    protected override UIControllerBase? layout => _uiController;

    /// <summary>
    /// The None state alone is not enough: changeSelectTab sets None for the search tab after
    /// taking the input lock, so the lock is checked too.
    /// </summary>
    public bool isIdle => currentState == eState.None && !isInputHeld && _showUI;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.UnitsAndItems;

    public override void initialize()
    {
        _stateCtrl.registerState(eState.GetFriendList, stateGetFriendList);
        _stateCtrl.registerState(eState.GetApprovalList, stateGetApprovalList);
        _stateCtrl.registerState(eState.FriendRelease, stateFriendRelease);
        _stateCtrl.registerState(eState.FriendApprove, stateFriendApprove);
        _stateCtrl.registerState(eState.FriendReject, stateFriendReject);
        _stateCtrl.registerState(eState.FriendRequest, stateFriendRequest);
        _stateCtrl.registerState(eState.FriendSearch, stateFriendSearch);
        _uiController = getUIController<FriendScreenUIController>();
        _uiController?.setup();
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        // Index 0 is the first page, so each tab begins there.
        Array.Clear(_page);
        Array.Clear(_maxPage);
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        reserveHud<HomeTopicHudScreen>();
        reserveHud<HomeFooterHudScreen>();
    }

    public override void start()
    {
        _selectTab = eTab.Friend;
        _sortType = loadSort(eTab.Friend);
        // Has to run before changeSelectTab, whose showCount writes the limits read here.
        readServerParameters();
        // _selectTab is already Friend, so isSetup must be true; otherwise the same-tab check
        // would return early and the first list would never be requested.
        changeSelectTab(eTab.Friend, false, false, true);
        // The count, the empty line and Button2 hold neutral values until a list state fills in
        // the real ones.
        _uiController?.setTextFriendNum(0);
        _uiController?.setTextFriendMaxNum(_friendMaxNumber);
        _uiController?.setActiveEmptyMessage(false);
        _uiController?.setTextSortButton(_sortType);
        _uiController?.setEnabledButton(FriendScreenUIController.eButton.Button2, false);
    }

    public override void update()
    {
        _stateCtrl.update();
        base.update();
    }

    public override void onClose()
    {
        // A tab's sort is otherwise saved when the player moves to another tab, so the last one
        // shown is saved here.
        saveSort(_selectTab, _sortType);
        base.onClose();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    /// <summary>
    /// When the server parameters are absent, each value becomes 0 rather than keeping the field's
    /// starting value.
    /// </summary>
    private void readServerParameters()
    {
        var param = NetworkClient.Instance.ServerCommonParam;
        _friendMaxNumber = (int)(param?.GetIntValue("FRIEND_MAX_FRIEND_NUM") ?? 0);
        _approvalMaxNumber = (int)(param?.GetIntValue("FRIEND_MAX_APPROVAL_NUM") ?? 0);
        _listParPage = (int)(param?.GetIntValue("FRIEND_MAX_PAGE_NUM") ?? 0);
        _userIdDigit = (int)(param?.GetIntValue("USER_ID_DIGIT") ?? 0);
    }

    /// <summary>The first list shows the layout and both bars at once, and brings the screen in.</summary>
    private void showUIOnce()
    {
        // The list states call this each time they finish, and also when a list request fails;
        // only the call that first shows the layout goes on to the footer and the fade.
        if (!showLayoutOnce())
            return;

        getHud<HomeFooterHudScreen>()?.setSelectOffAllTab();
        showHud<HomeFooterHudScreen>(isAnimation: false);
        ScreenFade.startFadeIn(isImmediate: false);
    }

    private void changeSelectTab(eTab selectTab, bool isOnlySeclectEnable, bool isSe, bool isSetup)
    {
        if (!isSetup)
        {
            // Tapping the tab already shown stops here, before the lock is taken, since no state
            // would follow to give it back.
            if (selectTab == _selectTab)
                return;
            // Must come before _selectTab and _sortType change, or the old tab's sort would be
            // lost and the new tab's overwritten.
            saveSort(_selectTab, _sortType);
        }

        _selectTab = selectTab;
        _sortType = loadSort(selectTab);
        _uiController?.setTextSortButton(_sortType);
        // For the two list tabs the lock is given back by the list state once it ends, through
        // releaseAndRest.
        holdInput(true);
        if (isSe)
            playSE_Decie();

        var ui = _uiController;
        switch (selectTab)
        {
            case eTab.IdSearch:
                ui?.switchSelectTab(FriendScreenUIController.eButton.IDSearch, isOnlySeclectEnable);
                ui?.setVisibleFriendNumber(false);
                OpenFriendIDSearchDialog();
                ui?.setVisibleButton(FriendScreenUIController.eButton.Button2, false);
                // There is no list to fetch until an id is entered, so the machine rests, which
                // also drops a list state still running for the previous tab.
                _stateCtrl.changeState(eState.None);
                break;
            case eTab.Approval:
                ui?.switchSelectTab(FriendScreenUIController.eButton.Approval, isOnlySeclectEnable);
                ui?.setVisibleButton(FriendScreenUIController.eButton.Button1, false);
                showCount(ML.home.friend.NUM_TITLE_APPROVAL, _approvalMaxNumber);
                ui?.setVisibleButton(FriendScreenUIController.eButton.Button2, true);
                _stateCtrl.changeState(eState.GetApprovalList);
                break;
            default:
                ui?.switchSelectTab(FriendScreenUIController.eButton.Friend, isOnlySeclectEnable);
                ui?.setVisibleButton(FriendScreenUIController.eButton.Button1, false);
                showCount(ML.home.friend.NUM_TITLE_FRIEND, _friendMaxNumber);
                ui?.setVisibleButton(FriendScreenUIController.eButton.Button2, false);
                // Entered on each visit, but while _isFriendList is true the handler skips the
                // request and rebuilds the rows from the player cache.
                _stateCtrl.changeState(eState.GetFriendList);
                break;
        }
    }

    /// <summary>
    /// Writes only the title and the limit; the number in front of the limit comes from the list
    /// state once the list is there.
    /// </summary>
    private void showCount(ulong title, int limit)
    {
        _uiController?.setVisibleFriendNumber(true);
        _uiController?.setTextFriendNumTitle(FwUISSManager.MessageManager?.getMessage(title) ?? "");
        _uiController?.setTextFriendMaxNum(limit);
    }

    /// <summary>
    /// The cases must match those of saveSort, or a tab would read back another tab's order.
    /// </summary>
    private static SortType loadSort(eTab tab)
    {
        var settings = SavedSettings.player;
        return (SortType)(tab switch
        {
            eTab.Approval => settings._friendApprovalListSortType,
            eTab.IdSearch => settings._friendSearchListSortType,
            _ => settings._friendFriendListSortType,
        });
    }

    /// <summary>
    /// The sort is kept as a plain number, so renumbering eSortType would change what settings
    /// already saved mean. This only updates the settings object; savePlayer is called elsewhere,
    /// for example in recountBadges.
    /// </summary>
    private static void saveSort(eTab tab, SortType sortType)
    {
        var settings = SavedSettings.player;
        switch (tab)
        {
            case eTab.Approval:
                settings._friendApprovalListSortType = (int)sortType;
                break;
            case eTab.IdSearch:
                settings._friendSearchListSortType = (int)sortType;
                break;
            default:
                settings._friendFriendListSortType = (int)sortType;
                break;
        }
    }
}
