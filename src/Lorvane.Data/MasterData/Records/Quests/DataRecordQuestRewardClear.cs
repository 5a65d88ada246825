namespace Lorvane.Data;

/// <summary>A reward that a stage can give on every clear.</summary>
[MasterTable("quest_reward_clear")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardClear
{
    /// <summary>The row's own number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>The group, as a stage's clear_reward_group_id names it.</summary>
    public uint group_id { get; init; }

    /// <summary>The reward drawn: one outcome among its rows.</summary>
    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }

    /// <summary>Its chance in 100000.</summary>
    public uint rate { get; init; }
}
