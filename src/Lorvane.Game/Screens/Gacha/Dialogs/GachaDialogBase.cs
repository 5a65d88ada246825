namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// A draw dialog opened with what it shows: it asks for its own template and, once its controller has woken, hands that over
/// to <see cref="start"/>. A template without the controller has been logged by the frame, and the dialog shows nothing of its own.
/// </summary>
public abstract class GachaDialogBase<TController, TParam> : CommonDialogScreenBase<TController>
    where TController : CommonDialogUIControllerBase
{
    protected GachaDialogBase(TParam param, string prefabAddress)
    {
        this.param = param;
        addPrefabAddress(prefabAddress);
    }

    public TController? controller => uiController.OrNull();

    protected TParam param { get; }

    public override void initialize()
    {
        base.initialize();
        if (uiController is { } view)
            start(view);
    }

    /// <summary>Hooks the controller's own buttons and starts it over <see cref="param"/>.</summary>
    protected abstract void start(TController view);
}

/// <summary>
/// The controller of a draw dialog whose texts are slots of one array, one slot to each kind: a slot the template lacks is left
/// alone, and reads as empty.
/// </summary>
public abstract class GachaDialogUIControllerBase<TState, TText>(TState endState) : StatefulDialogUIControllerBase<TState>(endState)
    where TState : struct, Enum
    where TText : struct, Enum
{
    [Stored] public FwTextUIBase?[] texts { get; set; } = [];

    public string shownText(TText type) => textAt(type)?.getText() ?? "";

    protected FwTextUIBase? textAt(TText type) => texts.slot(Convert.ToInt32(type, System.Globalization.CultureInfo.InvariantCulture));

    protected void setText(TText type, string value) => textAt(type)?.setText(value);

    protected void setText(TText type, long value) => setText(type, AmountText.of(value));

    /// <summary>Shows the slots of these kinds.</summary>
    protected void show(params TText[] types)
    {
        foreach (var type in types)
            textAt(type)?.SceneObject.SetActive(true);
    }

    protected static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    protected static string format(ulong label, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";
}

/// <summary>What a draw dialog with a table of buttons asks of its controller: to report each press and to start over a param.</summary>
public interface IGachaButtonDialogView<in TParam, TButton>
    where TButton : struct, Enum
{
    Action<TButton>? onButtonClickCallback { get; set; }

    void startIn(TParam param);
}

/// <summary>A draw dialog whose own buttons are one table: each press reaches <see cref="onButtonClick"/> with its key.</summary>
public abstract class GachaButtonDialogBase<TController, TParam, TButton>(TParam param, string prefabAddress)
    : GachaDialogBase<TController, TParam>(param, prefabAddress)
    where TController : CommonDialogUIControllerBase, IGachaButtonDialogView<TParam, TButton>
    where TButton : struct, Enum
{
    public abstract void onButtonClick(TButton button);

    protected sealed override void start(TController view)
    {
        view.onButtonClickCallback = onButtonClick;
        view.startIn(this.param);
    }
}

/// <summary>
/// The controller of such a dialog, whose states only say where it stands: a start fills it over its param and enters
/// <paramref name="inState"/>.
/// </summary>
public abstract class GachaButtonDialogUIControllerBase<TState, TText, TButton, TParam>(TState endState, TState inState)
    : GachaDialogUIControllerBase<TState, TText>(endState), IGachaButtonDialogView<TParam, TButton>
    where TState : struct, Enum
    where TText : struct, Enum
    where TButton : struct, Enum
{
    [Stored] public Dictionary<TButton, CustomButton> buttonDic { get; set; } = [];

    public Action<TButton>? onButtonClickCallback { get; set; }

    public void startIn(TParam param)
    {
        setup(param);
        stateCtrl.changeState(inState);
    }

    /// <summary>Keeps what the dialog shows and fills it.</summary>
    protected abstract void setup(TParam param);

    protected override void registerStates() => registerIdleStates(Enum.GetValues<TState>());

    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(buttonDic, button => onButtonClickCallback?.Invoke(button));
    }
}
