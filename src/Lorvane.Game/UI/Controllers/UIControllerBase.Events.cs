namespace Lorvane.Game.UI;

// Callbacks of the controls, which fire only while the controller takes input, and go when the controller does.
public abstract partial class UIControllerBase
{
    private readonly List<Button> _buttons = [];
    private readonly List<CustomButton> _customButtons = [];

    public void addButtonEvent(Button? button, Action action)
    {
        if (!isGiven(button, "button is not set "))
            return;

        button.OnClick.AddListener(() =>
        {
            if (m_isInteractable)
                action();
        });
        _buttons.Add(button);
    }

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

    public void addButtonEvent(CommonButtonBase? commonButton, Action? onClickAction, Action? onLongClickAction = null)
    {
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

    private Action whileInteractable(Action action) => () =>
    {
        if (m_isInteractable)
            action();
    };

    private bool isGiven([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? control, string warning)
    {
        if (control.IsAlive())
            return true;

        FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, warning + GetType().FullName);
        return false;
    }

    // Toggles and sliders join with the toolkit's value controls.
    private void removeAllValueEvents()
    {
    }
}
