using Lorvane.Game.UI;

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
