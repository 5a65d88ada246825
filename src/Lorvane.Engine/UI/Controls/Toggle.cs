namespace Lorvane.Engine;

/// <summary>An on and off switch. Its mark shows while it is on; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Stored] private bool _isOn;
    [Stored] private ToggleGroup? _group;

    /// <summary>The mark that shows while the toggle is on.</summary>
    [Stored] public Graphic? Graphic;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group.OrNull();
        set
        {
            Group?.Unregister(this);
            _group = value;
            if (IsRunning)
                Group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;

        // In a group that must keep one on, the one that is on stays on.
        if (_isOn && Group is { AllowSwitchOff: false })
            return;

        IsOn = !_isOn;
    }

    protected override void callbackEnabled()
    {
        base.callbackEnabled();
        Group?.Register(this);
        ShowMark();
    }

    protected override void callbackDisabled()
    {
        base.callbackDisabled();
        Group?.Unregister(this);
    }

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        if (isOn)
            Group?.NotifyToggleOn(this, notify);

        ShowMark();
        if (notify)
            OnValueChanged.Invoke(isOn);
    }

    private void ShowMark()
    {
        if (Graphic.IsAlive())
            Graphic.Tint = Color.White.WithAlpha(_isOn ? 1f : 0f);
    }
}
