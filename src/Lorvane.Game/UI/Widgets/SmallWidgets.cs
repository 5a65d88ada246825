namespace Lorvane.Game.UI;

/// <summary>A graphic that draws nothing but still takes pointer events, to catch taps over an empty area.</summary>
public sealed class GraphicCast : Graphic
{
    protected override void Populate(UIMesh mesh, Rect rect) => mesh.Clear();
}

/// <summary>Marks an object of a template with a note for whoever edits it; it does nothing.</summary>
public sealed class DevelopComments : Component
{
    [Stored]
    public string comment { get; set; } = "";
}

/// <summary>Scrolls an opened dropdown list so that its selected item shows.</summary>
public sealed class FwDropdownScrollTemplate : Component
{
    private ScrollRect? _scrollRect;
    private bool _hasRun;

    protected override void callbackAwake() => _scrollRect = GetComponent<ScrollRect>();

    protected override void callbackUpdate()
    {
        if (_hasRun)
            return;

        _hasRun = true;
        if (!_scrollRect.IsAlive() || GetComponentInParents<Dropdown>() is not { } dropdown)
            return;

        float viewport = heightOf("Viewport"), content = heightOf("Viewport/Content"), item = heightOf("Viewport/Content/Item");

        // A list no taller than its view has nowhere to scroll, and stays at the top.
        float room = content - viewport;
        float t = room > 0 ? item * dropdown.Value / room : -1;
        _scrollRect.VerticalNormalizedPosition = t < 0 ? 1 : 1 - Math.Min(t, 1);
    }

    private float heightOf(string path) => (Transform.Find(path) as RectTransform)?.Size.Y ?? 0;
}
