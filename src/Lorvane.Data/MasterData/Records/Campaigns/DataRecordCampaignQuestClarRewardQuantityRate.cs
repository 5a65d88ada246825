namespace Lorvane.Data;

/// <summary>The percentage by which a campaign scales one reward.</summary>
[MasterTable("campaign_quest_clear_reward_quantity_rate")]
[RowKey(nameof(clear_reward_quantity_rate_id), nameof(object_id), Unique = false)]
[RowIndex(nameof(clear_reward_quantity_rate_id), Unique = false)]
public sealed partial class DataRecordCampaignQuestClarRewardQuantityRate
{
    public uint clear_reward_quantity_rate_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint rate { get; init; }

    public long getObjectID() => object_id;
}
