namespace Lorvane.Game.UI;

/// <summary>
/// The controller of a dialog whose own buttons are one table by key, as its template lists them: each press reports its key
/// to the dialog, and only while the controller takes input.
/// </summary>
public abstract class ButtonTableDialogUIControllerBase<TButton> : CommonDialogUIControllerBase
    where TButton : struct, Enum
{
    [Stored]
    public Dictionary<TButton, CustomButton> _buttonDic { get; set; } = [];

    public Action<TButton>? onButtonClickCallback { get; set; }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(_buttonDic, key => onButtonClickCallback?.Invoke(key));
    }
}
