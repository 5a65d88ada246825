namespace Lorvane.Data;

/// <summary>One weighted outcome of opening a random box.</summary>
[MasterTable("item_random_box")]
[RowKey(nameof(object_id), nameof(random_box_reward_id), Unique = false)]
public sealed partial class DataRecordItemRandomBox
{
    [ObjectRef] public long object_id { get; init; }
    [RefersTo<DataRecordItemRandomBoxReward>(Required = true)] public uint random_box_reward_id { get; init; }
    public uint weight { get; init; }
}
