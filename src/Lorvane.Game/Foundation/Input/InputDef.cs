/*
 * Answers pad queries with constants and reads no device, so the calls keep no state and may come
 * in any order or frame. PadKeys maps keyboard keys to the same buttons, but nothing here asks it,
 * so pressing those keys turns none of these answers true.
 */
namespace Lorvane.Game.Foundation;

/// <summary>
/// The game pad's buttons as the game asks for them. The game is played by touch, mouse and keyboard, and no pad reports here,
/// so every query answers false and the pad paths of the scenes that ask never fire.
/// </summary>
public static class InputDef
{
    /// <summary>
    /// A screen that waits for this needs another way onward, by touch, mouse or keyboard, since
    /// this answer cannot end the wait.
    /// </summary>
    public static bool isToriggerAnyButton() => false;

    public static bool isDecide() => false;

    public static bool isCancel() => false;

    public static bool isReleaseX() => false;

    public static bool isReleaseY() => false;

    public static bool isReleaseR() => false;

    public static bool isSelectPlus() => false;

    public static bool isSelectMinus() => false;

    /// <summary>
    /// A constant of its own, not worked out from isSelectPlus and isSelectMinus, so changing those
    /// two would not change this.
    /// </summary>
    public static bool isSelectPlusMinus() => false;

    /// <summary>
    /// The isPress argument has no effect on the answer here or in the queries below. In PadKeys.Is
    /// the flag of that name chooses between held (true) and gone down in this frame (false).
    /// </summary>
    public static bool isSelectA(bool isPress = false) => false;

    public static bool isSelectB(bool isPress = false) => false;

    public static bool isSelectX(bool isPress = false) => false;

    public static bool isSelectY(bool isPress = false) => false;

    public static bool isSelectUp(bool isPress = false) => false;

    public static bool isSelectDown(bool isPress = false) => false;

    public static bool isSelectLeft(bool isPress = false) => false;

    public static bool isSelectRight(bool isPress = false) => false;

    public static bool isSelectL(bool isPress = false) => false;

    public static bool isSelectR(bool isPress = false) => false;

    public static bool isSelectZL(bool isPress = false) => false;

    public static bool isSelectZR(bool isPress = false) => false;

    public static bool isSelectSL(bool isPress = false) => false;

    public static bool isSelectSR(bool isPress = false) => false;

    public static bool isSelectStickL(bool isPress = false) => false;

    public static bool isSelectStickR(bool isPress = false) => false;

    public static bool isSelectStickLUp(bool isPress = false) => false;

    public static bool isSelectStickLDown(bool isPress = false) => false;

    public static bool isSelectStickLLeft(bool isPress = false) => false;

    public static bool isSelectStickLRight(bool isPress = false) => false;

    public static bool isSelectStickRUp(bool isPress = false) => false;

    public static bool isSelectStickRDown(bool isPress = false) => false;

    public static bool isSelectStickRLeft(bool isPress = false) => false;

    public static bool isSelectStickRRight(bool isPress = false) => false;
}
