namespace Lorvane.Data;

/// <summary>One of the things in an outcome of a random box.</summary>
[MasterTable("item_random_box_reward")]
[RowKey(nameof(random_box_reward_id), nameof(object_id), Unique = false)]
public sealed partial class DataRecordItemRandomBoxReward
{
    /// <summary>The outcome, as a box's random_box_reward_id names it; all its rows are given.</summary>
    public long random_box_reward_id { get; init; }

    /// <summary>What it gives, by object id.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>How many it gives.</summary>
    public uint num { get; init; }
}
