/*
 * Links a dropdown's options to a parallel array of keys and passes the key of the chosen option
 * to the descriptor. setupContent fills both and subscribes; updateContent then follows changes in
 * the descriptor, except while an item of the open list is selected. onInput serves two kinds of
 * control: the dropdown itself, which opens the list, and the list's toggles, which it steps
 * through. Values coming from the descriptor are set without notification, so they are not
 * reported back to it.
 */
using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>A choice bound to its descriptor's key; while its list is open, nothing of it refreshes.</summary>
public sealed class DebugWindowDropdown : DebugWindowContent
{
    [Stored] public Lorvane.Engine.Dropdown? _dropdown;
    /// <summary>
    /// Index i holds the key of option i, so it must be replaced together with the options.
    /// </summary>
    private object?[] _keys = [];

    private IDropdown? setup => _setup as IDropdown;

    public Lorvane.Engine.Dropdown? dropdown => _dropdown;

    public override void setupContent()
    {
        if (_dropdown.OrNull() is not { } dropdown || setup is not { } descriptor)
            return;

        dropdown.ClearOptions();
        if (descriptor.getOptions(true) is { } options)
            dropdown.AddOptions(options);
        _keys = descriptor.getKeys(false) ?? [];
        dropdown.OnValueChanged.AddListener(onChanged);
        var index = descriptor.getValueIndex(false, true);
        if (index >= 0)
            dropdown.SetValueWithoutNotify(index);
    }

    public override void updateContent()
    {
        if (_dropdown.OrNull() is not { } dropdown || setup is not { } descriptor || isBrowsingList())
            return;

        // Options go first, because the new index refers to the new list.
        if (descriptor.isOptionsUpdate())
            replaceOptions(dropdown, descriptor);
        if (descriptor.isValueIndexUpdate())
            dropdown.SetValueWithoutNotify(descriptor.getValueIndex(false, false));
    }

    public override void onInput(InputWork keys, Selectable control)
    {
        var handled = false;
        // Read before onListInput consumes Down, so that a step down still scrolls the list below.
        var wasDown = keys.isKey(InputKey.Down);
        if (control == _dropdown)
        {
            if (keys.consume(InputKey.Decide))
            {
                _dropdown.Show();
                handled = true;
            }
        }
        else if (control is Lorvane.Engine.Toggle item)
        {
            handled = onListInput(keys, item);
        }

        if (!handled && !wasDown)
            return;
        // Finds nothing when the selection is not a list item, as after Cancel or Down on the
        // closed dropdown.
        if (listItem(EventSystem.Selected) is { } shown && shown.GetComponentInParents<ScrollRect>() is { } scroll)
            DebugWindow.scrollIntoView(scroll, (RectTransform)shown.Transform);
    }

    public override Selectable? getNextSelectObject(Selectable? prev) => _dropdown;

    private bool onListInput(InputWork keys, Lorvane.Engine.Toggle item)
    {
        var handled = false;
        if (keys.consume(InputKey.Decide))
            item.IsOn = !item.IsOn;
        if (keys.consume(InputKey.Cancel))
        {
            _dropdown?.Hide();
            setSelectObject(_dropdown);
        }

        // Up and Down are consumed even at the ends of the list, so the window does not move the
        // selection out of it.
        if (keys.consume(InputKey.Up))
            handled = selectNeighbour(item, -1);
        if (keys.consume(InputKey.Down))
            selectNeighbour(item, 1);
        return handled;
    }

    // The open list's items are stacked in order under one parent: the one above or below is the item's neighbour there.
    private static bool selectNeighbour(Lorvane.Engine.Toggle item, int step)
    {
        var items = item.Transform.Parent is { } list
            ? list.SceneObject.GetComponentsInChildren<Lorvane.Engine.Toggle>().Where(toggle => toggle.Transform.Parent == list).ToList()
            : [];
        // No wrapping: with three items, stepping down from index 2 gives 3, and the selection
        // stays.
        var index = items.IndexOf(item) + step;
        if (index < 0 || index >= items.Count)
            return false;
        items[index].Select();
        return true;
    }

    private void replaceOptions(Lorvane.Engine.Dropdown dropdown, IDropdown descriptor)
    {
        // The shown key is taken before the options are cleared, then looked up in the new keys.
        // If b was shown from a, b, c and the new keys are b, c, index 0 is set silently. If b is
        // gone, the listeners run with the dropdown's current value, so the descriptor learns
        // which key now applies.
        var shownKey = dropdown.Options.Count > 0 && dropdown.Value >= 0 && dropdown.Value < _keys.Length ? _keys[dropdown.Value] : null;
        dropdown.ClearOptions();
        if (descriptor.getOptions(false) is { } options)
            dropdown.AddOptions(options);
        _keys = descriptor.getKeys(false) ?? [];
        var index = Array.FindIndex(_keys, key => Equals(key, shownKey));
        if (index >= 0)
            dropdown.SetValueWithoutNotify(index);
        else
            dropdown.OnValueChanged.Invoke(dropdown.Value);
    }

    private void onChanged(int index)
    {
        // An index without a key is ignored, as when the new key list is empty.
        if (index >= 0 && index < _keys.Length)
            setup?.onValueChanged(_keys[index]);
    }

    private bool isBrowsingList() => listItem(EventSystem.Selected) != null;

    private Lorvane.Engine.Toggle? listItem(SceneObject? selected) =>
        selected.OrNull()?.GetComponent<Lorvane.Engine.Toggle>() is { } toggle && toggle.Transform.IsInside(Transform) ? toggle : null;
}
