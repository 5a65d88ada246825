namespace Lorvane.Data;

/// <summary>A comic for the loading screen. Ids run from 1000 without gaps.</summary>
[MasterTable("load_comic")]
[RowKey(nameof(id))]
public sealed partial class DataRecordLoadComic
{
    /// <summary>The comic's number.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Its title, in the loading comic book.</summary>
    public uint title_text_id { get; init; }

    /// <summary>Its picture, by number.</summary>
    public uint image_id { get; init; }
}
