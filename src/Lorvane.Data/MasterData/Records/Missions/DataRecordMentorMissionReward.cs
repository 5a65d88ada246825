namespace Lorvane.Data;

/// <summary>One of a mentor task's rewards. The one with the lowest priority number is shown.</summary>
[MasterTable("mentor_mission_reward")]
[RowKey(nameof(mentor_mission_reward_id), nameof(object_id))]
[RowIndex(nameof(mentor_mission_reward_id), Unique = false)]
public sealed partial class DataRecordMentorMissionReward
{
    [IdType("MentorMissionRewardId")] public long mentor_mission_reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint num { get; init; }
    public uint disp_prio { get; init; }
}
