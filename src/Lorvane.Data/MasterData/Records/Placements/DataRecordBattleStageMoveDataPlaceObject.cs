namespace Lorvane.Data;

/// <summary>A spot where the server can have something lie when a quest starts.</summary>
[MasterTable("battle_stage_move_data_place_object", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataPlaceObject
{
    /// <summary>The spot's number in its stage, by which the server's drops at quest start name it.</summary>
    public uint placement_id { get; init; }

    /// <summary>Written by the layout builder for its marker; read by nothing in the battle.</summary>
    public uint move_data_id { get; init; }

    /// <summary>Where a drop lies, in units along x.</summary>
    public float x { get; init; }

    /// <summary>Where a drop lies, its height in units.</summary>
    public float y { get; init; }

    /// <summary>Where a drop lies, in units along z.</summary>
    public float z { get; init; }

    /// <summary>The drop's facing, in degrees turned right from +z.</summary>
    public float init_angle { get; init; }
}
