/*
 * Fills the parts of a list banner that differ between events and challenges. The base class's
 * startIn calls onStartIn first, then fillQuest for a quest, or playsLeftOf and SetEventPeriodText
 * for an event, and the overrides look up the records and hand the results to setText and
 * showPeriod. The lock is outside that path: startIn leaves it alone, so a reused banner keeps its
 * last lock until setLock is called again.
 */
namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// A banner of the event list or of an event's quests. A quest's banner says whether it is flown alone or together, and a locked
/// quest shows what opens it. An event that is over, but whose prizes can still be claimed, shows until when.
/// </summary>
public sealed class EventTopBannerUI : EventTopBannerUIBase
{
    /// <summary>
    /// The values index _multiSprite, so that list must hold the solo picture first and the co-op
    /// picture second.
    /// </summary>
    public enum MultiType
    {
        Solo,
        Multi,
    }

    [Stored]
    public Image? _multiImage { get; set; }

    [Stored]
    public List<Sprite?> _multiSprite { get; set; } = [];

    public void setLock(bool isLock, string lockOpenText)
    {
        FwEngineObj.setActive(_lockObject, isLock);
        setText(TextType.Lock, lockOpenText);
    }

    /// <summary>
    /// Banners are reused between the two lists, so the mark has to be switched both ways here, not
    /// just shown for quests.
    /// </summary>
    protected override void onStartIn(EventTopListLevel level) => FwEngineObj.setActive(_multiImage.OrNull()?.SceneObject, level != EventTopListLevel.EventTop);

    protected override void fillQuest(uint questId)
    {
        var quest = DB.Tables!.DataRecordEventQuestTable.FindByevent_quest_id(questId);
        var kind = quest.is_solo ? MultiType.Solo : MultiType.Multi;
        if (_multiImage.OrNull() is { } image && (int)kind < _multiSprite.Count)
            image.Sprite = _multiSprite[(int)kind];

        setText(TextType.Multi, QuestText.message(quest.is_solo ? MessageLabels.home.quest.CAPTION_SOLO : MessageLabels.home.quest.CAPTION_COOP));
        SetEventPeriodText(quest.event_top_id);
    }

    protected override uint? playsLeftOf(uint eventTopId)
    {
        // A running campaign overrides the event's own limit: with a change_target_value of 0 the
        // result is null, even if daily_play_limit_num is 3. Null hides the counter, while 0 marks
        // the banner as used up.
        if (CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(eventTopId, TimeValueObject.Now, out var campaign) && campaign != null)
            return campaign.change_target_value != 0 ? QuestScreenUtility.getDailyPlayCountWithInCampaign(eventTopId, campaign) : null;
        return DB.Tables!.DataRecordEventTopTable.FindByevent_top_id(eventTopId).daily_play_limit_num != 0 ? QuestScreenUtility.getDailyPlayCount(eventTopId) : null;
    }

    protected override void SetEventPeriodText(uint eventTopId)
    {
        var tables = DB.Tables!;
        var top = tables.DataRecordEventTopTable.FindByevent_top_id(eventTopId);
        // The callback runs only once a non-zero end_date has been reached. Null from it hides the
        // period label, while an empty string keeps the label up without text.
        showPeriod(top.end_date, () =>
        {
            if (top.event_gacha_id == 0 && top.exchange_id == 0)
                return null;

            // The box draw's date comes first. If event_gacha_id is set but has no record, the
            // exchange's date is tried next.
            uint? until = top.event_gacha_id != 0 && tables.DataRecordEventGachaTable.TryFindByevent_gacha_id(top.event_gacha_id, out var gacha) ? gacha.end_date
                : top.exchange_id != 0 && tables.DataRecordExchangeTable.TryFindByexchange_id(top.exchange_id, out var exchange) ? exchange.end_date
                : null;
            return until is { } date ? QuestText.format(MessageLabels.home.quest.EVENT_QUEST_PERIOD_TEXT, new TimeValueObject(date).toDateString()) : "";
        });
    }
}

/// <summary>A banner of the challenge list or of a challenge's quests: the event banner without the solo mark and the prizes.</summary>
public sealed class ChallengeTopBannerUI : EventTopBannerUIBase
{
    /// <summary>
    /// The period belongs to the challenge, so the quest id is first turned into its event_top_id.
    /// </summary>
    protected override void fillQuest(uint questId) => SetEventPeriodText(DB.Tables!.DataRecordEventChallengeQuestTable.FindByevent_quest_id(questId).event_top_id);

    protected override uint? playsLeftOf(uint eventTopId)
    {
        if (CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(eventTopId, TimeValueObject.Now, out var campaign) && campaign != null)
            return campaign.change_target_value != 0 ? QuestScreenUtility.getChallengeDailyPlayCountWithInCampaign(eventTopId, campaign) : null;
        return DB.Tables!.DataRecordEventChallengeTopTable.FindByevent_top_id(eventTopId).daily_play_limit_num != 0
            ? QuestScreenUtility.getChallengeDailyPlayCount(eventTopId) : null;
    }

    protected override void SetEventPeriodText(uint eventTopId) => showPeriod(DB.Tables!.DataRecordEventChallengeTopTable.FindByevent_top_id(eventTopId).end_date, () => null);
}
