namespace Lorvane.Data;

/// <summary>A movie that plays once on arriving at home. The highest order plays first.</summary>
[MasterTable("home_movie")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeMovie
{
    /// <summary>The row's number; a movie plays once on each machine, which remembers this number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>The movie to play.</summary>
    public uint movie_id { get; init; }

    /// <summary>When it starts to be due, in unix seconds.</summary>
    public uint start_at { get; init; }

    /// <summary>When it stops being due, in unix seconds.</summary>
    public uint end_at { get; init; }

    /// <summary>Of several due at once, the highest plays first.</summary>
    public uint order { get; init; }
}
