/*
 * Extends the group with a header button that shows or hides its child widgets. onOpen and onClose
 * switch the flag, the mark and the content object, and request a group setup. While the flag is
 * down, groupSetup yields null and only the title keeps refreshing. Pad keys go to the header or
 * to the children, depending on which holds the selection.
 */
using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>A titled group that opens and closes by its header; closed, it builds and refreshes nothing.</summary>
public sealed class DebugWindowFoldout : DebugWindowGroup
{
    /// <summary>
    /// The window's own collapse button shows these marks too.
    /// </summary>
    public const string OpenMark = "▼";
    public const string CloseMark = "▶";

    private const float ChildIndent = 20f;

    [Stored] public Text? _toggleText;
    [Stored] public Text? _titleText;
    [Stored] public Lorvane.Engine.Button? _button;
    [Stored] public RectTransform? _header;
    [Stored] public RectTransform? _content;
    private bool _isOpen;

    public bool isOpen => _isOpen;

    public Lorvane.Engine.Button? headerButton => _button;

    public override SceneObject parentTransform => _content.OrNull()?.SceneObject ?? SceneObject;

    public override Value<IEnumerable<ISetup?>>? groupSetup => _isOpen ? (_setup as Foldout)?.getSetups() : null;

    public override void setupContent()
    {
        _ = resize;
        setupGroup(true);
        if (_titleText.OrNull() is { } title)
            title.Text = readText((_setup as Foldout)?.getTextValue(), true);
        // Clearing first keeps a repeated setup from adding a second onClick, which would undo the
        // first on every press.
        _button?.OnClick.RemoveAllListeners();
        _button?.OnClick.AddListener(onClick);
        onClose();
    }

    public void onClick()
    {
        if (_isOpen)
            onClose();
        else
            onOpen();
    }

    public void onOpen()
    {
        // The flag is raised before the request because groupSetup gives null while it is down.
        _isOpen = true;
        setMark(OpenMark);
        requestSetupGroup();
        _content.OrNull()?.SceneObject.SetActive(true);
    }

    public void onClose()
    {
        requestSetupGroup();
        _isOpen = false;
        setMark(CloseMark);
        // Shrinks the widget to its header, then marks the layout so the rows below can close up.
        if (_header.OrNull() is { } header)
            setHeight(header.Size.Y);
        _content.OrNull()?.SceneObject.SetActive(false);
        resize.setUpdate();
    }

    public override void updateContent()
    {
        if (_titleText.OrNull() is { } title && (_setup as Foldout)?.getTextValue() is { isUpdate: true } text)
            title.Text = text.getValue(false);
        if (_isOpen)
            base.updateContent();
    }

    public override void updateWidth(float width)
    {
        updateWidthSelf(width);
        // Children get the width less the indent: 300 becomes 280.
        if (_isOpen)
            updateWidthContent(width - ChildIndent);
    }

    public override bool isChild(Selectable? control) => (control.IsAlive() && control == _button) || base.isChild(control);

    public override void onInput(InputWork keys, Selectable control)
    {
        if (control == _button)
        {
            if (keys.consume(InputKey.Decide))
                onClick();
            // Down enters the nearest child; with none found, the key stays set for the caller.
            if (_isOpen && keys.isKey(InputKey.Down) && nearest(control, _contents.Select(content => content.getNextSelectObject(control))) is { } first)
            {
                setSelectObject(first);
                keys.unsetKey(InputKey.Down);
            }

            return;
        }

        if (!_isOpen)
            return;
        onInput(keys, control, InputKey.Up, InputKey.Down);
        // An Up the children leave unused moves to the header. It must be cleared, or
        // routeFromPage would carry the selection on to the window's open button.
        if (keys.isKey(InputKey.Up) && _button.IsAlive())
        {
            setSelectObject(_button);
            keys.unsetKey(InputKey.Up);
        }
    }

    public override Selectable? getNextSelectObject(Selectable? prev)
    {
        // A child wins only when strictly nearer than the header. From a control at y = 0 with a
        // child at 30 and the header at 90, all at the same x, the distances are 3000 and 9000, so
        // the child is chosen; coming from above, the header is nearer.
        if (prev.IsAlive() && _isOpen && base.getNextSelectObject(prev) is { } child
            && checkComponentDistance(prev, child) < checkComponentDistance(prev, _button))
            return child;
        return _button;
    }

    private void setMark(string mark)
    {
        if (_toggleText.OrNull() is { } text)
            text.Text = mark;
    }
}
