namespace Lorvane.Data;

/// <summary>A reward for clearing a stage for the first time.</summary>
[MasterTable("quest_reward_first_clear")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardFirstClear
{
    /// <summary>The row's own number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>The group, as a stage's first_clear_reward_group_id names it.</summary>
    public uint group_id { get; init; }

    /// <summary>The reward drawn: one outcome among its rows.</summary>
    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }
}
