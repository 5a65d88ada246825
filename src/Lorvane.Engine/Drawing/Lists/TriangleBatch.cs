using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>A corner of a flat, unlit triangle.</summary>
public readonly record struct FlatVertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>Neighbouring triangles that share a texture and a material, and so are one draw call.</summary>
public readonly record struct TriangleRun(Texture Texture, Material? Material, int FirstIndex, int IndexCount);

/// <summary>
/// Unlit, two-sided triangles that are drawn in the order of their adding. A canvas keeps one and refills it only when something
/// changed; the host uploads it only then.
/// </summary>
public sealed class TriangleBatch
{
    private readonly List<FlatVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<TriangleRun> _runs = [];

    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public ReadOnlySpan<TriangleRun> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <inheritdoc cref="Mesh.Version"/>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
        Version++;
    }

    /// <summary>The corners run round the quad, either way.</summary>
    public void AddQuad(Texture? texture, Material? material, FlatVertex a, FlatVertex b, FlatVertex c, FlatVertex d) =>
        Add(texture, material, [a, b, c, d], [0, 1, 2, 0, 2, 3]);

    /// <summary>
    /// The indices count from the first of these vertices. No texture means white. A material gives its blend, colour and texture
    /// window; without one the triangles are alpha-blended.
    /// </summary>
    public void Add(Texture? texture, Material? material, ReadOnlySpan<FlatVertex> vertices, ReadOnlySpan<int> indices)
    {
        texture ??= Texture.White;
        if (_runs is [.., var last] && last.Texture == texture && last.Material == material)
            _runs[^1] = last with { IndexCount = last.IndexCount + indices.Length };
        else
            _runs.Add(new(texture, material, _indices.Count, indices.Length));

        foreach (var index in indices)
            _indices.Add(_vertices.Count + index);

        _vertices.AddRange(vertices);
        Version++;
    }
}
