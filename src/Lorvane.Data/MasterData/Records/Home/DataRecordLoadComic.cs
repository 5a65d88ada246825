namespace Lorvane.Data;

/// <summary>A comic for the loading screen. Ids run from 1000 without gaps.</summary>
[MasterTable("load_comic")]
[RowKey(nameof(id))]
public sealed partial class DataRecordLoadComic
{
    [IdType] public uint id { get; init; }
    public uint title_text_id { get; init; }
    public uint image_id { get; init; }
}
