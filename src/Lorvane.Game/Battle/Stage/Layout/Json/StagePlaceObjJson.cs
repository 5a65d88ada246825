namespace Lorvane.Game.Battle;

/// <summary>A drop spot written as a row of the stage's place-object table, its keys the table's columns in this order.</summary>
public sealed class StagePlaceObjJson(float x, float y, float z, float initAngle, uint id, uint moveDataId)
{
    public float x { get; } = x;
    public float y { get; } = y;
    public float z { get; } = z;
    public float init_angle { get; } = initAngle;
    public uint placement_id { get; } = id;
    public uint move_data_id { get; } = moveDataId;
}
