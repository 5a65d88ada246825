namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog on the common frame that ends with OK or Cancel for its opener: Cancel unless OK was chosen, handed over once on
/// release. The positive button takes OK and the negative one Cancel before the frame closes the dialog as it always does. A
/// dialog that answers yes or no gives true and false. The result goes to the callback the dialog was opened with, unless the
/// dialog hands its opener more.
/// </summary>
public abstract class CommonResultDialogBase<TController, TResult>(TResult ok, TResult cancel, Action<TResult>? onResultCallback = null)
    : CommonDialogScreenBase<TController>
    where TController : CommonDialogUIControllerBase
    where TResult : struct
{
    private readonly TResult _ok = ok;
    private readonly TResult _cancel = cancel;
    private readonly Action<TResult>? _onResultCallback = onResultCallback;
    private TResult _eResult = cancel;

    public TResult result => _eResult;

    public override void OnClickCommonPositive()
    {
        setResult(_ok);
        base.OnClickCommonPositive();
    }

    public override void OnClickCommonNegative()
    {
        setResult(_cancel);
        base.OnClickCommonNegative();
    }

    public override void release()
    {
        reportResult(_eResult);
        base.release();
    }

    protected void setResult(TResult result) => _eResult = result;

    /// <summary>Hands the result, and whatever else the dialog gathered, to the opener.</summary>
    protected virtual void reportResult(TResult result) => _onResultCallback?.Invoke(result);
}
