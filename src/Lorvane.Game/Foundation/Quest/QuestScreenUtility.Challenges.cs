namespace Lorvane.Game.Foundation;

// A challenge's daily limit counts the plays of its own stages, as an event's does; without this a challenge would never run out.
public static partial class QuestScreenUtility
{
    /// <summary>Plays of the challenge left today; 1 for a challenge without a daily limit.</summary>
    /// <exception cref="KeyNotFoundException">The challenge is not in the master data.</exception>
    public static uint getChallengeDailyPlayCount(uint challengeTopId)
    {
        var limit = challengeTop(challengeTopId).daily_play_limit_num;
        return limit == 0 ? 1 : playsLeft(challengeStages(challengeTopId, stageLimit: null), limit);
    }

    /// <summary>Plays left under a play-limit campaign, whose value replaces every limit of the challenge.</summary>
    public static uint getChallengeDailyPlayCountWithInCampaign(uint challengeTopId, DataRecordCampaignQuestDailyPlayLimit campaginRecord)
    {
        _ = challengeTop(challengeTopId);
        return playsLeft(challengeStages(challengeTopId, campaginRecord.change_target_value), campaginRecord.change_target_value);
    }

    /// <summary>Plays left today of an event or a challenge, by the kind of its id, with the campaign of a stage if one is on.</summary>
    public static uint getDailyPlayCountOf(uint stageOrTopId)
    {
        uint top = stageOrTopId & EventTopMask;
        bool isChallenge = AppDef.isChallenge(top);
        if (CampaignUtility.TryGetDataRecordCampaignDailyPlayLimit(stageOrTopId, TimeValueObject.Now, out var campaign) && campaign != null)
            return isChallenge ? getChallengeDailyPlayCountWithInCampaign(top, campaign) : getDailyPlayCountWithInCampaign(top, campaign);
        return isChallenge ? getChallengeDailyPlayCount(top) : getDailyPlayCount(top);
    }

    private static DataRecordEventChallengeTop challengeTop(uint challengeTopId) =>
        (DB.Tables ?? throw new InvalidOperationException("The master data is not loaded.")).DataRecordEventChallengeTopTable.FindByevent_top_id(challengeTopId);

    private static IEnumerable<(uint StageId, uint Limit)> challengeStages(uint challengeTopId, uint? stageLimit)
    {
        var tables = DB.Tables!;
        return tables.DataRecordEventChallengeQuestTable.All.Where(quest => quest.event_top_id == challengeTopId)
            .SelectMany(quest => tables.DataRecordEventChallengeStageTable.All.Where(stage => stage.area_id == quest.event_quest_id))
            .Select(stage => (stage.stage_id, stageLimit ?? stage.daily_play_limit_num));
    }
}
