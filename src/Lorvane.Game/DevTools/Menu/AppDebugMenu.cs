/*
 * Widens each input query of the framework's text menu with the matching query of InputDef. The
 * base is asked first, and InputDef only when the base says no, so either source is enough. For
 * the directions, the Torigger queries call InputDef without an argument and the Press queries
 * pass true; a new direction query should keep that pairing.
 */
namespace Lorvane.Game.DevTools;

/// <summary>A text menu that answers each of its inputs from the keyboard or from the game pad.</summary>
public abstract class AppDebugMenu(string titleName, int menuCount, int[]? menuValues) : FwDebugMenu(titleName, menuCount, menuValues)
{
    public override bool isLeftStickTorigger() => base.isLeftStickTorigger() || InputDef.isSelectLeft();

    public override bool isLeftStickPress() => base.isLeftStickPress() || InputDef.isSelectLeft(true);

    public override bool isRightStickTorigger() => base.isRightStickTorigger() || InputDef.isSelectRight();

    public override bool isRightStickPress() => base.isRightStickPress() || InputDef.isSelectRight(true);

    public override bool isUpStickTorigger() => base.isUpStickTorigger() || InputDef.isSelectUp();

    public override bool isUpStickPress() => base.isUpStickPress() || InputDef.isSelectUp(true);

    public override bool isDownStickTorigger() => base.isDownStickTorigger() || InputDef.isSelectDown();

    public override bool isDownStickPress() => base.isDownStickPress() || InputDef.isSelectDown(true);

    /// <summary>
    /// L and R decide here, like the decide button; they do not turn pages.
    /// </summary>
    public override bool isDecideButtonTorigger() => base.isDecideButtonTorigger() || InputDef.isDecide() || InputDef.isSelectL() || InputDef.isSelectR();

    public override bool isCancelButtonTorigger() => base.isCancelButtonTorigger() || InputDef.isCancel();

    /// <summary>
    /// Paging takes the left-hand SL or ZL for back, and SR or ZR for next.
    /// </summary>
    public override bool isBackPageButtonTorigger() => base.isBackPageButtonTorigger() || InputDef.isSelectSL() || InputDef.isSelectZL();

    public override bool isNextPageButtonTorigger() => base.isNextPageButtonTorigger() || InputDef.isSelectSR() || InputDef.isSelectZR();
}
