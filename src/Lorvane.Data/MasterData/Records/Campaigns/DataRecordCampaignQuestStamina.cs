namespace Lorvane.Data;

/// <summary>A time in which stages cost their campaign stamina.</summary>
[MasterTable("campaign_quest_stamina")]
[RowKey(nameof(start_date), nameof(end_date))]
public sealed partial class DataRecordCampaignQuestStamina
{
    public long start_date { get; init; }
    public long end_date { get; init; }

    /// <summary>Anything but 1 makes those stages free.</summary>
    public uint change_type { get; init; } = 1;

    /// <summary>One bit a day, from Monday up.</summary>
    public uint day_of_week_bit { get; init; } = 0b111_1111;

    /// <summary>The lowest wins.</summary>
    public uint priority { get; init; }
}
