using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

public sealed class PropertyItemListGridViewItemData(long dataIndex, PropertyItemInfo propertyItemInfo) : ICatalogueItem
{
    public long dataIndex { get; } = dataIndex;

    public PropertyItemInfo propertyItemInfo { get; } = propertyItemInfo;
}

public sealed class PropertyItemListGridViewContext : CatalogueContext<PropertyItemListGridViewItemData>;

/// <summary>The held items of one menu, in rows; only the rows in sight are made.</summary>
public sealed class PropertyItemListGridView : CatalogueGridView<PropertyItemListGridViewItemData, PropertyItemListGridViewContext>
{
    /// <summary>The platform's row of cells; a grid here lays its rows out by itself.</summary>
    public sealed class CellGroup;
}

/// <summary>An item's cell: it shows the item and reports taps by the item's place in the list.</summary>
public sealed class PropertyItemListGridViewCell : CatalogueGridCell<PropertyItemListGridViewItemData>
{
    [Stored]
    public PropertyItemButtonUISet? _propertyItemButtonUISet { get; set; }

    protected override CustomButton? itemButton => _propertyItemButtonUISet.OrNull()?._button.OrNull();

    protected override void onItemClick(long dataIndex) => FwMessage2Base.create<PropertyEventMessage.ItemButtonClick>().send(new(dataIndex));

    protected override void onItemLongClick(long dataIndex) => FwMessage2Base.create<PropertyEventMessage.ItemButtonLongClick>().send(new(dataIndex));

    public override void UpdateContent(PropertyItemListGridViewItemData item)
    {
        var info = item.propertyItemInfo;
        _propertyItemButtonUISet.OrNull()?.setup(info.name, info.number, info.iconCreateData, info.remainNumber, info.remainDateUnit);
    }
}

/// <summary>One held item: its icon, name and count, and a badge of the time it has left.</summary>
public sealed class PropertyItemButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Transform? _itemIconSet { get; set; }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    [Stored]
    public FwTextUI? _numberText { get; set; }

    [Stored]
    public HomeToolBadgeDateUISet? _homeToolBaadgeDateUISet { get; set; }

    [Stored]
    public ButtonScaleBase? _buttonScale { get; set; }

    public void setup(string itemName, long number, IconCreater.IconCreateData? iconCreateData, int remainNumber, string remainDateUnit)
    {
        _itemNameText.OrNull()?.setText(itemName);
        _numberText.OrNull()?.setText(AmountText.of(number));
        if (_itemIconSet.OrNull() is { } iconPos)
            IconCreater.replaceIcon(iconPos, iconCreateData);

        if (_homeToolBaadgeDateUISet.OrNull() is { } badge)
        {
            badge.SceneObject.SetActive(remainNumber >= 0);
            if (remainNumber >= 0)
            {
                badge.setRemainNumber((uint)remainNumber);
                badge.setRemainDateUnitText(remainDateUnit);
            }
        }

        _buttonScale.OrNull()?.cancel();
    }
}

/// <summary>One menu of the storage: a button with a chosen look and a mark.</summary>
public sealed class PropertyMenuButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public SceneObject? _badge { get; set; }

    public void setSelected(bool isSelected)
    {
        if (_button.OrNull() is { } live)
            live.isSelected = isSelected;
    }

    public void setBadge(bool isActive) => _badge.OrNull()?.SetActive(isActive);
}
