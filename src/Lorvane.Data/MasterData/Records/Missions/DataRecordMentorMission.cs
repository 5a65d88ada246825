namespace Lorvane.Data;

/// <summary>A task for a mentor or a mentee.</summary>
[MasterTable("mentor_mission")]
[RowKey(nameof(mentor_mission_id))]
public sealed partial class DataRecordMentorMission
{
    [IdType("MentorMissionId")] public long mentor_mission_id { get; init; }
    [Coded<eMentorMissionType>] public uint mission_type { get; init; }
    public uint value1 { get; init; }
    public uint value2 { get; init; }
    [RefersTo<DataRecordMentorMissionReward>(Required = true)] public long mentor_mission_reward_id { get; init; }

    public uint getMissonType() => mission_type;
    public eMentorMissionType getMissonTypeType() => (eMentorMissionType)mission_type;
    public long getTargetIds() => mentor_mission_reward_id;

    public enum eMentorMissionType { MakeMentor = 1, RankAfterMakeMentor, MenteeNum, MyMenteeRank, MenteeRank }
}
