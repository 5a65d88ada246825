using Button = Lorvane.Game.Screens.TradeItemNumDialogUIController.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog on the shared count template: the count steps within its rule by the four step buttons, each with its sound, and OK is
/// refused while the rule allows nothing. The hold's use and the exchange's trade differ only in what they show and whom they tell.
/// </summary>
public abstract class ItemCountDialogBase : CommonDialogScreenBase<TradeItemNumDialogUIController>
{
    private CommonActionButtonSet? _okButton;
    private TradeCountRule _rule = new(0, 1);
    private long _count;

    protected TradeCountRule rule => _rule;

    protected long count => _count;

    /// <summary>Starts the count under a rule, at the rule's own start.</summary>
    protected void startCount(TradeCountRule rule)
    {
        _rule = rule;
        _count = rule.start;
    }

    /// <summary>Hears the controller's buttons and finds its OK.</summary>
    protected void bind(TradeItemNumDialogUIController controller)
    {
        controller.onButtonClickCallback = onButtonClickCallback;
        _okButton = controller.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
    }

    protected void enableOk(bool enable) => _okButton.setEnabled(enable);

    /// <summary>The step buttons and OK as the count now allows.</summary>
    protected void refreshButtons(TradeItemNumDialogUIController controller)
    {
        TradeDialogButtons.enable(controller, _rule, _count);
        enableOk(_rule.canDecide);
    }

    public abstract void updateUi();

    public void addTradeNum(bool isPlus) => step(isPlus ? Button.Plus : Button.Minus);

    public void minTradeNum() => step(Button.Min);

    public void maxTradeNum() => step(Button.Max);

    public virtual void onButtonClickCallback(Button button)
    {
        FwDebugLog.Print(FwDebugLog.eTag.UI, $"TradeItemNumDialog: Button OnClick buttonType = {button}");
        if (TradeDialogButtons.soundOf(button) is { } cue)
            SoundAcc.play(cue);
        step(button);
    }

    private void step(Button button)
    {
        if (TradeDialogButtons.countAfter(button, _rule, _count) is not { } next)
            return;
        _count = next;
        updateUi();
    }
}
