namespace Lorvane.Data;

/// <summary>A time in which the rewards of some quests are scaled, replaced or added to.</summary>
[MasterTable("campaign_quest_clear_reward")]
[RowKey(nameof(start_date), nameof(end_date), Unique = false)]
public sealed partial class DataRecordCampaignQuestClearReward : DataRecordCampaignQuestBase
{
    /// <summary>1 scales, 2 replaces, 3 adds.</summary>
    public uint change_type { get; init; }

    /// <summary>For a scaling campaign, the rates by which the shown clear rewards' counts grow.</summary>
    [RefersTo<DataRecordCampaignQuestClarRewardQuantityRate>] public uint clear_reward_quantity_rate_id { get; init; }

    /// <summary>The first-clear rewards that the stage's window shows in place of or beside the stage's own; 0 for none.</summary>
    [RefersTo<DataRecordQuestRewardFirstClear>("group_id")] public uint first_clear_reward_group_id { get; init; }

    /// <summary>The rank rewards that the stage's window shows in place of or beside the stage's own; 0 for none.</summary>
    [RefersTo<DataRecordQuestRewardRank>("group_id")] public uint rank_reward_group_id { get; init; }

    /// <summary>The clear rewards that the stage's window shows in place of or beside the stage's own; 0 for none. The server pays the stage's own rewards whatever a campaign says.</summary>
    [RefersTo<DataRecordQuestRewardClear>("group_id")] public uint clear_reward_group_id { get; init; }

    public uint getClearRewardQuantityRateid() => clear_reward_quantity_rate_id;
}
