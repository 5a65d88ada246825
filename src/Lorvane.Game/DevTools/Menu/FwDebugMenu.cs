/*
 * Runs a small state machine over a row index and one sub-value index per row. The owner calls
 * update once a frame: Init hands over to MenuSelect, which reads the input, moves the indexes and
 * calls the page's callbacks, and the text is then rebuilt from the indexes. A decision calls
 * callbackDecide, enters Decide and then invokes the owner's handler. Decide and Cancel read no
 * input, so the owner must call reset before the menu can be used again.
 */
using System.Text;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A text menu of rows, each with a sub-value, that the keys move through. It draws nothing: its owner shows the title and the
/// rows it builds. A decided menu stays decided until its owner resets it.
/// </summary>
public abstract partial class FwDebugMenu
{
    /// <summary>
    /// Seconds from a fresh press to the first repeat; the next constant spaces the later ones for
    /// up and down. Holding down steps at about 0, 0.5, 0.7 and 0.9 s, to the nearest frame.
    /// </summary>
    public const float REPEAT_SELECT_TIME = 0.5f;
    public const float REPEAT_CHAIN_SELECT_TIME = 0.2f;

    /// <summary>
    /// Both formats put two characters before the name, so moving the selection does not change a
    /// row's length on screen.
    /// </summary>
    private const string CurrentRowFormat = "<color=#FFA75B>> {0}</color>";
    private const string OtherRowFormat = "  {0}";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Init);
    private readonly FwIndex _menuIndex;
    /// <summary>
    /// One entry per row, in row order; its length serves as the row count in the range checks.
    /// </summary>
    private readonly FwIndex[] _menuValues;
    private readonly string _menuTitleString = "NoTitle";
    private string _menuContentString = string.Empty;
    private Action? _callbackDecide;

    /// <summary>
    /// A given menuValues needs at least menuCount entries, or the loop below runs past its end.
    /// Null stands for a zero in each row.
    /// </summary>
    protected FwDebugMenu(string titleName, int menuCount, int[]? menuValues)
    {
        _menuIndex = new FwIndex(menuCount, isLoopEnable: true);
        _menuIndex.setIndexCount(menuCount);
        _menuTitleString = titleName;
        menuValues ??= new int[menuCount];
        _menuValues = new FwIndex[menuCount];
        for (var i = 0; i < menuCount; i++)
            _menuValues[i] = new FwIndex(menuValues[i], isLoopEnable: true);

        _stateCtrl.registerState(State.Init, () => _stateCtrl.changeState(State.MenuSelect));
        _stateCtrl.registerState(State.MenuSelect, stateMenuSelect);
        _stateCtrl.registerIdle(State.Decide, State.Cancel);
    }

    public enum State
    {
        Init = 0,
        MenuSelect = 1,
        Decide = 2,
        Cancel = 3,
        __Count__ = 4,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public abstract void lateUpdateMenuIndex(int menuIndex);

    public abstract string createMenuString(int menuIndex, int menuValue);

    public abstract void callbackDecide(int menuIndex, int menuValue);

    public abstract void callbackCancel(int menuIndex);

    public virtual void callbackChangedMenuIndex(int menuIndex, int dir)
    {
    }

    public virtual void callbackChangedSubMenuIndex(int menuIndex, int subMenuIndex, int dir)
    {
    }

    public virtual void callbackMenuReset()
    {
    }

    /// <summary>Keeps the first handler given.</summary>
    public void initScript(Action decideCallback) => _callbackDecide ??= decideCallback;

    public void update()
    {
        _stateCtrl.update();
        // Built after the state has run, so the text already shows a move made in this frame.
        _menuContentString = buildContentString();
    }

    public void reset()
    {
        // A menu without rows has no first row to jump to. The sub-values keep their positions
        // through a reset.
        if (_menuIndex.getIndexCount() > 0)
            _menuIndex.jumpTo(0);
        _stateCtrl.changeState(State.MenuSelect);
        callbackMenuReset();
    }

    public int getMenuIndex() => _menuIndex.getIndex();

    public string getMenuTitleString() => _menuTitleString;

    public string getMenuContentsString() => _menuContentString;

    /// <summary>
    /// Unlike setSubMenuIndex, this does not check the row, and one out of range throws.
    /// </summary>
    public void setSubMenuIndexCount(int menuIndex, int count) => _menuValues[menuIndex].setIndexCount(count);

    public void setSubMenuIndex(int menuIndex, int subIndex)
    {
        if (menuIndex >= 0 && menuIndex < _menuValues.Length)
            _menuValues[menuIndex].jumpTo(subIndex);
    }

    /// <summary>
    /// The count is signed and may be more than one row: a click on row 4 while row 1 is current
    /// passes 3. The callback gets the row after the move, and runs even for a count of 0.
    /// </summary>
    public void nextMenu(int count)
    {
        _menuIndex.next(count);
        callbackChangedMenuIndex(_menuIndex.getIndex(), count);
    }

    public void nextSubMenu(bool isNext)
    {
        var row = _menuIndex.getIndex();
        // Without rows there is no sub-value to move, and the callback is not run.
        if (row < 0 || row >= _menuValues.Length)
            return;

        var dir = isNext ? 1 : -1;
        _menuValues[row].next(dir);
        callbackChangedSubMenuIndex(row, _menuValues[row].getIndex(), dir);
    }

    private string buildContentString()
    {
        var content = new StringBuilder();
        for (var row = 0; row < _menuValues.Length; row++)
        {
            var format = row == _menuIndex.getIndex() ? CurrentRowFormat : OtherRowFormat;
            // createMenuString runs for each row on each update, so overrides should stay cheap.
            // The name goes in as an argument, so braces in it are not read as format items.
            content.AppendFormat(format, createMenuString(row, _menuValues[row].getIndex())).Append('\n');
        }

        return content.ToString();
    }
}
