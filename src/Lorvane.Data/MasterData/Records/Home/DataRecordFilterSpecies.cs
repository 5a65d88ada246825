namespace Lorvane.Data;

/// <summary>A species button of the list filter.</summary>
[MasterTable("filter_species")]
[RowKey(nameof(species))]
public sealed partial class DataRecordFilterSpecies
{
    /// <summary>The kind of creature, as pilots' species names it.</summary>
    [IdType("Species")] public ushort species { get; init; }

    /// <summary>Its place in the roster's filter.</summary>
    public uint sort { get; init; }
}
