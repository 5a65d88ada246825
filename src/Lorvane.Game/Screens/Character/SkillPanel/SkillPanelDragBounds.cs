namespace Lorvane.Game.Screens;

/// <summary>
/// Where the skill board may stand in its field at a scale. A board larger than its field goes no farther than brings its outer
/// cells wholly inside, clear of the field's frame by the margin; a board smaller than its field stays wholly inside it. Fixed
/// limits let the outer cells reach the field's middle, which left most of the field empty, and at the start they stood half
/// under the frame.
/// </summary>
/// <param name="Cells">The box round every cell at scale 1, in the board's own frame.</param>
/// <param name="Field">The field's own rect, in the frame the board is placed in.</param>
/// <param name="Margin">The room kept between an outer cell and the field's edge.</param>
public readonly record struct SkillPanelDragBounds(Rect Cells, Rect Field, float Margin)
{
    /// <summary>The room kept between the outer cells and the field's edge: the frame's border is drawn within it.</summary>
    public const float FieldMargin = 24f;

    /// <summary>The nearest place to <paramref name="at"/> where the board may stand at <paramref name="scale"/>.</summary>
    public Vector2 clamp(Vector2 at, float scale)
    {
        var (lowX, highX) = range(Cells.XMin, Cells.XMax, Field.XMin, Field.XMax, scale);
        var (lowY, highY) = range(Cells.YMin, Cells.YMax, Field.YMin, Field.YMax, scale);
        return new Vector2(Math.Clamp(at.X, lowX, highX), Math.Clamp(at.Y, lowY, highY));
    }

    /// <summary>The board's range along one axis: between its far edge at the field's far side and its near edge at the near side.</summary>
    private (float low, float high) range(float cellsLow, float cellsHigh, float fieldLow, float fieldHigh, float scale)
    {
        var farEdgeIn = fieldHigh - Margin - (cellsHigh * scale);
        var nearEdgeIn = fieldLow + Margin - (cellsLow * scale);
        return (Math.Min(farEdgeIn, nearEdgeIn), Math.Max(farEdgeIn, nearEdgeIn));
    }

    /// <summary>The box round the cells, each by its own rect, in the frame they are laid in; null with no cell.</summary>
    public static Rect? cellsBox(IEnumerable<Transform> cells)
    {
        Rect? box = null;
        foreach (var cell in cells)
        {
            if (cell is not RectTransform rect)
                continue;
            var at = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y);
            var (min, max) = (at + rect.Rect.Min, at + rect.Rect.Max);
            box = box is { } grown ? Rect.FromMinMax(Vector2.Min(grown.Min, min), Vector2.Max(grown.Max, max)) : Rect.FromMinMax(min, max);
        }

        return box;
    }
}
