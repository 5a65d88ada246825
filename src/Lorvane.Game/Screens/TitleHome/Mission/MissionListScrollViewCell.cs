/*
 * Draws one row of the mission list and turns a press of its button into a message. UpdateContent
 * fills the row from its item: showReceived or showOpen sets the mask and the button and returns
 * the animation, which starts once the icon, texts and gauge are in place. A press changes nothing
 * here: onButtonClick sends a MissionButtonClick with the mission's uid, and MissionScreen does
 * the receiving or the leaving. callbackUpdate takes a row whose clear has played on to the
 * received animation.
 */
using Category = Lorvane.Game.UI.CommonActionButtonSet.eButtonCategory;
using InnerType = Lorvane.Game.UI.CommonActionButtonSet.eButtonInnerType;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// One mission: its reward, its line, the time left, a gauge of its progress and one button, which takes the reward of a finished
/// mission or goes where an unfinished one is done. A received mission lies under the panel mask.
/// </summary>
public sealed class MissionListScrollViewCell : ListViewCell<MissionListScrollViewItemData>
{
    private MissionListScrollView? _listView;

    /// <summary>
    /// playAnim hands the animator the number of the value, so a change of order here changes which
    /// animation plays.
    /// </summary>
    public enum eAnim
    {
        Default,
        MissionClar,
        RewardRecived,
    }

    public enum eVisible
    {
        TimeLimit,
        PanelMask,
    }

    [Stored]
    public CommonActionButtonSet? _cmnButton { get; set; }

    [Stored]
    public Transform? _iconRoot { get; set; }

    [Stored]
    public FwTextUIBase? _descriptionUIText { get; set; }

    [Stored]
    public FwTextUIBase? _timeLimitUIText { get; set; }

    [Stored]
    public FwTextUIBase? _uiTextProgressNum_0 { get; set; }

    [Stored]
    public FwTextUIBase? _uiTextProgressNum_1 { get; set; }

    [Stored]
    public Transform? _progressGaugeImage { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    /// <summary>
    /// The parts that are switched on and off by name; setVisible passes over one that has no
    /// entry.
    /// </summary>
    [Stored]
    public Dictionary<eVisible, SceneObject> _visibleObjDic { get; set; } = [];

    [Stored]
    public bool _isClearAnim { get; set; }

    /// <summary>
    /// The animation last asked for, kept even when the cell has no animator to play it.
    /// </summary>
    public eAnim shownAnim { get; private set; }

    public override void Initialize()
    {
        _listView = GetComponentInParents<MissionListScrollView>();
        if (_cmnButton.OrNull()?.button is { } button)
            button.onClick += onButtonClick;
    }

    /// <summary>
    /// showOpen takes the clear request off the item, so the animation has to be chosen once and
    /// carried down to playAnim; asking again would give Default.
    /// </summary>
    public override void UpdateContent(MissionListScrollViewItemData item)
    {
        var mission = item.missionInfo;
        var anim = mission.isRewardAcquired ? showReceived() : showOpen(item);
        createIcon(item);
        _descriptionUIText.OrNull()?.setText(MissionDescription.of(mission.missionConditionId, mission.progressTargetNum));
        showTimeLimit(item);
        showProgress(mission.progressNowNum, mission.progressTargetNum);
        playAnim(anim);
    }

    public void playAnim(eAnim anim)
    {
        shownAnim = anim;
        _animator.OrNull()?.play((int)anim);
    }

    /// <summary>The gauge's fill for a count against its target: full past it, empty for a target of none.</summary>
    public static float gaugeRate(uint shown, uint target) => target == 0 ? 0 : shown > target ? 1 : (float)shown / target;

    /// <summary>
    /// Waits until the flag is up and the animator is idle, then lowers the flag so that the change
    /// happens once. A cell without an animator counts as idle.
    /// </summary>
    protected override void callbackUpdate()
    {
        if (!_isClearAnim || _animator.OrNull()?.isPlayingAnimation() == true)
            return;

        playAnim(eAnim.RewardRecived);
        _isClearAnim = false;
    }

    private eAnim showReceived()
    {
        setVisible(eVisible.PanelMask, true);
        if (_cmnButton.OrNull() is { } button)
        {
            button.SceneObject.SetActive(true);
            button.setButtonCustom(Category.Other, InnerType.Positive, ML.home.mission.BUTTON_RECIVE_END);
        }

        return eAnim.RewardRecived;
    }

    private eAnim showOpen(MissionListScrollViewItemData item)
    {
        // Read before it is lowered: the item outlives this drawing, and a request left up would
        // play the clear again when the row is next drawn from it.
        var isClearAnim = item.isRequestClearAnim;
        item.isRequestClearAnim = false;
        // The mask already lies over a row that plays its clear, though the mission does not yet
        // count as received.
        setVisible(eVisible.PanelMask, isClearAnim);
        var mission = item.missionInfo;
        if (_cmnButton.OrNull() is { } button)
        {
            // Being finished is tested first, so a mission at 5 of 5 offers its reward even when
            // its challenge button is Hide. At 3 of 5 the challenge type decides between no
            // button, a live one and a disabled one.
            if (mission.progressNowNum >= mission.progressTargetNum)
                show(button, true, Category.Positive, ML.home.mission.BUTTON_RECIVE);
            else if (item.challengeButtonType == MissionListScrollViewItemData.eChallengeButton.Hide)
                button.SceneObject.SetActive(false);
            else
                show(button, item.challengeButtonType == MissionListScrollViewItemData.eChallengeButton.Show, Category.Other, ML.home.mission.BUTTON_CHALLENGE);
        }

        return isClearAnim ? eAnim.MissionClar : eAnim.Default;
    }

    private static void show(CommonActionButtonSet button, bool isEnable, Category category, ulong label)
    {
        button.SceneObject.SetActive(true);
        button.setButtonCustom(category, InnerType.Positive, label);
        if (button.button is { } custom)
            custom.isButtonEnable = isEnable;
    }

    private void createIcon(MissionListScrollViewItemData item)
    {
        if (_iconRoot.OrNull() is not { } root)
            return;

        // The old icon must be gone before the new one is made under the same root, or a redrawn
        // cell would hold both.
        root.DestroyChildrenImmediate();
        FwUISSManager.IconCreater?.createIcon(item.iconData, root);
    }

    private void showTimeLimit(MissionListScrollViewItemData item)
    {
        setVisible(eVisible.TimeLimit, item.isShowTimeLimit);
        // An end time already past is held at zero, so the text never counts a negative time.
        if (item.isShowTimeLimit)
            _timeLimitUIText.OrNull()?.setText(TimeValueObject.makeRemainTimeTextDecorate(Math.Max(0, item.missionInfo.endAt.Value - TimeValueObject.Now.Value)));
    }

    private void showProgress(uint now, uint target)
    {
        // Progress beyond the target is cut to it: 12 of 10 reads 10 and 10 with a full gauge,
        // while 3 of 10 scales the gauge to 0.3.
        var shown = Math.Min(now, target);
        _uiTextProgressNum_0.OrNull()?.setText(AmountText.of(shown));
        _uiTextProgressNum_1.OrNull()?.setText(AmountText.of(target));
        if (_progressGaugeImage.OrNull() is { } gauge)
            gauge.LocalScale = new Vector3(gaugeRate(shown, target), 1, 1);
    }

    private void setVisible(eVisible visible, bool isShow) => _visibleObjDic.GetValueOrDefault(visible).OrNull()?.SetActive(isShow);

    private void onButtonClick()
    {
        // The index is checked against the list's present items, which may be fewer than when this
        // cell was drawn.
        if (_listView?.Context.items is not { } items || Index < 0 || Index >= items.Count)
            return;

        var mission = items[Index].missionInfo;
        // A received row still shows its button, so the press has to be dropped here.
        if (mission.isRewardAcquired)
            return;

        // The same test as in showOpen, so that the message agrees with the label on the button.
        var type = mission.progressNowNum >= mission.progressTargetNum
            ? MissionEventMessage.ButtonClickParam.eButtonType.RewardReceive
            : MissionEventMessage.ButtonClickParam.eButtonType.Challenge;
        FwMessage2Base.create<MissionEventMessage.MissionButtonClick>().send(new MissionEventMessage.ButtonClickParam(type, mission.uid));
    }
}
