namespace Lorvane.Data;

/// <summary>Applies a list of score bonuses to a challenge.</summary>
[MasterTable("event_challenge_quest_bonus")]
[RowKey(nameof(world_id), nameof(list_id))]
[RowIndex(nameof(world_id), Unique = false)]
public sealed partial class DataRecordEventChallengeQuestBonus
{
    /// <summary>The challenge whose stages the bonus raises, by its world.</summary>
    [RefersTo<DataRecordEventChallengeTop>] public uint world_id { get; init; }

    /// <summary>The units that raise the score there.</summary>
    [RefersTo<DataRecordEventChallengeQuestBonusList>(Required = true)] public uint list_id { get; init; }
}
