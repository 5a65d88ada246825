namespace Lorvane.Engine;

/// <summary>
/// A grid of hexagonal cells in columns: cell i lies in row i / C and column i % C of the C columns that the constraint count gives,
/// and every odd column stands half a cell higher, so that cells that touch on screen are neighbours. Spacing below zero lets the
/// hexagons' slanted sides interlock.
/// </summary>
public sealed class HexagonLayoutGroup : GridLayoutGroup
{
    private protected override GridConstraint ActiveConstraint => GridConstraint.FixedColumnCount;

    // Rows are counted downwards, so the even columns are the ones pushed half a row down.
    protected override Vector2 CellOffset(int column, int row) =>
        new(column * Step.X, row * Step.Y + (column % 2 == 0 ? Step.Y * 0.5f : 0f));

    protected override Vector2 ContentSize(int columns, int rows) => base.ContentSize(columns, rows) + new Vector2(0f, Step.Y * 0.5f);
}
