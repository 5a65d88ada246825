/*
 * Reads the boards, joins them with the master rows into one text file a panel, and cross-checks
 * the two. Declare parses each board, adds it to the shared SkillPanelBoards and exports its file;
 * Check reads that same store, so it needs Declare to have run first. Faults inside one panel are
 * thrown while its text is made, by write and its helpers, whereas Check covers what takes several
 * boards or the pilots to see.
 */
using System.Text;
using Lorvane.Game.Screens;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Content;

/// <summary>
/// Writes each pilot's panel file from its board (<c>server/skill_panel_boards.yaml</c>) and the panel's master rows: a header of the
/// centre, the cell count and the grid, then a line for each level of each cell, with its frame, its lock and the picture of
/// its first gain. It refuses a board whose cells do not all join the centre, a master cell that the board lacks, a board cell
/// without levels, a pilot without a board, and two pilots with the same board.
/// </summary>
internal sealed class SkillPanelBoardCompiler : IContentCompiler
{
    public const string BoardsFile = "skill_panel_boards.yaml";

    public void Declare(ContentBuild build)
    {
        var file = Path.Combine(build.SourceFolder, "server", BoardsFile);
        // Without the file no board is added, so Check finds none for any pilot.
        if (!File.Exists(file))
            return;

        foreach (var (key, source) in build.ReadYaml(file).AsMap().Entries)
        {
            build.Guard(() =>
            {
                var panelId = uint.TryParse(key, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : throw source.Error($"'{key}' is no panel id.");
                var board = SkillPanelBoard.Read(panelId, source.AsMap());
                // Two keys can give one panel id, as 7 and 07 do. Add throws on the second, before
                // it can export to the same path.
                build.Service<SkillPanelBoards>().Add(board);
                // The text is handed over as a function, so the checks inside write run only when
                // the export asks for the file.
                build.Export(CharaSkillPanelData.getLoadPath(panelId), () => DataFile.FromText(CharaSkillPanelData.getFileName(panelId), write(build, board)));
            });
        }
    }

    public void Check(ContentBuild build)
    {
        var boards = build.Service<SkillPanelBoards>();
        var rows = build.Service<MainMasterRows>();
        foreach (var (pilot, at) in rows.Rows<DataRecordCharacter>())
        {
            if (!boards.All.ContainsKey(pilot.character_skill_panel_id))
                build.Guard(() => throw at.Error($"Pilot {pilot.character_id} has skill panel {pilot.character_skill_panel_id}, which {BoardsFile} has no board for."));
        }

        var seen = new Dictionary<string, uint>(StringComparer.Ordinal);
        foreach (var board in boards.All.Values)
        {
            // The shape leaves out the panel id, so two panels with the same content give the same
            // string.
            var shape = describe(board, rows);
            // A failed TryAdd keeps the earlier entry, so the message names the first panel with
            // this shape.
            if (!seen.TryAdd(shape, board.PanelId))
                build.Guard(() => throw board.At.Error($"Panel {board.PanelId} is a copy of panel {seen[shape]}: give each pilot a board of its own."));
        }
    }

    private static string write(ContentBuild build, SkillPanelBoard board)
    {
        // The loop only ever throws: its first pass ends the method, and a fully joined board
        // skips it.
        foreach (var cell in board.CutOffCells())
            throw board.Cells[cell].At.Error($"Cell {cell} of panel {board.PanelId} touches no cell that leads to the centre, so it could never be opened.");

        var levels = levelsOf(build.Service<MainMasterRows>(), board);
        foreach (var (cell, (_, at)) in board.Cells)
        {
            // A lookup gives an empty group for a key it lacks, so without this check such a cell
            // would drop out of the file without an error.
            if (!levels.Contains(cell))
                throw at.Error($"Cell {cell} of panel {board.PanelId} has no levels in character_skill_panel.");
        }

        var text = new StringBuilder();
        // The count is the whole grid, gaps included, not the number of cells written. Panel 7
        // with its centre at 12 on a grid of 5 by 4 starts with 7,12,20,5,4.
        text.Append(CultureInvariant($"{board.PanelId},{board.Centre},{board.Columns * board.Rows},{board.Columns},{board.Rows}"));
        foreach (var cell in board.Cells.Keys.Order())
        {
            var category = cell == board.Centre ? CharaSkillPanelData.eIconCategory.Center : CharaSkillPanelData.eIconCategory.Effect;
            // Levels must run 1, 2, 3 without a gap or a repeat.
            var expected = 1u;
            foreach (var (row, at) in levels[cell].OrderBy(entry => entry.Row.level))
            {
                // The increment happens before the message is built, hence the 2 taken off. With
                // levels 1 and 3, expected is 2 at the comparison and 3 afterwards, so the message
                // says from level 1 to 3.
                if (row.level != expected++)
                    throw at.Error($"Cell {cell} of panel {board.PanelId} skips from level {expected - 2} to {row.level}.");
                var locked = row.character_skill_panel_open_condition_id != 0 ? CharaSkillPanelData.eLockType.Lock : CharaSkillPanelData.eLockType.None;
                // The centre takes picture 0 without a look at its gains, so only the other cells
                // must give something at each level.
                var picture = category == CharaSkillPanelData.eIconCategory.Center ? 0 : (int)pictureOf(build, row, at);
                // The line break comes before each row, so the file ends without one.
                text.Append('\n').Append(CultureInvariant($"{row.level},{cell},{(int)category},{(int)locked},{picture},{(int)board.Cells[cell].Class}"));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Groups the panel's master rows by cell. It refuses a row whose cell the board lacks, which
    /// write would otherwise pass over, as it walks the board's cells and not the rows.
    /// </summary>
    private static ILookup<uint, (DataRecordCharacterSkillPanel Row, SourcePosition At)> levelsOf(MainMasterRows rows, SkillPanelBoard board)
    {
        var levels = rows.Rows<DataRecordCharacterSkillPanel>().Where(entry => entry.Row.character_skill_panel_id == board.PanelId).ToList();
        foreach (var (row, at) in levels)
        {
            if (!board.Cells.ContainsKey(row.icon_index))
                throw at.Error($"Panel {board.PanelId} has no cell {row.icon_index} on its board in {BoardsFile}.");
        }

        return levels.ToLookup(entry => entry.Row.icon_index);
    }

    private static CharaSkillPanelData.eIconEffectType pictureOf(ContentBuild build, DataRecordCharacterSkillPanel row, SourcePosition at)
    {
        // When no row matches, FirstOrDefault gives a default pair whose Row is null, and that
        // leads to the throw. Of several gains, the first in row order decides the picture.
        var gain = build.Service<MainMasterRows>().Rows<DataRecordCharacterSkillPanelObtain>()
            .FirstOrDefault(entry => entry.Row.chara_skill_panel_obtain_id == row.chara_skill_panel_obtain_id).Row
            ?? throw at.Error($"Level {row.level} of cell {row.icon_index} gives nothing, so no picture can show it.");
        return CharaSkillPanelData.effectTypeOf((ObtainType)gain.obtain_type);
    }

    /// <summary>What makes a board: its grid, its cells with their frames, and each level's cost and gains.</summary>
    private static string describe(SkillPanelBoard board, MainMasterRows rows)
    {
        // A level whose gains are missing gets an empty list here rather than an error, so a board
        // can be compared even if write refuses it.
        var gains = rows.Rows<DataRecordCharacterSkillPanelObtain>().ToLookup(entry => entry.Row.chara_skill_panel_obtain_id, entry => $"{entry.Row.obtain_type}:{entry.Row.value}");
        // Sorted by cell and level, so the order of the master rows cannot hide a copy. Level 1 of
        // cell 12, costing 3 points with gains 1:50 and 2:10, becomes 12.1=3/1:50+2:10.
        var levels = rows.Rows<DataRecordCharacterSkillPanel>().Where(entry => entry.Row.character_skill_panel_id == board.PanelId)
            .OrderBy(entry => entry.Row.icon_index).ThenBy(entry => entry.Row.level)
            .Select(entry => $"{entry.Row.icon_index}.{entry.Row.level}={entry.Row.consume_skill_point}/{string.Join('+', gains[entry.Row.chara_skill_panel_obtain_id])}");
        var cells = board.Cells.OrderBy(cell => cell.Key).Select(cell => $"{cell.Key}:{cell.Value.Class}");
        return $"{board.Columns}x{board.Rows}@{board.Centre}|{string.Join(',', cells)}|{string.Join(';', levels)}";
    }

    /// <summary>
    /// Takes a FormattableString so that the numbers are not yet formatted when it gets them; a
    /// plain string would already follow the machine's culture.
    /// </summary>
    private static string CultureInvariant(FormattableString text) => FormattableString.Invariant(text);
}

/// <summary>The boards read in this run, by panel id.</summary>
internal sealed class SkillPanelBoards(ContentBuild build)
{
    private readonly Dictionary<uint, SkillPanelBoard> _boards = [];

    public ContentBuild Build { get; } = build;

    /// <summary>
    /// A live view of the dictionary, so boards added later show up in it.
    /// </summary>
    public IReadOnlyDictionary<uint, SkillPanelBoard> All => _boards;

    public void Add(SkillPanelBoard board)
    {
        if (!_boards.TryAdd(board.PanelId, board))
            throw board.At.Error($"Panel {board.PanelId} has a second board.");
    }
}
