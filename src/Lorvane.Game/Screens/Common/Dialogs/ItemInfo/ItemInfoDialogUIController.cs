/*
 * Writes an item's icon and texts into the stored fields of a template, behind an interface that
 * the item dialog writes through. The setters do not depend on each other's order, and a text
 * field that is unset or gone is skipped. None of them rebuilds the layout, so a caller that needs
 * it asks for forceLayoutGroupUpdate after the texts have changed.
 */
namespace Lorvane.Game.Screens;

/// <summary>What an item-info dialog writes into its template.</summary>
public interface IItemInfoDialogUIController
{
    void setIconCreateData(IconCreater.IconCreateData data);

    void setItemNameText(string text);

    void setItemNumberText(string text);

    void setInfoText(string text);

    void setDateText(string text);

    void forceLayoutGroupUpdate();
}

/// <summary>The item-info template: an icon, the name, the count, the description and the expiry.</summary>
public class ItemInfoDialogUIController : CommonDialogUIControllerBase, IItemInfoDialogUIController, IRefreshesLayout
{
    [Stored]
    public ItemIconSet? _itemIconSet { get; set; }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    [Stored]
    public FwTextUI? _itemNumberText { get; set; }

    [Stored]
    public FwTextUI? _infoText { get; set; }

    [Stored]
    public FwTextUI? _dateText { get; set; }

    [Stored]
    public List<LayoutGroup?> _layoutGroupList { get; set; } = [];

    public void setIconCreateData(IconCreater.IconCreateData data) => FwUISSManager.IconCreater?.setIconData(data, _itemIconSet.OrNull(), isSendOnClickEvent: false);

    public void setItemNameText(string text) => _itemNameText.OrNull()?.setText(text);

    public void setItemNumberText(string text) => _itemNumberText.OrNull()?.setText(text);

    public void setInfoText(string text)
    {
        if (_infoText.OrNull() is not { } info)
            return;
        // An empty text hides the whole object, and a later text that is not empty shows it again
        // before it is written.
        info.SceneObject.SetActive(text.Length > 0);
        if (text.Length == 0)
            return;
        info.setText(text);
    }

    public void setDateText(string text) => _dateText.OrNull()?.setText(text);

    public void forceLayoutGroupUpdate()
    {
        foreach (var group in _layoutGroupList)
            group.OrNull()?.Rebuild();
    }

    /// <summary>
    /// A hook for derived templates; it runs after the base class has done its own awake work.
    /// </summary>
    protected virtual void subAwake()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }
}
