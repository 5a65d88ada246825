namespace Lorvane.Data;

/// <summary>
/// The geometry of a skill panel: cells numbered row by row, every odd column lifted half a cell towards the row above, so that
/// each cell touches at most six others. It also works out the cells that can be opened: the centre, the open cells joined to it
/// through open cells, and every cell touching one of those.
/// </summary>
public sealed class CharaSkillPanelIconPosCalculator(uint centerIndex, int columnNum, int rowNum, IReadOnlySet<uint> validIconIndexHash)
{
    private readonly HashSet<uint> _validIconIndexHash = [.. validIconIndexHash];
    private readonly HashSet<uint> _posGetIconIndexHash = [];
    private eEdgeTypeBit _tmpEdgeBitFlag;

    [Flags]
    public enum eEdgeTypeBit
    {
        None = 0,
        Top = 1,
        Right = 2,
        Bottom = 4,
        Left = 8,
    }

    public uint centerIconIndex { get; } = centerIndex;

    public int columnNum { get; } = columnNum;

    public int rowNum { get; } = rowNum;

    public bool isPosGetIcon(uint iconIndex) => _posGetIconIndexHash.Contains(iconIndex);

    public void calcPosGetIconIndexList(ICharaSkillPanelIconGetChecker iconGetChecker)
    {
        _posGetIconIndexHash.Clear();
        visit(centerIconIndex, centerIconIndex, iconGetChecker);
        _posGetIconIndexHash.Add(centerIconIndex);
    }

    public IEnumerable<uint> getAdjacentPosValidIconIndexList(uint iconIndex) =>
        getAdjacentPosIconIndex(iconIndex).Where(index => index >= 0 && _validIconIndexHash.Contains((uint)index)).Select(index => (uint)index);

    /// <summary>The cells around a cell, in a fixed order; some may lie off the top or bottom of the grid.</summary>
    public IEnumerable<long> getAdjacentPosIconIndex(uint iconIndex)
    {
        long i = iconIndex;
        _tmpEdgeBitFlag = edgesOf(i);
        var edges = _tmpEdgeBitFlag;
        var top = i - columnNum;
        var bottom = i + columnNum;
        var isOddColumn = i % columnNum % 2 == 1;
        var (leftTop, leftBottom) = isOddColumn ? (top - 1, i - 1) : (i - 1, bottom - 1);
        var (rightTop, rightBottom) = isOddColumn ? (top + 1, i + 1) : (i + 1, bottom + 1);

        var sides = new List<long>();
        if (edges == eEdgeTypeBit.None)
            return [top, bottom, rightBottom, leftBottom, rightTop, leftTop];
        if (edges.HasFlag(eEdgeTypeBit.Left))
            sides.AddRange([rightTop, rightBottom]);
        else if (edges.HasFlag(eEdgeTypeBit.Right))
            sides.AddRange([leftTop, leftBottom]);
        else
            sides.AddRange([rightTop, rightBottom, leftTop, leftBottom]);

        if (edges.HasFlag(eEdgeTypeBit.Top))
            sides.Add(bottom);
        else
        {
            sides.Add(top);
            if (!edges.HasFlag(eEdgeTypeBit.Bottom))
                sides.Add(bottom);
        }

        return sides;
    }

    private eEdgeTypeBit edgesOf(long i)
    {
        var edges = eEdgeTypeBit.None;
        if (i % columnNum == 0 && i / columnNum < rowNum)
            edges |= eEdgeTypeBit.Left;
        else if ((i + 1) % columnNum == 0 && (i + 1) / columnNum is var k && k >= 1 && k <= rowNum)
            edges |= eEdgeTypeBit.Right;
        if (i >= 0 && i < columnNum)
            edges |= eEdgeTypeBit.Top;
        else if (i - ((long)(rowNum - 1) * columnNum) is var last && last >= 0 && last < columnNum)
            edges |= eEdgeTypeBit.Bottom;
        return edges;
    }

    private void visit(uint cell, uint source, ICharaSkillPanelIconGetChecker checker)
    {
        if (cell != centerIconIndex && !checker.isGetIcon(cell))
            return;

        foreach (var next in getAdjacentPosValidIconIndexList(cell).ToList())
        {
            if (next == source || next == centerIconIndex || !_posGetIconIndexHash.Add(next))
                continue;
            visit(next, cell, checker);
        }
    }
}
