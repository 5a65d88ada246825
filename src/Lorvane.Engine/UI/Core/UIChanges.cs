namespace Lorvane.Engine;

/// <summary>Tells canvases and layouts what a change of a rect or a graphic means for them.</summary>
internal static class UIChanges
{
    /// <summary>The rect moved within its parent but kept its size.</summary>
    public static void Moved(RectTransform rect)
    {
        // A canvas with a batch of its own carries it along as it is. The rect's own components are looked through once: a
        // crowd's marks move every frame, and the canvas that draws them is found from the parent on.
        var own = Canvas.On(rect.SceneObject);
        if (own is { IsKeptApart: true } or { IsNested: false })
            return;

        CanvasChanges.Moved(rect);
        (own ?? Canvas.Above(rect.Parent?.SceneObject))?.MarkChanged();
    }

    /// <summary>The rect's size, anchors, pivot, parent or children changed, which may move what lies in it and what lays it out.</summary>
    public static void Reshaped(RectTransform rect)
    {
        CanvasChanges.Changed(rect);
        rect.Canvas?.MarkChanged();
        LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>
    /// A child came, went or changed places. The rect itself looks as it did, and so do the children that stayed, so their pieces
    /// of the batch still stand: a layer of marks that a new mark joins every few frames need not be gathered afresh.
    /// </summary>
    public static void ChildrenChanged(RectTransform rect)
    {
        CanvasChanges.HoldsChange(rect);
        rect.Canvas?.MarkChanged();
        LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>A graphic's look changed; its place did not.</summary>
    public static void Repainted(Component graphic)
    {
        if (graphic.Transform is not RectTransform rect)
        {
            // Only rects keep pieces of a batch, so a change elsewhere has the whole canvas gathered again.
            Canvas.Above(graphic.SceneObject)?.MarkDirty();
            return;
        }

        CanvasChanges.Changed(rect);
        Canvas.Above(graphic.SceneObject)?.MarkChanged();
    }
}
