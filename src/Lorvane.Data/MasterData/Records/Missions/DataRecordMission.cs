namespace Lorvane.Data;

/// <summary>A task that the server counts and rewards.</summary>
[MasterTable("mission")]
[RowKey(nameof(mission_group_id), nameof(mission_id))]
[RowIndex(nameof(mission_group_id), Unique = false)]
[RowIndex(nameof(end_date), Unique = false)]
public sealed partial class DataRecordMission
{
    [IdType("MissionGroupId")] public uint mission_group_id { get; init; }

    /// <summary>Unique across all groups.</summary>
    [IdType("MissionId")] public uint mission_id { get; init; }

    /// <summary>Daily and weekly missions are paid again each period; the others once.</summary>
    [Coded<eMissionType>] public ushort type { get; init; }
    [RefersTo<DataRecordMissionCondition>] public uint mission_condition_id { get; init; }
    [RefersTo<DataRecordMissionReward>(Required = true)] public uint mission_reward_id { get; init; }
    public uint start_date { get; init; }
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The screen that its button opens.</summary>
    [Coded<eChallengeTransitionType>] public ushort challenge_transition_type { get; init; }

    /// <summary>The stage, area or world that the Go button leads to, or the gacha whose page the bay opens on; 0 for the way's own first screen.</summary>
    public long challenge_transition_target_id { get; init; }
    /// <summary>The tab that lists it.</summary>
    [RefersTo<DataRecordMissionTab>(Required = true)] public uint tab_group { get; init; }
    public uint disp_group { get; init; }
    public uint sort { get; init; }
    public uint notice_group { get; init; }

    /// <summary>Whether taking the reward presents a new pilot.</summary>
    public bool is_effect { get; init; }

    public uint getType() => type;
    public uint getChallengeTransitionType() => challenge_transition_type;
    public eChallengeTransitionType getChallengeTransitionTypeType() => (eChallengeTransitionType)challenge_transition_type;

    public enum eMissionType : ushort { Daily = 1, Normal, Title, Weekly }

    public enum eChallengeTransitionType : ushort
    {
        None, Quest, Friend, PlayerInfo, Gacha, CharacterList, ExchangeShop, QuestArea, QuestWorld, EventTop, NoiseTop,
    }
}
