/*
 * Turns a list of profiles into the rows on screen. setSource wraps the profiles, then buildList
 * sorts them, sets the page bounds of the shown tab and draws the page. changePage and changeSort
 * join that chain further down and reuse the arrays already built. The arrays belong to whichever
 * tab was filled last, while the page index and page count are kept per tab, so new content has to
 * go through setSource before buildList.
 */
namespace Lorvane.Game.Screens.Social;

// The shown tab's rows: the source as it came, a sorted copy, and the page cut from it.
public sealed partial class FriendScreen
{
    private FriendInfo[] _srcFriendInfoList = [];
    private FriendInfo[] _filterSortedFriendInfoList = [];
    private FriendInfo[] _pageFriendInfoList = [];
    /// <summary>
    /// True until the first createListUI, so only that build, even an empty one, can mark rows for
    /// the entry animation.
    /// </summary>
    private bool _isListInAnime = true;

    public IReadOnlyList<FriendInfo> pageFriendInfoList => _pageFriendInfoList;

    /// <summary>
    /// Counts from 0; updatePageButtons adds 1 for display.
    /// </summary>
    public int page => _page[(int)_selectTab];

    public int maxPage => _maxPage[(int)_selectTab];

    private void setSource(IEnumerable<Network.Common.UserProfileFrined> profiles) => _srcFriendInfoList = [.. profiles.Select(profile => new FriendInfo(profile))];

    /// <summary>Sorts the source again and shows the tab's page, held within the pages there are now.</summary>
    private void buildList()
    {
        _filterSortedFriendInfoList = getFilterSortedFriendInfoList();
        // The bounds come first: a shorter list may leave the old page index past the end, and
        // showPage cuts by that index.
        setupPage();
        showPage();
    }

    private FriendInfo[] getFilterSortedFriendInfoList() => FriendListOrder.sorted(_srcFriendInfoList, _sortType);

    private FriendInfo[] getPageFriendInfoList() => ListPaging.pageOf(_filterSortedFriendInfoList, _page[(int)_selectTab], _listParPage);

    private void setupPage()
    {
        ListPaging.setTabBounds(_page, _maxPage, (int)_selectTab, _filterSortedFriendInfoList.Length, _listParPage);
        updatePageButtons();
    }

    private void updatePageButtons()
    {
        int tab = (int)_selectTab;
        _uiController?.setEnabledButton(FriendScreenUIController.eButton.PageLeft, ListPaging.hasPrevious(_page[tab]));
        _uiController?.setEnabledButton(FriendScreenUIController.eButton.PageRight, ListPaging.hasNext(_page[tab], _maxPage[tab]));
        _uiController?.setTextPageNumber(_page[tab] + 1);
        // An empty list has no pages, but the total still reads 1.
        _uiController?.setTextMaxPageNumber(Math.Max(_maxPage[tab], 1));
    }

    private void showPage()
    {
        _pageFriendInfoList = getPageFriendInfoList();
        createListUI();
    }

    private void createListUI()
    {
        var ui = _uiController;
        ui?.setActiveEmptyMessage(_pageFriendInfoList.Length == 0);
        ui?.setTextEmptyMessage(_selectTab);
        var list = ui?.friendListScrollView;
        // Without a scroll view this is 0, so no row is marked as animated.
        int inView = list?.viewPortCellCount ?? 0;
        var items = new List<FriendListScrollViewItemData>();
        for (int i = 0; i < _pageFriendInfoList.Length; i++)
        {
            var info = _pageFriendInfoList[i];
            // Only a search result needs its standing worked out; CanAsk has no caption, so rows
            // on the other tabs carry none.
            var standing = _selectTab == eTab.IdSearch ? FriendSearchStandings.of(info.userProfile.userId, _friendRequestList) : FriendSearchStanding.CanAsk;
            items.Add(new FriendListScrollViewItemData(i, info, iconDataOf(i, info), _isListInAnime && i < inView, standing));
        }

        list?.UpdateData(items, _selectTab);
        _isListInAnime = false;
    }

    private static IconCreater.IconCreateData iconDataOf(int index, FriendInfo info)
    {
        var chara = info.userProfile.supportMembarChara;
        // An icon id of 0 stands in when the cache or the character's master entry is missing.
        uint iconResId = NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(chara.objId)?.iconResId ?? 0;
        return IconCreater.IconCreateData.createCharaData(index, chara.objId, iconResId, chara.level, chara.rarity, isOnClickCallback: true, isAutoDetailDialog: false);
    }

    /// <summary>
    /// A refused step returns before anything is redrawn; an accepted one only cuts a new page,
    /// since the order has not changed.
    /// </summary>
    private void changePage(int addPage)
    {
        if (!ListPaging.tryStepTab(_page, _maxPage, (int)_selectTab, addPage))
            return;

        updatePageButtons();
        showPage();
    }

    /// <summary>
    /// Reads _sortType, so the caller sets it first. The page index stays, and the list shows the
    /// same page number of the new order from its top.
    /// </summary>
    private void changeSort()
    {
        _uiController?.setTextSortButton(_sortType);
        if (_uiController?.friendListScrollView is { } list)
            list.scrollPos = 0;
        _filterSortedFriendInfoList = getFilterSortedFriendInfoList();
        showPage();
    }

    private void updateTabBadges()
    {
        // With no badge manager the comparisons with null are false, and both badges go off.
        var badges = TitleHome.HomeManager.BadgeMgr;
        _uiController?.SetBadgeActive(eTab.Friend, badges?.getBadgeNum(TitleHome.eIconBadge.NewFriend) > 0);
        _uiController?.SetBadgeActive(eTab.Approval, badges?.getBadgeNum(TitleHome.eIconBadge.NewFriendRequest) > 0);
    }
}
