/*
 * Holds the parts of the still book's layout and stands between them and StillBookScreen.
 * callbackAwake ties the buttons to callback properties, which the screen fills in when it
 * initializes; in the other direction the screen sets the selection, new marks, counts and empty
 * line through the methods here. Parts are found by enum key, and one that is absent is passed
 * over without an error. Each menu button looks after its own lit state and mark.
 */
using System.Globalization;

namespace Lorvane.Game.Screens.Social;

/// <summary>The still book's four menus with their new marks, the count of pictures found, the grid and its empty line.</summary>
public sealed class StillBookScreenUIController : ScreenUIControllerBase
{
    public enum eButton
    {
        Filter = 0,
    }

    /// <summary>
    /// A new menu needs its button in _menuButtonDic and a category in StillBookScreen's
    /// _eMenuIdDic; without the category its list stays empty.
    /// </summary>
    public enum eMenuButton
    {
        LimitBreak = 0,
        MainStory = 1,
        EventStory = 2,
        Other = 3,
    }

    public enum eText
    {
        StockNum = 0,
        StockMaxNum = 1,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eMenuButton, StillBookMenuButtonUISet> _menuButtonDic { get; set; } = [];

    [Stored]
    public Dictionary<eText, FwTextUI> _textDic { get; set; } = [];

    [Stored]
    public StillBookItemListGridView? _stillBookItemListGridView { get; set; }

    [Stored]
    public SceneObject? _emptyMessageRoot { get; set; }

    [Stored]
    public PictureBookTopMenuListUISet? _menuListUI { get; set; }

    /// <summary>
    /// The two numbers are both 0 when the call comes from the buttons wired in callbackAwake.
    /// </summary>
    public Action<eButton, long, long>? onCustomButtonClickCallback { get; set; }

    public Action<eMenuButton>? onMenuButtonClickCallback { get; set; }

    public StillBookItemListGridView? grid => _stillBookItemListGridView.OrNull();

    public PictureBookTopMenuListUISet? menuListUI => _menuListUI.OrNull();

    public bool isEmptyMessageShown => _emptyMessageRoot.OrNull()?.IsActive == true;

    /// <summary>The count, as the slash between its two numbers shows it.</summary>
    public string stockText => $"{_textDic.GetValueOrDefault(eText.StockNum).OrNull()?.getText()} / {_textDic.GetValueOrDefault(eText.StockMaxNum).OrNull()?.getText()}";

    /// <summary>
    /// Polled by StillBookScreen.loadWait, which holds the load while this is false.
    /// </summary>
    public bool isScriptReady => menuListUI != null;

    public StillBookMenuButtonUISet? menuButton(eMenuButton menu) => _menuButtonDic.GetValueOrDefault(menu).OrNull();

    /// <summary>
    /// Lights the chosen menu and puts out the others. With isOnlySeclectEnable true, only the
    /// chosen button stays enabled; with false, as StillBookScreen passes it, all remain enabled,
    /// so the menu on show can be pressed again.
    /// </summary>
    public void switchSelectMenu(eMenuButton menu, bool isOnlySeclectEnable)
    {
        foreach (var (key, button) in _menuButtonDic)
        {
            // An entry without a button is skipped whole, so its selection object is not touched
            // either.
            if (button.OrNull()?._button.OrNull() is not { } custom)
                continue;

            custom.isButtonEnable = key == menu || !isOnlySeclectEnable;
            button.setSelected(key == menu);
        }
    }

    public void setMenuBadge(eMenuButton menu, bool isOn) => menuButton(menu)?.setActiveNewBadge(isOn);

    public void setStockNum(uint num) => setNumber(eText.StockNum, num);

    public void setStockMaxNum(uint num) => setNumber(eText.StockMaxNum, num);

    public void setActiveEmptyMessage(bool isShown) => _emptyMessageRoot.OrNull()?.SetActive(isShown);

    public void setSlectedButton(eButton button, bool isSelected) => _buttonDic.GetValueOrDefault(button).OrNull()?.setForceSelected(isSelected);

    public void setEnabledButton(eButton button, bool isEnabled) => _buttonDic.setEnabled(button, isEnabled);

    public void setVisibleButton(eButton button, bool isVisible) => _buttonDic.setVisible(button, isVisible);

    public void cleanUp() => removeAllEvent();

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is read at the press, so it can be assigned after this wiring; until then a
        // press does nothing.
        addButtonEvents(_buttonDic, key => onCustomButtonClickCallback?.Invoke(key, 0, 0));
        foreach (var (key, button) in _menuButtonDic)
            addButtonEvent(button.OrNull()?._button.OrNull(), () => onMenuButtonClickCallback?.Invoke(key));
    }

    private void setNumber(eText text, uint num) => _textDic.GetValueOrDefault(text).OrNull()?.setText(AmountText.of(num));
}

/// <summary>A menu's button: lit while its pictures show, with a new mark while any found picture of it is unseen.</summary>
public sealed class StillBookMenuButtonUISet : Component
{
    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public SceneObject? _newBadgeUI { get; set; }

    [Stored]
    public SceneObject? _isSelectObj { get; set; }

    /// <summary>
    /// Read back from the scene object rather than kept in a flag; with no mark in the layout it is
    /// false.
    /// </summary>
    public bool isBadgeShown => _newBadgeUI.OrNull()?.IsActive == true;

    /// <summary>
    /// The button's forced state and the separate selection object are set together, so the two
    /// cannot disagree.
    /// </summary>
    public void setSelected(bool isSelected)
    {
        _button.OrNull()?.setForceSelected(isSelected);
        _isSelectObj.OrNull()?.SetActive(isSelected);
    }

    public void setActiveNewBadge(bool isOn) => _newBadgeUI.OrNull()?.SetActive(isOn);
}
