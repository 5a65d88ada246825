namespace Lorvane.Data;

/// <summary>A time in which some quests have another daily play limit.</summary>
[MasterTable("campaign_quest_daily_play_limit")]
[RowKey(nameof(start_date), nameof(end_date), Unique = false)]
public sealed partial class DataRecordCampaignQuestDailyPlayLimit
{
    /// <summary>When it starts, in unix seconds.</summary>
    public long start_date { get; init; }

    /// <summary>When it ends, in unix seconds.</summary>
    public long end_date { get; init; }

    /// <summary>One bit a day, from Monday up.</summary>
    public uint day_of_week_bit { get; init; } = 0b111_1111;

    /// <summary>A byte of all ones matches anything, in that byte and those below it.</summary>
    public uint quest_id { get; init; }

    /// <summary>The lowest wins.</summary>
    public uint priority { get; init; }

    /// <summary>Read by nothing: the value always replaces the limits.</summary>
    public uint change_type { get; init; }

    /// <summary>The daily plays that the game shows in place of the event's or challenge's limits while it runs; the server still counts the stages' own limits.</summary>
    public uint change_target_value { get; init; }
}
