namespace Lorvane.Data;

/// <summary>One weighted outcome of opening a random box.</summary>
[MasterTable("item_random_box")]
[RowKey(nameof(object_id), nameof(random_box_reward_id), Unique = false)]
public sealed partial class DataRecordItemRandomBox
{
    /// <summary>The box item that opens into a draw.</summary>
    [ObjectRef] public long object_id { get; init; }

    /// <summary>What this outcome of the draw gives.</summary>
    [RefersTo<DataRecordItemRandomBoxReward>(Required = true)] public uint random_box_reward_id { get; init; }

    /// <summary>Its share of the draw.</summary>
    public uint weight { get; init; }
}
