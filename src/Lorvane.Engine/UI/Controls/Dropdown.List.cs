/*
 * Builds a dropdown's open list from its template and tears it down again. Show creates a blocker
 * and a clone of the template, and FillItems adds one toggle row per option. A changed toggle goes
 * through Choose to the Value setter; Choose, a click on the blocker and disabling the dropdown
 * all end in Hide, which destroys both objects and clears their fields.
 */
namespace Lorvane.Engine;

public sealed partial class Dropdown
{
    /// <summary>Opens the list of options, with the chosen one on.</summary>
    public void Show()
    {
        if (IsExpanded || !Template.IsAlive() || !IsRunning)
            return;

        var item = Template.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        if (item == null)
        {
            EngineLog.Error($"The list template of {Name} has no toggle for its items.");
            return;
        }

        // The clone has nodes of its own, so the item, label and picture are remembered as name
        // paths and looked up again in the copy.
        var itemPath = PathBelow(Template, item.Transform);
        var labelPath = ItemText.IsAlive() ? PathBelow(item.Transform, ItemText.Transform) : null;
        var picturePath = ItemImage.IsAlive() ? PathBelow(item.Transform, ItemImage.Transform) : null;

        _blocker = CreateBlocker();
        _list = Template.SceneObject.Clone(Transform);
        _list.Name = "Dropdown List";
        var listCanvas = _list.AddComponent<Canvas>();
        (listCanvas.OverrideSorting, listCanvas.SortingOrder) = (true, OpenListOrder);
        // Activated only once its canvas has the sorting order that puts it above the blocker.
        _list.SetActive(true);

        if (itemPath != null && _list.Transform.Find(itemPath) is { } itemCopy)
            FillItems(itemCopy.SceneObject, labelPath, picturePath);
    }

    /// <summary>Closes the list without choosing.</summary>
    public void Hide()
    {
        _list?.DestroyNow();
        _blocker?.DestroyNow();
        (_list, _blocker) = (null, null);
    }

    private void FillItems(SceneObject itemTemplate, string? labelPath, string? picturePath)
    {
        // The copied item stays hidden as the pattern for the rows, which is why each row has to
        // be activated itself.
        itemTemplate.SetActive(false);
        var template = (RectTransform)itemTemplate.Transform;
        var content = (RectTransform)template.Parent!;
        float height = template.Size.Y;
        for (int i = 0; i < Options.Count; i++)
        {
            var copy = itemTemplate.Clone(content);
            copy.Name = $"Item {i}: {Options[i].Text}";
            copy.SetActive(true);
            var rect = (RectTransform)copy.Transform;
            // Rows run downward from the pattern's place: with a height of 40, row 0 sits on it
            // and row 2 sits 80 below.
            rect.AnchoredPosition = template.AnchoredPosition - new Vector2(0f, height * i);
            if (labelPath != null && copy.Transform.Find(labelPath)?.GetComponent<TextGraphic>() is { } label)
                label.Text = Options[i].Text;
            if (picturePath != null && copy.Transform.Find(picturePath)?.GetComponent<Image>() is { } picture)
                (picture.Sprite, picture.Enabled) = (Options[i].Image, Options[i].Image != null);

            var toggle = copy.GetComponent<Toggle>()!;
            // Set silently and before the listener is added, because a notification here would
            // count as a choice and close the list.
            toggle.SetIsOnWithoutNotify(i == _value);
            // A for loop shares one variable among its closures, so each listener needs its own
            // copy of the index.
            int choice = i;
            toggle.OnValueChanged.AddListener(isOn => Choose(choice, isOn));
        }

        // The content holds every item, so that the list's scroll view can reach them all.
        content.SizeDelta = content.SizeDelta with { Y = MathF.Max(content.SizeDelta.Y, height * Options.Count) };
    }

    private void Choose(int choice, bool isOn)
    {
        // Clicking the row already chosen turns its toggle off, which still counts as picking it;
        // the setter sees an equal value and raises no event. Another row turning off leaves the
        // value alone.
        if (isOn || choice == _value)
            Value = choice;

        Hide();
    }

    /// <summary>A clear cover over the whole screen, just under the list, that closes the list when clicked.</summary>
    private SceneObject CreateBlocker()
    {
        var root = Transform;
        // Climbs while the parent still has a canvas at or above it, and so ends at the outermost
        // canvas, where stretching covers the most.
        while (root.Parent != null && root.Parent.SceneObject.GetComponentInParents<Canvas>() != null)
            root = root.Parent;

        var blocker = new SceneObject("Dropdown Blocker");
        var rect = blocker.AddComponent<RectTransform>();
        rect.SetParent(root, keepWorldPose: false);
        rect.Stretch();
        var canvas = blocker.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, OpenListOrder - 1);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        return blocker;
    }

    /// <summary>The names from an ancestor down to a node, joined by slashes.</summary>
    private static string? PathBelow(Transform ancestor, Transform node)
    {
        if (node == ancestor)
            return "";

        var names = new List<string>();
        for (var at = node; at != ancestor; at = at.Parent)
        {
            // The climb passed the top without meeting the ancestor, so the node is not below it;
            // callers then skip that part.
            if (at == null)
                return null;

            names.Add(at.Name);
        }

        // Names were gathered from the node upward: Label, Item, Content becomes
        // Content/Item/Label.
        names.Reverse();
        return string.Join('/', names);
    }
}
