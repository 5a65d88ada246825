namespace Lorvane.Data;

/// <summary>A task for a mentor or a mentee.</summary>
[MasterTable("mentor_mission")]
[RowKey(nameof(mentor_mission_id))]
public sealed partial class DataRecordMentorMission
{
    /// <summary>The mission's number.</summary>
    [IdType("MentorMissionId")] public long mentor_mission_id { get; init; }

    /// <summary>What it counts: MakeMentor (taking a mentor), RankAfterMakeMentor and MenteeRank (the level reached under a mentor), MenteeNum (how many mentees), MyMenteeRank (the highest level among one's mentees).</summary>
    [Coded<eMentorMissionType>] public uint mission_type { get; init; }

    /// <summary>The number to reach: 1 for MakeMentor, else the level or the count; a level already passed when the mentor was taken does not count.</summary>
    public uint value1 { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint value2 { get; init; }

    /// <summary>What finishing it pays.</summary>
    [RefersTo<DataRecordMentorMissionReward>(Required = true)] public long mentor_mission_reward_id { get; init; }

    public uint getMissonType() => mission_type;
    public eMentorMissionType getMissonTypeType() => (eMentorMissionType)mission_type;
    public long getTargetIds() => mentor_mission_reward_id;

    public enum eMentorMissionType { MakeMentor = 1, RankAfterMakeMentor, MenteeNum, MyMenteeRank, MenteeRank }
}
