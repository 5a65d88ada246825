namespace Lorvane.Data;

/// <summary>One of a mentor task's rewards. The one with the lowest priority number is shown.</summary>
[MasterTable("mentor_mission_reward")]
[RowKey(nameof(mentor_mission_reward_id), nameof(object_id))]
[RowIndex(nameof(mentor_mission_reward_id), Unique = false)]
public sealed partial class DataRecordMentorMissionReward
{
    /// <summary>The reward, as a mentor mission's mentor_mission_reward_id names it; all its rows are paid.</summary>
    [IdType("MentorMissionRewardId")] public long mentor_mission_reward_id { get; init; }

    /// <summary>What it pays, by object id.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>How many it pays.</summary>
    [Within(1, PlayLimit.Held, Of = nameof(object_id), Why = "more than a player may hold is never paid")] public uint num { get; init; }

    /// <summary>The order in which the mentor screen shows the rows, the lowest first; the first shows on the mission.</summary>
    public uint disp_prio { get; init; }
}
