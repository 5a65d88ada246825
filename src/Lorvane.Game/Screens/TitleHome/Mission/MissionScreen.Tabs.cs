namespace Lorvane.Game.Screens.TitleHome;

// The tabs: one for each tab group that the group's missions name, in the tabs' own order, and a placeholder event tab when
// there are too few for the row.
public sealed partial class MissionScreen
{
    private const int PlaceholderTabThreshold = 2;

    private readonly Dictionary<uint, eTabCategory> _tabGroupToCategory = [];
    private readonly uint _emptyEventTabGroup;
    private eTabCategory _initSelectTabCategory;
    private int _selectTabIndex;
    private bool _isTabInit;
    private TabInfo[] _tabInfoList = [];

    public enum eTabCategory
    {
        Daily,
        Normal,
        Event,
    }

    public IReadOnlyList<TabInfo> tabInfoList => _tabInfoList;

    public int selectTabIndex => _selectTabIndex;

    public TabInfo? selectTab => _selectTabIndex < _tabInfoList.Length ? _tabInfoList[_selectTabIndex] : null;

    /// <summary>The tabs that a group's missions make, in the order the tab records sort them.</summary>
    /// <exception cref="KeyNotFoundException">A mission names a tab group that has no record.</exception>
    public static List<DataRecordMissionTab> tabRecordsOf(ICacheDataMissionGroupInfo group, uint emptyEventTabGroup)
    {
        var tables = DB.Tables ?? throw new InvalidOperationException("The master data is not loaded.");
        var records = group.missionCacheList.Select(mission => mission.tabGroup).Distinct()
            .Select(tabGroup => tables.DataRecordMissionTabTable.FindBytab_group(tabGroup)).OrderBy(record => record.sort).ToList();
        if (records.Count <= PlaceholderTabThreshold)
            records.Add(tables.DataRecordMissionTabTable.FindBytab_group(emptyEventTabGroup));
        return records;
    }

    private void setupTab(ICacheDataMissionGroupInfo group)
    {
        _isTabInit = true;
        var book = FwUISSManager.DBText?.TxMission.Tab;
        _tabInfoList = [.. tabRecordsOf(group, _emptyEventTabGroup).Select((record, index) => new TabInfo(
            index, record.tab_group, _tabGroupToCategory.GetValueOrDefault(record.tab_group, eTabCategory.Event), book?.get(record.tab_group) ?? ""))];
        var mode = MissionScreenUIController.eTabMode.Tab3;
        if (_tabInfoList.Length > MissionScreenUIController.TAB_MIN_NUM)
        {
            mode = MissionScreenUIController.eTabMode.Tab4;
            if (_tabInfoList.Length > MissionScreenUIController.TAB_MAX_NUM)
                FwDebugLog.PrintWarning(string.Format("タブのデータが{0}個以上ありますが、対応してません!", MissionScreenUIController.TAB_MAX_NUM + 1));
        }

        _uiController?.setTabMode(mode, [.. _tabInfoList.Select(tab => tab.tabText)]);
        var first = Array.FindIndex(_tabInfoList, tab => tab.category == _initSelectTabCategory);
        changeSelectTab(Math.Max(0, first), isOnlySeclectEnable: false, isSe: false);
        foreach (var tab in _tabInfoList)
            _uiController?.setBadgeInfo(tab.tabIndex, 0);
    }

    private void changeSelectTab(int tabIndex, bool isOnlySeclectEnable, bool isSe)
    {
        _selectTabIndex = tabIndex;
        setActiveButton(false);
        if (isSe)
            playSE_Decie();
        _uiController?.switchSelectTab(tabIndex, selectTab?.tabText ?? "", isOnlySeclectEnable);
    }

    private void onTabClick(int tabIndex)
    {
        FwDebugLog.Print($"Mission: onTabClick tabIndex={tabIndex}");
        if (!isButtonActive || tabIndex >= _tabInfoList.Length)
            return;

        changeSelectTab(tabIndex, isOnlySeclectEnable: false, isSe: true);
        _stateCtrl.changeState(eState.GetList);
    }

    /// <summary>One tab of the row: where it stands, its tab group, what kind of tab it is and its title.</summary>
    public sealed record TabInfo(int tabIndex, uint tabGroup, eTabCategory category, string tabText);
}
