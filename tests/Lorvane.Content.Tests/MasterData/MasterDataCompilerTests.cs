/*
 * Covers the way from master data in YAML to the binary database that the game loads. The first
 * test compiles rows from two files and reads them back through MemoryDatabase, and the second
 * checks the reports for rows that are misspelt, repeated or point at nothing. The last one goes
 * past the sample folder: it reads the shipped master files into a MasterDatabaseSource, writes
 * them in each packing and loads the result.
 */
using Lorvane.Data;

namespace Lorvane.Content.Tests.MasterData;

public sealed class MasterDataCompilerTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Reads the database back from the exported bytes, so the assertions see what was written and
    /// not what the compiler held in memory. Assert.Single fails the test if the build exports no
    /// "db" or more than one.
    /// </summary>
    private static Data.Master.MemoryDatabase MainDatabase(ContentBuild build) =>
        new(Assert.Single(build.DataTableExports, export => export.Path == "db").File.Bytes);

    [Fact]
    public void TablesFromSeveralFilesMakeOneSortedDatabase()
    {
        // The enemies are written with id 7 before id 3, so the expected order of Drone then
        // Spiker shows that the build sorts rows by id. The second file holds two tables, which
        // shows that a file is not tied to one.
        _content
            .Add("master/enemies.yaml", """
                battle_enemy:
                  - { id: 7, name: Spiker, boss_type: 2, hp_min: 1, hp_max: 1 }
                  - { id: 3, name: Drone, hp_min: 1, hp_max: 1 }
                """)
            .Add("master/phases.yaml", """
                battle_enemy_phase:
                  - { id: 1, phase_group: 3, switch_timing: HPPercent, attack_id: [] }
                battle_config_Param:
                  - { Id: 1, Label: crc(TEAM_MAX), LabelString: TEAM_MAX, Value: "4" }
                """);

        var build = _content.Compile();

        Assert.Empty(build.Errors);
        var db = MainDatabase(build);
        Assert.Equal(["Drone", "Spiker"], db.DataRecordBattleEnemyTable.All.Select(row => row.name));
        Assert.Equal(2u, db.DataRecordBattleEnemyTable.FindByid(7).boss_type);
        // The content writes the enum member's name, and the database stores its number.
        Assert.Equal((uint)DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch.HPPercent, db.DataRecordBattleEnemyPhaseTable.FindByid(1).switch_timing);
        // Label is written as crc(TEAM_MAX) in the content and looked up here by the number that
        // this comes to.
        Assert.Equal("4", db.DataRecordBattleConfigParamTable.FindByLabel(0xA1E49B5F).Value);

        // A column that the content leaves out keeps the record's own "none".
        Assert.Equal(MasterValue.NoId, db.DataRecordBattleEnemyTable.FindByid(3).shot_attack_id);
    }

    /// <summary>What a stage's row names, so that the stage itself is what a case is about.</summary>
    private const string StageFrame = "battle_stage_map:\n  - { id: 1 }\nbattle_stage:\n  - { battle_stage_id: 1, map_id: 1, result_map_id: 1 }\n"
        + "quest_world:\n  - { world_id: 0x00010000 }\nquest_area:\n  - { area_id: 0x00010100, world_id: 0x00010000 }\nquest_bgm:\n  - { id: 1 }\n";

    [Theory]
    [InlineData("battle_enemy:\n  - { id: 1, nmae: Drone }", "enemies.yaml(2): error: battle_enemy has no column 'nmae'.")]
    [InlineData("battle_enemy:\n  - { id: 1 }\n  - { id: 1 }", "enemies.yaml(3): error: battle_enemy has a second row with id = 1; the first is at")]
    [InlineData("battle_enemies:\n  - { id: 1 }", "enemies.yaml(1): error: The master data has no table 'battle_enemies'.")]
    [InlineData("battle_enemy:\n  - { id: -1 }", "enemies.yaml(2): error: -1 does not fit the column id (UInt32).")]
    [InlineData("battle_enemy_phase:\n  - { id: 1, switch_timing: Sometimes }", "enemies.yaml(2): error: 'Sometimes' is not a BattleEnemyPhaseSwitch.")]
    [InlineData("battle_enemy_phase:\n  - { id: 1, attack_id: [0, 12] }", "enemies.yaml(2): error: battle_enemy_phase.attack_id names 12, which is no id of battle_attack.")]
    [InlineData("quest_stage:\n  - { stage_id: 0x00010199, battle_stage_id: 0x00010199 }", "enemies.yaml(2): error: quest_stage.battle_stage_id names 0x00010199, which is no")]
    [InlineData("quest_stage:\n  - { stage_id: 0x00010199 }\n  - { stage_id: 0x00010199 }", "enemies.yaml(3): error: quest_stage has a second row with stage_id = 0x00010199")]
    [InlineData(StageFrame + "quest_stage:\n  - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, limit_time: 120 }",
        "enemies.yaml(12): error: quest_stage 0x00010101 needs a least_clear_time")]
    [InlineData(StageFrame + "quest_stage:\n  - { stage_id: 0x00010101, area_id: 0x00010100, battle_stage_id: 1, bgm_id: 1, limit_time: 120, least_clear_time: 120 }",
        "enemies.yaml(12): error: quest_stage 0x00010101 needs a least_clear_time")]
    public void BadRowsFailWithTheirFileAndLine(string yaml, string report)
    {
        var build = _content.Add("master/enemies.yaml", yaml).Compile();

        // Other errors may stand beside the expected one, since these bare rows leave out columns
        // that other checks may ask for.
        Assert.Contains(build.Errors, error => error.Report.Contains(report, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(TablePacking.Plain)]
    [InlineData(TablePacking.Lz4Block)]
    [InlineData(TablePacking.Lz4BlockArray)]
    public void TheGamesOwnMasterDataBuildsAndLoadsInEveryPacking(TablePacking packing)
    {
        var build = ShippedContent.Build;
        var source = new MasterDatabaseSource(MasterDatabaseKind.Main, "db", default, isDataTable: true);
        // Every file has to be read before Write, because the source gathers the tables of all of
        // them into one database.
        foreach (var file in build.Files("master", "*.yaml"))
            source.Read(build, build.ReadYaml(file).AsMap());
        // The constructor gets only the bytes and no word of the packing, so loading has to work
        // that out from the data itself.
        var packed = new Data.Master.MemoryDatabase(source.Write(packing));

        // These counts are those of the shipped content: a new table changes the 157, and a row
        // added to or taken from battle_config_Param changes the 93.
        Assert.Equal(157, Data.Master.MemoryDatabase.Catalogue.Count);
        Assert.Equal(93, packed.DataRecordBattleConfigParamTable.Count);
        Assert.Equal("4", packed.DataRecordBattleConfigParamTable.FindByLabel(0xA1E49B5F).Value);
    }
}
