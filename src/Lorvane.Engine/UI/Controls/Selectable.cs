namespace Lorvane.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>The tints of a control in each state, multiplied into its target graphic, and how long a change of tint takes.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeDuration = ColorBlock.DefaultFadeDuration)
{
    public const float DefaultFadeDuration = 0.1f;

    public Color Normal = Normal;
    public Color Highlighted = Highlighted;
    public Color Pressed = Pressed;
    public Color Selected = Selected;
    public Color Disabled = Disabled;

    /// <summary>Seconds of real time from one state's tint to the next; 0 changes it at once.</summary>
    public float FadeDuration = FadeDuration;

    public static ColorBlock Default => new(Color.White, new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f), Color.White, new(0.78f, 0.78f, 0.78f, 0.5f));

    public readonly Color Of(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A control that takes the pointer: it tracks hover and press, and tints its graphic by its state.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private static readonly StepList<Selectable> s_fading = new(FramePhase.PreLateUpdate, static selectable => selectable.StepFade());

    [Stored] private bool _interactable = true;
    private Color _fadeFrom;
    private Color _fadeTo;
    private float _fadeElapsed;

    /// <summary>The graphic that shows the state, usually the control's own background.</summary>
    [Stored] public Graphic? TargetGraphic;

    /// <summary>Whether the state tints the target graphic.</summary>
    [Stored] public bool TintsByState = true;
    [Stored] public ColorBlock Colors = ColorBlock.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (Changes.Set(ref _interactable, value))
                ShowState();
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable, and not in a group that stops controls.</summary>
    public bool IsInteractable() => _interactable && Enabled && CanvasGroup.Allows(Transform).Interactable;

    /// <summary>Makes this the selected control.</summary>
    public void Select() => EventSystem.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ShowState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ShowState();
    }

    public virtual void OnSelect()
    {
        HasSelection = true;
        ShowState();
    }

    public virtual void OnDeselect()
    {
        HasSelection = false;
        ShowState();
    }

    protected override void callbackAwake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    protected override void callbackEnabled() => ShowState();

    protected override void callbackDisabled()
    {
        (IsPointerDown, IsPointerInside) = (false, false);
        if (EventSystem.Selected == SceneObject)
            EventSystem.SetSelected(null);

        ShowState();
    }

    /// <summary>Brings the look in line with the state: at once while hidden or disabled, else by a short fade.</summary>
    protected virtual void ShowState()
    {
        if (!TintsByState || !TargetGraphic.IsAlive())
            return;

        var tint = Colors.Of(State);
        if (Colors.FadeDuration <= 0f || !Enabled || !SceneObject.IsActiveInTree)
        {
            s_fading.Remove(this);
            TargetGraphic.Tint = tint;
            return;
        }

        if (tint == (s_fading.Contains(this) ? _fadeTo : TargetGraphic.Tint))
            return;

        (_fadeFrom, _fadeTo, _fadeElapsed) = (TargetGraphic.Tint, tint, 0f);
        s_fading.Add(this);
    }

    private void StepFade()
    {
        if (!TargetGraphic.IsAlive())
        {
            s_fading.Remove(this);
            return;
        }

        _fadeElapsed += Clock.UnscaledDeltaTime;
        var progress = _fadeElapsed / Colors.FadeDuration;
        TargetGraphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, progress);
        if (progress >= 1f)
            s_fading.Remove(this);
    }
}
