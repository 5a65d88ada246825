namespace Lorvane.Data;

/// <summary>A task that the server counts and rewards.</summary>
[MasterTable("mission")]
[RowKey(nameof(mission_group_id), nameof(mission_id))]
[RowIndex(nameof(mission_group_id), Unique = false)]
[RowIndex(nameof(end_date), Unique = false)]
public sealed partial class DataRecordMission
{
    /// <summary>The group of missions that it belongs to; an event names its group by its mission_group_id.</summary>
    [IdType("MissionGroupId")] public uint mission_group_id { get; init; }

    /// <summary>Unique across all groups.</summary>
    [IdType("MissionId")] public uint mission_id { get; init; }

    /// <summary>Daily and weekly missions are paid again each period; the others once.</summary>
    [Coded<eMissionType>] public ushort type { get; init; }

    /// <summary>What it counts: the kind of deed, its targets and the number to reach; 0 for none.</summary>
    [RefersTo<DataRecordMissionCondition>] public uint mission_condition_id { get; init; }

    /// <summary>What finishing it pays.</summary>
    [RefersTo<DataRecordMissionReward>(Required = true)] public uint mission_reward_id { get; init; }

    /// <summary>When it starts to count, in unix seconds.</summary>
    public uint start_date { get; init; }

    /// <summary>When it stops, in unix seconds; left out, it never does.</summary>
    public uint end_date { get; init; } = MasterValue.NoEnd;

    /// <summary>The screen that its button opens.</summary>
    [Coded<eChallengeTransitionType>] public ushort challenge_transition_type { get; init; }

    /// <summary>The stage, area or world that the Go button leads to, or the gacha whose page the bay opens on; 0 for the way's own first screen.</summary>
    public long challenge_transition_target_id { get; init; }

    /// <summary>The tab that lists it.</summary>
    [RefersTo<DataRecordMissionTab>(Required = true)] public uint tab_group { get; init; }

    /// <summary>Of the missions of one display group that are not yet taken, only the one of lowest sort shows; 0 is a group like any other.</summary>
    public uint disp_group { get; init; }

    /// <summary>Its place in its tab after its priority, and its turn within its display group and its notice group.</summary>
    public uint sort { get; init; }

    /// <summary>Missions of one notice group share the progress pop-ups: the finished ones in turn, then the next open one.</summary>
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
