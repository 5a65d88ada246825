using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A floating panel that developer tools lay over the game: a header with a title, a collapse button and a close button, and a
/// scrolling page of widgets built from descriptors. It is dragged and resized by its edges, and driven by a pad through an
/// input module. The canvas above it is what shows and hides.
/// </summary>
public sealed partial class DebugWindow : Component
{
    public static readonly Vector2 MinSize = new(100f, 100f);

    /// <summary>The room the page leaves at its right for the scroll bar.</summary>
    private const float ContentWidthMargin = 31f;
    private const float FocusAlpha = 1f;
    private const float NoFocusAlpha = 0.8f;

    [Stored] public RectTransform? _windowRect;
    [Stored] public RectTransform? _headerRect;
    [Stored] public Text? _headerText;
    [Stored] public Text? _headerButtonText;
    [Stored] public SceneObject? _dragOpenTop;
    [Stored] public SceneObject? _dragCloseTop;
    [Stored] public SceneObject? _windowContentTop;
    [Stored] public DebugWindowGroup? _contentGroup;
    [Stored] public RectTransform? _cursor;
    [Stored] public Lorvane.Engine.Button? _openButton;
    [Stored] public ScrollRect? _scroll;
    [Stored] public SceneObject? _fade;
    [Stored] public CanvasGroup? _canvasGroup;
    [Stored] public Lorvane.Engine.Button? _closeWindowButton;
    [Stored] public Image? _viewportImage;
    [Stored] public Behaviours _behaviours = new();
    [Stored] public bool _isOpen = true;
    [Stored] public bool _isFocus;

    private SceneObject? _canvasObject;
    private Action? _onCloseWindow;
    private DefaultGroupSetup? _defaultSetupGroup;

    public RectTransform rectTransform => (RectTransform)Transform;

    public DebugWindowGroup? contentGroup => _contentGroup;

    public void setupContentGroup(Value<IEnumerable<ISetup?>> entries)
    {
        _defaultSetupGroup?.setGroup(entries);
        _contentGroup?.requestSetupGroup();
    }

    public void setupContentGroup(ISetup?[] entries) => setupContentGroup(Value.v<IEnumerable<ISetup?>>(entries));

    public void setHeaderText(string text)
    {
        if (_headerText.OrNull() is { } header)
            header.Text = text;
    }

    public Behaviours getBehaviours() => _behaviours;

    public void setActiveWindow(bool active) => _canvasObject.OrNull()?.SetActive(active);

    public bool isActiveWindow() => _canvasObject.OrNull()?.IsActive ?? false;

    public void setOnCloseWindowCallback(Action? action) => _onCloseWindow = action;

    public void setVisibleCloseWindowButton(bool visible) => _closeWindowButton.OrNull()?.SceneObject.SetActive(visible);

    public bool isFocus() => _isFocus;

    public bool isOpen() => _isOpen;

    public Vector2 getWindowSize() => rectTransform.SizeDelta;

    public void resizeWindow(Vector2 size) =>
        rectTransform.SizeDelta = new Vector2(MathF.Max(size.X, MinSize.X), MathF.Max(size.Y, MinSize.Y));

    public void onClickOpen()
    {
        _isOpen = !_isOpen;
        applyLook();
    }

    public void onClickCloseWindow() => setActiveWindow(false);

    protected override void callbackAwake()
    {
        _canvasObject = Transform.Parent?.SceneObject.GetComponentInParents<Canvas>()?.SceneObject ?? SceneObject;
        _canvasObject.AddComponent<OnDisableComponent>().window = this;
        Scenes.Keep(_canvasObject);

        _defaultSetupGroup = new DefaultGroupSetup();
        _contentGroup?.setupContent(_defaultSetupGroup);
        _cursor.OrNull()?.SceneObject.SetActive(false);
        if (_fade.OrNull() is { } fade)
        {
            fade.GetOrAddComponent<MaskClickDetection>().window = this;
            fade.SetActive(_isFocus);
        }

        // The template names the two header buttons; their clicks are the window's own.
        _openButton?.OnClick.AddListener(onClickOpen);
        _closeWindowButton?.OnClick.AddListener(onClickCloseWindow);
        setVisibleCloseWindowButton(false);
        showFocusAlpha();
        foreach (var template in _behaviours.getCollection())
            template.OrNull()?.SceneObject.SetActive(false);
        applyLook();
    }

    protected override void callbackUpdate()
    {
        if (_isOpen)
            refreshContent();
        if (_inputModule != null)
            autoInput();
        if (_isFocus)
            reclaimSelection();
    }

    protected override void callbackDestroyed()
    {
        if (_canvasObject.IsAlive() && _canvasObject != SceneObject)
            _canvasObject.Destroy();
    }

    private void refreshContent()
    {
        followFrameHeight(rectTransform.Size.Y);
        if (_contentGroup.OrNull() is not { } group)
            return;
        group.updateContentBase();
        group.updateWidth(rectTransform.Size.X - ContentWidthMargin);
        showScrollBarWhenNeeded();
    }

    // An empty selection goes back to the window's last control; a selection elsewhere is left alone.
    private void reclaimSelection()
    {
        var selected = EventSystem.Selected.OrNull()?.GetComponent<Selectable>() ?? _focusSelectable.OrNull();
        if (selected != null && isInWindow(selected))
            setSelectObject(selected);
    }

    private void applyLook()
    {
        if (_headerButtonText.OrNull() is { } marker)
            marker.Text = _isOpen ? DebugWindowFoldout.OpenMark : DebugWindowFoldout.CloseMark;
        followFrameHeight(_isOpen ? rectTransform.Size.Y : _headerRect.OrNull()?.Size.Y ?? rectTransform.Size.Y);
        _dragOpenTop.OrNull()?.SetActive(_isOpen);
        _dragCloseTop.OrNull()?.SetActive(!_isOpen);
        _windowContentTop.OrNull()?.SetActive(_isOpen);
    }

    private void followFrameHeight(float height)
    {
        if (_windowRect.OrNull() is { } frame)
            frame.SizeDelta = new Vector2(frame.SizeDelta.X, height);
    }

    // The scroll bar shows only when the page is taller than the view, and only then does the view take the pointer.
    private void showScrollBarWhenNeeded()
    {
        if (_scroll.OrNull() is not { } scroll || scroll.VerticalScrollbar is not { } bar || scroll.Content.OrNull() is not { } content)
            return;
        var isNeeded = content.Size.Y > scroll.ViewRect.Size.Y + 0.01f;
        if (bar.SceneObject.IsActive != isNeeded)
            bar.SceneObject.SetActive(isNeeded);
    }

    private void showFocusAlpha()
    {
        if (_canvasGroup.OrNull() is { } group)
            group.Alpha = _isFocus ? FocusAlpha : NoFocusAlpha;
    }

    private bool isInWindow(Component? control) =>
        control.IsAlive() && _canvasObject.IsAlive() && control.Transform.IsInside(_canvasObject.Transform);

    /// <summary>The page's root descriptor, filled by the window's owner.</summary>
    public sealed class DefaultGroupSetup : Group
    {
        public DefaultGroupSetup()
            : base(Array.Empty<ISetup?>())
        {
        }

        public override SetupType type => SetupType.None;
    }

    /// <summary>The widget templates, one for each kind of entry.</summary>
    public sealed class Behaviours
    {
        public DebugWindowButton? _button { get; set; }

        public DebugWindowLabel? _label { get; set; }

        public DebugWindowDropdown? _dropdown { get; set; }

        public DebugWindowFoldout? _foldout { get; set; }

        public DebugWindowInputField? _inputField { get; set; }

        public DebugWindowSlider? _slider { get; set; }

        public DebugWindowToggle? _toggle { get; set; }

        public DebugWindowHorizontalGroup? _horizontalGroup { get; set; }

        public DebugWindowVerticalGroup? _verticalGroup { get; set; }

        public DebugWindowPage? _page { get; set; }

        public IEnumerable<DebugWindowContent?> getCollection() =>
            [_button, _label, _dropdown, _foldout, _inputField, _slider, _toggle, _horizontalGroup, _verticalGroup, _page];

        public DebugWindowContent? getObject(SetupType type) => type switch
        {
            SetupType.Label => _label,
            SetupType.Button => _button,
            SetupType.Dropdown => _dropdown,
            SetupType.InputField => _inputField,
            SetupType.Slider => _slider,
            SetupType.Toggle => _toggle,
            SetupType.Foldout => _foldout,
            SetupType.HorizontalGroup => _horizontalGroup,
            SetupType.VerticalGroup => _verticalGroup,
            SetupType.Page => _page,
            _ => null,
        };
    }

    /// <summary>On the canvas object: runs the window's close action whenever the canvas is switched off.</summary>
    public sealed class OnDisableComponent : Component
    {
        public DebugWindow? window { get; set; }

        protected override void callbackDisabled() => window.OrNull()?._onCloseWindow?.Invoke();
    }

    /// <summary>On the fade behind a focused window: a press there takes the focus away.</summary>
    public sealed class MaskClickDetection : Component, IPointerDownHandler
    {
        public DebugWindow? window { get; set; }

        public void OnPointerDown(PointerEventData eventData) => window.OrNull()?.setFocus(false);
    }
}
