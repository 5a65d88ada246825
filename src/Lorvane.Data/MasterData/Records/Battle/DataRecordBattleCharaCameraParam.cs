namespace Lorvane.Data;

/// <summary>One placement and lens of the battle camera.</summary>
[MasterTable("battle_chara_camera_Param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaCameraParam
{
    /// <summary>The set-up's number, by which the camera preset's join and separation columns name it.</summary>
    [IdType] public uint id { get; init; }

    /// <summary>Where the camera aims, this many units to the right of what it follows. The rows' offsets go to the docked and the undocked view in row order, whatever the preset names.</summary>
    public float LookAtOffsetX { get; init; }

    /// <summary>Where the camera aims, this many units above what it follows.</summary>
    public float LookAtOffsetY { get; init; }

    /// <summary>Where the camera aims, this many units ahead of what it follows.</summary>
    public float LookAtOffsetZ { get; init; }

    /// <summary>The camera's place, in units to the right of what it follows.</summary>
    public float pos_x { get; init; }

    /// <summary>The camera's place, in units above what it follows.</summary>
    public float pos_y { get; init; }

    /// <summary>The camera's place, in units ahead of what it follows; negative is behind.</summary>
    public float pos_z { get; init; }

    /// <summary>The camera's tilt down, in degrees.</summary>
    public float rot_x { get; init; }

    /// <summary>The camera's turn to the right, in degrees.</summary>
    public float rot_y { get; init; }

    /// <summary>The camera's roll, in degrees.</summary>
    public float rot_z { get; init; }

    /// <summary>Draws without perspective, at orthographic_size.</summary>
    public bool orthographic { get; init; }

    /// <summary>Half the height of the view in units, when orthographic.</summary>
    public float orthographic_size { get; init; }

    /// <summary>The vertical field of view in degrees, when not orthographic.</summary>
    public float field_of_view { get; init; }

    /// <summary>The nearest distance drawn, in units.</summary>
    public float near_clip_plane { get; init; }

    /// <summary>The farthest distance drawn, in units.</summary>
    public float far_clip_plane { get; init; }

    /// <summary>The left edge of the part of the screen drawn into, from 0 to 1.</summary>
    public float viewport_rect_x { get; init; }

    /// <summary>The bottom edge of the part of the screen drawn into, from 0 to 1.</summary>
    public float viewport_rect_y { get; init; }

    /// <summary>The width of the part of the screen drawn into, from 0 to 1; 0 draws nothing.</summary>
    public float viewport_rect_w { get; init; }

    /// <summary>The height of the part of the screen drawn into, from 0 to 1; 0 draws nothing.</summary>
    public float viewport_rect_h { get; init; }

    /// <summary>Layer names that the camera draws; the battle then sets its cameras to the map and the characters whatever this says.</summary>
    public string[] culling_masks { get; init; } = [];

    public enum BattleCharaCameraParam : uint { Param_00, Param_01, __Count__, __Invalid__ = uint.MaxValue }
}
