namespace Lorvane.Engine;

/// <summary>A virtualising list: one cell to a line, as wide as the view.</summary>
public abstract class ListView<TItem> : VirtualView<TItem>
{
    protected override int CellsPerLine => 1;
}

/// <summary>A virtualising grid: as many cells to a line as fit across the view.</summary>
public abstract class GridView<TItem> : VirtualView<TItem>
{
    protected override int CellsPerLine => CellsAcross;
}
