namespace Lorvane.Game.Screens;

/// <summary>A row of numbered page buttons built from its first button; the shown page's button stands out.</summary>
public sealed class PageButtonListUISet : BaseUISet
{
    private readonly SortedDictionary<int, PageButtonUISet> _pageButtons = [];

    [Stored]
    public PageButtonUISet? _copySrcPageButton { get; set; }

    /// <summary>The page buttons by page index, from 0.</summary>
    public IReadOnlyDictionary<int, PageButtonUISet> pageButtons => _pageButtons;

    /// <summary>One button for each page, and at least one.</summary>
    public void setup(int count)
    {
        if (_copySrcPageButton.OrNull() is not { } template)
            return;

        foreach (var (index, page) in _pageButtons.Where(entry => entry.Key > 0).ToList())
        {
            page.SceneObject.Destroy();
            _pageButtons.Remove(index);
        }

        _pageButtons[0] = template;
        for (var i = 1; i < count; i++)
            _pageButtons[i] = template.SceneObject.Clone(template.Transform.Parent).GetComponent<PageButtonUISet>()!;
        foreach (var (index, page) in _pageButtons)
            page.setPageNumber(index + 1);
        manualRayoutGroupRebuild();
    }

    public void switchSelectPageButton(int index)
    {
        foreach (var (at, page) in _pageButtons)
            page.button.OrNull()?.isSelected = at == index;
    }
}

/// <summary>One page button: its number on a button.</summary>
public sealed class PageButtonUISet : Component
{
    [Stored]
    public CustomButton? button { get; set; }

    [Stored]
    public FwTextUIBase? _numberText { get; set; }

    public void setPageNumber(int number) => _numberText.OrNull()?.setText(AmountText.of(number));
}
