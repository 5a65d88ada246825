namespace Lorvane.Data;

/// <summary>One weighted outcome of a reward found in battle.</summary>
[MasterTable("reward_battle")]
[RowKey(nameof(id))]
[RowIndex(nameof(reward_id), Unique = false)]
public sealed partial class DataRecordRewardBattle
{
    [IdType] public long id { get; init; }
    public uint reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint min_num { get; init; }
    public uint max_num { get; init; }
    public uint weight { get; init; }
}
