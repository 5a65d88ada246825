/*
 * Gives the widget and drag tests a working debug window without loading a template. The
 * constructor wires the window's fields while its object is inactive and activates it last. Show
 * then hands over a page and runs frames, Built finds the widgets that came of it, and Press sends
 * keys to one control. The private helpers make one template each and share three rect builders at
 * the bottom.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.Tests.DevTools;

/// <summary>
/// A debug window as its template makes it, built by hand: a canvas, the window with its header buttons, a scroll view over the
/// root group, and templates for labels, buttons, toggles, sliders, foldouts, rows and pages.
/// </summary>
internal sealed class DebugWindowRig
{
    public const float WindowWidth = 731f;
    public const float WidgetHeight = 56f;

    public DebugWindowRig()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var windowObject = new SceneObject("Window");
        // The window stays inactive until all references below are set, so that it does not come
        // to life with half of its fields empty.
        windowObject.SetActive(false);
        var windowRect = windowObject.AddComponent<RectTransform>();
        windowRect.SetParent(canvas.Transform, keepWorldPose: false);
        windowRect.SizeDelta = new(WindowWidth, 800f);
        Window = windowObject.AddComponent<DebugWindow>();
        windowObject.AddComponent<CanvasGroup>();

        // The header's buttons stand above the page, as in the template, so that the page's first control is the nearest to them.
        Window._openButton = TopLeft("Open", windowRect, 56f).SceneObject.AddComponent<Lorvane.Engine.Button>();
        Window._closeWindowButton = TopLeft("Close", windowRect, 56f).SceneObject.AddComponent<Lorvane.Engine.Button>();
        var scroll = TopLeft("Scroll", windowRect, 600f);
        // The buttons are 56 high at the window's top, so a start 80 down leaves 24 between them
        // and the page.
        scroll.AnchoredPosition = new(0f, -80f);
        var viewport = Stretched("Viewport", scroll);
        var root = TopLeft("Root", viewport, 0f);
        Window._contentGroup = root.SceneObject.AddComponent<DebugWindowVerticalGroup>();
        Window._scroll = scroll.SceneObject.AddComponent<ScrollRect>();
        (Window._scroll.Content, Window._scroll.Viewport, Window._scroll.Horizontal) = (root, viewport, false);
        Window._canvasGroup = windowObject.GetComponent<CanvasGroup>();
        Window._cursor = Rect("Cursor", windowRect, 10f);

        // The templates hang beside the scroll view and not under the root group, so Built, which
        // searches from the root, does not count them as widgets of the page.
        var templates = TopLeft("Templates", windowRect, 0f);
        Window._behaviours = new DebugWindow.Behaviours
        {
            _label = Label(templates),
            _button = ButtonTemplate(templates),
            _toggle = ToggleTemplate(templates),
            _slider = SliderTemplate(templates),
            _foldout = FoldoutTemplate(templates),
            _horizontalGroup = TopLeft("Row", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowHorizontalGroup>(),
            _verticalGroup = TopLeft("Column", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowVerticalGroup>(),
            _page = PageTemplate(templates),
        };
        windowObject.SetActive(true);
    }

    public DebugWindow Window { get; }

    public DebugWindowGroup Root => Window.contentGroup!;

    /// <summary>Hands the window a page and lets it build and lay out.</summary>
    public void Show(GameFixture game, params ISetup?[] page)
    {
        // A later call replaces the earlier page, so one rig can show several pages in turn.
        Window.setupContentGroup(page);
        game.RunFrames(3);
    }

    /// <summary>
    /// Leaves out destroyed widgets and those hidden by themselves or by a parent. Ask again after
    /// frames have run, since foldouts and pages destroy and rebuild their entries.
    /// </summary>
    public IEnumerable<T> Built<T>() where T : DebugWindowContent =>
        Root.GetComponentsInChildren<T>().Where(widget => widget.IsAlive() && widget.SceneObject.IsActiveInTree);

    /// <summary>Routes one frame's keys from the control, as a focused window does.</summary>
    public InputWork Press(Selectable control, InputKey keys)
    {
        // Focus and selection come before the input, because the window routes keys from the
        // selected control.
        Window.setFocus(true);
        Window.setSelectObject(control);
        var input = new InputWork();
        // Sets the keys directly, so the repeat timers of AutoInputWork play no part and each call
        // counts as a fresh press. What was handled is cleared from the returned object, so a test
        // can tell a used key from one left over.
        input.setKey(keys);
        Window.onInput(input);
        return input;
    }

    private static DebugWindowLabel Label(RectTransform templates)
    {
        var label = TopLeft("Label", templates, 50f).SceneObject.AddComponent<DebugWindowLabel>();
        label._text = Stretched("Text", label.rectTransform).SceneObject.AddComponent<Text>();
        // Wrapping turns a long text into more lines, so the label's height, not its width,
        // follows the text.
        label._text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    private static DebugWindowButton ButtonTemplate(RectTransform templates)
    {
        var widget = TopLeft("Button", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowButton>();
        // The engine's button is a child that fills the widget. Tests send keys to this child,
        // since it is the part that can be selected, and find the widget around it through Built.
        widget._button = Control<Lorvane.Engine.Button>("Face", widget.rectTransform);
        return widget;
    }

    private static DebugWindowToggle ToggleTemplate(RectTransform templates)
    {
        var widget = TopLeft("Toggle", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowToggle>();
        widget._toggle = Control<Lorvane.Engine.Toggle>("Box", widget.rectTransform);
        return widget;
    }

    private static DebugWindowSlider SliderTemplate(RectTransform templates)
    {
        var widget = TopLeft("Slider", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowSlider>();
        widget._slider = Control<Lorvane.Engine.Slider>("Bar", widget.rectTransform);
        // The value text is a separate child laid over the bar, as the engine's slider shows no
        // number of its own.
        widget._valueText = Stretched("Value", widget.rectTransform).SceneObject.AddComponent<Text>();
        return widget;
    }

    private static DebugWindowFoldout FoldoutTemplate(RectTransform templates)
    {
        var rect = TopLeft("Foldout", templates, WidgetHeight);
        var layout = rect.SceneObject.AddComponent<DebugWindowResize>();
        layout._padding = 0f;
        var widget = rect.SceneObject.AddComponent<DebugWindowFoldout>();
        // Header and content are siblings under the foldout. The button and both texts belong to
        // the header, so they stay in place whatever happens to the entries, and the content
        // starts with height 0 to take up no room while closed.
        widget._header = TopLeft("Header", rect, WidgetHeight);
        widget._button = Control<Lorvane.Engine.Button>("Face", widget._header);
        widget._toggleText = Stretched("Mark", widget._header).SceneObject.AddComponent<Text>();
        widget._titleText = Stretched("Title", widget._header).SceneObject.AddComponent<Text>();
        widget._content = TopLeft("Content", rect, 0f);
        return widget;
    }

    private static DebugWindowPage PageTemplate(RectTransform templates)
    {
        var widget = TopLeft("Page", templates, WidgetHeight).SceneObject.AddComponent<DebugWindowPage>();
        widget._left = Control<Lorvane.Engine.Button>("Left", widget.rectTransform);
        widget._right = Control<Lorvane.Engine.Button>("Right", widget.rectTransform);
        // Both page buttons stretch over the whole widget, so without this shift they would lie
        // exactly on each other and have no left and right.
        widget._right.RectTransform.AnchoredPosition = new(600f, 0f);
        widget._pageCount = Stretched("Count", widget.rectTransform).SceneObject.AddComponent<Text>();
        return widget;
    }

    /// <summary>
    /// Makes a selectable that fills its parent and also carries the pointer-down component, which
    /// the widget templates need on each control.
    /// </summary>
    private static T Control<T>(string name, RectTransform parent) where T : Selectable
    {
        var control = Stretched(name, parent).SceneObject.AddComponent<T>();
        control.SceneObject.AddComponent<DebugWindowPointerDown>();
        return control;
    }

    private static RectTransform TopLeft(string name, RectTransform parent, float height)
    {
        // With both anchors and the pivot at (0, 1), a position counts from the parent's top left
        // corner and y is negative going down. The size stays fixed when the parent is resized,
        // and added height goes downwards.
        var rect = Rect(name, parent, height);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0f, 1f);
        return rect;
    }

    private static RectTransform Stretched(string name, RectTransform parent)
    {
        // With the anchors at opposite corners SizeDelta is added to the parent's size. The 680
        // set by Rect must therefore be reset to zero, or the child would be 680 wider than its
        // parent.
        var rect = Rect(name, parent, 0f);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    private static RectTransform Rect(string name, RectTransform parent, float height)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        // Without the world pose the new rect takes its place relative to the parent, so the
        // anchors and positions set afterwards mean the same under any parent.
        rect.SetParent(parent, keepWorldPose: false);
        rect.SizeDelta = new(680f, height);
        return rect;
    }
}
