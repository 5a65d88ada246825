/*
 * Keeps cells for the lines in view and reuses the others. Arrange is the centre: it sizes the
 * content when stale or forced, stores the measured offset in _offset, turns it into an index
 * range, moves cells outside that from _shown to _pool, then fills the gaps through TakeCell and
 * Show. A pooled cell has index -1. SetOffset moves the content and arranges at once, so the late
 * update finds _offset already current.
 */
namespace Lorvane.Engine;

public abstract partial class VirtualView<TItem>
{
    /// <summary>How far the content's start has moved past the view's start.</summary>
    private float Offset
    {
        get
        {
            if (Scroll.Content is not { } content)
                return 0f;

            var view = Scroll.ViewRect;
            var bounds = CanvasBuilder.Bounds(content.Rect, view.WorldToLocal * content.LocalToWorld);
            // Negative while the content is pulled past its start; the vertical case compares top
            // edges because y runs up.
            return ScrollsVertically ? bounds.YMax - view.Rect.YMax : view.Rect.XMin - bounds.XMin;
        }
    }

    private void SetOffset(float offset)
    {
        if (Scroll.Content is not { } content)
            return;

        offset = Maths.Clamp(offset, 0f, MathF.Max(ContentLength - ViewLength, 0f));
        var position = content.AnchoredPosition;
        // Raising the content scrolls onwards, but moving it right scrolls back, so the horizontal
        // difference is reversed.
        position[Main] += ScrollsVertically ? offset - Offset : Offset - offset;
        Scroll.StopMovement();
        content.AnchoredPosition = position;
        Arrange(force: false);
    }

    /// <summary>Sizes the content, and makes, moves or recycles cells so that exactly the lines in view have them.</summary>
    private void Arrange(bool force)
    {
        if (Scroll.Content is not { } content)
            return;

        if (_isStale || force)
            ShapeContent(content);

        _offset = Offset;
        var range = VisibleRange();
        _leaving.Clear();
        foreach (var index in _shown.Keys)
        {
            if (index < range.First || index > range.Last || index >= _items.Count)
                _leaving.Add(index);
        }

        // Leaving cells reach the pool before the loop below asks for new ones, so one scrolling
        // out can serve a line scrolling in within the same pass.
        foreach (var index in _leaving)
        {
            var cell = _shown[index];
            _shown.Remove(index);
            cell.Index = -1;
            cell.SceneObject.SetActive(false);
            _pool.Push(cell);
        }

        for (int index = range.First; index <= range.Last && index < _items.Count; index++)
        {
            bool isNew = !_shown.TryGetValue(index, out var cell);
            if (isNew && TakeCell(content) is { } taken)
                _shown[index] = cell = taken;
            if (cell == null)
                continue;

            if (isNew || force || _isStale)
                Show(cell, index);
        }

        _isStale = false;
    }

    /// <summary>
    /// The pivot sits on the start edge, so a change in length leaves the start in place; across,
    /// the anchors stretch, so a size delta of 0 gives the parent's full size.
    /// </summary>
    private void ShapeContent(RectTransform content)
    {
        var (min, max, pivot) = ScrollsVertically
            ? (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f))
            : (Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (min, max, pivot);
        var delta = content.SizeDelta;
        (delta[Main], delta[Cross]) = (ContentLength, 0f);
        content.SizeDelta = delta;
    }

    private (int First, int Last) VisibleRange()
    {
        // An empty range sends every shown cell to the pool and makes none.
        if (_items.Count == 0 || Step <= 0f)
            return (0, -1);

        float offset = Maths.Clamp(_offset, 0f, MathF.Max(ContentLength, 0f));
        int firstLine = Math.Max((int)MathF.Floor((offset - PaddingStart) / Step), 0);
        int lastLine = Math.Min((int)MathF.Floor((offset + ViewLength - PaddingStart) / Step), LineCount - 1);
        return (firstLine * CellsPerLine, (lastLine + 1) * CellsPerLine - 1);
    }

    private ListViewCell<TItem>? TakeCell(RectTransform content)
    {
        if (_pool.TryPop(out var pooled))
        {
            pooled.SceneObject.SetActive(true);
            return pooled;
        }

        if (GetCellTemplate() is not { } template)
            return null;

        var copy = template.Clone(content);
        copy.SetActive(true);
        if (copy.GetComponentInChildren<ListViewCell<TItem>>(includeInactive: true) is not { } cell)
        {
            EngineLog.Error($"The cell template of {Name} has no cell for {typeof(TItem).Name}.");
            copy.DestroyNow();
            return null;
        }

        cell.Initialize();
        return cell;
    }

    private void Show(ListViewCell<TItem> cell, int index)
    {
        var rect = cell.RectTransform;
        int line = index / CellsPerLine, place = index % CellsPerLine;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        var size = CellSize;
        if (CellsPerLine == 1)
            size[Cross] = Scroll.ViewRect.Rect.Size[Cross] - PaddingAcross;

        rect.SizeDelta = size;
        float along = PaddingStart + line * Step;
        float across = (ScrollsVertically ? Padding.Left : Padding.Top) + place * (CellSize[Cross] + Spacing[Cross]);
        rect.AnchoredPosition = ScrollsVertically ? new Vector2(across, -along) : new Vector2(along, -across);
        cell.Index = index;
        cell.Item = _items[index];
        // A cell that throws is logged and stays shown, so the remaining cells are still filled
        // and Arrange can clear _isStale.
        try
        {
            cell.UpdateContent(_items[index]);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, cell);
        }
    }
}
