/*
 * Fills one reusable mission slot: init gives it a number and hides it, and setup then looks up
 * the mission's record and rewards, makes the icon, and sets the line, animation, button and
 * gauge. The mission type picks the text and the gauge's target, while the status from the server
 * picks the animation and the button. Presses on the icon go out through onIconClick and
 * onIconLongClick. setup does not show the slot again after init, so its owner has to.
 */
using Lorvane.Game.Network.Mentor;
using Category = Lorvane.Game.UI.CommonActionButtonSet.eButtonCategory;
using InnerType = Lorvane.Game.UI.CommonActionButtonSet.eButtonInnerType;
using MissionType = Lorvane.Data.DataRecordMentorMission.eMentorMissionType;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// One mentor mission of a page: its first reward, its line, a gauge of the progress and the receive button. A received mission
/// lies under a stamp and takes no touch.
/// </summary>
public sealed class MentorMissionSet : Component
{
    /// <summary>The target of the mission of taking a mentor: one.</summary>
    private const uint _MAKE_MENTOR_MAX = 1;

    /// <summary>
    /// The values are passed to the animator as numbers in playAnim, so they must match the order
    /// of its animations.
    /// </summary>
    public enum eAnim
    {
        Default = 0,
        Clear = 1,
        Disable = 2,
    }

    [Stored]
    public Transform? _iconRoot { get; set; }

    [Stored]
    public CommonActionButtonSet? _button { get; set; }

    [Stored]
    public FwTextUI? _text { get; set; }

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    [Stored]
    public CanvasGroup? _canvasGroup { get; set; }

    [Stored]
    public Transform? _progressGaugeImage { get; set; }

    [Stored]
    public FwTextUI? _textProgressNum_0 { get; set; }

    [Stored]
    public FwTextUI? _textProgressNum_1 { get; set; }

    public ItemIconSet? _icon { get; private set; }

    public DataRecordMentorMission? _missionRecord { get; private set; }

    /// <summary>
    /// Sorted by rewardsOf, so index 0 is the reward whose icon is shown.
    /// </summary>
    public IReadOnlyList<DataRecordMentorMissionReward> _rewardList { get; private set; } = [];

    public MentorMissionInfo? _info { get; private set; }

    public uint _buttonId { get; private set; }

    public eAnim shownAnim { get; private set; }

    /// <summary>Reports a press of the reward icon, and a held press; the panel binds both once, for whatever mission the slot shows.</summary>
    public Action? onIconClick { get; set; }

    public Action? onIconLongClick { get; set; }

    public CustomButton? Button => _button.OrNull()?.button;

    public uint ButtonID => _buttonId;

    /// <summary>
    /// 0 until setup has run.
    /// </summary>
    public long MissionID => _info?.mentorMissionId ?? 0;

    public long MissionRewardID => _missionRecord?.mentor_mission_reward_id ?? 0;

    public CustomButton? IconButton => _icon.OrNull();

    /// <summary>
    /// Gives InvalidID when the mission has no rewards, so callers need not check the list first.
    /// </summary>
    public ObjectIDValue IconObjectID => _rewardList.Count > 0 ? new ObjectIDValue(_rewardList[0].object_id) : ObjectIDValue.InvalidID;

    public IReadOnlyList<DataRecordMentorMissionReward> RewardList => _rewardList;

    public Status? RewardStatus => _info?.status;

    public string lineText => _text.OrNull()?.getText() ?? "";

    /// <summary>
    /// True only for a mission achieved but not yet received. It reads the info of the last setup,
    /// so playClearAnim alone does not change it.
    /// </summary>
    public bool canReceiveReward() => _info?.status == Status.NotReceived;

    public void init(uint buttonId)
    {
        _buttonId = buttonId;
        SceneObject.SetActive(false);
    }

    public void setup(MentorMissionInfo info)
    {
        _info = info;
        var tables = DB.Tables;
        // Null if the tables are not loaded or have no row for this id. The rewards are then empty
        // as well, and the old icon is removed without a new one.
        _missionRecord = tables?.DataRecordMentorMissionTable.All.FirstOrDefault(row => row.mentor_mission_id == info.mentorMissionId);
        _rewardList = rewardsOf(tables, _missionRecord);
        createIcon();
        if (_missionRecord is not { } mission)
            return;

        // Each helper writes the mission's line and returns the gauge's target. An unknown type
        // gives null, and the method then returns with line, animation, button and gauge as they
        // were.
        uint? target = mission.getMissonTypeType() switch
        {
            MissionType.MakeMentor => setMakeMentor(),
            MissionType.RankAfterMakeMentor => setRankAfterMakeMentor(mission),
            MissionType.MenteeNum => setMenteeNum(mission),
            MissionType.MyMenteeRank => setMyMenteeRank(mission),
            MissionType.MenteeRank => setMenteeRank(mission),
            _ => null,
        };
        if (target is not { } max)
            return;

        setInitialAnim(info.status);
        setInitialButton(info.status);
        setGauge(info.num, max);
    }

    /// <summary>
    /// Sets the resting look for a status. A received mission also blocks touches; the other two
    /// states must switch that off again, since the slot may have shown a received mission before.
    /// </summary>
    public void setInitialAnim(Status status)
    {
        switch (status)
        {
            case Status.NotAchieved or Status.NotReceived:
                playAnim(eAnim.Default, 0);
                setBlocking(false);
                break;
            case Status.Received:
                playAnim(eAnim.Disable, 0);
                setBlocking(true);
                break;
            default:
                FwDebugLog.PrintWarning("MentorMissionSet setInitialAnim() is default case ?!");
                break;
        }
    }

    /// <summary>
    /// An unachieved mission has the same receive label as an achieved one and differs only in
    /// being disabled. An unknown status is logged and leaves the button as it was.
    /// </summary>
    public void setInitialButton(Status status)
    {
        if (_button.OrNull() is not { } button)
            return;

        switch (status)
        {
            case Status.NotAchieved or Status.NotReceived:
                button.setButtonCustom(Category.Positive, InnerType.Positive, ML.home.mission.BUTTON_RECIVE);
                setEnabled(button, status == Status.NotReceived);
                break;
            case Status.Received:
                button.setButtonCustom(Category.Other, InnerType.Positive, ML.home.mission.BUTTON_RECIVE_END);
                setEnabled(button, false);
                break;
            default:
                FwDebugLog.PrintWarning("MentorMissionSet setInitialButton() is default case ?!");
                break;
        }
    }

    public void setGauge(uint num, uint max)
    {
        _textProgressNum_0.OrNull()?.setText(AmountText.of(num));
        _textProgressNum_1.OrNull()?.setText(AmountText.of(max));
        // Only x follows the progress, so the bar changes in length while its height keeps full
        // scale.
        if (_progressGaugeImage.OrNull() is { } gauge)
            gauge.LocalScale = new Vector3(TitleHome.MissionListScrollViewCell.gaugeRate(num, max), 1, 1);
    }

    /// <summary>The stamp falls on a mission just received; its button waits for the page to be laid out again.</summary>
    public void playClearAnim()
    {
        // Neither the info nor its status changes here, so a startIn before the next setup goes
        // back to the look of the old status.
        playAnim(eAnim.Clear, 0);
        setBlocking(true);
    }

    public void playAnim(eAnim animno, float normalizedtime)
    {
        // Recorded even when there is no animator, so shownAnim tells what was last asked for.
        shownAnim = animno;
        _anim.OrNull()?.play((int)animno, normalizedtime);
    }

    /// <summary>
    /// Puts the resting look back each time the slot comes in; a slot not yet set up is left alone.
    /// </summary>
    public void startIn()
    {
        if (_info != null)
            setInitialAnim(_info.status);
    }

    public void startOut()
    {
    }

    private uint setMakeMentor()
    {
        setLine(ML.home.Mentor.MISSIONTEXT01);
        return _MAKE_MENTOR_MAX;
    }

    private uint setRankAfterMakeMentor(DataRecordMentorMission mission)
    {
        // value1 serves twice, as the number in the line and as the gauge's target.
        setLine(ML.home.Mentor.MISSIONTEXT02, mission.value1);
        return mission.value1;
    }

    private uint setMenteeNum(DataRecordMentorMission mission)
    {
        setLine(ML.home.Mentor.MISSIONTEXT03, mission.value1);
        return mission.value1;
    }

    private uint setMyMenteeRank(DataRecordMentorMission mission)
    {
        // Only value1 is the target and value2 appears just in the line: with 3 and 20, the text
        // gets both and the gauge runs to 3.
        setLine(ML.home.Mentor.MISSIONTEXT04, mission.value1, mission.value2);
        return mission.value1;
    }

    private uint setMenteeRank(DataRecordMentorMission mission)
    {
        setLine(ML.home.Mentor.MISSIONTEXT05, mission.value1, mission.value2);
        return mission.value1;
    }

    private void setLine(ulong label, params object[] args) =>
        _text.OrNull()?.setText(FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "");

    /// <summary>A mission's rewards, the one shown first; rows of one priority keep the table's order.</summary>
    public static IReadOnlyList<DataRecordMentorMissionReward> rewardsOf(Data.Master.MemoryDatabase? tables, DataRecordMentorMission? mission) =>
        mission == null || tables == null
            ? []
            : [.. tables.DataRecordMentorMissionRewardTable.All.Where(row => row.mentor_mission_reward_id == mission.mentor_mission_reward_id).OrderBy(row => row.disp_prio)];

    /// <summary>
    /// Makes a new icon on each setup and drops the old one with its handlers, so presses are not
    /// reported twice.
    /// </summary>
    private void createIcon()
    {
        if (_iconRoot.OrNull() is not { } root)
            return;

        // Removed at once rather than later, so that the old icon is gone before the new one is
        // made under the same root.
        root.DestroyChildrenImmediate();
        _icon = null;
        if (_rewardList.Count == 0)
            return;

        var reward = _rewardList[0];
        // The automatic detail dialog is off and click callbacks are on, so a press does nothing
        // but reach the handlers added below.
        var data = IconCreater.IconCreateData.createRewardData(
            new ObjectIDValue(reward.object_id), reward.num, isRewardAnim: false, IconCreater.eReward.None, IconCreater.eRewardCondition.None, isOnClickCallback: true, isAutoDetailDialog: false);
        // Stays null if the creator is missing or returns another kind of icon, and then no
        // handlers are added.
        _icon = FwUISSManager.IconCreater?.createIcon(data, root) as ItemIconSet;
        if (_icon.OrNull() is not { } icon)
            return;

        // The callback is looked up at press time, so one set on the slot before or after setup
        // works for each icon made here.
        icon.onClick += () => onIconClick?.Invoke();
        icon.onLongClick += () => onIconLongClick?.Invoke();
    }

    private void setBlocking(bool isBlocking)
    {
        if (_canvasGroup.OrNull() is { } group)
            group.BlocksRaycasts = isBlocking;
    }

    /// <summary>
    /// Does nothing when the set has no button inside, so callers need not check.
    /// </summary>
    private static void setEnabled(CommonActionButtonSet button, bool isEnabled)
    {
        if (button.button is { } custom)
            custom.isButtonEnable = isEnabled;
    }
}
