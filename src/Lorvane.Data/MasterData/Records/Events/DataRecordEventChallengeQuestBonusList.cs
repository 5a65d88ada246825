namespace Lorvane.Data;

/// <summary>The percentage that bringing one pilot, ship or cube adds to the score.</summary>
[MasterTable("event_challenge_quest_bonus_list")]
[RowKey(nameof(list_id), nameof(object_id))]
[RowIndex(nameof(list_id), Unique = false)]
public sealed partial class DataRecordEventChallengeQuestBonusList
{
    /// <summary>The list, as a challenge bonus row's list_id names it.</summary>
    public uint list_id { get; init; }

    /// <summary>A pilot, ship or cube whose presence in the squad raises the score.</summary>
    [ObjectRef] public long object_id { get; init; }

    /// <summary>The raise in per cent, added to 100 for each listed unit of the squad.</summary>
    public int bonus_rate { get; init; }
}
