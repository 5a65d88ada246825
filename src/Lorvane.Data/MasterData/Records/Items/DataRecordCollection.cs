namespace Lorvane.Data;

/// <summary>A numbered entry of the picture book.</summary>
[MasterTable("collection")]
[RowKey(nameof(collection_id))]
public sealed partial class DataRecordCollection
{
    /// <summary>The row's number.</summary>
    [IdType("CollectionId")] public uint collection_id { get; init; }

    /// <summary>1 pilots, 2 ships, 3 cubes.</summary>
    public ushort collection_type { get; init; }

    /// <summary>Its number in the picture book's list.</summary>
    public ushort collection_number { get; init; }

    /// <summary>The unit or item whose ownership the server counts as having met the entry.</summary>
    [ObjectRef] public long object_id { get; init; }
}
