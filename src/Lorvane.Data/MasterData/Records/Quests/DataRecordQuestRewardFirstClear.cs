namespace Lorvane.Data;

/// <summary>A reward for clearing a stage for the first time.</summary>
[MasterTable("quest_reward_first_clear")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardFirstClear
{
    [IdType] public long id { get; init; }
    public uint group_id { get; init; }
    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }
}
