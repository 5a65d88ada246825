/*
 * Loads the chosen tab's list and turns it into the rows on show. A tab change restores that tab's
 * sort and filter and starts a request state, whose answer goes through takeList. Three arrays
 * hold the stages: the list as received, then sorted and filtered, then cut to one page. A later
 * sort, filter or page change starts from the stage it affects and needs no new request.
 */
using Lorvane.Game.Network.PresentBox;
using Button = Lorvane.Game.Screens.PresentBoxScreenUIController.eCustomButton;

namespace Lorvane.Game.Screens;

// The tabs, and how a tab's list becomes the rows of one page: sorted, filtered and cut into pages.
public sealed partial class PresentBoxScreen
{
    private PresentInfo[] _srcPresentInfoList = [];
    private PresentInfo[] _filterSortedPresentInfoList = [];
    /// <summary>
    /// Icon taps find their present here by row index, so this must match the rows last given to
    /// the list view.
    /// </summary>
    private PresentInfo[] _pagePresentInfoList = [];
    /// <summary>
    /// Indexed by eTab, so each tab keeps its own place. Pages count from zero.
    /// </summary>
    private int[] _page = [0, 0];
    private int[] _maxPage = [0, 0];
    private eSortType _sortType;
    private eFilterType _filterType;
    /// <summary>
    /// Rows per page, replaced in start by the server's value before the first list is requested.
    /// </summary>
    private int _listParPage = 1;
    /// <summary>
    /// True until createListUI has built its first list, so the entry animation is not played again
    /// on a sort or page change.
    /// </summary>
    private bool _isListInAnime = true;

    public eSortType sortType => _sortType;

    public eFilterType filterType => _filterType;

    public int page => _page[(int)_selectTab];

    public int maxPage => _maxPage[(int)_selectTab];

    public IReadOnlyList<PresentInfo> shownPresents => _filterSortedPresentInfoList;

    public IReadOnlyList<PresentInfo> pagePresents => _pagePresentInfoList;

    public void changeSelectTab(eTab tab, bool isOnlySeclectEnable, bool isSe, bool isSetup)
    {
        // The fields still hold the choices of the tab being left, so they are saved before
        // _selectTab and the flags are replaced. On setup there is nothing to save, as start has
        // just loaded them.
        if (!isSetup)
            saveSortFilteFlag(_selectTab);
        _selectTab = tab;
        loadSortFilteFlag(tab);
        if (_uiController is { } controller)
        {
            controller.setTextSortTab(_sortType);
            controller.setSlectedButton(Button.Sort, _sortType == eSortType.New);
            controller.setSlectedButton(Button.Filter, _filterType != eFilterType.None);
        }

        setActiveButton(false);
        if (isSe)
            playSE_Decie();
        bool isPresent = tab == eTab.Present;
        _uiController?.switchSelectTab(isPresent ? Button.Present : Button.History, isOnlySeclectEnable);
        _uiController?.setVisibleButton(Button.AllReceive, isPresent);
        // This only starts the request. Until the answer comes, the arrays keep what they held
        // before the change.
        _stateCtrl.changeState(isPresent ? eState.GetPresentList : eState.GetHistoryList);
    }

    public void changeSort()
    {
        var before = _sortType;
        _sortType = before == eSortType.New ? eSortType.Old : eSortType.New;
        // The button is lit for newest first, as in changeSelectTab: if the order before was Old,
        // it is New now.
        _uiController?.setSlectedButton(Button.Sort, before == eSortType.Old);
        _uiController?.setTextSortTab(_sortType);
        scrollTop();
        // Sorting does not change how many presents there are, so the page bounds stand and the
        // current page number is cut again from the new order.
        _filterSortedPresentInfoList = getFilterSortedPresentInfoList(_srcPresentInfoList);
        _pagePresentInfoList = getPagePresentInfoList(_filterSortedPresentInfoList);
        createListUI(_pagePresentInfoList);
    }

    public void changeFilter()
    {
        _uiController?.setSlectedButton(Button.Filter, _filterType != eFilterType.None);
        scrollTop();
        _filterSortedPresentInfoList = getFilterSortedPresentInfoList(_srcPresentInfoList);
        // A filter can change the number of presents, so the bounds are worked out again before
        // the page is cut.
        createListUI(setupPage(_filterSortedPresentInfoList));
    }

    public void changePage(int addPage)
    {
        // The step is written into _page for this tab. When it is refused, the rows and the scroll
        // position stay as they are.
        if (!ListPaging.tryStepTab(_page, _maxPage, (int)_selectTab, addPage))
            return;

        showPageNumbers();
        scrollTop();
        _pagePresentInfoList = getPagePresentInfoList(_filterSortedPresentInfoList);
        createListUI(_pagePresentInfoList);
    }

    /// <summary>New bounds for a new list: a page that no longer exists gives way to the last one.</summary>
    public PresentInfo[] setupPage(PresentInfo[] list)
    {
        ListPaging.setTabBounds(_page, _maxPage, (int)_selectTab, list.Length, _listParPage);
        showPageNumbers();
        _pagePresentInfoList = getPagePresentInfoList(list);
        return _pagePresentInfoList;
    }

    /// <summary>
    /// Filtering after the sort keeps the sorted order. The tab matters to the sort too: History
    /// goes by the received date, Present by the start date.
    /// </summary>
    public PresentInfo[] getFilterSortedPresentInfoList(PresentInfo[]? src) =>
        src == null ? [] : PresentBoxRules.getFilteredPresentInfoList(PresentBoxRules.sortPresentInfoList(src, _selectTab, _sortType), _filterType);

    public PresentInfo[] getPagePresentInfoList(PresentInfo[] list) => ListPaging.pageOf(list, _page[(int)_selectTab], _listParPage);

    public void createListUI(PresentInfo[]? presentInfoList)
    {
        var rows = presentInfoList ?? [];
        _uiController?.setActiveEmptyMessage(rows.Length == 0);
        _uiController?.setTextEmptyMessage(_selectTab);
        // Receive-all is left alone on History, where changeSelectTab has hidden it.
        if (_selectTab == eTab.Present)
            _uiController?.setEnabledButton(Button.AllReceive, rows.Length > 0);

        // On the first build, rows below this index are marked to animate: with five in view,
        // indexes 0 to 4. Without a list view it is 0 and none are marked.
        int inView = _uiController?.listView?.viewPortCellCount ?? 0;
        bool isHistory = _selectTab == eTab.History;
        // The index is used twice: in the icon it leads a tap back to the present, and in the row
        // it sets the delay of the entry animation.
        var items = rows.Select((present, index) => new PresentBoxListScrollViewItemData(
            index, present, IconCreater.IconCreateData.createRewardIconOnlyData(index, present.objectId, present.num, isOnClickCallback: true, isAutoDetailDialog: false),
            isHistory, _isListInAnime && index < inView)).ToList();
        _isListInAnime = false;
        _uiController?.listView?.UpdateData(items);
    }

    private void showPageNumbers()
    {
        int tab = (int)_selectTab;
        _uiController?.setEnableLeftArrowButon(ListPaging.hasPrevious(_page[tab]));
        _uiController?.setEnableRightArrowButon(ListPaging.hasNext(_page[tab], _maxPage[tab]));
        // Page index 0 is shown as 1. The upper number is at least 1, so an empty list does not
        // read as page 1 of 0.
        _uiController?.setTextPageNumber(_page[tab] + 1);
        _uiController?.setTextMaxPageNumber(Math.Max(_maxPage[tab], 1));
    }

    private void scrollTop()
    {
        if (_uiController?.listView is { } list)
            list.scrollPos = 0;
    }

    private void loadSortFilteFlag(eTab tab)
    {
        // Each tab has its own pair of settings, kept as numbers and cast back to the enums.
        var settings = SavedSettings.player;
        _sortType = (eSortType)(tab == eTab.Present ? settings._presentBoxPresentListSortType : settings._presentBoxHistoryListSortType);
        _filterType = (eFilterType)(tab == eTab.Present ? settings._presentBoxPresentListFilterype : settings._presentBoxHistoryListFilterype);
    }

    private void saveSortFilteFlag(eTab tab)
    {
        var settings = SavedSettings.player;
        if (tab == eTab.Present)
        {
            settings._presentBoxPresentListSortType = (int)_sortType;
            settings._presentBoxPresentListFilterype = (int)_filterType;
        }
        else
        {
            settings._presentBoxHistoryListSortType = (int)_sortType;
            settings._presentBoxHistoryListFilterype = (int)_filterType;
        }
    }

    private void stateGetPresentList()
    {
        switch (_stateCtrl.getStateStep())
        {
            // A null request means there is no answer to read yet, so the pass ends and the state
            // is run again.
            case 0 or 1:
                if (sendLockedThenTake(ref _networkGetPresentList, () => new GetPresentList()) is not { } request)
                    return;
                if (!request.IsSuccess || request.Result is not { } result)
                {
                    listFailed();
                    return;
                }

                takeList(result.presentList);
                showCount(result.presentList.Length);
                showUI();
                _stateCtrl.nextStep();
                break;
            default:
                releaseAndRest(_stateCtrl, eState.None);
                break;
        }
    }

    private void stateGetHistoryList()
    {
        // The count is not touched here, because it tells how many presents wait in the box, not
        // how many were taken.
        if (sendLockedThenTake(ref _networkGetPresentHistoryList, () => new GetPresentHistoryList()) is not { } request)
            return;
        if (!request.IsSuccess || request.Result is not { } result)
        {
            listFailed();
            return;
        }

        takeList(result.presentList);
        showUI();
        releaseAndRest(_stateCtrl, eState.None);
    }

    // A list that the server would not give leaves the tab as it was and the screen free to use, or to leave.
    private void listFailed()
    {
        showUI();
        // The page array has not changed since the request, but the empty message and the
        // receive-all button must be set for the tab now chosen.
        createListUI(_pagePresentInfoList);
        releaseAndRest(_stateCtrl, eState.None);
    }

    /// <summary>
    /// Takes in both requested lists and the remainder after a receive. The source is kept
    /// unfiltered, so a wider filter can bring presents back without asking the server.
    /// </summary>
    private void takeList(PresentInfo[] presents)
    {
        _srcPresentInfoList = presents;
        _filterSortedPresentInfoList = getFilterSortedPresentInfoList(presents);
        createListUI(setupPage(_filterSortedPresentInfoList));
    }

    /// <summary>
    /// Callers pass the length of the whole list, so a filter does not lower the number or the
    /// badge.
    /// </summary>
    private void showCount(int count)
    {
        _uiController?.setTextPresentBoxItem(count);
        _uiController?._tabBadge.OrNull()?.setInfo((uint)count);
    }
}
