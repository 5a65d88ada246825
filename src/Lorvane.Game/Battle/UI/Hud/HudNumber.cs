namespace Lorvane.Game.Battle;

/// <summary>
/// The HUD's counters are fed every frame but written only when their number changes, since setting a text lays its glyphs out
/// again.
/// </summary>
internal static class HudNumber
{
    /// <summary>
    /// Writes <paramref name="value"/> on the text unless <paramref name="shown"/> says it is there already, with at least two digits
    /// when asked; true when it changed.
    /// </summary>
    public static bool write(FwTextUIBase? text, ref int shown, int value, bool twoDigits = false)
    {
        if (value == shown)
            return false;

        shown = value;
        text.OrNull()?.setText(twoDigits ? InGameUIController.getNumberTextDD(value) : InGameUIController.getNumberText(value));
        return true;
    }
}
