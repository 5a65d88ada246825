namespace Lorvane.Data;

/// <summary>One of a mission's rewards. The one with the lowest priority number is shown.</summary>
[MasterTable("mission_reward")]
[RowKey(nameof(mission_reward_id), Unique = false)]
public sealed partial class DataRecordMissionReward
{
    /// <summary>The reward, as a mission's mission_reward_id names it; all its rows are paid.</summary>
    public uint mission_reward_id { get; init; }

    /// <summary>What the mission pays.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }
    /// <summary>How many of it; at least 1.</summary>
    [Within(1, PlayLimit.Held, Of = nameof(object_id), Why = "more than a player may hold is never paid")] public uint num { get; init; }

    /// <summary>The order in which the rows show, the lowest first.</summary>
    public uint disp_prio { get; init; }
}
