namespace Lorvane.Game.UI;

/// <summary>
/// A screen's virtual list on the engine's own cell template: the template is hidden once the list wakes, and a resize lays
/// the list out again only once it has been given its items, since before that there is nothing to lay out.
/// </summary>
public abstract class ScreenListView<TItem> : ListView<TItem>
{
    private bool m_isUpdateItem;

    public float scrollPos
    {
        get => ScrollPosition;
        set => ScrollPosition = value;
    }

    public void Initialize() => CellTemplate.OrNull()?.SetActive(false);

    /// <summary>Shows <paramref name="items"/>; from now on a resize lays them out again.</summary>
    protected void showItems(IReadOnlyList<TItem> items)
    {
        base.UpdateData(items);
        m_isUpdateItem = true;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        Initialize();
    }

    protected override void callbackDimensionsChanged()
    {
        if (m_isUpdateItem)
            base.callbackDimensionsChanged();
    }
}
