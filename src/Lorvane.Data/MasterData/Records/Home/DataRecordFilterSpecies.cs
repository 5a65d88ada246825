namespace Lorvane.Data;

/// <summary>A species button of the list filter.</summary>
[MasterTable("filter_species")]
[RowKey(nameof(species))]
public sealed partial class DataRecordFilterSpecies
{
    [IdType("Species")] public ushort species { get; init; }
    public uint sort { get; init; }
}
