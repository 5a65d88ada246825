/*
 * Checks which items of a long list or grid have cells as the view scrolls. CreateList builds a
 * masked scroll view with a cell template; each test then sets the cell size, hands over the data
 * and runs a frame before it reads VisibleCells, which is keyed by item index. Scroll positions
 * count items or lines, not pixels. NumberCell records what it was given and how many cells were
 * initialized.
 */
namespace Lorvane.Engine.Tests;

public sealed class VirtualListTests : UIFixture
{
    [Fact]
    public void AListMakesCellsOnlyForWhatIsInViewAndRecyclesThemAsItScrolls()
    {
        var list = CreateList<NumberList>(new(400f, 500f));
        list.CellSize = new(0f, 100f);
        list.UpdateData([.. Enumerable.Range(0, 1000)]);
        RunFrames();

        // Five cells of 100 fill the view of 500, and the sixth, index 5, starts right at its
        // lower edge.
        Assert.Equal(Enumerable.Range(0, 6), list.VisibleCells.Keys.Order());
        Assert.Equal(100_000f, list.Scroll.Content!.Size.Y, 1);
        Assert.True(list.IsScrollable);

        list.ScrollTo(500, duration: 0f, alignment: 0f);
        RunFrames();
        Assert.Equal(500f, list.ScrollPosition, 2);
        Assert.Contains(500, list.VisibleCells.Keys);
        Assert.True(list.VisibleCells.Count <= 6);
        // Six cells were needed at the start, so a bound of seven fails if the jump to item 500
        // makes a new set.
        Assert.True(NumberCell.Made <= 7);
        Assert.Equal("500", ((NumberCell)list.VisibleCells[500]).Shown);
        // The view's middle is at 540 on the screen; half its height up and half a cell down puts
        // the top cell's middle at 740.
        Assert.Equal(540f + 250f - 50f, CenterOf(list.VisibleCells[500].RectTransform).Y, 1);
    }

    [Fact]
    public void AGridFillsItsLinesAndTheWheelScrollsIt()
    {
        var grid = CreateList<NumberGrid>(new(450f, 400f));
        (grid.CellSize, grid.Spacing) = (new(140f, 140f), new(10f, 10f));
        grid.UpdateData([.. Enumerable.Range(0, 30)]);
        RunFrames();
        // Three columns take 3 * 140 + 2 * 10 = 440 of the 450. Lines start at 0, 150 and 300, so
        // three of them reach into the height of 400, which makes nine cells.
        Assert.Equal(Enumerable.Range(0, 9), grid.VisibleCells.Keys.Order());

        // The pointer must be over the grid, here at the middle of the screen, for the wheel to
        // reach it.
        InputQueue.MovePointer(new(960f, 540f));
        InputQueue.TurnWheel(-2f);
        RunFrames(2);
        Assert.True(grid.ScrollPosition > 0.5f);
        Assert.DoesNotContain(0, grid.VisibleCells.Keys);
    }

    [Fact]
    public void AGridThatRestsOnLinesMovesOnToTheLineItWasHeadingForAfterTheWheel()
    {
        // Two whole lines of 140 with 10 between fill the view of 290.
        var grid = CreateList<NumberGrid>(new(450f, 290f));
        (grid.CellSize, grid.Spacing, grid.RestsOnLines) = (new(140f, 140f), new(10f, 10f), true);
        grid.UpdateData([.. Enumerable.Range(0, 30)]);
        RunFrames();

        InputQueue.MovePointer(new(960f, 540f));
        InputQueue.TurnWheel(-1f);
        RunFrames(20);
        Assert.Equal(1f, grid.ScrollPosition, 3);

        InputQueue.TurnWheel(-1f);
        RunFrames(20);
        Assert.Equal(2f, grid.ScrollPosition, 3);

        InputQueue.TurnWheel(1f);
        RunFrames(20);
        Assert.Equal(1f, grid.ScrollPosition, 3);
    }

    /// <summary>
    /// NaN means that there is no earlier resting line, so the nearest line is taken: 0.4 gives 0
    /// and 0.6 gives 1. Otherwise the direction decides: 0.2 after resting at 0 goes on to 1, 1.8
    /// after 2 goes back to 1, and an unmoved 3 stays.
    /// </summary>
    [Theory]
    [InlineData(0.4f, float.NaN, 0f)]
    [InlineData(0.6f, float.NaN, 1f)]
    [InlineData(0.2f, 0f, 1f)]
    [InlineData(1.8f, 2f, 1f)]
    [InlineData(3f, 3f, 3f)]
    public void AViewBetweenLinesRestsOnwardsInTheWayItMoved(float position, float restedAt, float expected) =>
        Assert.Equal(expected, VirtualView<int>.LineToRestOn(position, restedAt));

    /// <summary>
    /// T must derive from VirtualView&lt;int&gt;. The constraint does not say so, and another
    /// component would compile and then fail at the cast below.
    /// </summary>
    private T CreateList<T>(Vector2 size) where T : Component
    {
        // The counter is static and outlives a test, so it starts afresh with each list.
        NumberCell.Made = 0;
        var view = Add<Image>("List", Root, size);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = Node("Content", view.RectTransform);
        var template = SceneObject.CreateTemplate("Cell");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        template.AddComponent<NumberCell>();
        var list = view.SceneObject.AddComponent<T>();
        ((VirtualView<int>)(object)list).CellTemplate = template;
        return list;
    }

    private sealed class NumberList : ListView<int>;

    private sealed class NumberGrid : GridView<int>;

    private sealed class NumberCell : ListViewCell<int>
    {
        public static int Made { get; set; }

        public string Shown { get; private set; } = "";

        public override void Initialize() => Made++;

        public override void UpdateContent(int item) => Shown = item.ToString();
    }
}
