/*
 * Drives the mission screen as a small state machine. start() enters GetList, which fetches the
 * default mission group, builds the tabs on the first reply and shows the selected tab. It then
 * hands over to UpdateBadgeInfo, which fetches again, counts the badges and comes to rest in None.
 * Both states poll the same request field step by step instead of blocking, and a tab click enters
 * GetList again.
 */
using Lorvane.Game.Network.Mission;

namespace Lorvane.Game.Screens.TitleHome;

public sealed class MissionScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new MissionScreen(this);
}

/// <summary>
/// The missions of the base in tabs, a page at a time: a finished mission's reward is taken here, one at a time or every finished
/// one of the tab, and an unfinished one leads to where it is done. Every change of the list sets the home's mission badge.
/// </summary>
public sealed partial class MissionScreen : HomeSubScreenBase<MissionScreenOpenData, MissionScreen.eState>,
    IFwMessage2Listener<MissionEventMessage.MissionButtonClick>
{
    private MissionScreenUIController? _uiController;
    /// <summary>
    /// Shared by GetList and UpdateBadgeInfo: each replaces it in its step 0, so it holds the reply
    /// of whichever asked last.
    /// </summary>
    private GetMissionList? _netGetMissionList;
    private uint _selectMissionGroupId;

    public MissionScreen(MissionScreenOpenData openData)
        : base(openData)
    {
        addPrefabAddress("UISS/Home/Mission/Prefabs/Pf_Mission_Lay");
        var common = NetworkClient.Instance?.ServerCommonParam;
        // A page holds at least one mission: a setting of 0 becomes 1, and so does a missing
        // parameter set.
        _listParPage = Math.Max(1, (int)(common?.GetIntValue("MISSION_MAX_PAGE_NUM") ?? 1));
        _defaultMissionGroupId = (uint)(common?.GetIntValue("DEFAULT_MISSION_GROUP_ID") ?? 0);
        // Written by indexer, so equal keys do not throw; the later line wins. Without server
        // parameters both lines use key 0, which then stands for Normal. A tab group with no entry
        // here becomes an Event tab in setupTab.
        _tabGroupToCategory[(uint)(common?.GetIntValue("MISSION_TAB_GROUP_DAILY") ?? 0)] = eTabCategory.Daily;
        _tabGroupToCategory[(uint)(common?.GetIntValue("MISSION_TAB_GROUP_NORMAL") ?? 0)] = eTabCategory.Normal;
        _emptyEventTabGroup = (uint)(common?.GetIntValue("MISSION_TAB_GROUP_EMPTY_EVENT") ?? 0);
    }

    public enum eState
    {
        None,
        GetList,
        ReceiveReward,
        UpdateBadgeInfo,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public MissionScreenUIController? controller => _uiController;

    public bool isButtonActive => !isInputHeld;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxMission, Assets.DBText.eBook.TxStamp];

    public override IEnumerable<ML.Book.eBookKeys> getLoadMessageBookKeyList() => [ML.Book.eBookKeys.home];

    public override void initialize()
    {
        // Must be set before the first list arrives, because setupTab searches for the first tab
        // of this category and falls back to tab 0 when there is none.
        _initSelectTabCategory = eTabCategory.Daily;
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.GetList, stateGetList);
        _stateCtrl.registerState(eState.ReceiveReward, stateReceiveReward);
        _stateCtrl.registerState(eState.UpdateBadgeInfo, stateUpdateBadgeInfo);
        _uiController = getUIController<MissionScreenUIController>();
        if (_uiController != null)
        {
            // Clicks reach the screen only through these two callbacks; the controller invokes
            // them null-conditionally, so a click before this point does nothing.
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
            _uiController.onTabClickCallback = onTabClick;
        }

        attachMessage2Listner();
    }

    protected override ulong titleLabel => ML.home.mission.TOPIC_MISSION;

    protected override UIControllerBase? layout => _uiController;

    public override void load(uint loadStep)
    {
        // These two books are requested here on top of those in getLoadDBTextBookKeyList, so
        // release() has to give both back.
        FwUISSManager.DBTextManager.RequestLoadBook(Assets.DBText.eBook.TxChara);
        FwUISSManager.DBTextManager.RequestLoadBook(Assets.DBText.eBook.TxGacha);
        base.load(loadStep);
    }

    /// <summary>
    /// True means keep waiting. The base is not asked until both extra books are in, because the
    /// first true operand ends the expression.
    /// </summary>
    public override bool loadWait(uint loadStep) =>
        !FwUISSManager.DBTextManager.IsLoadedBook(Assets.DBText.eBook.TxChara) || !FwUISSManager.DBTextManager.IsLoadedBook(Assets.DBText.eBook.TxGacha)
        || base.loadWait(loadStep);

    public override void start()
    {
        base.start();
        _uiController?.setActiveEmptyMessage(false);
        _requestReceiveMissionIdList.Clear();
        _stateCtrl.changeState(eState.GetList);
    }

    public override void release()
    {
        _uiController?.cleanUp();
        FwUISSManager.DBTextManager.ReleaseBook(Assets.DBText.eBook.TxChara);
        FwUISSManager.DBTextManager.ReleaseBook(Assets.DBText.eBook.TxGacha);
        base.release();
    }

    public override void onBackButton()
    {
        // Back is ignored while input is held or the screen is not interactable, so it cannot
        // leave in the middle of a fetch that holds the buttons.
        if (isButtonActive && isInteractable)
            onClickTopicBack(0, 0, 0, false);
    }

    /// <summary>The topic bar's Back returns to the screen the missions were opened from.</summary>
    protected override void leave() => backScreen();

    /// <summary>
    /// Called repeatedly, doing one step at a time: 0 sends the request, 1 waits for its success, 2
    /// shows the result. Step 1 matches only on success, so until then a call does nothing.
    /// </summary>
    private void stateGetList()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                setActiveButton(false);
                // Set before requestList(), which reads it; UpdateBadgeInfo sends the same id
                // later without setting it again.
                _selectMissionGroupId = _defaultMissionGroupId;
                _netGetMissionList = requestList();
                _stateCtrl.setStep(1);
                break;
            case 1 when _netGetMissionList?.IsSuccess == true:
                // Tabs are built once. Running setupTab again after a tab click would put the
                // selection back on the initial category and the badges back to 0.
                if (!_isTabInit)
                    setupTab(_netGetMissionList.Result!.missionGroupInfo);
                _stateCtrl.setStep(2);
                break;
            case 2:
                showUI();
                showSelectedTab(_netGetMissionList!.Result!.missionGroupInfo);
                _stateCtrl.changeState(eState.UpdateBadgeInfo);
                break;
        }
    }

    /// <summary>
    /// Asks for the list anew, then sets the badge of each tab and the home's badge from that one
    /// reply, so the tabs and the total agree. Tabs with 2, 0 and 3 give a home badge of 5.
    /// </summary>
    private void stateUpdateBadgeInfo()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _netGetMissionList = requestList();
                _stateCtrl.setStep(1);
                break;
            case 1 when _netGetMissionList?.IsSuccess == true:
                var group = _netGetMissionList.Result!.missionGroupInfo;
                uint total = 0;
                foreach (var tab in _tabInfoList)
                {
                    var count = GetBadgeNum(tab, group);
                    _uiController?.setBadgeInfo(tab.tabIndex, count);
                    total += count;
                }

                HomeManager.BadgeMgr?.setBadgeNum(eIconBadge.Mission, total);
                releaseAndRest(_stateCtrl, eState.None);
                break;
        }
    }

    /// <summary>
    /// Sends a new request and returns at once, before the reply; the caller keeps the object and
    /// polls IsSuccess before it reads Result.
    /// </summary>
    private GetMissionList requestList()
    {
        var request = new GetMissionList(new GetMissionList.RequestData { missionGroupId = _selectMissionGroupId });
        request.request();
        return request;
    }
}
