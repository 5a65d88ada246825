namespace Lorvane.Data;

/// <summary>The percentage by which a campaign scales one reward.</summary>
[MasterTable("campaign_quest_clear_reward_quantity_rate")]
[RowKey(nameof(clear_reward_quantity_rate_id), nameof(object_id), Unique = false)]
[RowIndex(nameof(clear_reward_quantity_rate_id), Unique = false)]
public sealed partial class DataRecordCampaignQuestClarRewardQuantityRate
{
    /// <summary>The set, as a reward campaign's clear_reward_quantity_rate_id names it.</summary>
    public uint clear_reward_quantity_rate_id { get; init; }

    /// <summary>The reward whose shown count grows.</summary>
    [ObjectRef] public long object_id { get; init; }

    /// <summary>The growth in per cent: 200 shows twice the count, counted in whole hundreds.</summary>
    public uint rate { get; init; }

    public long getObjectID() => object_id;
}
