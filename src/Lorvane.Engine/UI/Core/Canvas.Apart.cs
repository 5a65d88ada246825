using System.Runtime.InteropServices;

namespace Lorvane.Engine;

/// <summary>
/// A canvas inside another keeps a batch of its own, which is drawn in its place among its parent's triangles: a change inside it
/// rebuilds that batch alone, and one beside it leaves it standing. Moving it moves its batch whole. A canvas under a mask of its
/// parent's is cut with its parent's triangles instead, and so is gathered with them.
/// </summary>
public sealed partial class Canvas
{
    /// <summary>The canvases kept apart inside this one's batch, in drawing order, as its last rebuild met them.</summary>
    private readonly List<ApartCanvas> _apart = [];

    private bool _isKeptApart;

    /// <summary>What the groups above it made of it when its parent last gathered around it.</summary>
    private CanvasBuilder.Groups _groupsAbove = new(1f, Blocks: true);

    /// <summary>Where a canvas kept apart comes in its parent's batch: before the index and the graphic at which it was met.</summary>
    internal readonly record struct ApartCanvas(Canvas Canvas, int FirstIndex, int FirstDrawn);

    /// <summary>Nested, yet drawn from a batch of its own; its parent's last rebuild decided.</summary>
    internal bool IsKeptApart => _isKeptApart;

    internal ReadOnlySpan<ApartCanvas> Apart => CollectionsMarshal.AsSpan(_apart);

    /// <summary>The groups that the canvas's own rebuild starts under.</summary>
    internal CanvasBuilder.Groups GroupsAbove => _isKeptApart ? _groupsAbove : new(1f, Blocks: true);

    /// <summary>The parent's rebuild met this canvas at this point of its batch, under these groups, and left it to itself.</summary>
    internal void KeepApartIn(Canvas parent, CanvasBuilder.Groups groupsAbove)
    {
        if (!_isKeptApart || _groupsAbove != groupsAbove)
        {
            _isDirty = true;
            _rebuildsWhole = true;
        }

        (_isKeptApart, _groupsAbove) = (true, groupsAbove);
        parent._apart.Add(new(this, parent._batch.Indices.Length, parent.Drawn.Count));
    }

    /// <summary>The parent's rebuild gathered this canvas with its own triangles, as a mask above cuts it.</summary>
    internal void GatherWithParent()
    {
        if (!_isKeptApart)
            return;

        // Its own batch would only hold on to graphics and textures that it no longer draws.
        _isKeptApart = false;
        _batch.Clear();
        Drawn.Clear();
        _apart.Clear();
    }

    /// <summary>Forgets the canvases met by the last rebuild, before the next one meets them again.</summary>
    internal void ForgetApart() => _apart.Clear();

    /// <summary>Brings the batches kept apart inside this one up to date, after this one's own.</summary>
    private void UpdateApart()
    {
        foreach (var apart in Apart)
        {
            if (apart.Canvas.IsRunning && apart.Canvas._isKeptApart)
                apart.Canvas.ForceUpdate();
        }
    }

    /// <summary>
    /// Adds the batch to the list in stretches, each canvas kept apart in its place between them, all in the root's order and at
    /// the root's depth, so that the list keeps them in that order.
    /// </summary>
    private void SubmitInOrder(DrawList list, DrawOrder order, bool testsDepth, Vector3 sortPoint)
    {
        var world = Transform.LocalToWorld;
        var from = 0;
        foreach (var apart in Apart)
        {
            list.AddTriangles(_batch, world, order, testsDepth, from, apart.FirstIndex - from, sortPoint);
            if (apart.Canvas.IsRunning && apart.Canvas._isKeptApart)
                apart.Canvas.SubmitInOrder(list, order, testsDepth, sortPoint);
            from = apart.FirstIndex;
        }

        list.AddTriangles(_batch, world, order, testsDepth, from, _batch.Indices.Length - from, sortPoint);
    }
}
