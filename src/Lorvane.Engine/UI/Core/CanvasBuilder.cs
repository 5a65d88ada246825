using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>
/// Walks a canvas's tree in drawing order and fills its batch: each graphic's mesh, moved into canvas space, faded and clipped.
/// A rect in which nothing changed since the last rebuild is not walked again: its piece of the last batch is copied, moved
/// along if the rect only moved.
/// </summary>
internal static partial class CanvasBuilder
{
    /// <summary>No rebuild: a canvas that must be gathered whole copies nothing.</summary>
    public const int NoBuild = 0;

    private static readonly List<FlatVertex> s_vertices = [];
    private static readonly List<int> s_indices = [];
    private static readonly List<int> s_partIndices = [];
    private static readonly List<int> s_shapeIndices = [];

    [ThreadStatic] private static int s_builds;

    /// <summary>Fills the batch anew, copying what still stands from rebuild <paramref name="lastBuild"/>, and says which rebuild this was.</summary>
    public static int Build(Canvas canvas, TriangleBatch batch, int lastBuild)
    {
        batch.TurnOver(canvas.SpareBatch);
        canvas.TurnOverDrawn();
        canvas.ForgetApart();
        var pass = new Pass(canvas, batch, lastBuild, NextBuild());
        var toCanvas = canvas.Transform.WorldToLocal;
        Walk(pass, canvas.Transform, toCanvas, canvas.GroupsAbove, clip: null, shape: null, mayCopy: lastBuild != NoBuild);

        // The last batch has given what it could; kept, it would hold destroyed graphics and their textures until the next rebuild.
        canvas.SpareBatch.Clear();
        canvas.SpareDrawn.Clear();
        return pass.Build;
    }

    private static int NextBuild() => s_builds = s_builds == int.MaxValue ? NoBuild + 1 : s_builds + 1;

    /// <summary>The canvas being gathered, its batch, and the rebuild before, whose pieces it may copy.</summary>
    private readonly record struct Pass(Canvas Canvas, TriangleBatch Batch, int LastBuild, int Build);

    /// <summary>What the groups above a node make of it: how faded it is drawn, and whether it may catch the pointer.</summary>
    internal readonly record struct Groups(float Alpha, bool Blocks);

    /// <returns>What the node and all below it hold that ties their triangles to this rebuild.</returns>
    private static PieceTies Walk(in Pass pass, Transform node, in Matrix4x4 toCanvas, Groups groups, Rect? clip, ClipShape? shape, bool mayCopy)
    {
        var owner = node.SceneObject;
        if (!owner.IsActiveInTree)
            return PieceTies.None;

        // A piece that still stands is copied before the node's components are looked at: most nodes of a moving crowd's marks
        // end here. A node with a canvas of its own on it never has a piece of this canvas's rebuilds.
        var rect = node as RectTransform;
        var toHere = toCanvas * node.LocalToWorld;
        if (rect != null && mayCopy && TryCopy(pass, rect, toHere, groups, clip, shape))
            return rect.Piece.Ties;

        var parts = NodeParts.Read(owner);
        if (node != pass.Canvas.Transform && parts.Canvas is { Enabled: true } nested)
        {
            if (nested.IsRootCanvas)
                return PieceTies.None;
            if (KeepsApart(pass, nested, groups, clip, shape))
                return PieceTies.HoldsCanvas;
        }

        var start = PieceStart.Of(pass);
        var (groupsAbove, clipAbove, shapeAbove) = (groups, clip, shape);
        var ties = parts.HasParticles ? PieceTies.Moving : PieceTies.None;
        if (parts.HasGroups)
            groups = Fade(owner, groups);
        if (parts.Draws)
            EmitAll(pass.Canvas, pass.Batch, node, toCanvas, toHere, groups, clip, shape, hidden: parts.HidesOwnGraphic);

        if (rect != null && ClipOf(parts, rect) is { } own)
        {
            ties |= PieceTies.Clips;
            clip = Intersect(clip, Bounds(own, toHere));
            if (ShapeOf(parts, rect) is { } outline)
                shape = new ClipShape(Placed(outline, toHere), shape);
        }

        // A rect that changed itself may have changed the size of everything below it, so nothing below is copied.
        var childrenMayCopy = mayCopy && rect != null && rect.ChangedAt <= rect.Piece.Written;
        foreach (var child in node.Children)
            ties |= Walk(pass, child, toCanvas, groups, clip, shape, childrenMayCopy);

        if (rect != null)
            rect.Piece = start.Finish(pass, toHere, groupsAbove, clipAbove, shapeAbove, ties);
        return ties;
    }

    /// <summary>
    /// A canvas inside this one draws from its own batch unless a mask of this one cuts it; either way it hears which, so that it
    /// knows whom to tell of its changes.
    /// </summary>
    private static bool KeepsApart(in Pass pass, Canvas nested, Groups groups, Rect? clip, ClipShape? shape)
    {
        if (clip is not null || shape is not null || !nested.IsRunning)
        {
            nested.GatherWithParent();
            return false;
        }

        nested.KeepApartIn(pass.Canvas, groups);
        return true;
    }

    /// <summary>The groups on a node fade what lies below it, and may let the pointer through it, in the order in which they were added.</summary>
    private static Groups Fade(SceneObject owner, Groups groups)
    {
        foreach (var component in owner.Components)
        {
            if (component is CanvasGroup { Enabled: true } group)
            {
                groups = group.IgnoreParentGroups
                    ? new(group.Alpha, group.BlocksRaycasts)
                    : new(groups.Alpha * group.Alpha, groups.Blocks && group.BlocksRaycasts);
            }
        }

        return groups;
    }

    private static void EmitAll(Canvas canvas, TriangleBatch batch, Transform node, in Matrix4x4 toCanvas, in Matrix4x4 toHere, Groups groups, Rect? clip, ClipShape? shape, bool hidden)
    {
        foreach (var component in node.SceneObject.Components)
        {
            switch (component)
            {
                case Graphic { IsRunning: true } graphic:
                    Emit(canvas, batch, graphic, toHere, groups, clip, shape, hidden);
                    break;
                case UIParticleRenderer { IsRunning: true } particles:
                    particles.Emit(batch, toCanvas, groups.Alpha, clip);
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

    private static void Emit(Canvas canvas, TriangleBatch batch, Graphic graphic, in Matrix4x4 toCanvas, Groups groups, Rect? clip, ClipShape? shape, bool hidden)
    {
        // A graphic's place in the drawing order is its place in the canvas's list of what it drew.
        graphic.DrawIndex = canvas.Drawn.Count;
        graphic.ClipRect = graphic.Maskable ? clip : null;
        graphic.ClipShape = graphic.Maskable ? shape : null;
        graphic.GroupsBlock = groups.Blocks;
        canvas.Drawn.Add(graphic);
        var tint = graphic.Color * graphic.Tint;
        tint.A *= groups.Alpha;
        if (hidden || tint.A <= 0f)
            return;

        var mesh = graphic.CurrentMesh();
        var source = mesh.Vertices;
        CollectionsMarshal.SetCount(s_vertices, source.Length);
        var placed = CollectionsMarshal.AsSpan(s_vertices);
        for (var i = 0; i < source.Length; i++)
            placed[i] = new(toCanvas.TransformPoint(source[i].Position), source[i].Uv, (Color)source[i].Color * tint);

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

        CollectionsMarshal.SetCount(s_partIndices, indices.Length);
        var part = CollectionsMarshal.AsSpan(s_partIndices);
        for (var i = 0; i < indices.Length; i++)
            part[i] = indices[i] - low;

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
        public bool HasParticles;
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
                    (Draws, HasParticles) = (true, true);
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
