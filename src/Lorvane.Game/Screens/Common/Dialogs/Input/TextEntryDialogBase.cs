namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog that asks for one line of text and hands its answer and the text to its opener as it closes, once: the negative
/// button answers the dialog's cancel, and what the positive one answers is the dialog's own, since some wait for the text's check.
/// </summary>
public abstract class TextEntryDialogBase<TController, TResult>(int maxInputLen, Action<TResult, string>? finishCallback, TResult initialResult, TResult cancel)
    : CommonDialogScreenBase<TController>
    where TController : CommonDialogUIControllerBase
    where TResult : struct, Enum
{
    protected readonly int _maxInputLen = maxInputLen;
    private readonly Action<TResult, string>? _finishCallback = finishCallback;
    private readonly TResult _cancel = cancel;

    // A field, so that the text's check can take a press on OK back.
    protected TResult _result = initialResult;

    /// <summary>The text the opener is given with the answer.</summary>
    protected abstract string handedText { get; }

    public override void OnClickCommonNegative()
    {
        base.OnClickCommonNegative();
        _result = _cancel;
    }

    public override void release()
    {
        _finishCallback?.Invoke(_result, handedText);
        base.release();
    }
}
