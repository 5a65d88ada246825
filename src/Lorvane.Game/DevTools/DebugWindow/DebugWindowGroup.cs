using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A widget that holds widgets: it makes one from the window's templates for each of its entries, rebuilds them all when its
/// entries change, and walks the pad's selection from child to child.
/// </summary>
public class DebugWindowGroup : DebugWindowContent
{
    protected readonly List<DebugWindowContent> _contents = [];
    protected bool _requestSetupGroup;
    private DebugWindowResize? _resize;

    public IReadOnlyList<DebugWindowContent> contents => _contents;

    /// <summary>The entries to build from; none builds nothing.</summary>
    public virtual Value<IEnumerable<ISetup?>>? groupSetup => (_setup as Group)?.getSetups();

    /// <summary>The object that receives the children.</summary>
    public virtual SceneObject parentTransform => SceneObject;

    /// <summary>The layout on the object that receives the children, added there when it is missing.</summary>
    public DebugWindowResize resize => _resize.OrNull() ?? (_resize = parentTransform.GetOrAddComponent<DebugWindowResize>());

    public override void setupContent()
    {
        _ = resize;
        setupGroup(true);
    }

    /// <summary>Destroys every child and makes them anew from the entries.</summary>
    public void setupGroup(bool force)
    {
        _requestSetupGroup = false;
        destroyContents();
        if (groupSetup?.getValue(force) is { } entries && GetComponentInParents<DebugWindow>()?.getBehaviours() is { } behaviours)
        {
            foreach (var entry in entries)
            {
                if (entry != null && build(behaviours, entry) is { } content)
                    _contents.Add(content);
            }
        }

        resize.setUpdate();
    }

    public void requestSetupGroup() => _requestSetupGroup = true;

    public override void updateContent()
    {
        if (groupSetup is { } setup && (setup.isUpdate || _requestSetupGroup))
            setupGroup(false);
        foreach (var content in _contents)
            content.updateContentBase();
    }

    public override void updateWidth(float width)
    {
        updateWidthSelf(width);
        updateWidthContent(width);
    }

    public void updateWidthSelf(float width) => setWidth(width);

    public void updateWidthContent(float width)
    {
        foreach (var content in _contents)
            content.updateWidth(width);
    }

    public override bool isChild(Selectable? control) => _contents.Exists(content => content.isChild(control));

    public override void onInput(InputWork keys, Selectable control) => onInput(keys, control, InputKey.Up, InputKey.Down);

    /// <summary>Hands the keys to the child holding the control, then steps to the previous or next child that has a control.</summary>
    public void onInput(InputWork input, Selectable? obj, InputKey up, InputKey down)
    {
        if (!obj.IsAlive())
            return;
        var index = _contents.FindIndex(content => content.isChild(obj));
        if (index < 0)
            return;

        _contents[index].onInput(input, obj);
        if (input.isKey(up))
            stepTo(input, up, obj, index - 1, -1);
        if (input.isKey(down))
            stepTo(input, down, obj, index + 1, 1);
    }

    public override Selectable? getNextSelectObject(Selectable? prev) =>
        nearest(prev, _contents.Select(content => content.getNextSelectObject(prev)));

    /// <summary>The children's objects go at the end of the frame; only the list forgets them at once.</summary>
    protected virtual void destroyContents()
    {
        foreach (var content in _contents)
        {
            if (content.IsAlive())
                content.SceneObject.Destroy();
        }

        _contents.Clear();
    }

    private void stepTo(InputWork input, InputKey key, Selectable from, int start, int step)
    {
        for (var i = start; i >= 0 && i < _contents.Count; i += step)
        {
            if (_contents[i].getNextSelectObject(from) is { } next)
            {
                setSelectObject(next);
                input.unsetKey(key);
                return;
            }
        }
    }

    private DebugWindowContent? build(DebugWindow.Behaviours behaviours, ISetup entry)
    {
        if (behaviours.getObject(entry.type) is not { } template)
            return null;

        var copy = template.SceneObject.Clone(parentTransform.Transform);
        copy.Transform.MoveToLast();
        copy.SetActive(true);
        var content = copy.GetComponent<DebugWindowContent>();
        content?.setupContent(entry);
        return content;
    }
}
