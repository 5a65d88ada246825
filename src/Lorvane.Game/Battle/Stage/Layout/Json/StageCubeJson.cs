namespace Lorvane.Game.Battle;

/// <summary>A laid cube written as a JSON row of the layout; no placement table reads it.</summary>
public sealed class StageCubeJson
{
    public StageCubeJson(float x, float y, float z, float initAngle, uint cubeId, int groupId, uint id)
    {
        (this.x, this.y, this.z) = (x, y, z);
        (this.initAngle, this.cubeId, this.groupId, this.id) = (initAngle, cubeId, groupId, id);
    }

    /// <summary>A cube lies at the first point of the path it was given, or at the origin when it was given none.</summary>
    public StageCubeJson(IReadOnlyList<Vector3> positions, float initAngle, uint cubeId, int groupId, uint id)
        : this(StagePathAxes.first(positions).X, StagePathAxes.first(positions).Y, StagePathAxes.first(positions).Z, initAngle, cubeId, groupId, id)
    {
    }

    public float x { get; }
    public float y { get; }
    public float z { get; }
    public float initAngle { get; }
    public uint cubeId { get; }
    public int groupId { get; } = -1;
    public uint id { get; }
}
