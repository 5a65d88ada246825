using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// One stage in an event's window: its name, price, the plays it has had today of its daily limit, its clear mark and the attribute
/// of its enemies. A stage that the quest list does not hold stays hidden.
/// </summary>
public sealed class EventQuestInfoBannerUI : QuestInfoBannerUIBase<HomeToolConditionUI>
{
    private uint _stageId;
    private uint _cost;
    private QuestData? _questData;

    public enum SpriteType
    {
        Boss,
        Battle,
        Event,
        Story,
    }

    public enum TextType
    {
        TitleName,
        Stamina,
        CurrentChallengeCount,
        ChallengeCount,
    }

    [Stored]
    public SceneObject? _challengeObject { get; set; }

    [Stored]
    public SceneObject? _continueObject { get; set; }

    /// <summary>Today's plays of the limit; a stage without a daily limit has none to count.</summary>
    [Stored]
    public SceneObject? _playCountObject { get; set; }

    public uint StageId => _stageId;

    public bool IsClear => _questData?.isClear == true;

    public bool IsNew() => _questData?.clearStatus == QuestData.eClearStatus.NotChallenged;

    public bool isPlayStart() => true;

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public override uint getStageId() => _stageId;

    public RectTransform? rectTransform => Transform as RectTransform;

    /// <summary>The banner's stage, set before its window starts.</summary>
    public void initializeSctipt(uint stageId) => _stageId = stageId;

    /// <summary>The clear mark's value: new, cleared, or none for a stage tried and not cleared or not listed.</summary>
    public int getCondition() => _questData?.clearStatus switch
    {
        QuestData.eClearStatus.NotChallenged => (int)HomeToolConditionUI.ConditionType.New,
        QuestData.eClearStatus.Cleared => (int)HomeToolConditionUI.ConditionType.Clear,
        _ => (int)HomeToolConditionUI.ConditionType.__Count__,
    };

    public void startIn(Sprite? windowSprite, GetQuestListRequest? request)
    {
        _questData = request?.Result?.questStageList.FirstOrDefault(quest => quest.stageId == _stageId);
        if (_questData == null)
        {
            startOut();
            return;
        }

        setGameObjectActive(true);
        var record = QuestInfoStages.find(QuestInfoFamily.Event, _stageId);
        text((int)TextType.TitleName)?.setText(AppDef.isChallenge(_stageId) ? QuestText.challengeQuestName(_stageId) : QuestText.eventQuestName(_stageId));

        _cost = QuestStaminaPrice.ofNow(record);
        setStamina(_cost, shortOf: _cost);
        uint limit = dailyLimit(record);
        uint played = limit - Math.Min(limit, _questData.playLimitNum);
        text((int)TextType.CurrentChallengeCount)?.setText(AmountText.of(played));
        text((int)TextType.ChallengeCount)?.setText(AmountText.of(limit));
        _playCountObject.OrNull()?.SetActive(limit > 0);

        setPictures(windowSprite, record);
        _challengeObject.OrNull()?.SetActive(false);
        _continueObject.OrNull()?.SetActive(record?.getIsContinue() == false);
        setAttribute(record);
        _conditionUI.OrNull()?.startIn(getCondition());
        playIn();
    }

    /// <summary>
    /// Paints the price again after the player's stamina changed. It compares with the price the banner shows, so a stage that a
    /// campaign makes cheaper is not shown in red for its usual price.
    /// </summary>
    public void updateStaminaColor() => paintStamina(_cost);

    /// <summary>The stage's plays a day, or those of a play-limit campaign in force for it.</summary>
    private uint dailyLimit(IDataRecordQuestStage? record) =>
        CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(_stageId, TimeValueObject.Now, out var campaign) && campaign != null
            ? campaign.change_target_value
            : record?.getDailyPlayLimitNum() ?? 0;
}
