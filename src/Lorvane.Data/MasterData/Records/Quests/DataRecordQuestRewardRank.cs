namespace Lorvane.Data;

/// <summary>A reward for reaching a rank on a stage.</summary>
[MasterTable("quest_reward_rank")]
[RowKey(nameof(id))]
public sealed partial class DataRecordQuestRewardRank
{
    /// <summary>The row's own number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>The group, as a stage's rank_reward_group_id names it.</summary>
    public uint group_id { get; init; }

    /// <summary>0 to 3 for C, B, A and S.</summary>
    public uint quest_rank { get; init; }

    /// <summary>The reward drawn: one outcome among its rows.</summary>
    [RefersTo<DataRecordRewardQuest>("reward_id", Required = true)] public uint reward_id { get; init; }
}
