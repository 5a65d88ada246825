namespace Lorvane.Game.Battle;

/// <summary>An area written as a row of the stage's area table, its keys the table's columns in this order.</summary>
public sealed class StageAreaJson(float x, float y, float z, float width, float height, uint areaId, float spawnInterval, uint id)
{
    public float x { get; } = x;
    public float y { get; } = y;
    public float z { get; } = z;
    public float width { get; } = width;
    public float height { get; } = height;
    public uint area_id { get; } = areaId;
    public float spawn_interval { get; } = spawnInterval;
    public uint placement_id { get; } = id;
}
