namespace Lorvane.Game.UI;

/// <summary>
/// A dialog on the common frame over a controller of its own: its initialise step takes the controller from the template and
/// hooks the frame's buttons to the dialog; the dialog goes on from there.
/// </summary>
public abstract class CommonDialogScreenBase<TController>(uint loadStepMax = 1) : CommonDialogScreenBase(loadStepMax)
    where TController : CommonDialogUIControllerBase
{
    /// <summary>The dialog's controller; absent when the template lacks it, which the frame has logged.</summary>
    public TController? uiController { get; private set; }

    /// <summary>Whether the back key takes the dialog's way out.</summary>
    protected virtual bool isEnableBackButtonToClose => true;

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<TController>();
        InitializeCommonDialog(uiController, isEnableBackButtonToClose);
    }
}
