using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Coloured triangles, whose front is the side from which their corners run clockwise.</summary>
public sealed class Mesh : Asset
{
    // Kept as bytes, so that loading a model is two block copies.
    [Stored] private byte[] _vertices = [];
    [Stored] private byte[] _indices = [];
    private Bounds? _bounds;

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        SetVertices(vertices);
        SetIndices(indices);
    }

    /// <summary>A unit square round the origin in the xy plane, facing a viewer who looks along +z.</summary>
    public static Mesh Quad { get; } = new([Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f)], [0, 1, 2, 0, 2, 3]);

    public ReadOnlySpan<MeshVertex> Vertices => MemoryMarshal.Cast<byte, MeshVertex>(_vertices);
    public ReadOnlySpan<int> Indices => MemoryMarshal.Cast<byte, int>(_indices);

    /// <summary>Grows with every change, so that the host knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>The box round the vertices, unless one has been set since they last changed.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= MeasureBounds();
        set => _bounds = value;
    }

    private Span<MeshVertex> WritableVertices => MemoryMarshal.Cast<byte, MeshVertex>(_vertices.AsSpan());

    public Mesh Copy() => new(Vertices, Indices) { Name = Name, _bounds = _bounds };

    public void SetVertices(ReadOnlySpan<MeshVertex> vertices)
    {
        Store(MemoryMarshal.AsBytes(vertices), ref _vertices);
        _bounds = null;
    }

    public void SetIndices(ReadOnlySpan<int> indices) => Store(MemoryMarshal.AsBytes(indices), ref _indices);

    /// <summary>Moves the vertices. When their number changes, the new ones are plain white.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != Vertices.Length)
            SetVertices(Enumerable.Repeat(new MeshVertex(default, Vector3.Up, default, Color.White), positions.Length).ToArray());

        var vertices = WritableVertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Position = positions[i];

        _bounds = null;
        Version++;
    }

    public void Clear()
    {
        SetVertices([]);
        SetIndices([]);
    }

    /// <summary>Gives each vertex the mean direction of the triangles that meet in it.</summary>
    public void RecalculateNormals()
    {
        var vertices = WritableVertices;
        foreach (ref var vertex in vertices)
            vertex.Normal = default;

        for (var rest = Indices; rest.Length >= 3; rest = rest[3..])
        {
            var origin = vertices[rest[0]].Position;
            var normal = Vector3.Cross(vertices[rest[1]].Position - origin, vertices[rest[2]].Position - origin);
            foreach (var index in rest[..3])
                vertices[index].Normal += normal;
        }

        foreach (ref var vertex in vertices)
            vertex.Normal = vertex.Normal.Length is var length and > 0f ? vertex.Normal / length : Vector3.Up;

        Version++;
    }

    private static MeshVertex Corner(float u, float v) => new(new(u - 0.5f, v - 0.5f), Vector3.Back, new(u, v), Color.White);

    private void Store(ReadOnlySpan<byte> bytes, ref byte[] store)
    {
        if (store.Length != bytes.Length)
            store = new byte[bytes.Length];

        bytes.CopyTo(store);
        Version++;
    }

    private Bounds MeasureBounds()
    {
        if (Vertices.IsEmpty)
            return default;

        var (min, max) = (Vertices[0].Position, Vertices[0].Position);
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));

        return Bounds.FromMinMax(min, max);
    }
}
