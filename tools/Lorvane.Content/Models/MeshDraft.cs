namespace Lorvane.Content;

/// <summary>Triangles being put together for one node's mesh: a shape, or several merged so that they cost one draw.</summary>
internal sealed class MeshDraft
{
    public List<MeshVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        Vertices.Add(new(position, normal, uv, Color.White));
        return Vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Every corner takes the part's own colour and glow.</summary>
    public MeshDraft Paint(Color32 color, float glow)
    {
        for (var i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Color = color, Glow = glow };
        return this;
    }

    /// <summary>Adds another draft's triangles, moved by a pose.</summary>
    public void Append(MeshDraft part, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var first = Vertices.Count;
        var inverseScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        foreach (var vertex in part.Vertices)
        {
            // A normal goes through the inverse of a stretch, so that it stays square to the stretched surface.
            var normal = (rotation * Vector3.Scale(vertex.Normal, inverseScale)).Normalized;
            Vertices.Add(vertex with { Position = position + rotation * Vector3.Scale(vertex.Position, scale), Normal = normal });
        }

        Indices.AddRange(part.Indices.Select(index => index + first));
        if (scale.X * scale.Y * scale.Z < 0)
            FlipFrom(Indices.Count - part.Indices.Count);
    }

    /// <summary>The draft seen in a mirror across x: the left half of a symmetrical thing makes the right.</summary>
    public MeshDraft Mirrored()
    {
        var mirror = new MeshDraft();
        mirror.Vertices.AddRange(Vertices.Select(vertex => vertex with
        {
            Position = vertex.Position with { X = -vertex.Position.X },
            Normal = vertex.Normal with { X = -vertex.Normal.X },
        }));
        mirror.Indices.AddRange(Indices);
        mirror.FlipFrom(0);
        return mirror;
    }

    /// <summary>
    /// Turns the surface to face inward, for something seen from within, such as a sky's dome round the field. A negative scale
    /// will not do it: a mirrored mesh is still drawn from outside, as a mirrored twin must be.
    /// </summary>
    public void TurnInside()
    {
        for (var i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Normal = -Vertices[i].Normal };
    }

    /// <summary>Gives every triangle corners of its own, lit by the triangle's own direction: cut facets rather than a smooth skin.</summary>
    public void Facet()
    {
        var corners = Indices.Select(index => Vertices[index]).ToArray();
        Vertices.Clear();
        Indices.Clear();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized;
            if (Vector3.Dot(normal, a.Normal + b.Normal + c.Normal) < 0)
                normal = -normal;
            foreach (var corner in new[] { a, b, c })
                Vertices.Add(corner with { Normal = normal });
            Indices.AddRange([i, i + 1, i + 2]);
        }
    }

    /// <summary>
    /// Seen from outside, corners run clockwise: in a left-handed frame that is (b - a) x (c - a) along the normal. Each shape
    /// gives its normals, and this turns any triangle that faces away from them.
    /// </summary>
    public Mesh ToMesh()
    {
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Vertices[Indices[i]], Vertices[Indices[i + 1]], Vertices[Indices[i + 2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0)
                (Indices[i + 1], Indices[i + 2]) = (Indices[i + 2], Indices[i + 1]);
        }

        return new Mesh([.. Vertices], [.. Indices]);
    }

    private void FlipFrom(int start)
    {
        for (var i = start; i < Indices.Count; i += 3)
            (Indices[i + 1], Indices[i + 2]) = (Indices[i + 2], Indices[i + 1]);
    }
}
