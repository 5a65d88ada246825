using Lorvane.Game.Screens;

namespace Lorvane.Game.Tests.Screens.Character;

/// <summary>The skill board in its field: boards of several sizes, at every zoom, each outer cell brought in as a player drags it.</summary>
public sealed class SkillPanelDragBoundsTests
{
    // The field and the cells as the skill panel's screen lays them: every other column lifted half a cell.
    private static readonly Rect Field = new(-234f, -340f, 468f, 680f);
    private static readonly Vector2 Cell = new(150f, 130f);
    private const float ColumnStep = 116f;
    private const float RowStep = 142f;
    private const float Margin = SkillPanelDragBounds.FieldMargin;

    public static TheoryData<int, int, float> Boards => new()
    {
        // The pilots' board of five columns, at rest and at both ends of the zoom.
        { 5, 5, 1f }, { 5, 5, 0.5f }, { 5, 5, 1.5f },
        // A board far larger than its field, and one smaller than it whatever the zoom.
        { 9, 9, 1f }, { 9, 9, 0.5f }, { 3, 2, 1f }, { 3, 2, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_outer_cell_can_be_dragged_wholly_inside_the_field_clear_of_its_frame(int columns, int rows, float scale)
    {
        var cells = board(columns, rows);
        var bounds = new SkillPanelDragBounds(box(cells), Field, Margin);
        var inset = new Vector2(Margin - 0.01f, Margin - 0.01f);
        var inside = Rect.FromMinMax(Field.Min + inset, Field.Max - inset);

        foreach (var cell in cells)
        {
            // As far as the finger takes it towards the field's middle.
            var at = bounds.clamp(-cell.Center * scale, scale);
            var shown = Rect.FromMinMax(at + (cell.Min * scale), at + (cell.Max * scale));
            Assert.True(inside.Contains(shown.Min) && inside.Contains(shown.Max), $"A {columns} by {rows} board at {scale} shows the cell at {cell.Center} only at {shown}.");
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void However_far_it_is_dragged_the_board_fills_the_field_or_stays_wholly_in_it(int columns, int rows, float scale)
    {
        var cells = box(board(columns, rows));
        var bounds = new SkillPanelDragBounds(cells, Field, Margin);

        foreach (var way in (Vector2[])[new(5000f, 0f), new(-5000f, 0f), new(0f, 5000f), new(0f, -5000f), new(4000f, -4000f)])
        {
            var at = bounds.clamp(way, scale);
            var shown = Rect.FromMinMax(at + (cells.Min * scale), at + (cells.Max * scale));
            // Along each axis the board either covers the field less its margins, or lies within them.
            foreach (var (low, high, fieldLow, fieldHigh) in (ReadOnlySpan<(float, float, float, float)>)[(shown.XMin, shown.XMax, Field.XMin, Field.XMax), (shown.YMin, shown.YMax, Field.YMin, Field.YMax)])
            {
                var covers = low <= fieldLow + Margin + 0.01f && high >= fieldHigh - Margin - 0.01f;
                var within = low >= fieldLow + Margin - 0.01f && high <= fieldHigh - Margin + 0.01f;
                Assert.True(covers || within, $"A {columns} by {rows} board at {scale} dragged by {way} stands at {shown}, leaving part of the field empty.");
            }
        }
    }

    [Fact]
    public void The_board_at_rest_on_its_centre_stays_there()
    {
        var bounds = new SkillPanelDragBounds(box(board(5, 5)), Field, Margin);

        Assert.Equal(Vector2.Zero, bounds.clamp(Vector2.Zero, 1f));
    }

    /// <summary>The cells' rects, the middle column's middle cell at the origin.</summary>
    private static List<Rect> board(int columns, int rows)
    {
        var cells = new List<Rect>();
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                var lift = column % 2 == 1 ? RowStep / 2f : 0f;
                var middle = new Vector2((column - (columns / 2)) * ColumnStep, ((rows / 2) - row) * RowStep + lift);
                cells.Add(new Rect(middle - (Cell / 2f), Cell));
            }
        }

        return cells;
    }

    private static Rect box(List<Rect> cells) =>
        cells.Aggregate((grown, cell) => Rect.FromMinMax(Vector2.Min(grown.Min, cell.Min), Vector2.Max(grown.Max, cell.Max)));
}
