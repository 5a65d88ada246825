using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>The triangles of one graphic, in its own space. Kept between rebuilds, so that a graphic that did not change costs nothing.</summary>
public sealed class UIMesh
{
    private readonly List<FlatVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<(Texture Texture, int FirstIndex)> _textures = [];

    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int VertexCount => _vertices.Count;

    /// <summary>Where the triangles change texture, for a graphic whose parts lie on several atlas pages.</summary>
    internal ReadOnlySpan<(Texture Texture, int FirstIndex)> Textures => CollectionsMarshal.AsSpan(_textures);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _textures.Clear();
    }

    /// <summary>The triangles added from now on sample this texture, until another is named.</summary>
    public void UseTexture(Texture texture)
    {
        if (_textures is [.., var (last, _)] && last == texture)
            return;

        _textures.Add((texture, _indices.Count));
    }

    public void AddVertex(FlatVertex vertex) => _vertices.Add(vertex);

    /// <summary>Indices count from the start of the mesh.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>An upright quad from two corners and the matching texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        if (min.X == max.X || min.Y == max.Y)
            return;

        int first = _vertices.Count;
        _vertices.Add(new(min, uvMin, color));
        _vertices.Add(new(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color));
        _vertices.Add(new(max, uvMax, color));
        _vertices.Add(new(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Replaces the whole mesh, as an effect that adds copies does.</summary>
    public void Replace(ReadOnlySpan<FlatVertex> vertices, ReadOnlySpan<int> indices)
    {
        _vertices.Clear();
        _indices.Clear();
        _textures.Clear();
        _vertices.AddRange(vertices);
        _indices.AddRange(indices);
    }
}

/// <summary>A component beside a graphic that reshapes or recolours its mesh, as an outline does.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
