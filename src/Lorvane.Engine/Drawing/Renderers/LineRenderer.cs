using System.Runtime.InteropServices;

namespace Lorvane.Engine;

public enum LineAlignment
{
    /// <summary>The ribbon turns to face the camera.</summary>
    View,

    /// <summary>The ribbon lies across its object's forward axis.</summary>
    Local,
}

/// <summary>A ribbon through a list of points. Its texture runs from u = 0 at the first point to 1 at the last.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Mesh _mesh = new();

    [Stored] private List<Vector3> _points = [default, Vector3.Forward];

    [Stored] public float StartWidth = 1f;
    [Stored] public float EndWidth = 1f;
    [Stored] public Color StartColor = Color.White;
    [Stored] public Color EndColor = Color.White;
    [Stored] public LineAlignment Alignment;

    /// <summary>Extra corners that round off each end.</summary>
    [Stored] public int CapVertices;

    /// <summary>The points are in the object's own space, where they would otherwise be in the world.</summary>
    [Stored] public bool IsLocal;

    public int PointCount
    {
        get => _points.Count;
        set => CollectionsMarshal.SetCount(_points, Math.Max(value, 0));
    }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(PointCount > 0 ? WorldPoint(0) : Transform.Position, default);
            for (var i = 1; i < PointCount; i++)
                bounds.Include(WorldPoint(i));

            bounds.Size += Vector3.One * MathF.Max(StartWidth, EndWidth);
            return bounds;
        }
    }

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    /// <summary>Replaces the points, and their number.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    protected override void Submit(DrawList list)
    {
        if (PointCount < 2)
            return;

        _vertices.Clear();
        _indices.Clear();
        var facing = Alignment == LineAlignment.View ? list.EyeForward : Transform.Forward;
        for (var i = 0; i < PointCount; i++)
            AddCrossbar(i, facing);

        AddCap(0, facing);
        AddCap(PointCount * 2 - 2, facing);
        _mesh.SetVertices(CollectionsMarshal.AsSpan(_vertices));
        _mesh.SetIndices(CollectionsMarshal.AsSpan(_indices));
        SubmitWithEachMaterial(list, _mesh, Matrix4x4.Identity, Color.White);
    }

    private Vector3 WorldPoint(int index) => IsLocal ? Transform.LocalToWorldPoint(_points[index]) : _points[index];

    private void AddCrossbar(int index, Vector3 facing)
    {
        var point = WorldPoint(index);
        var arriving = (point - WorldPoint(Math.Max(index - 1, 0))).Normalized;
        var leaving = (WorldPoint(Math.Min(index + 1, PointCount - 1)) - point).Normalized;
        var along = index / (PointCount - 1f);
        var side = Vector3.Cross(facing, arriving + leaving).Normalized * (Maths.Lerp(StartWidth, EndWidth, along) * 0.5f);
        var color = Color.Lerp(StartColor, EndColor, along);
        var first = _vertices.Count;
        _vertices.Add(new(point - side, -facing, new(along, 0f), color));
        _vertices.Add(new(point + side, -facing, new(along, 1f), color));
        if (index > 0)
            _indices.AddRange([first - 2, first - 1, first + 1, first - 2, first + 1, first]);
    }

    /// <summary>A half disc on the crossbar that starts at this vertex, with the ribbon's edge colour all round its rim.</summary>
    private void AddCap(int crossbar, Vector3 facing)
    {
        if (CapVertices <= 0)
            return;

        var edge = _vertices[crossbar];
        var center = (edge.Position + _vertices[crossbar + 1].Position) * 0.5f;
        var side = (edge.Position - center) * (crossbar == 0 ? 1f : -1f);
        var outwards = Vector3.Cross(side, facing);
        var hub = _vertices.Count;
        _vertices.Add(edge with { Position = center, Uv = edge.Uv with { Y = 0.5f } });
        for (var corner = 0; corner <= CapVertices + 1; corner++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * corner / (CapVertices + 1));
            _vertices.Add(edge with { Position = center + side * cos + outwards * sin });
            if (corner > 0)
                _indices.AddRange([hub, hub + corner, hub + corner + 1]);
        }
    }
}
