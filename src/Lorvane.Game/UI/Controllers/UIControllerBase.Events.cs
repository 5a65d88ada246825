/*
 * Attaches callbacks to buttons, toggles and sliders and takes them off again. Each add method
 * checks the control with isGiven, wraps the action in whileInteractable and records the control
 * in the list for its type. The wrapper looks at m_isInteractable when the event arrives, so input
 * can be switched without registering anything again. removeAllEvent walks the lists when the
 * controller is destroyed. Removal clears the control's listeners as a whole, those from elsewhere
 * included, because the wrapped delegates are not kept.
 */
namespace Lorvane.Game.UI;

// Callbacks of the controls, which fire only while the controller takes input, and go when the controller does.
public abstract partial class UIControllerBase
{
    /// <summary>
    /// The four lists hold the controls that removeAllEvent must clear. A control added twice
    /// stands in its list twice.
    /// </summary>
    private readonly List<Button> _buttons = [];
    private readonly List<CustomButton> _customButtons = [];
    private readonly List<Toggle> _toggles = [];
    private readonly List<Slider> _sliders = [];

    /// <summary>
    /// Calls add up: a second action for the same button runs beside the first and does not replace
    /// it.
    /// </summary>
    public void addButtonEvent(Button? button, Action action)
    {
        if (!isGiven(button, "button is not set "))
            return;

        button.OnClick.AddListener(whileInteractable(action));
        _buttons.Add(button);
    }

    /// <summary>
    /// Either action may be null and is then left out. The button is recorded even so, and
    /// removeAllEvent will clear it.
    /// </summary>
    public void addButtonEvent(CustomButton? customButton, Action? onClickAction, Action? onLongClickAction = null)
    {
        if (!isGiven(customButton, "custom button is not set "))
            return;

        if (onClickAction != null)
            customButton.onClick += whileInteractable(onClickAction);
        if (onLongClickAction != null)
            customButton.onLongClick += whileInteractable(onLongClickAction);
        _customButtons.Add(customButton);
    }

    /// <summary>Each button of a table reports its own key when pressed.</summary>
    public void addButtonEvents<TKey, TButton>(IReadOnlyDictionary<TKey, TButton> buttons, Action<TKey> onClick)
        where TKey : notnull
        where TButton : CustomButton?
    {
        // The lambda holds the key of its own pass. A missing button gets a warning from
        // addButtonEvent, and the rest of the table is still wired.
        foreach (var (key, button) in buttons)
            addButtonEvent(button, () => onClick(key));
    }

    public void addButtonEvent(CommonButtonBase? commonButton, Action? onClickAction, Action? onLongClickAction = null)
    {
        // Two checks apply: the common button here, and its inner button in the overload that is
        // called, which gives its own warning.
        if (isGiven(commonButton, "common button is not set "))
            addButtonEvent(commonButton.button, onClickAction, onLongClickAction);
    }

    public void removeButtonEvent(Button? button)
    {
        if (!isGiven(button, "button is not set "))
            return;

        button.OnClick.RemoveAllListeners();
        _buttons.Remove(button);
    }

    public void removeButtonEvent(CustomButton? customButton)
    {
        if (!isGiven(customButton, "custom button is not set "))
            return;

        customButton.removeAllClickListeners();
        customButton.removeAllLongClickListeners();
        _customButtons.Remove(customButton);
    }

    /// <summary>Clears the clicks of the common button's button; its long clicks stay.</summary>
    public void RemoveButtonEvent(CommonButtonBase? commonButton)
    {
        if (!isGiven(commonButton, "common button is not set ") || commonButton.button.OrNull() is not { } button)
            return;

        button.removeAllClickListeners();
        _customButtons.Remove(button);
    }

    /// <summary>
    /// Runs from callbackDestroyed, when some controls may be gone already, so each is passed
    /// through OrNull first. The lists end up empty, and a second call does nothing.
    /// </summary>
    public void removeAllEvent()
    {
        foreach (var button in _buttons)
            button.OrNull()?.OnClick.RemoveAllListeners();
        foreach (var button in _customButtons)
        {
            button.OrNull()?.removeAllClickListeners();
            button.OrNull()?.removeAllLongClickListeners();
        }

        _buttons.Clear();
        _customButtons.Clear();
        removeAllValueEvents();
    }

    /// <summary>
    /// The flag is read at each click, not at registration: an action added while input is off
    /// works once input is on. A click that comes while it is off is dropped, not kept for later.
    /// </summary>
    private Action whileInteractable(Action action) => () =>
    {
        if (m_isInteractable)
            action();
    };

    /// <summary>
    /// The same gate for events with a value. A change made while input is off is not reported
    /// afterwards, so the action may have to read the control's current value itself.
    /// </summary>
    private Action<T> whileInteractable<T>(Action<T> action) => value =>
    {
        if (m_isInteractable)
            action(value);
    };

    /// <summary>
    /// A true result also tells the compiler that the control is not null. The warning names the
    /// concrete controller class, which shows whose template lacks the control.
    /// </summary>
    private bool isGiven([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? control, string warning)
    {
        if (control.IsAlive())
            return true;

        FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, warning + GetType().FullName);
        return false;
    }

    public void addToggleEvent(Toggle? toggle, Action<bool>? onChangeAction) =>
        addValueEvent(toggle, static toggle => toggle.OnValueChanged, _toggles, onChangeAction, "toggle is not set ");

    /// <summary>Reports which toggle of the array was switched on; one that switches off reports nothing.</summary>
    public void addToggleGroupEvent(ToggleGroup? toggleGroup, Toggle[]? toggleArray, Action<int> onChangeAction)
    {
        // The group only has to be present; the listeners go on the toggles of the array.
        if (!isGiven(toggleGroup, "toggle group is not set ") || !hasToggles(toggleArray))
            return;

        for (int i = 0; i < toggleArray!.Length; i++)
        {
            // The lambdas would all share the loop variable i. Without this copy, each toggle of
            // an array of three would report 3, the value of i after the loop.
            int index = i;
            addToggleEvent(toggleArray[i], isOn =>
            {
                if (isOn)
                    onChangeAction(index);
            });
        }
    }

    public void addSliderEvent(Slider? slider, Action<float>? action) =>
        addValueEvent(slider, static slider => slider.OnValueChanged, _sliders, action, "slider is not set ");

    public void removeToggleEvent(Toggle? toggle) => removeValueEvent(toggle, static toggle => toggle.OnValueChanged, _toggles, "toggle is not set ");

    public void removeToggleGroupEvent(ToggleGroup? toggleGroup, Toggle[]? toggleArray)
    {
        if (!isGiven(toggleGroup, "toggle group is not set ") || !hasToggles(toggleArray))
            return;

        foreach (var toggle in toggleArray!)
            removeToggleEvent(toggle);
    }

    public void removeSliderEvent(Slider? slider) => removeValueEvent(slider, static slider => slider.OnValueChanged, _sliders, "slider is not set ");

    /// <summary>A control that reports a value: its changes reach the action only while the controller takes input.</summary>
    private void addValueEvent<TControl, TValue>(
        TControl? control, Func<TControl, UIEvent<TValue>> changed, List<TControl> registered, Action<TValue>? action, string warning)
        where TControl : Component
    {
        if (!isGiven(control, warning))
            return;

        // With a null action no listener is added, but the control is still recorded below.
        if (action != null)
            changed(control).AddListener(whileInteractable(action));
        registered.Add(control);
    }

    private void removeValueEvent<TControl, TValue>(TControl? control, Func<TControl, UIEvent<TValue>> changed, List<TControl> registered, string warning)
        where TControl : Component
    {
        if (!isGiven(control, warning))
            return;

        changed(control).RemoveAllListeners();
        registered.Remove(control);
    }

    /// <summary>
    /// Null and empty arrays are refused alike. The result carries no null hint for the compiler,
    /// hence the "!" in the callers.
    /// </summary>
    private bool hasToggles(Toggle[]? toggleArray)
    {
        if (toggleArray is { Length: > 0 })
            return true;

        FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "toggle array is not set " + GetType().FullName);
        return false;
    }

    /// <summary>
    /// The value half of removeAllEvent, with the same guard against controls that are already
    /// destroyed.
    /// </summary>
    private void removeAllValueEvents()
    {
        foreach (var toggle in _toggles)
            toggle.OrNull()?.OnValueChanged.RemoveAllListeners();
        foreach (var slider in _sliders)
            slider.OrNull()?.OnValueChanged.RemoveAllListeners();
        _toggles.Clear();
        _sliders.Clear();
    }
}
