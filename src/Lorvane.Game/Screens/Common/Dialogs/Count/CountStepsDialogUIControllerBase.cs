namespace Lorvane.Game.Screens;

/// <summary>
/// The template of a dialog that picks a count with four step buttons: one less, one more, the least and the most. Each
/// press has its sound, and each button is lit only while a press would change the count.
/// </summary>
public abstract class CountStepsDialogUIControllerBase : ButtonTableDialogUIControllerBase<CountStepsDialogUIControllerBase.eButton>
{
    public enum eButton
    {
        Minus = 0,
        Plus = 1,
        Min = 2,
        Max = 3,
    }

    public void setButtonEnable(eButton button, bool isEnable) => _buttonDic.setEnabled(button, isEnable);

    public bool isButtonEnable(eButton button) => _buttonDic.isEnabled(button);

    /// <summary>Minus and the least lit while the count can fall, plus and the most while it can rise.</summary>
    public void enableSteps(bool canLower, bool canRaise)
    {
        setButtonEnable(eButton.Minus, canLower);
        setButtonEnable(eButton.Min, canLower);
        setButtonEnable(eButton.Plus, canRaise);
        setButtonEnable(eButton.Max, canRaise);
    }

    /// <summary>The dialog's OK lit while the rule lets the count be decided, and the steps as it lets the count fall or rise.</summary>
    public void enableFor<TRule>(TRule rule, long count, CommonActionButtonSet? ok)
        where TRule : ICountStepsRule
    {
        ok.setEnabled(rule.canDecide(count));
        enableSteps(rule.canLower(count), rule.canRaise(count));
    }

    /// <summary>
    /// The count that a step leads to from <paramref name="count"/>, 1 being the least and <paramref name="max"/> the most, as the
    /// step's sound plays; none for a button that is not a step.
    /// </summary>
    public static long? press(eButton button, long count, long max)
    {
        (long next, SoundData.CueId cue)? step = button switch
        {
            eButton.Minus => (count - 1, SoundData.SE_system_reduce_number),
            eButton.Plus => (count + 1, SoundData.SE_system_increase_number),
            eButton.Min => (1, SoundData.SE_system_reset_number),
            eButton.Max => (max, SoundData.SE_system_max_number),
            _ => null,
        };
        if (step is not { } pressed)
            return null;

        SoundAcc.play(pressed.cue);
        return pressed.next;
    }
}
