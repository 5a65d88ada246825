namespace Lorvane.Game.Screens;

/// <summary>
/// The report of a conversion: it waits for the item icons it shows before it opens, and tells its opener once it has closed.
/// </summary>
public abstract class ResultConvertDialogBase<TController>(Action? callback) : CommonDialogScreenBase<TController>
    where TController : CommonDialogUIControllerBase
{
    private readonly Action? _callback = callback;

    public override bool loadWait(uint loadStep) => ConvertPieceDialogUIController.isIconLoading() || base.loadWait(loadStep);

    public override void release()
    {
        base.release();
        _callback?.Invoke();
    }
}
