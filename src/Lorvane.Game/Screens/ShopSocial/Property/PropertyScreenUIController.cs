namespace Lorvane.Game.Screens;

/// <summary>The storage's template: the six menus, the piece tabs, and the grid of held items.</summary>
public sealed class PropertyScreenUIController : ScreenUIControllerBase
{
    public const float DefaultItemAreaTop = -105.0f;
    public const float MenuPieceItemAreaTop = -195.0f;

    public enum eMenuButton
    {
        MenuRecoveryItems = 0,
        MenuGachaTickets = 1,
        MenuPiece = 2,
        MenuTrainingItems = 3,
        MenuTradeItems = 4,
        MenuOther = 5,
    }

    public enum eButton
    {
        TabCharacter = 0,
        TabStrikeShip = 1,
        Info = 2,
    }

    private static readonly eButton[] _tabList = [eButton.TabCharacter, eButton.TabStrikeShip];

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eMenuButton, PropertyMenuButtonUISet> _menuButtonDic { get; set; } = [];

    [Stored]
    public PropertyItemListGridView? _propertyItemListGridView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public SceneObject? _tabButtonRoot { get; set; }

    [Stored]
    public RectTransform? _itemArea { get; set; }

    public Action<eButton, long, long>? onCustomButtonClickCallback { get; set; }

    public Action<eMenuButton>? onMenuButtonClickCallback { get; set; }

    public PropertyItemListGridView? gridView => _propertyItemListGridView.OrNull();

    public void setup()
    {
    }

    public void switchSelectMenu(eMenuButton menu, bool isOnlySeclectEnable)
    {
        foreach (var (key, set) in _menuButtonDic)
        {
            if (set.OrNull() is not { } live)
                continue;
            live.setSelected(key == menu);
            if (live._button.OrNull() is { } button)
                button.isButtonEnable = key == menu || !isOnlySeclectEnable;
        }
    }

    public void switchSelectTab(eButton button, bool isOnlySeclectEnable) => _buttonDic.switchSelectTab(_tabList, button, isOnlySeclectEnable);

    public void setSlectedButton(eButton button, bool isSelected) => _buttonDic.setSelected(button, isSelected);

    public void setEnabledButton(eButton button, bool isEnabled) => _buttonDic.setEnabled(button, isEnabled);

    public void setVisibleButton(eButton button, bool isVisible) => _buttonDic.setVisible(button, isVisible);

    /// <summary>The piece tabs take room above the grid, which starts lower while they show.</summary>
    public void setActiveTabButton(bool flag)
    {
        if (_itemArea.OrNull() is { } area)
            area.OffsetMax = new Vector2(area.OffsetMax.X, flag ? MenuPieceItemAreaTop : DefaultItemAreaTop);
        _tabButtonRoot.OrNull()?.SetActive(flag);
    }

    public void setMenuBadge(eMenuButton menu, bool isActive) => _menuButtonDic.GetValueOrDefault(menu).OrNull()?.setBadge(isActive);

    public void setActiveEmptyMessage(bool flag) => _emptyMessageRoot.OrNull()?.SetActive(flag);

    public void cleanUp()
    {
        foreach (var button in _buttonDic.Values)
            button.OrNull()?.removeAllClickListeners();
        foreach (var set in _menuButtonDic.Values)
            set.OrNull()?._button.OrNull()?.removeAllClickListeners();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(_buttonDic, key => onCustomButtonClickCallback?.Invoke(key, 0, 0));
        foreach (var (key, set) in _menuButtonDic)
            addButtonEvent(set.OrNull()?._button, () => onMenuButtonClickCallback?.Invoke(key));
    }
}
