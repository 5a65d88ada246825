using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>All that one view shows. Sources add to it in any order; it then sorts and joins them into few draw calls.</summary>
public sealed class DrawList
{
    private static readonly Comparison<Entry> ByKey = (a, b) => a.Key.CompareTo(b.Key);

    private readonly List<Entry> _entries = [];
    private readonly List<DrawInstance> _added = [];
    private readonly List<DrawInstance> _instances = [];
    private readonly List<DrawCall> _calls = [];

    // Each kind of call that can be joined, numbered as this view first meets it. A tie of depth falls to that number, so the same
    // one of two coincident shapes lies on top in every run, as a hash of the kind (seeded per process) did not give.
    private readonly Dictionary<(int Mesh, long Look, int Layer, bool IsMirrored), int> _groups = [];
    private Matrix4x4 _eye;
    private Frustum _frustum;

    /// <summary>None for the overlay, which lies over every camera and is measured in reference units from the bottom left.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }
    public Vector3 EyePosition => _eye.Translation;
    public Vector3 EyeForward => _eye.Column2.Xyz;

    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);
    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>Whether this is a camera's view and its mask holds the object layer.</summary>
    public bool Shows(int layer) => Camera != null && Camera.CullingMask.Contains(layer);

    public bool Sees(Bounds worldBounds) => _frustum.Intersects(worldBounds);

    /// <summary>The tint multiplies the material's colour; the object layer picks the lights.</summary>
    public void AddMesh(Mesh mesh, Material material, in Matrix4x4 world, Color tint, DrawOrder order = default, int layer = 0)
    {
        if (mesh.Indices.IsEmpty)
            return;

        _added.Add(new(world, material.Color * tint, material.TextureWindow));
        var isMirrored = !material.Shader.IsTwoSided && world.Determinant < 0f;
        AddInstances(mesh, material, 1, world.TransformPoint(mesh.Bounds.Center), order, layer, isMirrored);
    }

    /// <summary>The billboards stay together, in the order given.</summary>
    public void AddBillboards(Material material, ReadOnlySpan<Billboard> billboards, DrawOrder order = default, int layer = 0)
    {
        if (billboards.IsEmpty)
            return;

        foreach (ref readonly var billboard in billboards)
        {
            var uv = billboard.Uv;
            _added.Add(new(Face(billboard), material.Color * billboard.Color, new(uv.X, uv.Y, uv.Width, uv.Height)));
        }

        AddInstances(Mesh.Quad, material, billboards.Length, billboards[0].Position, order, layer, isMirrored: false);
    }

    /// <summary>
    /// A stretch of a batch's indices. Stretches sorted at one point in one order are drawn in the order of their adding, which lets
    /// a canvas draw the batches of the canvases inside it between stretches of its own.
    /// </summary>
    public void AddTriangles(TriangleBatch triangles, in Matrix4x4 world, DrawOrder order, bool testsDepth, int firstIndex, int indexCount, Vector3 sortPoint)
    {
        if (indexCount <= 0 || triangles.Runs.IsEmpty)
            return;

        _added.Add(new(world, Color.White, default));
        var call = new DrawCall
        {
            Triangles = triangles,
            FirstIndex = firstIndex,
            IndexCount = indexCount,
            FirstInstance = _added.Count - 1,
            InstanceCount = 1,
            IsBlended = true,
            TestsDepth = testsDepth,
        };
        var key = new SortKey(true, order.SortingLayer, order.Order, Shader.AlphaQueue, -DepthOf(sortPoint), 0, _entries.Count);
        _entries.Add(new(key, call));
    }

    internal void Begin(Camera? camera, in Matrix4x4 eyeToWorld, in Matrix4x4 worldToClip)
    {
        (Camera, _eye, WorldToClip, _frustum) = (camera, eyeToWorld, worldToClip, new Frustum(worldToClip));
        _entries.Clear();
        _added.Clear();
        _instances.Clear();
        _calls.Clear();
        _groups.Clear();
    }

    internal void Finish()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort(ByKey);
        foreach (ref readonly var entry in entries)
        {
            if (_calls is [.., var last] && last.CanJoin(entry.Call))
                _calls[^1] = last with { InstanceCount = last.InstanceCount + entry.Call.InstanceCount };
            else
                _calls.Add(entry.Call with { FirstInstance = _instances.Count });

            _instances.AddRange(CollectionsMarshal.AsSpan(_added).Slice(entry.Call.FirstInstance, entry.Call.InstanceCount));
        }
    }

    private void AddInstances(Mesh mesh, Material material, int count, Vector3 center, DrawOrder order, int layer, bool isMirrored)
    {
        var isBlended = material.Queue >= Shader.FirstBlendedQueue;
        var call = new DrawCall
        {
            Mesh = mesh,
            Material = material,
            FirstInstance = _added.Count - count,
            InstanceCount = count,
            Layer = layer,
            IsMirrored = isMirrored,
            TestsDepth = true,
            IsBlended = isBlended,
        };

        // Only alpha blending depends on the order, so everything else is grouped by what can share a draw call. Opaque meshes go
        // from small to large: the small ones mostly stand before the large (a ship on its floor, the floor before the sky's dome),
        // so most of a large mesh's pixels fail the depth test before they are shaded.
        var depth = material.Shader.Blend == Blend.Alpha && material.Queue >= Shader.AlphaQueue ? -DepthOf(center)
            : isBlended ? 0f : mesh.Bounds.Extents.LengthSquared;
        ref var group = ref CollectionsMarshal.GetValueRefOrAddDefault(_groups, (mesh.Id, material.Look, layer, isMirrored), out var isKnown);
        if (!isKnown)
            group = _groups.Count;
        order = isBlended ? order : default;
        _entries.Add(new(new(isBlended, order.SortingLayer, order.Order, material.Queue, depth, group, _entries.Count), call));
    }

    private float DepthOf(Vector3 point) => Vector3.Dot(point - EyePosition, EyeForward);

    private Matrix4x4 Face(in Billboard billboard)
    {
        var (right, up) = (_eye.Column0.Xyz, _eye.Column1.Xyz);
        var across = Vector3.Cross(billboard.Axis, EyeForward).Normalized;
        if (across != default)
        {
            (right, up) = (across, billboard.Axis.Normalized);
        }
        else if (billboard.Degrees != 0f)
        {
            var (sin, cos) = MathF.SinCos(billboard.Degrees * Maths.DegToRad);
            (right, up) = (right * cos + up * sin, up * cos - right * sin);
        }

        return new(new(right * billboard.Size.X, 0f), new(up * billboard.Size.Y, 0f), _eye.Column2, new(billboard.Position, 1f));
    }

    private readonly record struct Entry(SortKey Key, DrawCall Call);

    private readonly record struct SortKey(bool IsBlended, int SortingLayer, int Order, int Queue, float Depth, int Group, int Arrival)
    {
        public int CompareTo(in SortKey other) =>
            IsBlended != other.IsBlended ? IsBlended.CompareTo(other.IsBlended)
            : SortingLayer != other.SortingLayer ? SortingLayer.CompareTo(other.SortingLayer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : Group != other.Group ? Group.CompareTo(other.Group)
            : Arrival.CompareTo(other.Arrival);
    }
}
