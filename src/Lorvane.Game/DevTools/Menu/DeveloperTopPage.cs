/*
 * Turns one frame's input into a decided row, and that row into a result for the menu's owner. The
 * base menu asks the overridden trigger methods, each of which joins the base key, the game's own
 * input and an on-screen button. A decision reaches callbackDecide, which looks the row up in
 * MENU_ITEM_LIST and stores either a result that names a director or one without, in most such
 * cases with a notice. The on-screen buttons and the row clicks are optional: until they are
 * handed over, their checks answer no and the keys work alone.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The developer menu's first page: one row for each developer scene, decided by the keys or the on-screen buttons.</summary>
public sealed partial class DeveloperTopPage : FwDeveloperPage
{
    private const string Title = "Developer Menu";
    private const string NotOpenYetFormat = "{0}: not open yet";
    private const string NeedsPlayerFormat = "{0} needs a player: play once from UISS-Title, then come back.";

    /// <summary>
    /// Indexed by ButtonType, so Count must stay one past the last button. A slot is null until
    /// setupMenuButton fills it.
    /// </summary>
    private readonly DeveloperButton?[] _menuButtons = new DeveloperButton?[(int)ButtonType.Count];
    private DeveloperMenuRowClicks? _rowClicks;

    /// <summary>
    /// Row count and row values come from the same table, so a menu index is also an index into
    /// MENU_ITEM_LIST.
    /// </summary>
    public DeveloperTopPage()
        : base(Title, MENU_ITEM_LIST.Length, MENU_ITEM_LIST.Select(item => item._value).ToArray())
    {
    }

    public enum ButtonType
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
        Decide = 4,
        Count = 5,
    }

    /// <summary>What the last decided row said, when it led nowhere; empty otherwise.</summary>
    public string notice { get; private set; } = string.Empty;

    /// <summary>Takes the five on-screen buttons, in <see cref="ButtonType"/> order.</summary>
    public void setupMenuButton(IReadOnlyList<SceneObject?> buttons)
    {
        // Stops at the shorter of the two: a list of three fills Up, Down and Left and leaves the
        // other slots as they were. A null entry empties its slot.
        for (var i = 0; i < (int)ButtonType.Count && i < buttons.Count; i++)
            _menuButtons[i] = buttons[i].OrNull()?.GetComponent<DeveloperButton>();
    }

    /// <summary>Takes the clicks on the text of the rows, which decide the row clicked.</summary>
    public void setupRowClicks(DeveloperMenuRowClicks? rowClicks) => _rowClicks = rowClicks;

    /// <summary>
    /// With no click source the answer is -1, which the base menu takes as no click before it goes
    /// on to the keys.
    /// </summary>
    public override int takeClickedRow() => _rowClicks.OrNull()?.takeClickedLine() ?? -1;

    public override string createMenuString(int menuIndex, int menuValue) => MENU_ITEM_LIST[menuIndex]._name;

    public override void lateUpdateMenuIndex(int menuIndex)
    {
    }

    /// <summary>
    /// The base menu calls this before it enters its Decide state, so the result and the notice are
    /// already set when the owner's handler runs.
    /// </summary>
    public override void callbackDecide(int menuIndex, int menuValue)
    {
        var item = MENU_ITEM_LIST[menuIndex];
        // The flags are copied even when the row turns out to lead nowhere, so a reader must ask
        // isNamingDirector before acting on them.
        var result = new FwDeveloperPageResult { isNeedDownload = item._isNeedDownload, isHomeSync = item._isHomeSync, isNeedGameData = item._isNeedGameData };
        // Cleared first, so that a message from an earlier decision does not outlive this one.
        notice = string.Empty;
        // The home's screens play with the player's own state, which only a signed-in player has; the viewers' data the menu
        // fetches itself.
        if (item._menuType == Menu.Home_Formation && !DeveloperSignIn.isSignedIn)
            notice = string.Format(NeedsPlayerFormat, item._name);
        else if (nextDirectorInitParam(item._menuType) is { } next)
        {
            // Parameters alone are not enough: a director type that is not registered gets the
            // notice, and the result then names no director.
            if (FwSceneDirectorDef.hasSceneDirector(next.getSceneDirectorType()))
                result.setNextSceneDirector(next);
            else
                notice = string.Format(NotOpenYetFormat, item._name);
        }

        // Stored on each path, so the result of an earlier decision is replaced even when this row
        // leads nowhere.
        setResult(result);
    }

    /// <summary>
    /// Answers only for the step of a fresh press; repeating while held goes through
    /// isUpStickPress. The on-screen button is asked last, and only if no other input answered.
    /// </summary>
    public override bool isUpStickTorigger() => base.isUpStickTorigger() || InputDef.isSelectUp() || InputDef.isSelectStickLUp() || isButtonClick(ButtonType.Up);

    public override bool isDownStickTorigger() =>
        base.isDownStickTorigger() || InputDef.isSelectDown() || InputDef.isSelectStickLDown() || isButtonClick(ButtonType.Down);

    public override bool isLeftStickTorigger() =>
        base.isLeftStickTorigger() || InputDef.isSelectLeft() || InputDef.isSelectStickLLeft() || isButtonClick(ButtonType.Left);

    public override bool isRightStickTorigger() =>
        base.isRightStickTorigger() || InputDef.isSelectRight() || InputDef.isSelectStickLRight() || isButtonClick(ButtonType.Right);

    public override bool isDecideButtonTorigger() => base.isDecideButtonTorigger() || InputDef.isDecide() || InputDef.isSelectL() || isButtonClick(ButtonType.Decide);

    public override bool isCancelButtonTorigger() => base.isCancelButtonTorigger() || InputDef.isCancel();

    /// <summary>
    /// The base menu's input step asks none of the four option triggers, so they move no row by
    /// themselves.
    /// </summary>
    public bool isOptionUpTrig() => InputDef.isSelectSR() || InputDef.isSelectZR() || Keyboard.WasPressed(Key.X);

    public bool isOptionDwonTrig() => InputDef.isSelectSL() || InputDef.isSelectZL() || Keyboard.WasPressed(Key.Z);

    public bool isOption2UpTrig() => Keyboard.WasPressed(Key.S);

    public bool isOption2DwonTrig() => Keyboard.WasPressed(Key.A);

    /// <summary>
    /// An unset or destroyed button counts as not clicked. Count is no valid argument, as it lies
    /// just past the array's end.
    /// </summary>
    private bool isButtonClick(ButtonType type) => _menuButtons[(int)type].OrNull()?.isClick() == true;
}
