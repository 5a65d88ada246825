namespace Lorvane.Engine;

/// <summary>One copy of a mesh: where it is, its colour, and the offset (x, y) and scale (z, w) of its texture coordinates.</summary>
public readonly record struct DrawInstance(Matrix4x4 World, Color Color, Vector4 TextureWindow);

/// <summary>Either a run of instances of one mesh, or a stretch of a triangle batch placed by the first instance.</summary>
public record struct DrawCall
{
    public Mesh? Mesh;
    public Material? Material;
    public TriangleBatch? Triangles;

    /// <summary>The stretch of the batch's indices that the call draws.</summary>
    public int FirstIndex;

    public int IndexCount;
    public int FirstInstance;
    public int InstanceCount;

    /// <summary>The object layer, which decides the lights.</summary>
    public int Layer;

    /// <summary>Under a negative scale the triangles run the other way round.</summary>
    public bool IsMirrored;

    /// <summary>Whether things nearer to the camera hide it.</summary>
    public bool TestsDepth;

    /// <summary>Drawn after the sky.</summary>
    public bool IsBlended;

    internal readonly bool CanJoin(in DrawCall other) =>
        Mesh != null && Mesh == other.Mesh && Material!.Look == other.Material!.Look
        && Layer == other.Layer && IsMirrored == other.IsMirrored && IsBlended == other.IsBlended;
}
