using Button = Lorvane.Game.Screens.TradeItemNumDialogUIController.eButton;

namespace Lorvane.Game.Screens;

/// <summary>What the count dialogs share about their step buttons: the sound of each, the count each leads to, and which may be pressed.</summary>
public static class TradeDialogButtons
{
    public static SoundData.CueId? soundOf(Button button) => button switch
    {
        Button.Plus => SoundData.SE_system_increase_number,
        Button.Minus => SoundData.SE_system_reduce_number,
        Button.Max => SoundData.SE_system_max_number,
        Button.Min => SoundData.SE_system_reset_number,
        _ => null,
    };

    /// <summary>The count that a step button leads to under the rule; none for a button that is not a step.</summary>
    public static long? countAfter(Button button, TradeCountRule rule, long count) => button switch
    {
        Button.Plus => rule.plus(count),
        Button.Minus => rule.minus(count),
        Button.Max => rule.max,
        Button.Min => rule.least,
        _ => null,
    };

    public static void enable(TradeItemNumDialogUIController controller, TradeCountRule rule, long count)
    {
        bool canLower = rule.canLower(count);
        bool canRaise = rule.canRaise(count);
        controller.setEnabledButton(Button.Minus, canLower);
        controller.setEnabledButton(Button.Min, canLower);
        controller.setEnabledButton(Button.Plus, canRaise);
        controller.setEnabledButton(Button.Max, canRaise);
    }
}
