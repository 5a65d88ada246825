/*
 * Shows one page of mentor missions in a fixed set of reused slots. The setup method reads the
 * page size, clones the slots from a template and lays out the first page. Later page moves and
 * list updates go through changePage, which sorts the current list, fills or hides each slot and
 * then sets the page numbers and buttons. Clicks are passed to the owner through the callback
 * properties, and the owner answers by calling back in to turn the page, hand over a new list or
 * play the clear animation.
 */
using System.Globalization;
using Lorvane.Game.Network.Mentor;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Game.Screens.Social;

/// <summary>What a receive-all takes: the receivable missions of the page on show, with their slots, pair by pair.</summary>
public readonly record struct GetAllMissionRewardData(IReadOnlyList<long> _missionIds, IReadOnlyList<uint> _indexs);

/// <summary>
/// The missions tab: a page of mentor missions, those to receive first and the received last, with the page arrows and a
/// receive-all for the page. The slots are made once and reused for every page.
/// </summary>
public sealed class MentorRewardUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Filled once by createMissionUI and emptied by cleanUp. A non-empty list is the sign that the
    /// slots already exist.
    /// </summary>
    private readonly List<MentorMissionSet> _missionUIList = [];

    public enum eButton
    {
        GetAll = 0,
        PageLeft = 1,
        PageRight = 2,
    }

    [Stored]
    public CommonActionButtonSet? _buttonGetAll { get; set; }

    [Stored]
    public CustomButton? _buttonPageLeft { get; set; }

    [Stored]
    public CustomButton? _buttonPageRight { get; set; }

    [Stored]
    public MentorMissionSet? _missionUIcopy { get; set; }

    [Stored]
    public ScrollRect? _scroll { get; set; }

    [Stored]
    public FwTextUI? _textNowPage { get; set; }

    [Stored]
    public FwTextUI? _textMaxPage { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    /// <summary>
    /// The click callbacks are looked up when a click happens, not when the buttons are wired, so
    /// the owner may set or replace them at any time. While one is null, its clicks do nothing.
    /// </summary>
    public Action<eButton>? onButtonClickCallback { get; set; }

    public Action<uint, Status?>? onButtonClickCallbackMission { get; set; }

    public Action<IReadOnlyList<DataRecordMentorMissionReward>>? onButtonClickCallbackIcon { get; set; }

    public Action<ObjectIDValue>? onButtonLongClickCallbackIcon { get; set; }

    public int _missionMaxPage { get; private set; }

    public int _nowPage { get; private set; }

    public int _maxPage { get; private set; }

    /// <summary>
    /// Holds the caller's list itself, not a copy, so changes made to that list appear at the next
    /// changePage.
    /// </summary>
    public IReadOnlyList<MentorMissionInfo> _missionList { get; private set; } = [];

    /// <summary>
    /// Evaluated anew at each enumeration from the active flags that changePage sets, so the result
    /// is that of the latest layout.
    /// </summary>
    public IEnumerable<MentorMissionSet> shownSlots => _missionUIList.Where(slot => slot.SceneObject.IsActive);

    /// <summary>The page and the page count, as the slash between them shows them.</summary>
    public string pageText => $"{_textNowPage.OrNull()?.getText()} / {_textMaxPage.OrNull()?.getText()}";

    public bool isGetAllEnabled => _buttonGetAll.OrNull()?.button?.isButtonEnable == true;

    public CustomButton? getButton(eButton button) => button switch
    {
        eButton.GetAll => _buttonGetAll.OrNull()?.button,
        eButton.PageLeft => _buttonPageLeft.OrNull(),
        eButton.PageRight => _buttonPageRight.OrNull(),
        _ => null,
    };

    /// <summary>The order of a page: missions to receive, then those under way, then those received, each group as listed.</summary>
    public static IReadOnlyList<MentorMissionInfo> pageOrder(IReadOnlyList<MentorMissionInfo> missions) =>
        [.. missions.Where(mission => mission.status == Status.NotReceived),
         .. missions.Where(mission => mission.status == Status.NotAchieved),
         .. missions.Where(mission => mission.status == Status.Received)];

    /// <summary>The panel wakes only when first shown, so the slot count is read here, before the slots are made.</summary>
    public void setup(IReadOnlyList<MentorMissionInfo> list)
    {
        // A negative setting is taken as zero, which makes no slots. This must be set before
        // createMissionUI and changePage, as both use it.
        _missionMaxPage = Math.Max(0, MentorParams.missionsPerPage);
        _missionList = list;
        createMissionUI();
        changePage(0);
    }

    public void cleanUp()
    {
        // Clearing the list after destroying the slots lets a later setup build new ones, since
        // createMissionUI does nothing while the list holds any.
        removeAllEvent();
        foreach (var slot in _missionUIList)
            slot.OrNull()?.SceneObject.Destroy();
        _missionUIList.Clear();
    }

    public void startIn()
    {
        SceneObject.SetActive(true);
        foreach (var slot in shownSlots)
            slot.startIn();
    }

    public void startOut() => SceneObject.SetActive(false);

    /// <summary>Lays out a page. The page count follows the list each time, since the screen refills it as mentors come and go.</summary>
    public void changePage(int pageno)
    {
        _maxPage = ListPaging.pageCount(_missionList.Count, _missionMaxPage);
        _nowPage = ListPaging.clampPage(pageno, _maxPage);
        var ordered = pageOrder(_missionList);
        foreach (var slot in _missionUIList)
        {
            // The slot number is the offset within the page. With 5 slots a page, slot 2 on page 1
            // takes position 7, the eighth mission in page order; if there are only 7 missions,
            // the slot is hidden.
            int position = (int)slot.ButtonID + (_nowPage * _missionMaxPage);
            bool isShown = position < ordered.Count;
            slot.SceneObject.SetActive(isShown);
            if (!isShown)
                continue;

            slot.setup(ordered[position]);
        }

        // Pages count from 0 inside and from 1 on screen. When there are no pages the text shows 0
        // instead of 1.
        _textNowPage.OrNull()?.setText(AmountText.of(_maxPage == 0 ? 0 : _nowPage + 1));
        _textMaxPage.OrNull()?.setText(AmountText.of(_maxPage));
        setEnabled(getButton(eButton.PageLeft), ListPaging.hasPrevious(_nowPage));
        setEnabled(getButton(eButton.PageRight), ListPaging.hasNext(_nowPage, _maxPage));
        // Has to follow the slot loop, because receivableSlots looks at the slots now active and
        // at the missions they were just given.
        setEnabled(getButton(eButton.GetAll), receivableSlots().Length > 0);
        _emptyMessageRoot.OrNull()?.SetActive(_missionList.Count == 0);
        // Each layout puts the vertical position back to 1 and leaves the horizontal one as it
        // was.
        if (_scroll.OrNull() is { } scroll)
            scroll.NormalizedPosition = new Vector2(scroll.NormalizedPosition.X, 1);
    }

    public void addpage(int add) => changePage(ListPaging.clampPage(_nowPage + add, _maxPage));

    public void updateMissionList(IReadOnlyList<MentorMissionInfo> list)
    {
        // Stays on the current page number where it can; changePage clamps it if the new list has
        // fewer pages.
        _missionList = list;
        changePage(_nowPage);
    }

    /// <summary>
    /// Answers from the slot's latest layout, so ask before a new list or page is laid out. An
    /// unknown slot number gives 0, which callers treat as no mission.
    /// </summary>
    public long getMissionId(uint index) => _missionUIList.FirstOrDefault(slot => slot.ButtonID == index)?.MissionID ?? 0;

    public GetAllMissionRewardData getAllMissionRewardId()
    {
        // Both lists are drawn from one array, so entry n of each belongs to the same slot.
        var receivable = receivableSlots();
        return new GetAllMissionRewardData([.. receivable.Select(slot => slot.MissionID)], [.. receivable.Select(slot => slot.ButtonID)]);
    }

    private MentorMissionSet[] receivableSlots() => ListPaging.receivableOnPage(shownSlots, slot => slot.canReceiveReward());

    public void playClearAnim(IReadOnlyCollection<uint> list)
    {
        foreach (var slot in shownSlots.Where(slot => list.Contains(slot.ButtonID)))
            slot.playClearAnim();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvent(getButton(eButton.GetAll), () => onButtonClickCallback?.Invoke(eButton.GetAll));
        addButtonEvent(getButton(eButton.PageLeft), () => onButtonClickCallback?.Invoke(eButton.PageLeft));
        addButtonEvent(getButton(eButton.PageRight), () => onButtonClickCallback?.Invoke(eButton.PageRight));
    }

    private void createMissionUI()
    {
        // A repeated setup keeps the slots it has. Without a template no slots are made, and
        // changePage then has none to fill.
        if (_missionUIcopy.OrNull() is not { } template || _missionUIList.Count > 0)
            return;

        // The template is active while it is copied and hidden after the last copy, so it does not
        // stand among the slots itself.
        template.SceneObject.SetActive(true);
        for (uint i = 0; i < _missionMaxPage; i++)
        {
            var slot = template.Clone(template.Transform.Parent);
            slot.init(i);
            // Each pass has its own slot variable, and the lambdas read its values at the click,
            // so a reused slot reports the mission it shows now and not the first it held.
            addButtonEvent(slot.Button, () => onButtonClickCallbackMission?.Invoke(slot.ButtonID, slot.RewardStatus));
            slot.onIconClick = () => onButtonClickCallbackIcon?.Invoke(slot.RewardList);
            slot.onIconLongClick = () => onButtonLongClickCallbackIcon?.Invoke(slot.IconObjectID);
            _missionUIList.Add(slot);
        }

        template.SceneObject.SetActive(false);
    }

    private static void setEnabled(CustomButton? button, bool isEnabled)
    {
        if (button != null)
            button.isButtonEnable = isEnabled;
    }
}
