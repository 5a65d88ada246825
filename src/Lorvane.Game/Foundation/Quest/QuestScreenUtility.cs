namespace Lorvane.Game.Foundation;

/// <summary>What an event's daily play limit leaves today, with or without a campaign that changes it.</summary>
public static partial class QuestScreenUtility
{
    /// <summary>What a stage that is not an event's counts as: no daily limit to show.</summary>
    public const uint NoDailyLimit = 9999;

    private const uint EventTopMask = 0xFFFF0000;

    /// <summary>Plays of the event left today; 1 for an event without a daily limit.</summary>
    /// <exception cref="KeyNotFoundException">The event is not in the master data.</exception>
    public static uint getDailyPlayCount(uint eventTopId)
    {
        if (AppDef.getStageType(eventTopId) != AppDef.StageType.Event)
            return NoDailyLimit;

        var limit = eventTop(eventTopId).daily_play_limit_num;
        return limit == 0 ? 1 : playsLeft(eventTopId, limit);
    }

    /// <summary>Plays left under a play-limit campaign, whose value replaces every limit of the event.</summary>
    public static uint getDailyPlayCountWithInCampaign(uint eventTopId, DataRecordCampaignQuestDailyPlayLimit campaginRecord)
    {
        if (AppDef.getStageType(eventTopId) != AppDef.StageType.Event)
            return NoDailyLimit;

        _ = eventTop(eventTopId);
        return playsLeft(eventTopId, campaginRecord.change_target_value, stageLimit: campaginRecord.change_target_value);
    }

    /// <summary>The daily play limit of the event of any of its stage ids, 0 for none.</summary>
    public static uint getDailyPlayCountMax(uint eventId) => eventTop(eventId & EventTopMask).daily_play_limit_num;

    private static DataRecordEventTop eventTop(uint eventTopId) =>
        (DB.Tables ?? throw new InvalidOperationException("The master data is not loaded.")).DataRecordEventTopTable.FindByevent_top_id(eventTopId);

    /// <summary>The limit less what the event's stages have used today, by the plays that the server says each has left.</summary>
    private static uint playsLeft(uint eventTopId, uint limit, uint? stageLimit = null)
    {
        var tables = DB.Tables!;
        var stages = tables.DataRecordEventQuestTable.All.Where(quest => quest.event_top_id == eventTopId)
            .SelectMany(quest => tables.DataRecordEventStageTable.All.Where(stage => stage.area_id == quest.event_quest_id))
            .Select(stage => (stage.stage_id, stageLimit ?? stage.daily_play_limit_num));
        return playsLeft(stages, limit);
    }

    private static uint playsLeft(IEnumerable<(uint StageId, uint Limit)> stages, uint limit)
    {
        uint used = 0;
        foreach (var (stageId, stageLimit) in stages)
        {
            if (NetCacheQuestInfo.checkInstance() && NetCacheQuestInfo.Instance.IsSetup && NetCacheQuestInfo.Instance.getQuestData(stageId) is { } played)
                used = unchecked(used + stageLimit - (uint)played.playLimitNum);
        }

        var left = Math.Clamp((float)((long)limit - used), 0f, limit);
        return (uint)left;
    }
}
