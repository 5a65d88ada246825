namespace Lorvane.Game.Battle;

/// <summary>One box of the stage's floor plan: its centre, its size along x and z, its area id and its spawn interval (none at or below 0).</summary>
public readonly record struct StageArea(Vector3 _center, float _width, float _height, uint _areaId, float _spawnInterval)
{
    public StageArea(float centerX, float centerY, float centerZ, float width, float height, uint areaId, float spawnInterval)
        : this(new Vector3(centerX, centerY, centerZ), width, height, areaId, spawnInterval)
    {
    }

    /// <summary>The area id: several boxes may share one, and enemies that wait on it wait for any of them.</summary>
    public uint getId() => _areaId;

    public Vector3 getCenter() => _center;

    public float getWidth() => _width;

    public float getHeight() => _height;

    public float getSpawnInterval() => _spawnInterval;
}
