namespace Lorvane.Data;

/// <summary>Something that a mission counts.</summary>
[MasterTable("mission_condition")]
[RowKey(nameof(mission_condition_id), nameof(update_type), nameof(condition_type))]
[RowIndex(nameof(mission_condition_id), Unique = false)]
public sealed partial class DataRecordMissionCondition
{
    /// <summary>The condition's number, as a mission's mission_condition_id names it; of several rows, only the one marked is_denominator (else the first) is counted.</summary>
    public uint mission_condition_id { get; init; }

    /// <summary>What the server counts.</summary>
    [Coded<eUpdateType>] public uint update_type { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint condition_type { get; init; }

    /// <summary>For quests, the stages whose clears count; none counts clears of any stage.</summary>
    public long[] target_ids { get; init; } = [];
    /// <summary>The count that finishes the mission; its description shows it as {0}.</summary>
    [Within(1, PlayLimit.Reachable, Of = nameof(update_type), Why = "a goal that no player can reach is never met")] public uint num { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string start_time { get; init; } = "";

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public string end_time { get; init; } = "";

    /// <summary>Whether <see cref="num"/> is the goal that the mission shows.</summary>
    public bool is_denominator { get; init; }

    public eUpdateType getUpdateTypeType() => (eUpdateType)update_type;

    public enum eUpdateType { Login = 1, Users, Quests, Friends, Gacha, Items, Characters, StrikeShip, TalunCube, Support, Exchange }
}
