namespace Lorvane.Game.Foundation;

/// <summary>
/// The game pad's buttons as the game asks for them. A desktop player has the keyboard for a pad: each button has a key of its
/// own (<see cref="PadKeys"/>), and nothing answers while a text field has the focus. <c>isPress</c> asks whether the button is
/// held; without it, whether it went down in this frame.
/// </summary>
public static class InputDef
{
    public static bool isToriggerAnyButton() => PadKeys.AnyPressed();

    public static bool isDecide() => isSelectA();

    public static bool isCancel() => isSelectB();

    public static bool isReleaseX() => PadKeys.IsReleased(PadButton.X);

    public static bool isReleaseY() => PadKeys.IsReleased(PadButton.Y);

    public static bool isReleaseR() => PadKeys.IsReleased(PadButton.R);

    public static bool isSelectPlus() => PadKeys.Is(PadButton.Plus, false);

    public static bool isSelectMinus() => PadKeys.Is(PadButton.Minus, false);

    public static bool isSelectPlusMinus() => isSelectPlus() || isSelectMinus();

    public static bool isSelectA(bool isPress = false) => PadKeys.Is(PadButton.A, isPress);

    public static bool isSelectB(bool isPress = false) => PadKeys.Is(PadButton.B, isPress);

    public static bool isSelectX(bool isPress = false) => PadKeys.Is(PadButton.X, isPress);

    public static bool isSelectY(bool isPress = false) => PadKeys.Is(PadButton.Y, isPress);

    public static bool isSelectUp(bool isPress = false) => PadKeys.Is(PadButton.Up, isPress);

    public static bool isSelectDown(bool isPress = false) => PadKeys.Is(PadButton.Down, isPress);

    public static bool isSelectLeft(bool isPress = false) => PadKeys.Is(PadButton.Left, isPress);

    public static bool isSelectRight(bool isPress = false) => PadKeys.Is(PadButton.Right, isPress);

    public static bool isSelectL(bool isPress = false) => PadKeys.Is(PadButton.L, isPress);

    public static bool isSelectR(bool isPress = false) => PadKeys.Is(PadButton.R, isPress);

    public static bool isSelectZL(bool isPress = false) => PadKeys.Is(PadButton.ZL, isPress);

    public static bool isSelectZR(bool isPress = false) => PadKeys.Is(PadButton.ZR, isPress);

    public static bool isSelectSL(bool isPress = false) => PadKeys.Is(PadButton.SL, isPress);

    public static bool isSelectSR(bool isPress = false) => PadKeys.Is(PadButton.SR, isPress);

    public static bool isSelectStickL(bool isPress = false) => PadKeys.Is(PadButton.StickL, isPress);

    public static bool isSelectStickR(bool isPress = false) => PadKeys.Is(PadButton.StickR, isPress);

    public static bool isSelectStickLUp(bool isPress = false) => PadKeys.Is(PadButton.StickLUp, isPress);

    public static bool isSelectStickLDown(bool isPress = false) => PadKeys.Is(PadButton.StickLDown, isPress);

    public static bool isSelectStickLLeft(bool isPress = false) => PadKeys.Is(PadButton.StickLLeft, isPress);

    public static bool isSelectStickLRight(bool isPress = false) => PadKeys.Is(PadButton.StickLRight, isPress);

    public static bool isSelectStickRUp(bool isPress = false) => PadKeys.Is(PadButton.StickRUp, isPress);

    public static bool isSelectStickRDown(bool isPress = false) => PadKeys.Is(PadButton.StickRDown, isPress);

    public static bool isSelectStickRLeft(bool isPress = false) => PadKeys.Is(PadButton.StickRLeft, isPress);

    public static bool isSelectStickRRight(bool isPress = false) => PadKeys.Is(PadButton.StickRRight, isPress);
}
