namespace Lorvane.Data;

/// <summary>
/// One weighted outcome of a reward: an object and a range of counts. Rows of one reward id are the outcomes that a draw picks among.
/// </summary>
public abstract class DataRecordRewardBase
{
    [IdType] public long id { get; init; }
    public uint reward_id { get; init; }
    [ObjectRef] public long object_id { get; init; }
    public uint min_num { get; init; }
    public uint max_num { get; init; }
    public uint weight { get; init; }
}
