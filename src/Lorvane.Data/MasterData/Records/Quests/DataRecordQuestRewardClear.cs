namespace Lorvane.Data;

/// <summary>A reward that a stage can give on every clear.</summary>
[MasterTable("quest_reward_clear")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardClear
{
    [IdType] public long id { get; init; }
    public uint group_id { get; init; }
    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }

    /// <summary>Its chance in 100000.</summary>
    public uint rate { get; init; }
}
