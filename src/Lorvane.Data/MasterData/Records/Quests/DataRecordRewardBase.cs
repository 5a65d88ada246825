namespace Lorvane.Data;

/// <summary>
/// One weighted outcome of a reward: an object and a range of counts. Rows of one reward id are the outcomes that a draw picks among.
/// </summary>
public abstract class DataRecordRewardBase
{
    /// <summary>The outcome's own number.</summary>
    [IdType] public long id { get; init; }

    /// <summary>The reward that this outcome belongs to; the draw picks among the rows of one reward id.</summary>
    public uint reward_id { get; init; }

    /// <summary>What the outcome gives, by object id; 0 gives nothing.</summary>
    [ObjectRef(Given = true)] public long object_id { get; init; }

    /// <summary>The fewest that it gives; a count of 0 gives nothing.</summary>
    [Within(0, PlayLimit.Held, Of = nameof(object_id), Why = "more than a player may hold is kept from them")] public uint min_num { get; init; }

    /// <summary>The most that it gives; the count is drawn evenly between the two.</summary>
    [Within(0, PlayLimit.Held, Of = nameof(object_id), Why = "more than a player may hold is kept from them")] public uint max_num { get; init; }

    /// <summary>Its share of the draw against the other outcomes of its reward; when all of them have 0, each is as likely.</summary>
    public uint weight { get; init; }
}
