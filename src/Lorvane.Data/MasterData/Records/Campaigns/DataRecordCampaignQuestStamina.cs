namespace Lorvane.Data;

/// <summary>A time in which stages cost their campaign stamina.</summary>
[MasterTable("campaign_quest_stamina")]
[RowKey(nameof(start_date), nameof(end_date))]
public sealed partial class DataRecordCampaignQuestStamina : DataRecordCampaignBase
{
    /// <summary>Anything but 1 makes those stages free.</summary>
    public uint change_type { get; init; } = 1;
}
