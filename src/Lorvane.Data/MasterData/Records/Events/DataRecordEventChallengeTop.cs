namespace Lorvane.Data;

/// <summary>A challenge: an event of survivor or high-score stages.</summary>
[MasterTable("event_challenge_top")]
[RowKey(nameof(event_top_id))]
public sealed partial class DataRecordEventChallengeTop
{
    [IdType("EventTopId")] public uint event_top_id { get; init; }
    public string event_top_label { get; init; } = "";
    public string banner_name { get; init; } = "";
    public uint daily_play_limit_num { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;
    public uint display_order { get; init; }
    public string ranking_page_url { get; init; } = "";

    public string getRankingPageURL() => ranking_page_url;
}
