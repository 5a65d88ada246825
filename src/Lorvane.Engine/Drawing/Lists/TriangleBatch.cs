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
    private List<FlatVertex> _vertices = [];
    private List<int> _indices = [];
    private List<TriangleRun> _runs = [];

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
        AddRun(texture ?? Texture.White, material, indices.Length);

        var first = _vertices.Count;
        var added = Grow(_indices, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            added[i] = first + indices[i];

        _vertices.AddRange(vertices);
        Version++;
    }

    /// <summary>
    /// Empties the batch into <paramref name="spare"/>: the spare holds what this held, and this starts again on the spare's
    /// lists, so that a rebuild can copy from what was drawn last without copying all of it first.
    /// </summary>
    internal void TurnOver(TriangleBatch spare)
    {
        (_vertices, spare._vertices) = (spare._vertices, _vertices);
        (_indices, spare._indices) = (spare._indices, _indices);
        (_runs, spare._runs) = (spare._runs, _runs);
        spare.Version++;
        Clear();
    }

    /// <summary>
    /// Adds a stretch of another batch's triangles, moved by <paramref name="shift"/>: its vertices in order, and the indices
    /// that use only them, with the textures and materials of the runs that they lay in.
    /// </summary>
    internal void AddFrom(TriangleBatch source, int firstVertex, int vertexCount, int firstIndex, int indexCount, Vector3 shift)
    {
        var offset = _vertices.Count - firstVertex;
        var vertices = Grow(_vertices, vertexCount);
        var copied = source.Vertices.Slice(firstVertex, vertexCount);
        if (shift == Vector3.Zero)
        {
            copied.CopyTo(vertices);
        }
        else
        {
            // Moved as they are copied: a crowd's sliding marks are most of what a rebuild copies, and one pass reads them once.
            for (var i = 0; i < copied.Length; i++)
                vertices[i] = copied[i] with { Position = copied[i].Position + shift };
        }

        var end = firstIndex + indexCount;
        var runs = source.Runs;
        for (var run = FirstRunEndingAfter(runs, firstIndex); run < runs.Length && runs[run].FirstIndex < end; run++)
        {
            var (from, to) = (Math.Max(runs[run].FirstIndex, firstIndex), Math.Min(runs[run].FirstIndex + runs[run].IndexCount, end));
            if (from >= to)
                continue;

            AddRun(runs[run].Texture, runs[run].Material, to - from);
            var indices = Grow(_indices, to - from);
            source.Indices[from..to].CopyTo(indices);
            foreach (ref var index in indices)
                index += offset;
        }

        Version++;
    }

    /// <summary>Lengthens the list by <paramref name="count"/> and gives the new end to fill.</summary>
    private static Span<T> Grow<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list).Slice(start, count);
    }

    /// <summary>The runs lie in the order of their indices, so the first one that a stretch touches is found by halving.</summary>
    private static int FirstRunEndingAfter(ReadOnlySpan<TriangleRun> runs, int index)
    {
        var (low, high) = (0, runs.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (runs[middle].FirstIndex + runs[middle].IndexCount <= index)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private void AddRun(Texture texture, Material? material, int indexCount)
    {
        if (_runs is [.., var last] && last.Texture == texture && last.Material == material)
            _runs[^1] = last with { IndexCount = last.IndexCount + indexCount };
        else
            _runs.Add(new(texture, material, _indices.Count, indexCount));
    }
}
