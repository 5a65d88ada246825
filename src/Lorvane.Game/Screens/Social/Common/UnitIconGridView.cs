namespace Lorvane.Game.Screens.Social;

/// <summary>A grid of unit icons, one to a cell; only the cells in sight are made, and a cell keeps its icon while the kind stays.</summary>
public sealed class UnitIconGridView : GridView<IconCreater.IconCreateData>
{
    public void Initialize() => CellTemplate.OrNull()?.SetActive(false);

    protected override void callbackAwake()
    {
        base.callbackAwake();
        Initialize();
    }
}

public sealed class UnitIconGridViewCell : ListViewCell<IconCreater.IconCreateData>
{
    [Stored]
    public Transform? _iconPos { get; set; }

    private BaseIconSet? _icon;
    private BaseIconSet.eIconType _iconType;

    public BaseIconSet? icon => _icon.OrNull();

    public override void UpdateContent(IconCreater.IconCreateData item)
    {
        if (FwUISSManager.IconCreater is not { } creater || _iconPos.OrNull() is not { } parent)
            return;

        if (icon is { } kept && _iconType == item.iconType)
        {
            creater.setIconData(item, kept, isSendOnClickEvent: true);
            return;
        }

        icon?.SceneObject.Destroy();
        _icon = creater.createIcon(item, parent);
        _iconType = item.iconType;
    }
}
