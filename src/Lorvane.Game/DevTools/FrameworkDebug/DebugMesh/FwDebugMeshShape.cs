namespace Lorvane.Game.DevTools;

/// <summary>
/// A debug shape: a unit template of its class, scaled into a vertex array of its own whenever its size changes, and drawn at its
/// placement for one frame at a time. Moving or turning it costs no rebuild.
/// </summary>
public abstract class FwDebugMeshShape
{
    /// <summary>A see-through cyan, so that the shape shows what it covers.</summary>
    public static readonly Material DefaultMaterial = new(Shader.Alpha) { Name = "FwDebugMesh", Color = new Color(0.3f, 0.88f, 1f, 0.35f) };

    private const float RelativeTolerance = 0.000001f;
    private const float SmallestTolerance = 8 * float.Epsilon;
    private const float VectorTolerance = 9.99999944e-11f;

    protected Vector3[]? _vertices;
    protected Vector3 _pos;
    protected Quaternion _rot = Quaternion.Identity;
    protected bool _setTriangles;

    public FwDebugMeshPool? MeshPool { get; private set; }

    public Mesh? Mesh { get; private set; }

    /// <summary>What the shape is drawn with.</summary>
    public Material Material { get; set; } = DefaultMaterial;

    public abstract FwDebugMeshShapeType ShapeType { get; }

    /// <summary>Where and how the shape is drawn.</summary>
    public Vector3 position => _pos;

    public Quaternion rotation => _rot;

    /// <summary>The shape's vertices in its own space, null until its first build.</summary>
    public ReadOnlySpan<Vector3> vertices => _vertices;

    protected abstract int[] triangles { get; }

    /// <summary>A new shape of the kind, or null for a kind there is none of.</summary>
    public static FwDebugMeshShape? createShape(FwDebugMeshShapeType type) => type switch
    {
        FwDebugMeshShapeType.Sphere => new FwDebugMeshSphere(),
        FwDebugMeshShapeType.Box => new FwDebugMeshBox(),
        FwDebugMeshShapeType.Capsule => new FwDebugMeshCapsule(),
        FwDebugMeshShapeType.Pipe => new FwDebugMeshPipe(),
        _ => null,
    };

    public virtual void initalize(FwDebugMeshPool pool)
    {
        MeshPool = pool;
        Mesh = pool.newMesh();
    }

    /// <summary>Takes size and placement from a collider of this shape's kind; false, with nothing changed, for any other.</summary>
    public abstract bool update(Collider? collider);

    /// <summary>Takes them from a record that names this shape's kind; false, with nothing changed, for any other.</summary>
    public bool update(FwDebugMeshShapeParam param)
    {
        if (param.ShapeType != ShapeType)
            return false;

        fit(param);
        return true;
    }

    /// <summary>Takes size and placement from a record of this shape's kind.</summary>
    protected abstract void fit(FwDebugMeshShapeParam param);

    /// <summary>Draws the built shape in this frame's drawing; nothing before its first build.</summary>
    public virtual void draw()
    {
        if (_vertices != null && Mesh != null)
            ImmediateDraw.DrawMesh(Mesh, Material, _pos, _rot);
    }

    /// <summary>The same, as a gizmo that every camera shows.</summary>
    public virtual void drawGizmos()
    {
        if (_vertices != null && Mesh != null)
            ImmediateDraw.DrawGizmo(Mesh, Material, _pos, _rot);
    }

    /// <summary>Gives the mesh back to the pool. The shape keeps its reference, its cached vertices and its sizes.</summary>
    public virtual void release()
    {
        if (Mesh != null)
            MeshPool?.release(Mesh);
    }

    public static bool nearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), SmallestTolerance);

    public static bool nearlyEqual(Vector3 a, Vector3 b) => (a - b).LengthSquared < VectorTolerance;

    /// <summary>The vertex array of the template's length, made at the first build.</summary>
    protected Vector3[] vertexArray(int length) => _vertices ??= new Vector3[length];

    /// <summary>Hands the scaled vertices to the mesh: the index list once, then positions with bounds and normals each time.</summary>
    protected void applyVertices()
    {
        if (Mesh == null || _vertices == null)
            return;

        Mesh.SetPositions(_vertices);
        if (!_setTriangles)
        {
            Mesh.SetIndices(triangles);
            _setTriangles = true;
        }

        Mesh.RecalculateNormals();
    }
}
