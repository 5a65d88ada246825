/*
 * Shows the state of a prize box and passes the player's taps on to the screen. setup rewrites
 * counts, pull buttons and prize rows from a BoxGachaUIInfo and can be repeated after each pull or
 * reset, because rows are kept by position and reused. OpenGachaResult and CloseGachaResult swap
 * the two lists, with currentVisibleListView guarding against a repeated swap. The screen assigns
 * the callbacks, calls update for the reveal to advance, and calls Release at the end to destroy
 * the copied rows and icons. Parts absent from the layout are mostly skipped.
 */
using Lorvane.Game.Network.EventGacha;
using Lorvane.Game.Screens.TitleHome;
using PlaceType = Lorvane.Data.DataRecordEventGachaCharaSetAction.eBoxGachaPlaceType;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The prize box's view: the event's title over its background, the box number and packs left, the shell count, the two pull
/// buttons, and two lists that slide in turn: the open box's prizes, and what the last pull brought.
/// </summary>
public sealed partial class BoxGachaScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// The highest box number displayed: box 1200 reads as 999, while the box state itself is not
    /// changed.
    /// </summary>
    public const int BoxCountMax = 999;

    /// <summary>
    /// Keyed by place in the shown order, not by box_index, so the same row can stand for another
    /// prize after the next setup.
    /// </summary>
    private readonly Dictionary<int, BoxGachaRewardItemUI> rewardListItemDic = [];
    /// <summary>
    /// Starts as neither list, so the first open or close passes its guard and really slides the
    /// lists.
    /// </summary>
    private eVisibleListViewType currentVisibleListView = eVisibleListViewType.Invalid;

    public enum eVisibleListViewType
    {
        Invalid = 0,
        BoxGachaReward = 1,
        GachaResult = 2,
    }

    public enum eButtonType
    {
        Invalid = 0,
        HelpButton = 1,
        RewardList = 2,
        PresentBox = 3,
        SinglePull = 4,
        MultiplePull = 5,
        CloseRewardList = 6,
        /// <summary>
        /// Shares the value 6 with CloseRewardList, so it is a bound and not a further button; a
        /// new button has to raise it.
        /// </summary>
        Max = 6,
    }

    public enum eGachaButtonType
    {
        Invalid = 0,
        Single = 1,
        Multiple = 2,
    }

    /// <summary>
    /// The values are handed to the animators as the number of the animation to play, so their
    /// order must match the animators' setup.
    /// </summary>
    public enum UIAnimationState
    {
        In = 0,
        Out = 1,
    }

    public enum eText
    {
        Invaid = 0,
        Result_BoxCountText = 1,
        Reward_BoxCountText = 2,
        NoMoreBox = 3,
    }

    [Stored] public Image? bgImage { get; set; }

    [Stored] public Image? eventTitleImage { get; set; }

    [Stored] public Dictionary<eButtonType, CustomButton> buttonDictionary { get; set; } = [];

    [Stored] public Dictionary<eGachaButtonType, GachaButtonUI> gachaButtons { get; set; } = [];

    [Stored] public CustomButton? resultCloseButtonSet { get; set; }

    [Stored] public FwPlayableAnimator? gachaRewardeListAnimator { get; set; }

    [Stored] public FwPlayableAnimator? gachaResultListAnimator { get; set; }

    [Stored] public IconBadgeUISet? presentBoxBadgeSet { get; set; }

    [Stored] public FwTextUIBase? resultRewardCountText { get; set; }

    [Stored] public FwTextUIBase? rewardListCountText { get; set; }

    [Stored] public Dictionary<eText, FwTextUIBase> texts { get; set; } = [];

    /// <summary>
    /// The template of the prize rows. Copies are placed under its own parent, so without a parent
    /// no rows are made.
    /// </summary>
    [Stored] public BoxGachaRewardItemUI? rewardItemBase { get; set; }

    [Stored] public CanvasGroup? gachaResultListCanvasGroup { get; set; }

    [Stored] public RectTransform? resultIconParentRect { get; set; }

    [Stored] public ScrollRect? resultScrollRect { get; set; }

    /// <summary>
    /// The template of the result icons; unlike the prize rows, its copies go under
    /// resultIconParentRect.
    /// </summary>
    [Stored] public BoxGachaResultIconUI? boxIconCopyBase { get; set; }

    [Stored] public GachaOrbUI? gachaCostUI { get; set; }

    [Stored] public BoxGachaCharaSet? gachaCharaSet { get; set; }

    public Action<eButtonType>? onButtonClickCallback { get; set; }

    /// <summary>
    /// False when a pilot or ship takes the stage, true when the reveal resumes. The screen moves
    /// its input lock along with it, so the calls must come in pairs.
    /// </summary>
    public Action<bool>? setActiveHubEvent { get; set; }

    /// <summary>
    /// Raised when the reveal has run out of packs; the screen relies on it to unlock input after a
    /// pull.
    /// </summary>
    public Action? endResultEvent { get; set; }

    public Image? BgImage => bgImage.OrNull();

    public Image? EventTitle => eventTitleImage.OrNull();

    public eVisibleListViewType visibleList => currentVisibleListView;

    /// <summary>The prize rows in use, in their shown order; a hidden row is a prize the open box no longer lists.</summary>
    public IEnumerable<BoxGachaRewardItemUI> rewardRows => rewardListItemDic.OrderBy(entry => entry.Key).Select(entry => entry.Value);

    public BoxGachaCharaSet? navigator => gachaCharaSet.OrNull();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The states are registered before any update can reach the state machine.
        registerStates();
        // The callback is looked up at each tap, so the screen may assign it after this has run,
        // and a tap before that does nothing.
        addButtonEvents(buttonDictionary, type => onButtonClickCallback?.Invoke(type));
        if (gachaCharaSet.OrNull() is { } navi)
            addButtonEvent(navi._charaButton, () => navi.onButtonClickCallback?.Invoke());
        // The presentation controller sits on the view's own object and is added there if the
        // layout does not bring one.
        gachaAppearController = SceneObject.GetOrAddComponent<GachaAppearController>();
    }

    /// <summary>Counts, buttons and the prize list, all again from the box state.</summary>
    public void setup(BoxGachaUIInfo uiInfo)
    {
        refreshPresentBadge();
        string boxCount = format(ML.home.gacha.BOX_GACHA_BOX_COUNT_TEXT, Math.Min(uiInfo.boxTotalCount, BoxCountMax));
        // Both lists carry their own copy of the box number and of the packs left, so both are
        // written and stay equal whichever one is visible.
        setText(eText.Result_BoxCountText, boxCount);
        setText(eText.Reward_BoxCountText, boxCount);
        string packsLeft = format(ML.home.gacha.BOX_GACHA_REWARDLIST_AFTER_REWARD_LABEL, AmountText.of(uiInfo.remainPackNum));
        resultRewardCountText.OrNull()?.setText(packsLeft);
        rewardListCountText.OrNull()?.setText(packsLeft);
        gachaCostUI.OrNull()?.startIn(uiInfo.gachaCostObjId);
        setupPullButtons(uiInfo);
        setupRewardList(uiInfo);
        if (texts.TryGetValue(eText.NoMoreBox, out var noMore))
            noMore.SceneObject.SetActive(uiInfo.IsFinish());
    }

    public void Reset(BoxGachaUIInfo uiInfo) => setup(uiInfo);

    public void OpenGachaResult()
    {
        // A second pull made while the results are still open keeps the list in place instead of
        // sliding it again.
        if (currentVisibleListView == eVisibleListViewType.GachaResult)
            return;
        // A layout may keep the result list fully transparent at first; an alpha of 0 becomes 1,
        // while a partly visible value is left alone.
        if (gachaResultListCanvasGroup.OrNull() is { Alpha: <= 0 } group)
            group.Alpha = 1;
        SetRewardListAnimation(UIAnimationState.Out);
        SetGachaResultAnimation(UIAnimationState.In);
        currentVisibleListView = eVisibleListViewType.GachaResult;
    }

    public void CloseGachaResult()
    {
        // The screen also calls this on start, when the view is still Invalid; that call is what
        // first brings the prize list in.
        if (currentVisibleListView == eVisibleListViewType.BoxGachaReward)
            return;
        SetRewardListAnimation(UIAnimationState.In);
        SetGachaResultAnimation(UIAnimationState.Out);
        currentVisibleListView = eVisibleListViewType.BoxGachaReward;
    }

    /// <summary>
    /// Plays the slide without touching currentVisibleListView, so the reveal can slide a list
    /// again after a presentation while the view still counts as GachaResult.
    /// </summary>
    public void SetRewardListAnimation(UIAnimationState state) => slide(gachaRewardeListAnimator.OrNull(), state);

    public void SetGachaResultAnimation(UIAnimationState state) => slide(gachaResultListAnimator.OrNull(), state);

    /// <summary>The box of the set that a pull was made from, by the box number of the detail it returned.</summary>
    public uint GetCurrentBoxId(uint eventGachaId, EventGachaPlayResult gachaResult) => BoxGachaUIInfo.boxIdOf(eventGachaId, gachaResult.eventGachaDetail.boxNum);

    public void SetEnableResultCloseButton(bool value)
    {
        if (resultCloseButtonSet.OrNull() is { } button)
            button.isButtonEnable = value;
    }

    public void update() => stateCtrl.update();

    public void Release()
    {
        // Objects already destroyed are passed over, and the dictionaries are cleared afterwards
        // so that no dead row or icon is found again.
        foreach (var icon in boxGachaResultIconUIList.Values)
            icon.OrNull()?.SceneObject.Destroy();
        foreach (var row in rewardListItemDic.Values)
            row.OrNull()?.SceneObject.Destroy();
        boxGachaResultIconUIList.Clear();
        rewardListItemDic.Clear();
        gachaAppearController.OrNull()?.startOut();
    }

    public void load(uint boxGachaId) => gachaCharaSet.OrNull()?.load(boxGachaId);

    /// <summary>
    /// Without a character set there is nothing to wait for, so the answer is true and the screen's
    /// load is not held up.
    /// </summary>
    public bool isLoadEnd() => gachaCharaSet.OrNull()?.isLoadEnd() ?? true;

    public void PlayAnimation(PlaceType placeType) => gachaCharaSet.OrNull()?.Play(placeType);

    public bool IsPlaying() => gachaCharaSet.OrNull()?.IsPlaying() == true;

    public void Stop() => gachaCharaSet.OrNull()?.Stop();

    private static void slide(FwPlayableAnimator? animator, UIAnimationState state)
    {
        // A request that comes while the animator is still playing is dropped, not queued.
        if (animator == null || animator.isPlayingAnimation())
            return;
        animator.play((int)state);
    }

    /// <summary>
    /// Shows 0 while there is no badge manager.
    /// </summary>
    private void refreshPresentBadge() => presentBoxBadgeSet.OrNull()?.setInfo(HomeManager.BadgeMgr?.getBadgeNum(eIconBadge.PresentBoxNotReceived) ?? 0);

    private void setupPullButtons(BoxGachaUIInfo info)
    {
        var single = gachaButtons.GetValueOrDefault(eGachaButtonType.Single).OrNull();
        var multi = gachaButtons.GetValueOrDefault(eGachaButtonType.Multiple).OrNull();
        single?.Setup(info.gachaCostObjId, info.gachaCostNum, 1);
        // A missing stock entry counts as 0 shells and also turns canPull off by itself, whatever
        // the price is.
        var stock = NetCacheItemInfo.Instance.get(info.gachaCostObjId, isLog: false);
        // Clamped before the cast, as in PullGacha, so the button and the pull work out their
        // count from the same number.
        uint held = (uint)Math.Min(uint.MaxValue, stock?.num ?? 0);
        uint count = info.GetMaxPullCount(held);
        bool canPull = stock != null && info.CanPullGacha(held);
        single?.SetEnableButton(canPull);

        // A multi pull needs two packs and two pulls' worth of shells, and a limit that lets it take more than none.
        bool canMulti = canPull && held >= 2L * info.gachaCostNum && info.remainPackNum >= 2 && count >= 2;
        // The single button has been set by now, so a layout without a multi button still gets a
        // working single pull.
        if (multi == null)
            return;
        // With a price of 10, 19 shells hide the button; 20 shells, two packs left and a count of
        // 2 show it at a price of 20. The 2L makes that comparison in long, so a high price cannot
        // overflow it.
        if (canMulti)
            multi.Setup(info.gachaCostObjId, info.gachaCostNum * count, count);
        multi.setActive(canMulti);
        multi.SetEnableButton(canMulti);
    }

    private void setupRewardList(BoxGachaUIInfo info)
    {
        // A box number without an entry gives an empty list, and the loop at the end then hides
        // all rows.
        var rows = info.rewardList.GetValueOrDefault(info.currentBoxNum) ?? [];
        // Higher reward types come first and box_index settles ties, so the order is the same at
        // each setup and a prize keeps its row while the box is unchanged.
        var ordered = rows.OrderByDescending(row => row.reward_type).ThenBy(row => row.box_index).ToList();
        for (int position = 0; position < ordered.Count; position++)
        {
            var row = rewardRowAt(position);
            if (row == null)
                continue;
            var record = ordered[position];
            // The record gives the prize itself, the item how many of its packs are left. A record
            // without an item hides its row but still uses up the position.
            var item = info.itemAt(record.box_index);
            row.SceneObject.SetActive(item != null);
            if (item != null)
                row.setupReward(new ObjectIDValue(record.object_id), record.num, item.remainPackNum, record.reward_type);
        }

        // Rows past the open box's own are the last box's: they must not stay listed.
        foreach (var (position, row) in rewardListItemDic)
        {
            // If the last box had 8 prizes and this one has 6, the rows at positions 6 and 7 are
            // hidden and kept for a later box.
            if (position >= ordered.Count)
                row.OrNull()?.SceneObject.SetActive(false);
        }
    }

    private BoxGachaRewardItemUI? rewardRowAt(int position)
    {
        // A row that was destroyed is treated as absent and replaced under the same position.
        if (rewardListItemDic.TryGetValue(position, out var row) && row.IsAlive())
            return row;
        // Null tells setupRewardList to pass over this prize; nothing is stored, so the next setup
        // tries again.
        if (rewardItemBase.OrNull() is not { } template || template.Transform.Parent is not { } parent)
            return null;
        row = FwUIManager.Instance?.instantiate<BoxGachaRewardItemUI>(template.SceneObject, parent);
        if (row != null)
            rewardListItemDic[position] = row;
        return row;
    }

    private void setText(eText type, string text)
    {
        // A text that the layout does not map, or whose object is gone, is skipped without an
        // error.
        if (texts.TryGetValue(type, out var field))
            field.OrNull()?.setText(text);
    }

    /// <summary>
    /// Gives an empty text while there is no message manager, so callers need no null check.
    /// </summary>
    private static string format(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
}
