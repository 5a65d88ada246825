namespace Lorvane.Data;

/// <summary>One of the things in an outcome of a random box.</summary>
[MasterTable("item_random_box_reward")]
[RowKey(nameof(random_box_reward_id), nameof(object_id), Unique = false)]
public sealed partial class DataRecordItemRandomBoxReward
{
    public long random_box_reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint num { get; init; }
}
