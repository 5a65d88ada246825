namespace Lorvane.Data;

/// <summary>One placement and lens of the battle camera.</summary>
[MasterTable("battle_chara_camera_Param")]
[RowKey(nameof(id))]
public sealed partial class DataRecordBattleCharaCameraParam
{
    [IdType] public uint id { get; init; }
    public float LookAtOffsetX { get; init; }
    public float LookAtOffsetY { get; init; }
    public float LookAtOffsetZ { get; init; }
    public float pos_x { get; init; }
    public float pos_y { get; init; }
    public float pos_z { get; init; }
    public float rot_x { get; init; }
    public float rot_y { get; init; }
    public float rot_z { get; init; }
    public bool orthographic { get; init; }
    public float orthographic_size { get; init; }
    public float field_of_view { get; init; }
    public float near_clip_plane { get; init; }
    public float far_clip_plane { get; init; }
    public float viewport_rect_x { get; init; }
    public float viewport_rect_y { get; init; }
    public float viewport_rect_w { get; init; }
    public float viewport_rect_h { get; init; }
    public string[] culling_masks { get; init; } = [];

    public enum BattleCharaCameraParam : uint { Param_00, Param_01, __Count__, __Invalid__ = uint.MaxValue }
}
