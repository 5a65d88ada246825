namespace Lorvane.Data;

/// <summary>A series of gifts for logging in on several days.</summary>
[MasterTable("login_bonus")]
[RowKey(nameof(login_bonus_id))]
public sealed partial class DataRecordLoginBonus
{
    [IdType("LoginBonusId")] public uint login_bonus_id { get; init; }
    public uint is_loop { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; }
    [RefersTo<DataRecordLoginBonusBackground>(Required = true)] public uint background { get; init; }

    /// <summary>1 daily, 3 by total days; 2, 4 and 5 are the limited layouts.</summary>
    public uint login_bonus_type { get; init; }

    public string present_message { get; init; } = "";
    [RefersTo<DataRecordLoginBonusVoice>("voice_group")] public uint voice_group { get; init; }

    /// <summary>1 at random, 2 in turn; otherwise the first.</summary>
    public uint voice_play_type { get; init; }
}
