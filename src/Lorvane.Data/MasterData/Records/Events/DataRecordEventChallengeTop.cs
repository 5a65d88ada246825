namespace Lorvane.Data;

/// <summary>A challenge: an event of survivor or high-score stages.</summary>
[MasterTable("event_challenge_top")]
[RowKey(nameof(event_top_id))]
public sealed partial class DataRecordEventChallengeTop
{
    /// <summary>The challenge: its areas and stages take the ids below it.</summary>
    [IdType("EventTopId")] public uint event_top_id { get; init; }

    /// <summary>A name for people reading the rows; the game does not show it.</summary>
    public string event_top_label { get; init; } = "";

    /// <summary>Three parts joined by underscores, which fill the paths of its top banner picture.</summary>
    public string banner_name { get; init; } = "";

    /// <summary>Shared by all its stages; 0 for no limit.</summary>
    public uint daily_play_limit_num { get; init; }

    /// <summary>When it opens, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it ends, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>Its place among the challenges and events of the event list.</summary>
    public uint display_order { get; init; }

    /// <summary>The web page of its ranking, which its Ranking button opens; empty hides the button.</summary>
    public string ranking_page_url { get; init; } = "";

    public string getRankingPageURL() => ranking_page_url;
}
