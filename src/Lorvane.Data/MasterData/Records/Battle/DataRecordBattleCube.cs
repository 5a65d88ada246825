namespace Lorvane.Data;

/// <summary>A cube as it lies on the battlefield.</summary>
[MasterTable("battle_cube")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCube
{
    /// <summary>The cube's number, by which drops and a pilot's cube name it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Its look: the model and icon that carry this number, and the element of the cube that shares it.</summary>
    public uint res_id { get; init; }

    /// <summary>Read by nothing; kept because the stored rows carry it.</summary>
    public uint[] buff_ids { get; init; } = [];
}
