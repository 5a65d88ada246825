namespace Lorvane.Data;

/// <summary>
/// The columns that every campaign shares: when it runs, on which days, and which of several running at once wins. Each campaign
/// table declares what it changes.
/// </summary>
public abstract class DataRecordCampaignBase
{
    /// <summary>When it starts, in unix seconds.</summary>
    public long start_date { get; init; }

    /// <summary>When it ends, in unix seconds.</summary>
    public long end_date { get; init; }

    /// <summary>The days on which it runs, one bit a day from Monday up; a day is the game's day, whatever time is asked about.</summary>
    public uint day_of_week_bit { get; init; } = 0b111_1111;

    /// <summary>Of the campaigns of one table running at once, the lowest wins; the first in the table on a tie.</summary>
    public uint priority { get; init; }
}

/// <summary>A campaign that some quests only are under.</summary>
public abstract class DataRecordCampaignQuestBase : DataRecordCampaignBase
{
    /// <summary>The quests it covers: a byte of all ones matches anything, in that byte and those below it.</summary>
    public uint quest_id { get; init; }
}
