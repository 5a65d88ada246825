namespace Lorvane.Data;

/// <summary>A movie that plays once on arriving at home. The highest order plays first.</summary>
[MasterTable("home_movie")]
[RowKey(nameof(id))]
public sealed partial class DataRecordHomeMovie
{
    [IdType] public uint id { get; init; }
    public uint movie_id { get; init; }
    public uint start_at { get; init; }
    public uint end_at { get; init; }
    public uint order { get; init; }
}
