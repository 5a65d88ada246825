namespace Lorvane.Game.DevTools;

/// <summary>
/// The game's pad bindings for a debug window. No pad reports on the desktop, so each button also has a key: Enter decides,
/// Backspace cancels, the arrows move the cursor, Q and E step a slider (both together change the focus), Page Up and Page
/// Down scroll, and I, J, K, L move the window, or with Shift held resize it.
/// </summary>
public sealed class DebugWindowInputModule : DW.DebugWindowInputModule
{
    private const float Speed = 500f;

    public override bool isDecide() => InputDef.isDecide() || Keyboard.IsHeld(Key.Enter);

    public override bool isCancel() => InputDef.isCancel() || Keyboard.IsHeld(Key.Backspace);

    public override bool isUp() => InputDef.isSelectUp(true) || InputDef.isSelectStickLUp(true) || Keyboard.IsHeld(Key.Up);

    public override bool isDown() => InputDef.isSelectDown(true) || InputDef.isSelectStickLDown(true) || Keyboard.IsHeld(Key.Down);

    public override bool isLeft() => InputDef.isSelectLeft(true) || InputDef.isSelectStickLLeft(true) || Keyboard.IsHeld(Key.Left);

    public override bool isRight() => InputDef.isSelectRight(true) || InputDef.isSelectStickLRight(true) || Keyboard.IsHeld(Key.Right);

    public override bool isSliderDown() => isL(held: true);

    public override bool isSliderUp() => isR(held: true);

    public override bool isSclollUp() => InputDef.isSelectX(true) || Keyboard.IsHeld(Key.PageUp);

    public override bool isSclollDown() => InputDef.isSelectY(true) || Keyboard.IsHeld(Key.PageDown);

    public override bool isFocusChange() => (isL(held: false) && isR(held: true)) || (isR(held: false) && isL(held: true));

    public override Vector2 getMovePos() => isZL() ? Vector2.Zero : rightStick() * (Speed * Clock.FixedDeltaTime);

    // Up on the stick makes the window shorter, as it grows from its top edge down.
    public override Vector2 getResizeSize()
    {
        if (!isZL())
            return Vector2.Zero;
        var stick = rightStick();
        return new Vector2(stick.X, -stick.Y) * (Speed * Clock.FixedDeltaTime);
    }

    private static bool isL(bool held) => InputDef.isSelectL(held) || (held ? Keyboard.IsHeld(Key.Q) : Keyboard.WasPressed(Key.Q));

    private static bool isR(bool held) => InputDef.isSelectR(held) || (held ? Keyboard.IsHeld(Key.E) : Keyboard.WasPressed(Key.E));

    private static bool isZL() => InputDef.isSelectZL(true) || Keyboard.IsHeld(Key.Shift);

    private static Vector2 rightStick()
    {
        var stick = Vector2.Zero;
        if (InputDef.isSelectStickRLeft(true) || Keyboard.IsHeld(Key.J))
            stick.X -= 1f;
        if (InputDef.isSelectStickRRight(true) || Keyboard.IsHeld(Key.L))
            stick.X += 1f;
        if (InputDef.isSelectStickRUp(true) || Keyboard.IsHeld(Key.I))
            stick.Y += 1f;
        if (InputDef.isSelectStickRDown(true) || Keyboard.IsHeld(Key.K))
            stick.Y -= 1f;
        return stick;
    }
}
