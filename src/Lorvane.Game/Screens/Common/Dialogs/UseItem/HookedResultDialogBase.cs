namespace Lorvane.Game.Screens;

/// <summary>
/// A hooked dialog that ends with a result for its opener: Cancel unless OK was chosen, handed over once on release. Unless a
/// dialog says otherwise, OK and the way out each close it with their own result.
/// </summary>
public abstract class HookedResultDialogBase<TController, TResult>(TResult ok, TResult cancel, Action<TResult>? endCallback) : HookedDialogBase<TController>
    where TController : UI.CommonDialogUIControllerBase, IRefreshesLayout
    where TResult : struct, Enum
{
    private readonly TResult _ok = ok;
    private readonly TResult _cancel = cancel;
    private TResult _result = cancel;
    private Action<TResult>? _onEndCallback = endCallback;

    public TResult result => _result;

    public void setResult(TResult result) => _result = result;

    protected bool hasEndCallback => _onEndCallback != null;

    protected void replaceEndCallback(Action<TResult>? callback) => _onEndCallback = callback;

    protected override bool subOnButtonOK()
    {
        setResult(_ok);
        closeScreen();
        return false;
    }

    protected override void subOnButtonClose()
    {
        setResult(_cancel);
        closeScreen();
    }

    protected override void reportEnd() => _onEndCallback?.Invoke(_result);
}
