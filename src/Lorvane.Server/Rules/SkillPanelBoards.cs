namespace Lorvane.Server;

/// <summary>Where the cells of one pilot's skill panel lie, so that a cell is opened only beside an open one.</summary>
internal sealed class SkillPanelBoard
{
    [Within(1, 100, Why = "a board's columns")]
    public int Columns { get; set; }

    [Within(1, 100, Why = "a board's rows")]
    public int Rows { get; set; }

    public uint Centre { get; set; }

    /// <summary>Each cell and its frame; the frame is the game's look alone.</summary>
    public Dictionary<uint, string> Cells { get; set; } = [];

    public CharaSkillPanelIconPosCalculator Calculator(IEnumerable<uint> validCells) =>
        new(Centre, Columns, Rows, validCells.ToHashSet());
}
