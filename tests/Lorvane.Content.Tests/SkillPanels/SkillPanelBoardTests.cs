/*
 * Checks how skill panel boards, written as YAML, combine with the master's panel rows into the
 * text file a panel screen loads. The first three tests compile small samples: one pins the exact
 * output, and the others expect a particular error in the build's reports. The last reads the
 * shipped build, which is compiled once and shared, and compares its panel files with the
 * installed server master.
 */
using System.Text;
using Lorvane.Data;
using Lorvane.Data.Master;
using Lorvane.Game.Screens;

namespace Lorvane.Content.Tests.SkillPanels;

public sealed class SkillPanelBoardTests : IDisposable
{
    // A three-by-three board: the centre 4 and two cells beside it, one with two levels, the second locked by a condition.
    private const string Rows = """
        character_skill_panel:
          - { character_skill_panel_id: 7, icon_index: 4, level: 1, consume_skill_point: 0 }
          - { character_skill_panel_id: 7, icon_index: 1, level: 1, consume_skill_point: 5, chara_skill_panel_obtain_id: 1 }
          - { character_skill_panel_id: 7, icon_index: 1, level: 2, consume_skill_point: 9, chara_skill_panel_obtain_id: 2, character_skill_panel_open_condition_id: 1 }
          - { character_skill_panel_id: 7, icon_index: 5, level: 1, consume_skill_point: 7, chara_skill_panel_obtain_id: 3 }
        character_skill_panel_obtain:
          - { chara_skill_panel_obtain_id: 1, obtain_type: HP_Up, value: 10 }
          - { chara_skill_panel_obtain_id: 2, obtain_type: HP_Up, value: 20 }
          - { chara_skill_panel_obtain_id: 3, obtain_type: LvLimitUp, value: 5 }
        character_skill_panel_open_condition:
          - { character_skill_panel_open_condition_id: 1, condition_type: CharaLv, value: 20 }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files
    /// another added.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_board_and_its_master_rows_make_the_panel_file()
    {
        var build = _content.Add("master/panels.yaml", Rows)
            .Add("server/skill_panel_boards.yaml", "7: { columns: 3, rows: 3, centre: 4, cells: { 1: Normal, 4: Normal, 5: Gold } }")
            .WithTheOtherServerRules()
            .Compile();

        Assert.Empty(build.Errors);
        // The header holds panel 7, centre 4, 9 cells, 3 columns and 3 rows. Lines follow by cell
        // and then level, so cell 1's two levels precede the centre, though the centre's row comes
        // first in the master.
        var file = (DataFile)Assert.Single(Assert.Single(build.Exports, export => export.Path == "SkillPanel/PanelUIData/CharaSkillPanelData_0007").Assets);
        // Cells: level, cell, category (centre 1, effect 2), lock, picture (hp 0, level cap 9), frame (normal 0, gold 2).
        Assert.Equal("7,4,9,3,3\n1,1,2,0,0,0\n2,1,2,1,0,0\n1,4,1,0,0,0\n1,5,2,0,9,2", Encoding.UTF8.GetString(file.Bytes));
    }

    /// <summary>
    /// Each board breaks one agreement with the same rows: a cell without rows, a row's cell left
    /// off the board, an unknown frame name, and a grid too small. Two by two has only cells 0 to
    /// 3, so cell 4 falls outside.
    /// </summary>
    [Theory]
    [InlineData("7: { columns: 3, rows: 3, centre: 4, cells: { 1: Normal, 4: Normal, 5: Gold, 3: Silver } }", "Cell 3 of panel 7 has no levels")]
    [InlineData("7: { columns: 3, rows: 3, centre: 4, cells: { 1: Normal, 4: Normal } }", "Panel 7 has no cell 5 on its board")]
    [InlineData("7: { columns: 3, rows: 3, centre: 4, cells: { 1: Normal, 4: Normal, 5: Bronze } }", "'Bronze' is not a eIconClass")]
    [InlineData("7: { columns: 2, rows: 2, centre: 4, cells: { 1: Normal, 4: Normal, 5: Gold } }", "Cell 4 lies outside a grid of 2 by 2")]
    public void A_board_that_does_not_fit_its_rows_is_refused(string board, string error)
    {
        var build = _content.Add("master/panels.yaml", Rows).Add("server/skill_panel_boards.yaml", board).WithTheOtherServerRules().Compile();

        Assert.Contains(build.Errors, found => found.Report.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_cell_that_no_chain_of_cells_joins_to_the_centre_is_refused()
    {
        // On five columns cell 0 touches 1 and 5 only, and neither is on the board.
        var rows = Rows.Replace("icon_index: 5,", "icon_index: 0,", StringComparison.Ordinal);
        // With five columns, cell 7 is the third of the second row and cell 2 stands right above
        // it, so 2 reaches the centre and only 0 is cut off.
        var build = _content.Add("master/panels.yaml", rows)
            .Add("server/skill_panel_boards.yaml", "7: { columns: 5, rows: 3, centre: 7, cells: { 0: Gold, 2: Normal, 7: Normal } }")
            .Compile();

        Assert.Contains(build.Errors, found => found.Report.Contains("Cell 0 of panel 7 touches no cell that leads to the centre", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_pilot_has_a_panel_file_of_its_own_whose_cells_all_have_levels()
    {
        var master = new MemoryDatabase(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));
        // Paths are keyed without regard to case, and two exports whose paths differ only by case
        // would throw here.
        var files = ShippedContent.Build.Exports.Where(export => export.Path.StartsWith(CharaSkillPanelData.LOAD_PATH_DIR, StringComparison.OrdinalIgnoreCase)).ToDictionary(export => export.Path, export => ((DataFile)export.Assets.Single()).Text, StringComparer.OrdinalIgnoreCase);
        var texts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var pilot in master.DataRecordCharacterTable.All)
        {
            var text = files[CharaSkillPanelData.getLoadPath(pilot.character_skill_panel_id)];
            // The header starts with the panel's id and would make any two files differ, so the
            // comparison starts at the first line break.
            Assert.True(texts.Add(text[text.IndexOf('\n', StringComparison.Ordinal)..]), $"Panel {pilot.character_skill_panel_id} repeats another's cells.");
            Assert.DoesNotContain("\n\n", text, StringComparison.Ordinal);
            // The second field is the cell, so "1,1,…" and "2,1,…" both give 1: the set folds a
            // cell's levels together.
            var cells = text.Split('\n').Skip(1).Select(line => uint.Parse(line.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
            // Sets must match both ways: a cell without master rows fails, and so does a master
            // cell missing from the file.
            Assert.Equal(cells, master.DataRecordCharacterSkillPanelTable.FindBycharacter_skill_panel_id(pilot.character_skill_panel_id).Select(row => row.icon_index).ToHashSet());
        }
    }
}
