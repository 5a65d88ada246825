namespace Lorvane.Game.UI;

/// <summary>
/// A dialog that edits one of its caller's choices, such as an order or a filter, on a working copy. As it closes it hands
/// back the copy when OK closed it, and on any other way out the caller's own choice, which it then holds again itself.
/// </summary>
public abstract class ChoiceDialogScreenBase<TChoice>(TChoice original, TChoice working) : CommonDialogScreenBase
{
    private bool _isOk;

    /// <summary>The caller's choice as the dialog opened; the dialog never changes it.</summary>
    protected TChoice originalChoice { get; } = original;

    /// <summary>The copy that the dialog's buttons change.</summary>
    protected TChoice workingChoice { get; set; } = working;

    public override void OnClickCommonPositive()
    {
        _isOk = true;
        base.OnClickCommonPositive();
    }

    public override void OnClickCommonNegative()
    {
        _isOk = false;
        base.OnClickCommonNegative();
    }

    public override void release()
    {
        base.release();
        if (!_isOk)
            workingChoice = originalChoice;
        onResult(_isOk, workingChoice);
    }

    /// <summary>Tells the caller whether OK closed the dialog, and the choice that it now holds.</summary>
    protected abstract void onResult(bool isOk, TChoice choice);
}
