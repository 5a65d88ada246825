using Lorvane.Game.Network.Common;
using Button = Lorvane.Game.Screens.TitleHome.MissionScreenUIController.eCustomButton;
using Transition = Lorvane.Data.DataRecordMission.eChallengeTransitionType;

namespace Lorvane.Game.Screens.TitleHome;

// The pages of a tab and the rows of a page. Each tab keeps its own page while the screen is open.
public sealed partial class MissionScreen
{
    private readonly int _listParPage;
    private readonly uint _defaultMissionGroupId;
    private readonly Dictionary<int, int> _page = [];
    private readonly Dictionary<int, int> _maxPage = [];
    private readonly Dictionary<MissionData.UID, bool> _challengeButtonEnableCache = [];
    private List<ICacheDataMissionInfo> _srcMissionInfoList = [];
    private List<ICacheDataMissionInfo> _pageMissionInfoList = [];

    public int listParPage => _listParPage;

    public IReadOnlyList<ICacheDataMissionInfo> srcMissionInfoList => _srcMissionInfoList;

    public IReadOnlyList<ICacheDataMissionInfo> pageMissionInfoList => _pageMissionInfoList;

    /// <summary>A tab's missions: the ones to receive first, then those under way, then the received, each in the master's order.</summary>
    public static List<ICacheDataMissionInfo> convMissionInfoList(TabInfo tab, ICacheDataMissionGroupInfo group) =>
        [.. group.missionCacheList.Where(mission => mission.tabGroup == tab.tabGroup).OrderBy(mission => mission.priority).ThenBy(mission => mission.sortOrder)];

    /// <summary>The ids of the finished missions whose rewards are still to take, in list order.</summary>
    public static IEnumerable<uint> getCanRecivedMissionIdList(IEnumerable<ICacheDataMissionInfo> missions) =>
        missions.Where(canReceive).Select(mission => mission.missionId);

    private static bool canReceive(ICacheDataMissionInfo mission) => !mission.isRewardAcquired && mission.progressNowNum >= mission.progressTargetNum;

    /// <summary>What Receive all takes: the finished missions of the page on show, in page order.</summary>
    public uint[] receiveAllMissionIds() => [.. ListPaging.receivableOnPage(_pageMissionInfoList, canReceive).Select(mission => mission.missionId)];

    public static uint GetBadgeNum(TabInfo tab, ICacheDataMissionGroupInfo group) => (uint)getCanRecivedMissionIdList(convMissionInfoList(tab, group)).Count();

    public int getCurrentPage() => _page.GetValueOrDefault(_selectTabIndex);

    public int getCurrentMaxPage() => _maxPage.GetValueOrDefault(_selectTabIndex);

    public List<ICacheDataMissionInfo> getPageMissionInfoList(int page, IReadOnlyList<ICacheDataMissionInfo> missions) =>
        ListPaging.pageOf(missions, page, _listParPage).ToList();

    private void setCurrentPage(int page) => _page[_selectTabIndex] = page;

    private void setCurrentMaxPage(int count) => _maxPage[_selectTabIndex] = count;

    private void showSelectedTab(ICacheDataMissionGroupInfo group)
    {
        _srcMissionInfoList = selectTab is { } tab ? convMissionInfoList(tab, group) : [];
        _pageMissionInfoList = setupPage(_srcMissionInfoList);
        createListUI(_selectTabIndex, _pageMissionInfoList, []);
    }

    /// <summary>Lays out the pages of a tab's list and gives the slice of the tab's current page.</summary>
    private List<ICacheDataMissionInfo> setupPage(IReadOnlyList<ICacheDataMissionInfo> missions)
    {
        int count = ListPaging.pageCount(missions.Count, _listParPage);
        setCurrentMaxPage(count);
        int page = ListPaging.clampPage(getCurrentPage(), count);
        setCurrentPage(page);
        showPageNumbers(page, count);
        // Laying a tab out offers Receive all for a finished goal on any of its pages; a press takes those of the page on show,
        // and one on a page without any sends nothing.
        updateAllReceive(missions);
        return getPageMissionInfoList(page, missions);
    }

    private void changePage(int addPage)
    {
        int count = getCurrentMaxPage();
        if (!ListPaging.tryStep(getCurrentPage(), count, addPage, out int page))
            return;

        setCurrentPage(page);
        showPageNumbers(page, count);
        if (_uiController?.missionListScrollView is { } list)
            list.scrollPos = 0;
        _pageMissionInfoList = getPageMissionInfoList(page, _srcMissionInfoList);
        createListUI(_selectTabIndex, _pageMissionInfoList, []);
        updateAllReceive(_pageMissionInfoList);
    }

    private void showPageNumbers(int page, int count)
    {
        _uiController?.setEnableArrowButon(Button.PageLeft, ListPaging.hasPrevious(page));
        _uiController?.setEnableArrowButon(Button.PageRight, ListPaging.hasNext(page, count));
        _uiController?.setTextPageNumber(page + 1);
        _uiController?.setTextMaxPageNumber(Math.Max(1, count));
    }

    // After an arrow the button follows the page turned to.
    private void updateAllReceive(IEnumerable<ICacheDataMissionInfo> missions) =>
        _uiController?.setEnabledButton(Button.AllReceive, missions.Any(canReceive));

    private void createListUI(int tabIndex, IReadOnlyList<ICacheDataMissionInfo>? missions, IReadOnlyCollection<uint> clearAnimIds)
    {
        _uiController?.setActiveEmptyMessage(missions is not { Count: > 0 });
        if (missions == null)
            return;

        var tables = DB.Tables!;
        var category = tabIndex < _tabInfoList.Length ? _tabInfoList[tabIndex].category : eTabCategory.Normal;
        bool isShowTimeLimit = category != eTabCategory.Normal;
        List<MissionListScrollViewItemData> rows = [];
        foreach (var mission in missions)
        {
            var record = tables.DataRecordMissionTable.FindBymission_group_idAndmission_id((mission.uid.missionGroupId, mission.missionId));
            var reward = tables.DataRecordMissionRewardTable.FindBymission_reward_id(record.mission_reward_id).MinBy(row => row.disp_prio);
            if (reward == null)
            {
                FwDebugLog.PrintWarning($"報酬が設定されていません missionId={mission.missionId} missionRewardId={record.mission_reward_id}");
                continue;
            }

            // A goal of a lasting tab shows its time once a daily or weekly one has come on the page.
            isShowTimeLimit |= mission.missionType is DataRecordMission.eMissionType.Daily or DataRecordMission.eMissionType.Weekly;
            var objId = new ObjectIDValue(reward.object_id);
            var icon = IconCreater.IconCreateData.createRewardIconOnlyData(rows.Count, objId, reward.num, isOnClickCallback: false, isAutoDetailDialog: true, isNotStock: isUnit(objId));
            rows.Add(new MissionListScrollViewItemData(rows.Count, mission, icon)
            {
                isShowTimeLimit = isShowTimeLimit,
                challengeButtonType = challengeButtonOf(record, mission.uid),
                isRequestClearAnim = clearAnimIds.Contains(mission.missionId),
            });
        }

        _uiController?.missionListScrollView?.UpdateData(rows);
    }

    // Pilots, ships and cubes are units of the hangar, not stock; anything of no known kind is taken for stock.
    private static bool isUnit(ObjectIDValue objId)
    {
        switch (objId.Type)
        {
            case ObjectIDValue.eType.Chara or ObjectIDValue.eType.StrikeShip or ObjectIDValue.eType.TalunCube:
                return true;
            case ObjectIDValue.eType.StockItem or ObjectIDValue.eType.Orb or ObjectIDValue.eType.Stamp or ObjectIDValue.eType.StillPicture:
                return false;
            default:
                FwDebugLog.PrintWarning($"Invalid ObjIdType={objId.Type}");
                return false;
        }
    }

    private MissionListScrollViewItemData.eChallengeButton challengeButtonOf(DataRecordMission record, MissionData.UID uid)
    {
        if (record.getChallengeTransitionTypeType() == Transition.None)
            return MissionListScrollViewItemData.eChallengeButton.Hide;
        if (record.challenge_transition_target_id == 0)
            return MissionListScrollViewItemData.eChallengeButton.Show;
        if (!_challengeButtonEnableCache.TryGetValue(uid, out var isEnable))
            _challengeButtonEnableCache[uid] = isEnable = checkChallengeButtonEnable(record);
        return isEnable ? MissionListScrollViewItemData.eChallengeButton.Show : MissionListScrollViewItemData.eChallengeButton.Show_Disable;
    }

    /// <summary>Whether the place a mission leads to is open to the player: the stage, area or world must be in the quest cache.</summary>
    public static bool checkChallengeButtonEnable(DataRecordMission record)
    {
        FwDebugLog.Print($"checkChallengeButtonEnable missionId={record.mission_id}");
        var target = unchecked((uint)record.challenge_transition_target_id);
        var quests = NetCacheQuestInfo.Instance;
        switch (record.getChallengeTransitionTypeType())
        {
            case Transition.Quest:
                return quests.getQuestData(target) != null;
            case Transition.QuestArea:
                return quests.getQuestAreaData(target).Any();
            case Transition.QuestWorld:
                return quests.getQuestWorldData(target).Any();
            default:
                FwDebugLog.PrintWarning($"Not Support! ChallengeTransitionType={record.getChallengeTransitionTypeType()}");
                return false;
        }
    }
}
