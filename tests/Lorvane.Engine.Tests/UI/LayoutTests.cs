/*
 * Checks how layout groups place and size the children of a rect: rows, columns, grids, hexagon
 * grids and a fitter that sizes a column to its content. The tests build a small tree under the
 * fixture's Root, set the group up, then lay it out at once through Rebuild or
 * ForceRebuildLayoutImmediate, or through RunFrames where the automatic layout is what is tested.
 * Expected positions are measured from the parent's centre with Y upwards, so a parent 500 wide
 * has its left edge at -250.
 */
namespace Lorvane.Engine.Tests;

public sealed class LayoutTests : UIFixture
{
    [Fact]
    public void ARowPlacesItsChildrenWithPaddingSpacingAndAlignmentAtOnce()
    {
        var row = Node("Row", Root, new(500f, 100f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (group.Padding, group.Spacing, group.ChildAlignment) = (new RectOffset(10, 0, 0, 0), 20f, TextAnchor.MiddleLeft);
        var a = Node("A", row, new(100f, 40f));
        var b = Node("B", row, new(50f, 60f));
        group.Rebuild();

        // A child's position is that of its centre, so A lies at -250 + 10 + 50 = -190 and B at
        // -95. The preferred width of 180 comes from the content and the padding, not from the
        // row's own 500.
        Assert.Equal(new Vector3(-250f + 10f + 50f, 0f, 0f), a.LocalPosition);
        Assert.Equal(new Vector3(-250f + 10f + 100f + 20f + 25f, 0f, 0f), b.LocalPosition);
        Assert.Equal(10f + 100f + 20f + 50f, group.PreferredWidth);
    }

    /// <summary>A gauge's figures are laid out again whenever they change, in every frame of a battle.</summary>
    [Fact]
    public void LayingOutARowAgainAllocatesNothing()
    {
        var row = Node("Row", Root, new(500f, 100f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (group.ChildControlWidth, group.Spacing) = (true, 10f);
        for (var i = 0; i < 3; i++)
            Node($"Figure {i}", row, new(40f + i, 40f));
        // This pass runs before the count starts, so anything it allocates once and keeps is not
        // charged to the second pass.
        group.Rebuild();

        // The count covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        group.Rebuild();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AColumnThatControlsSizesSharesOutSpareRoomAndAFitterSizesItToItsContent()
    {
        var column = Node("Column", Root, new(300f, 400f));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        (group.ChildControlWidth, group.ChildControlHeight, group.ChildForceExpandWidth, group.Spacing) = (true, true, true, 10f);
        var fixedItem = Node("Fixed", column);
        fixedItem.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100f;
        var flexible = Node("Flexible", column);
        flexible.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        group.Rebuild();

        Assert.Equal(new Vector2(300f, 100f), fixedItem.Size);
        // The height of 400 less 100 for the fixed item and 10 of spacing leaves 290, which all
        // goes to the one child with a flexible height.
        Assert.Equal(new Vector2(300f, 290f), flexible.Size);

        var fitter = column.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        // Fitted to its content, the column has no spare room to share: the flexible item prefers
        // no height, which leaves 100 + 10 + 0 = 110.
        Assert.Equal(110f, column.Size.Y);
    }

    [Fact]
    public void ChangingAChildLaysTheGroupOutAgainBeforeTheNextDrawing()
    {
        var column = Node("Column", Root, new(300f, 400f));
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        var first = Node("First", column, new(100f, 50f));
        var second = Node("Second", column, new(100f, 50f));
        RunFrames();
        float before = second.LocalPosition.Y;

        first.SizeDelta = new(100f, 150f);
        RunFrames();
        // The first child has grown by 100 and the column runs downwards, so the second one's
        // centre drops by the same 100.
        Assert.Equal(before - 100f, second.LocalPosition.Y, 3);

        first.SceneObject.SetActive(false);
        RunFrames();
        // An inactive child takes no room, so the second moves up to the top edge at 400 / 2 =
        // 200, less half its own height of 50.
        Assert.Equal(200f - 25f, second.LocalPosition.Y, 3);
    }

    [Fact]
    public void ADialogColumnGrowsWithItsWrappedTextAndPushesItsButtonsDown()
    {
        var dialog = Node("Dialog", Root, new(600f, 100f));
        var column = dialog.SceneObject.AddComponent<VerticalLayoutGroup>();
        (column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.Spacing) = (true, true, true, 20f);
        (column.Padding, column.ChildAlignment) = (new RectOffset(30, 30, 30, 30), TextAnchor.UpperCenter);
        dialog.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var body = Add<Text>("Body", dialog);
        body.Text = "One line";
        var row = Node("Buttons", dialog);
        var buttons = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (buttons.Spacing, buttons.ChildAlignment) = (40f, TextAnchor.MiddleCenter);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90f;
        Node("Cancel", row, new(200f, 90f));
        Node("Decide", row, new(200f, 90f));
        RunFrames();
        Assert.Equal(540f, body.RectTransform.Size.X, 3);
        float oneLine = dialog.Size.Y;

        body.Text = string.Join(' ', Enumerable.Repeat("Many words that wrap over several lines.", 6));
        RunFrames();
        Assert.True(body.LineCount >= 4);
        // From top to bottom: padding, the wrapped text, the spacing, the button row's preferred
        // 90, padding. The 100 given to the dialog at its creation plays no part, as the fitter
        // replaces it.
        Assert.Equal(30f + body.PreferredHeight + 20f + 90f + 30f, dialog.Size.Y, 2);
        Assert.True(dialog.Size.Y > oneLine + 100f);
        // The row rests on the bottom padding, so its centre is 30 plus half of 90 above the
        // dialog's lower edge.
        Assert.Equal(-dialog.Size.Y / 2f + 30f + 45f, row.LocalPosition.Y, 2);
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1f, 0f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 4, 0f, 1f)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 4, 0f, 1f)]
    public void AGridFillsCellsFromItsStartCornerAlongItsStartAxis(GridCorner corner, GridAxis axis, int count, float secondColumn, float secondRow)
    {
        var grid = Node("Grid", Root, new(220f, 220f));
        var group = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (group.CellSize, group.Spacing, group.StartCorner, group.StartAxis) = (new(100f, 100f), new(20f, 20f), corner, axis);
        (group.Constraint, group.ConstraintCount) = (GridConstraint.FixedColumnCount, 2);
        var cells = Enumerable.Range(0, count).Select(i => Node($"Cell{i}", grid)).ToArray();
        group.Rebuild();

        // The second cell's column and row, counted from the upper left.
        var place = cells[1].LocalPosition;
        // Two cells of 100 and a gap of 20 fill the 220 exactly, so cell centres lie at -60 and
        // 60, a step of 120 apart. From the lower right along a row, the second cell is the lower
        // left one: column 0, row 1, at (-60, -60).
        Assert.Equal(-60f + secondColumn * 120f, place.X, 3);
        Assert.Equal(60f - secondRow * 120f, place.Y, 3);
        Assert.All(cells, cell => Assert.Equal(new Vector2(100f, 100f), cell.Size));
    }

    [Fact]
    public void AHexagonGridRaisesEveryOddColumnByHalfACell()
    {
        var field = Node("Field", Root, new(400f, 400f));
        var group = field.SceneObject.AddComponent<HexagonLayoutGroup>();
        (group.CellSize, group.Spacing, group.ConstraintCount) = (new(100f, 100f), new(-25f, 0f), 3);
        var cells = Enumerable.Range(0, 6).Select(i => Node($"Cell{i}", field)).ToArray();
        group.Rebuild();

        // The spacing of -25 makes neighbouring columns overlap: 100 - 25 = 75 from centre to
        // centre.
        Assert.Equal(75f, cells[1].LocalPosition.X - cells[0].LocalPosition.X, 3);
        Assert.Equal(50f, cells[1].LocalPosition.Y - cells[0].LocalPosition.Y, 3);
        Assert.Equal(cells[0].LocalPosition.Y, cells[2].LocalPosition.Y, 3);
        // With three columns the fourth cell starts the second row, one full cell of 100 below the
        // first.
        Assert.Equal(-100f, cells[3].LocalPosition.Y - cells[0].LocalPosition.Y, 3);
    }
}
