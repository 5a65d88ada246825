using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>Walks a canvas's tree in drawing order and fills its batch: each graphic's mesh, moved into canvas space, faded and clipped.</summary>
internal static class CanvasBuilder
{
    private static readonly List<FlatVertex> s_vertices = [];
    private static readonly List<int> s_indices = [];
    private static readonly List<int> s_partIndices = [];
    private static readonly List<int> s_shapeIndices = [];

    [ThreadStatic] private static int s_drawIndex;

    public static void Build(Canvas canvas, TriangleBatch batch)
    {
        batch.Clear();
        canvas.Drawn.Clear();
        s_drawIndex = 0;
        var toCanvas = canvas.Transform.WorldToLocal;
        Walk(canvas, batch, canvas.Transform, toCanvas, alpha: 1f, clip: null, shape: null);
    }

    private static void Walk(Canvas canvas, TriangleBatch batch, Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, ClipShape? shape)
    {
        var owner = node.SceneObject;
        if (!owner.IsActiveInTree)
            return;

        var parts = NodeParts.Read(owner);
        if (node != canvas.Transform && parts.Canvas is { IsRootCanvas: true, Enabled: true })
            return;

        if (parts.HasGroups)
            alpha = Fade(owner, alpha);
        if (parts.Draws)
            EmitAll(canvas, batch, node, toCanvas, alpha, clip, shape, hidden: parts.HidesOwnGraphic);

        if (node is RectTransform rect && ClipOf(parts, rect) is { } own)
        {
            var toHere = toCanvas * node.LocalToWorld;
            clip = Intersect(clip, Bounds(own, toHere));
            if (ShapeOf(parts, rect) is { } outline)
                shape = new ClipShape(Placed(outline, toHere), shape);
        }

        foreach (var child in node.Children)
            Walk(canvas, batch, child, toCanvas, alpha, clip, shape);
    }

    /// <summary>The groups on a node fade what lies below it, in the order in which they were added.</summary>
    private static float Fade(SceneObject owner, float alpha)
    {
        foreach (var component in owner.Components)
        {
            if (component is CanvasGroup { Enabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        return alpha;
    }

    private static void EmitAll(Canvas canvas, TriangleBatch batch, Transform node, in Matrix4x4 toCanvas, float alpha, Rect? clip, ClipShape? shape, bool hidden)
    {
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                case Graphic { IsRunning: true } graphic:
                    Emit(canvas, batch, graphic, toCanvas * node.LocalToWorld, alpha, clip, shape, hidden);
                    break;
                case UIParticleRenderer { IsRunning: true } particles:
                    particles.Emit(batch, toCanvas, alpha, clip);
                    break;
            }
        }
    }

    private static Vector2[]? ShapeOf(in NodeParts parts, RectTransform rect) =>
        parts.Mask is { Enabled: true } && parts.Image is { IsRunning: true } image ? MaskShape.Of(image, rect) : null;

    private static Vector2[] Placed(Vector2[] outline, in Matrix4x4 toCanvas)
    {
        var placed = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            placed[i] = toCanvas.TransformPoint(outline[i]);

        // A mirroring scale turns the outline round; the cuts want it anticlockwise.
        if (placed.Length >= 3 && MaskShape.Cross(placed[0], placed[1], placed[2]) < 0f)
            Array.Reverse(placed);
        return placed;
    }

    private static Rect? ClipOf(in NodeParts parts, RectTransform rect)
    {
        if (parts.RectMask is { Enabled: true } rectMask)
            return rectMask.ClipRect(rect);
        if (parts.Mask is { Enabled: true } && parts.Graphic is { IsRunning: true })
            return rect.Rect;

        return null;
    }

    private static void Emit(Canvas canvas, TriangleBatch batch, Graphic graphic, in Matrix4x4 toCanvas, float alpha, Rect? clip, ClipShape? shape, bool hidden)
    {
        graphic.DrawIndex = s_drawIndex++;
        graphic.ClipRect = graphic.Maskable ? clip : null;
        graphic.ClipShape = graphic.Maskable ? shape : null;
        canvas.Drawn.Add(graphic);
        var tint = graphic.Color * graphic.Tint;
        tint.A *= alpha;
        if (hidden || tint.A <= 0f)
            return;

        var mesh = graphic.CurrentMesh();
        s_vertices.Clear();
        foreach (var vertex in mesh.Vertices)
            s_vertices.Add(new(toCanvas.TransformPoint(vertex.Position), vertex.Uv, (Color)vertex.Color * tint));

        var textures = mesh.Textures;
        if (textures.IsEmpty)
        {
            Add(batch, graphic.MainTexture, graphic, mesh.Indices);
            return;
        }

        for (int part = 0; part < textures.Length; part++)
        {
            int end = part + 1 < textures.Length ? textures[part + 1].FirstIndex : mesh.Indices.Length;
            Add(batch, textures[part].Texture, graphic, mesh.Indices[textures[part].FirstIndex..end]);
        }
    }

    private static void Add(TriangleBatch batch, Texture? texture, Graphic graphic, ReadOnlySpan<int> indices)
    {
        if (graphic.ClipRect is { } area)
        {
            s_indices.Clear();
            TriangleClipper.Clip(indices, area, s_indices, s_vertices);
            indices = CollectionsMarshal.AsSpan(s_indices);
        }

        for (var shape = graphic.ClipShape; shape != null && !indices.IsEmpty; shape = shape.Outer)
        {
            s_shapeIndices.Clear();
            TriangleClipper.ClipToOutline(indices, shape.Outline, s_shapeIndices, s_vertices);
            s_indices.Clear();
            s_indices.AddRange(s_shapeIndices);
            indices = CollectionsMarshal.AsSpan(s_indices);
        }

        if (!indices.IsEmpty)
            AddIndexed(batch, texture, graphic.Material, indices);
    }

    /// <summary>The batch wants each part's own vertices, so the ones that a part uses are copied out in order.</summary>
    private static void AddIndexed(TriangleBatch batch, Texture? texture, Material? material, ReadOnlySpan<int> indices)
    {
        int low = int.MaxValue, high = -1;
        foreach (var index in indices)
            (low, high) = (Math.Min(low, index), Math.Max(high, index));

        s_partIndices.Clear();
        foreach (var index in indices)
            s_partIndices.Add(index - low);

        batch.Add(texture, material, CollectionsMarshal.AsSpan(s_vertices).Slice(low, high - low + 1), CollectionsMarshal.AsSpan(s_partIndices));
    }

    /// <summary>The upright rect that covers a rect once moved into canvas space.</summary>
    internal static Rect Bounds(Rect rect, in Matrix4x4 toCanvas)
    {
        var a = toCanvas.TransformPoint(rect.Min);
        var b = toCanvas.TransformPoint(rect.Max);
        var c = toCanvas.TransformPoint(new Vector2(rect.XMin, rect.YMax));
        var d = toCanvas.TransformPoint(new Vector2(rect.XMax, rect.YMin));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    private static Rect Intersect(Rect? outer, Rect inner) => outer is { } o ? Rect.Intersection(o, inner) : inner;

    /// <summary>
    /// What the walk wants of a node's components, read in one pass over them: the first of each kind that is not destroyed, as a
    /// lookup by type finds it, and whether any of them fades, hides or draws.
    /// </summary>
    private struct NodeParts
    {
        public Canvas? Canvas;
        public Mask? Mask;
        public RectMask? RectMask;
        public Graphic? Graphic;
        public Image? Image;
        public bool HasGroups;
        public bool HidesOwnGraphic;
        public bool Draws;

        public static NodeParts Read(SceneObject owner)
        {
            var parts = default(NodeParts);
            foreach (var component in owner.Components)
            {
                parts.Note(component);
            }

            return parts;
        }

        private void Note(Component component)
        {
            switch (component)
            {
                case CanvasGroup:
                    HasGroups = true;
                    return;
                case UIParticleRenderer:
                    Draws = true;
                    return;
                case Mask mask:
                    HidesOwnGraphic |= mask is { Enabled: true, ShowMaskGraphic: false };
                    if (!mask.IsDestroyed)
                        Mask ??= mask;
                    return;
                case Graphic graphic:
                    Draws = true;
                    if (!graphic.IsDestroyed)
                        (Graphic, Image) = (Graphic ?? graphic, Image ?? graphic as Image);
                    return;
                case Canvas canvas when !canvas.IsDestroyed:
                    Canvas ??= canvas;
                    return;
                case RectMask rectMask when !rectMask.IsDestroyed:
                    RectMask ??= rectMask;
                    return;
            }
        }
    }
}
