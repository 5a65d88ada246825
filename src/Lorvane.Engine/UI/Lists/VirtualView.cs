namespace Lorvane.Engine;

/// <summary>
/// A scrolling list of many items through few cells: it sizes its scroll view's content for all the items, makes cells only for
/// the lines in view, and recycles those that scroll out for those that scroll in. Cells sit in lines along the scroll, one to a
/// line in a list and several in a grid.
/// </summary>
public abstract partial class VirtualView<TItem> : Component
{
    /// <summary>The object that each cell is cloned from. It is hidden when the view starts.</summary>
    [Stored] public SceneObject? CellTemplate;

    /// <summary>A cell's size; in a list only its length along the scroll counts, as cells fill the width.</summary>
    [Stored] public Vector2 CellSize = new(100f, 100f);
    [Stored] public Vector2 Spacing;
    [Stored] public RectOffset Padding;
    [Stored] public bool ScrollsVertically = true;

    private readonly List<TItem> _items = [];
    private readonly Dictionary<int, ListViewCell<TItem>> _shown = [];
    private readonly Stack<ListViewCell<TItem>> _pool = new();
    private readonly List<int> _leaving = [];
    private ScrollRect? _scroll;
    private Vector2 _viewSize;
    private float _offset = float.NaN;
    private bool _isStale = true;

    public IReadOnlyList<TItem> Items => _items;

    public ScrollRect Scroll => _scroll ??= GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"{Name} needs a scroll view.");

    /// <summary>How far the view has scrolled, in items along the scroll (lines in a grid).</summary>
    public float ScrollPosition
    {
        get => Step > 0f ? Offset / Step : 0f;
        set => SetOffset(value * Step);
    }

    /// <summary>Whether the items do not all fit in view.</summary>
    public bool IsScrollable => ContentLength > ViewLength + 0.01f;

    /// <summary>The cells in view now, by item index.</summary>
    public IReadOnlyDictionary<int, ListViewCell<TItem>> VisibleCells => _shown;

    private int Main => ScrollsVertically ? 1 : 0;

    private int Cross => 1 - Main;

    /// <summary>From one line to the next.</summary>
    private float Step => CellSize[Main] + Spacing[Main];

    private float PaddingStart => ScrollsVertically ? Padding.Top : Padding.Left;

    private float PaddingAcross => ScrollsVertically ? Padding.Horizontal : Padding.Vertical;

    private float ViewLength => Scroll.ViewRect.Rect.Size[Main];

    private int LineCount => (_items.Count + CellsPerLine - 1) / Math.Max(CellsPerLine, 1);

    private float ContentLength =>
        LineCount == 0 ? PaddingStart : (ScrollsVertically ? Padding.Vertical : Padding.Horizontal) + LineCount * Step - Spacing[Main];

    /// <summary>Replaces the items and shows them from where the view stands.</summary>
    public void UpdateData(IReadOnlyList<TItem> items)
    {
        _items.Clear();
        _items.AddRange(items);
        _isStale = true;
        Arrange(force: true);
    }

    /// <summary>Gives every cell in view its item again, as after the items themselves changed.</summary>
    public void RefreshCell() => Arrange(force: true);

    /// <summary>How many cells share a line: one in a list.</summary>
    protected abstract int CellsPerLine { get; }

    /// <summary>As many cells as fit across the view, at least one: a grid's line.</summary>
    protected int CellsAcross
    {
        get
        {
            float room = Scroll.ViewRect.Rect.Size[Cross] - PaddingAcross;
            return Math.Max(1, (int)MathF.Floor((room + Spacing[Cross] + 0.01f) / (CellSize[Cross] + Spacing[Cross])));
        }
    }

    /// <summary>The template to clone cells from.</summary>
    protected virtual SceneObject? GetCellTemplate() => CellTemplate;

    /// <summary>The view's rect changed size; cells are laid out again.</summary>
    protected virtual void callbackDimensionsChanged() => Arrange(force: true);

    protected override void callbackAwake()
    {
        if (GetCellTemplate() is { IsTemplate: false } template)
            template.SetActive(false);
    }

    protected override void callbackStart() => Arrange(force: true);

    protected override void callbackLateUpdate()
    {
        SettleOnLine();
        AdvanceScrollTo();
        NoteSettledOffset();
        var size = Scroll.ViewRect.Rect.Size;
        if (size != _viewSize)
        {
            _viewSize = size;
            callbackDimensionsChanged();
        }
        else if (Offset != _offset)
        {
            Arrange(force: false);
        }
    }
}
