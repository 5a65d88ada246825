namespace Lorvane.Data;

/// <summary>A part of a stage whose enemies appear when the players enter it.</summary>
[MasterTable("battle_stage_move_data_area", Database = typeof(StageData.MemoryDatabase))]
[RowKey(nameof(placement_id))]
public sealed partial class DataRecordBattleStageMoveDataArea
{
    /// <summary>The box's number in its stage's layout.</summary>
    public uint placement_id { get; init; }

    /// <summary>The area that this box belongs to; several boxes may share one, and enemies waiting on it wait for any of them.</summary>
    public uint area_id { get; init; }

    /// <summary>The box's centre, in units along x.</summary>
    public float x { get; init; }

    /// <summary>The box's centre height, in units.</summary>
    public float y { get; init; }

    /// <summary>The box's centre, in units along z.</summary>
    public float z { get; init; }

    /// <summary>The box's size along z, in units.</summary>
    public float height { get; init; }

    /// <summary>The box's size along x, in units.</summary>
    public float width { get; init; }

    /// <summary>Seconds between the waves of an area that spawns its enemies by their spawn_priority; 0 or less brings them all at once.</summary>
    [Within(-1, PlayBounds.LongestPause)] public float spawn_interval { get; init; }
}
