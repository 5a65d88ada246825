namespace Lorvane.Data;

/// <summary>A series of gifts for logging in on several days.</summary>
[MasterTable("login_bonus")]
[RowKey(nameof(login_bonus_id))]
public sealed partial class DataRecordLoginBonus
{
    /// <summary>The bonus's number, by which its days and the player's progress name it.</summary>
    [IdType("LoginBonusId")] public uint login_bonus_id { get; init; }

    /// <summary>1: the calendar starts again after its last day; 0: it ends there.</summary>
    public uint is_loop { get; init; }
    /// <summary>Unix seconds from which a login moves the calendar on.</summary>
    public uint start_date { get; init; }
    /// <summary>Unix seconds at which it stops; 0 for none.</summary>
    public uint end_date { get; init; }

    /// <summary>Its screen's background and title pictures.</summary>
    [RefersTo<DataRecordLoginBonusBackground>(Required = true)] public uint background { get; init; }

    /// <summary>1 daily, 3 by total days; 2, 4 and 5 are the limited layouts.</summary>
    public uint login_bonus_type { get; init; }

    /// <summary>The message that its gifts carry into the present box.</summary>
    public string present_message { get; init; } = "";

    /// <summary>The greetings that may play on its screen; 0 for none.</summary>
    [RefersTo<DataRecordLoginBonusVoice>("voice_group")] public uint voice_group { get; init; }

    /// <summary>1 at random, 2 in turn; otherwise the first.</summary>
    public uint voice_play_type { get; init; }
}
