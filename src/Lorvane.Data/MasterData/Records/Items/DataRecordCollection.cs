namespace Lorvane.Data;

/// <summary>A numbered entry of the picture book.</summary>
[MasterTable("collection")]
[RowKey(nameof(collection_id))]
public sealed partial class DataRecordCollection
{
    [IdType("CollectionId")] public uint collection_id { get; init; }

    /// <summary>1 pilots, 2 ships, 3 cubes.</summary>
    public ushort collection_type { get; init; }

    public ushort collection_number { get; init; }
    [ObjectRef] public long object_id { get; init; }
}
