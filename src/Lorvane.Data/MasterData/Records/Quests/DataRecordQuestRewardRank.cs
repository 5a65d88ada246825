namespace Lorvane.Data;

/// <summary>A reward for reaching a rank on a stage.</summary>
[MasterTable("quest_reward_rank")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardRank
{
    [IdType] public long id { get; init; }
    public uint group_id { get; init; }

    /// <summary>0 to 3 for C, B, A and S.</summary>
    public uint quest_rank { get; init; }

    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }
}
