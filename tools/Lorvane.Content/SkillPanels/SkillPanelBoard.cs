/*
 * Turns one pilot's board source into a checked record and finds the cells that a player could
 * never reach. Read throws at the first fault, so a board that it returns has its centre among its
 * cells and each cell inside the grid. CutOffCells is a separate step that walks outward from the
 * centre; the compiler calls it when it writes the panel file.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Content;

/// <summary>One pilot's board as written: its grid, its centre and the frame of each cell.</summary>
internal sealed record SkillPanelBoard(uint PanelId, int Columns, int Rows, uint Centre, IReadOnlyDictionary<uint, (CharaSkillPanelData.eIconClass Class, SourcePosition At)> Cells, SourcePosition At)
{
    public static SkillPanelBoard Read(uint panelId, SourceMap source)
    {
        var map = source.Copy();
        var columns = map.TakeRequired("columns").AsInt();
        var rows = map.TakeRequired("rows").AsInt();
        var centre = map.TakeRequired("centre");
        var cells = map.TakeRequired("cells").AsMap();
        map.RefuseLeftovers();
        if (columns < 1 || rows < 1)
            throw source.Error("A board needs at least one column and one row.");

        var board = new SkillPanelBoard(
            panelId, columns, rows, (uint)centre.AsInt(),
            cells.Entries.ToDictionary(entry => cellIndex(entry.Key, entry.Value), entry => (entry.Value.AsEnum<CharaSkillPanelData.eIconClass>(), entry.Value.Position)),
            source.Position);
        if (!board.Cells.ContainsKey(board.Centre))
            throw centre.Error($"The centre {board.Centre} is not one of the board's cells.");
        foreach (var (index, (_, at)) in board.Cells)
        {
            // Cells count from 0, so a grid of 5 by 4 takes cells 0 to 19 and refuses 20.
            if (index >= columns * rows)
                throw at.Error($"Cell {index} lies outside a grid of {columns} by {rows}.");
        }

        return board;
    }

    /// <summary>The cells that no chain of neighbouring cells joins to the centre, and so could never be opened.</summary>
    public IEnumerable<uint> CutOffCells()
    {
        var calculator = new CharaSkillPanelIconPosCalculator(Centre, Columns, Rows, Cells.Keys.ToHashSet());
        var joined = new HashSet<uint> { Centre };
        var frontier = new Queue<uint>([Centre]);
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var next in calculator.getAdjacentPosValidIconIndexList(cell))
            {
                // Add is false for a cell already reached, so each cell is queued once and the
                // walk ends although neighbours lead back to each other.
                if (joined.Add(next))
                    frontier.Enqueue(next);
            }
        }

        // Sorted, so that the compiler, which throws at the first, names the lowest cell.
        return Cells.Keys.Where(cell => !joined.Contains(cell)).Order();
    }

    private static uint cellIndex(string key, Source at) =>
        uint.TryParse(key, System.Globalization.CultureInfo.InvariantCulture, out var index) ? index : throw at.Error($"'{key}' is no cell number.");
}
