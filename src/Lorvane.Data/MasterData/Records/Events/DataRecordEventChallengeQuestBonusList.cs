namespace Lorvane.Data;

/// <summary>The percentage that bringing one pilot, ship or cube adds to the score.</summary>
[MasterTable("event_challenge_quest_bonus_list")]
[RowKey(nameof(list_id), nameof(object_id))]
[RowIndex(nameof(list_id), Unique = false)]
public sealed partial class DataRecordEventChallengeQuestBonusList
{
    public uint list_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public int bonus_rate { get; init; }
}
