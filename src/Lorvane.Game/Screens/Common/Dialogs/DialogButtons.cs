namespace Lorvane.Game.Screens;

/// <summary>The buttons of a dialog's frame, which a template may lack: a missing or destroyed button is left alone.</summary>
internal static class DialogButtons
{
    public static void setEnabled(this CommonActionButtonSet? button, bool isEnabled)
    {
        if (button.IsAlive())
            button.isButtonEnable = isEnabled;
    }
}
