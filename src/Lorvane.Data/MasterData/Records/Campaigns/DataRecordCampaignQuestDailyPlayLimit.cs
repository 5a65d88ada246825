namespace Lorvane.Data;

/// <summary>A time in which some quests have another daily play limit.</summary>
[MasterTable("campaign_quest_daily_play_limit")]
[RowKey(nameof(start_date), nameof(end_date), Unique = false)]
public sealed partial class DataRecordCampaignQuestDailyPlayLimit : DataRecordCampaignQuestBase
{
    /// <summary>Read by nothing: the value always replaces the limits.</summary>
    public uint change_type { get; init; }

    /// <summary>The daily plays that the game shows in place of the event's or challenge's limits while it runs; the server still counts the stages' own limits.</summary>
    public uint change_target_value { get; init; }
}
