namespace Lorvane.Engine;

/// <summary>One cell of a virtualising list or grid. Cells are made only for what is in view and handed new items as the view scrolls.</summary>
public abstract class ListViewCell<TItem> : Component
{
    /// <summary>The place in the data of the item shown now; -1 while pooled.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The item shown now.</summary>
    public TItem? Item { get; internal set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Once, when the view makes the cell, before its first item.</summary>
    public virtual void Initialize() { }

    /// <summary>Each time the cell is given an item to show, and again when the view is refreshed.</summary>
    public abstract void UpdateContent(TItem item);
}
