namespace Lorvane.Game.Battle;

/// <summary>A laid item written as a JSON row of the layout; no placement table reads it.</summary>
public sealed class StageItemJson
{
    public StageItemJson(IEnumerable<float> x, IEnumerable<float> y, IEnumerable<float> z, float initAngle, uint itemId, uint id)
    {
        (this.x, this.y, this.z) = ([.. x], [.. y], [.. z]);
        (this.initAngle, this.itemId, this.id) = (initAngle, itemId, id);
    }

    public StageItemJson(IReadOnlyList<Vector3> positions, float initAngle, uint itemId, uint id)
        : this(StagePathAxes.xs(positions), StagePathAxes.ys(positions), StagePathAxes.zs(positions), initAngle, itemId, id)
    {
    }

    public float[] x { get; }
    public float[] y { get; }
    public float[] z { get; }
    public float initAngle { get; }
    public uint itemId { get; }
    public uint id { get; }
}
