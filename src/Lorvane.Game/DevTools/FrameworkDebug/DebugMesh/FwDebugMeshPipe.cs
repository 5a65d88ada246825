namespace Lorvane.Game.DevTools;

/// <summary>
/// A pipe: a tube of sixteen segments round the y axis, its outer and inner walls at their own radii. The height it is given is
/// halved in the drawing: a template of height 1 is scaled by half the height.
/// </summary>
public sealed class FwDebugMeshPipe : FwDebugMeshShape
{
    public const int SPLIT_COUNT = 16;

    private const float SegmentAngle = 0.3926991f;

    private static readonly (VertType Side, Vector3 Position)[] Template = baseVertices();
    private static readonly int[] TemplateTriangles = baseTriangles();

    private float _radius;
    private float _thick;
    private float _height;

    public enum VertType
    {
        InSide = 0,
        OutSide = 1,
    }

    public static ReadOnlySpan<(VertType Side, Vector3 Position)> VerticesBase => Template;

    public static ReadOnlySpan<int> Triangles => TemplateTriangles;

    public override FwDebugMeshShapeType ShapeType => FwDebugMeshShapeType.Pipe;

    protected override int[] triangles => TemplateTriangles;

    /// <summary>No collider is a pipe.</summary>
    public override bool update(Collider? collider) => false;

    protected override void fit(FwDebugMeshShapeParam param) => update(param.Pipe.Position, param.Pipe.Orientation, param.Pipe.Radius, param.Pipe.Thick, param.Pipe.Height);

    /// <summary>A wall thicker than twice the radius leaves no hole: its inner radius is 0.</summary>
    public void update(Vector3 position, Quaternion rotation, float radius, float thick, float height)
    {
        (_pos, _rot) = (position, rotation);
        if (_vertices == null)
            _radius = radius - 1;
        var vertices = vertexArray(Template.Length);
        if (nearlyEqual(radius, _radius) && nearlyEqual(thick, _thick) && nearlyEqual(height, _height))
            return;

        var inner = MathF.Max(radius - (thick / 2), 0);
        var outer = radius + (thick / 2);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (side, v) = Template[i];
            var round = side == VertType.InSide ? inner : outer;
            vertices[i] = new(v.X * round, v.Y * height / 2, v.Z * round);
        }

        applyVertices();
        (_radius, _thick, _height) = (radius, thick, height);
    }

    // The top of the outer wall and the bottom of the inner stand at the segment angles, the others half a segment on.
    private static (VertType, Vector3)[] baseVertices()
    {
        var vertices = new (VertType, Vector3)[SPLIT_COUNT * 4];
        for (var i = 0; i < SPLIT_COUNT; i++)
        {
            var (sin, cos) = MathF.SinCos(i * SegmentAngle);
            var (halfSin, halfCos) = MathF.SinCos((i + 0.5f) * SegmentAngle);
            vertices[4 * i] = (VertType.OutSide, new(cos, 0.5f, sin));
            vertices[(4 * i) + 1] = (VertType.OutSide, new(halfCos, -0.5f, halfSin));
            vertices[(4 * i) + 2] = (VertType.InSide, new(halfCos, 0.5f, halfSin));
            vertices[(4 * i) + 3] = (VertType.InSide, new(cos, -0.5f, sin));
        }

        return vertices;
    }

    private static int[] baseTriangles()
    {
        List<int> triangles = [];
        for (var i = 0; i < SPLIT_COUNT; i++)
        {
            var s = 4 * i;
            var n = 4 * ((i + 1) % SPLIT_COUNT);
            triangles.AddRange([
                s + 2, n, s, s + 2, n + 2, n,
                s + 3, s + 1, n + 3, n + 3, s + 1, n + 1,
                s, n, s + 1, n, n + 1, s + 1,
                s + 2, s + 3, n + 3, s + 2, n + 3, n + 2,
            ]);
        }

        return [.. triangles];
    }
}
