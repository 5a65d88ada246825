namespace Lorvane.Engine;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    /// <summary>Fills a row before starting the next.</summary>
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places its children in cells of one size, row by row or column by column.</summary>
public class GridLayoutGroup : LayoutGroup
{
    [Stored] private Vector2 _cellSize = new(100f, 100f);
    [Stored] private Vector2 _spacing;
    [Stored] private GridCorner _startCorner;
    [Stored] private GridAxis _startAxis;
    [Stored] private GridConstraint _constraint;
    [Stored] private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(value, 1));
    }

    /// <summary>The constraint that the grid follows, which a kind of grid may fix.</summary>
    private protected virtual GridConstraint ActiveConstraint => _constraint;

    /// <summary>The distance from one cell to the next along each axis.</summary>
    protected Vector2 Step => _cellSize + _spacing;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int columns = ActiveConstraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (Children.Count + _constraintCount - 1) / _constraintCount,
            _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(Children.Count))),
        };
        int least = ActiveConstraint == GridConstraint.Flexible ? 1 : columns;
        SetTotals(0, Padding.Horizontal + least * Step.X - _spacing.X, Padding.Horizontal + columns * Step.X - _spacing.X, 0f);
    }

    public override void CalculateLayoutInputVertical()
    {
        var (_, rows) = Counts();
        float height = Padding.Vertical + rows * Step.Y - _spacing.Y;
        SetTotals(1, height, height, 0f);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    /// <summary>The columns and rows that the children fill.</summary>
    protected (int Columns, int Rows) Counts()
    {
        int count = Math.Max(Children.Count, 1);
        switch (ActiveConstraint)
        {
            case GridConstraint.FixedColumnCount:
                return (_constraintCount, (count + _constraintCount - 1) / _constraintCount);
            case GridConstraint.FixedRowCount:
                return ((count + _constraintCount - 1) / _constraintCount, _constraintCount);
            default:
                float width = RectTransform.Rect.Width - Padding.Horizontal;
                int columns = Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / Step.X));
                return (columns, (count + columns - 1) / columns);
        }
    }

    /// <summary>The cell of the child at this place, counted from the start corner.</summary>
    protected (int Column, int Row) CellOf(int index, int columns, int rows)
    {
        var (column, row) = _startAxis == GridAxis.Horizontal ? (index % columns, index / columns) : (index / rows, index % rows);
        if (_startCorner is GridCorner.UpperRight or GridCorner.LowerRight)
            column = columns - 1 - column;
        if (_startCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
            row = rows - 1 - row;

        return (column, row);
    }

    /// <summary>A cell's offset from the content's top left, for a grid whose cells are not all in line.</summary>
    protected virtual Vector2 CellOffset(int column, int row) => new(column * Step.X, row * Step.Y);

    /// <summary>The size that the cells take together, for alignment within the rect.</summary>
    protected virtual Vector2 ContentSize(int columns, int rows) => new(columns * Step.X - _spacing.X, rows * Step.Y - _spacing.Y);

    private void Place(int axis)
    {
        var (columns, rows) = Counts();
        if (_startAxis == GridAxis.Horizontal)
            columns = Math.Min(columns, Math.Max(Children.Count, 1));
        else
            rows = Math.Min(rows, Math.Max(Children.Count, 1));

        float start = StartOffset(axis, ContentSize(columns, rows)[axis]);
        for (int i = 0; i < Children.Count; i++)
        {
            var (column, row) = CellOf(i, columns, rows);
            SetChildAlongAxis(Children[i], axis, start + CellOffset(column, row)[axis], _cellSize[axis]);
        }
    }
}
