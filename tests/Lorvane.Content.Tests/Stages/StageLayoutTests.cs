/*
 * Compares two routes out of the same stage YAML: StageLayoutReader turns it straight into a
 * StageLayoutScene, while a compiled ContentBuild exports it as placement tables under stagedata/.
 * AssertReadsBack gives those tables to the battle's own resource loaders and expects the records
 * they return to equal the scene's, both for a small sample and for the shipped stages. The
 * remaining tests pin down what that comparison cannot show, such as defaults, item counts and
 * refused layouts. Sample files must be added to _content before Compile or ReadScene is called,
 * since both work from that folder.
 */
using Lorvane.Data;
using Lorvane.Game.Battle;

namespace Lorvane.Content.Tests.Stages;

/// <summary>A stage's layout file is read into its layout and markers, written as rows, and the rows make its placement file.</summary>
public sealed class StageLayoutTests : IDisposable
{
    /// <summary>
    /// Enemies 5 and 6 and gimmick 10 are the ids that the sample layouts refer to. The refusal
    /// cases lean on the gaps: an enemyId of 9 fails because no row here has it.
    /// </summary>
    private const string Known = """
        battle_enemy:
          - { id: 5, hp_min: 1, hp_max: 1, resouce_name: Drone, is_dead_count: true, revival_count: 2 }
          - { id: 6, hp_min: 1, hp_max: 1, resouce_name: Drone }
        battle_gimmick:
          - { id: 10, type_id: Gimmick_DamageFloor, resouce_type: gimmick, resouce_name: GmkFloor }
        """;

    /// <summary>The placed enemies' model, with the card and icon that every kind of enemy has.</summary>
    private const string Drone = """
        Pf_Drone: { path: model/gimmick/drone_abpack, children: [ { id: Body, shape: { box: [1, 1, 1], color: "#FF5470", body: true } } ] }
        Sto_Icon_L_Drone: { type: SpriteLoadAsset, path: UIIcon/Enemy_L/Sto/Sto_Icon_L_Drone, m_sprite: { type: Sprite, texture: { model: Pf_Drone, card: enemy } } }
        Sto_Icon_Drone: { type: SpriteLoadAsset, path: UIIcon/Enemy/Sto/Sto_Icon_Drone, m_sprite: { type: Sprite, texture: { model: Pf_Drone, icon: enemy } } }
        """;

    /// <summary>
    /// Enemy 1 gives only its id, enemyId and positions, so everything else falls back to defaults,
    /// while enemy 2 sets the optional keys. The area's id (1), areaId (3) and the number in its
    /// name (12) all differ, so that taking one for another shows up in the tests.
    /// </summary>
    private const string Layout = """
        enemies:
          - { id: 1, enemyId: 5, positions: [[-12, 0, 10]] }
          - { id: 2, enemyId: 6, positions: [[0, 0, 1.5], [4, 0, 8]], initAngle: 180, groupId: 2, spawnType: DeadCount, spawnValue: 3, spawnPriority: 1, enemyType: Boss, itemCount: 2, moveDataId: 4 }
        gimmicks:
          - { id: 1, gimmickId: 10, positions: [[0, 0, 8], [24, 0, 4]], groupId: 0, spawnValue: 0, damage: 1.5, time: 2 }
        areas:
          - { id: 1, name: "Arena[12]", areaId: 3, center: [0, 0, 30], width: 36, height: 10, spawnInterval: 4 }
        placeObjs:
          - { id: 1, moveDataId: 1, position: [90, 0, 110], initAngle: 45 }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each InlineData case, so no case
    /// sees the files that another one added.
    /// </summary>
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_stage_reads_back_in_battle_as_its_layout_says()
    {
        // The names Drone and GmkFloor in Known each get a model here, because this test demands a
        // build with no errors at all. The other sample tests add no models and make no such
        // demand.
        var build = _content.Add("master/known.yaml", Known).Add("models/floor.yaml", "Pf_GmkFloor: { path: model/gimmick/gmkfloor_abpack }\n")
            .Add("models/drone.yaml", Drone).Add("stages/st_001.yaml", Layout).Compile();
        Assert.Empty(build.Errors);
        var scene = ReadScene("stages/st_001.yaml");

        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "stagedata/st_001");
        var placements = new Data.StageData.MemoryDatabase(Assert.IsType<DataFile>(Assert.Single(assets)).Bytes);

        AssertReadsBack(scene, placements);
        // AssertReadsBack only counts the placed objects, so the values of the sample's single one
        // are checked here.
        var spot = Assert.Single(placements.DataRecordBattleStageMoveDataPlaceObjectTable.All);
        Assert.Equal((90f, 0f, 110f, 45f, 1u), (spot.x, spot.y, spot.z, spot.init_angle, spot.move_data_id));
    }

    [Fact]
    public void Every_shipped_stage_reads_back_in_battle_as_its_layout_says()
    {
        var build = ShippedContent.Build;
        var stages = build.Files("stages", "*.yaml");
        // Without this an empty file list would skip the loop and the test would pass having
        // compared nothing.
        Assert.NotEmpty(stages);
        foreach (var file in stages)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var scene = StageLayoutReader.Read(build, name, build.ReadYaml(file).AsMap());
            var (_, assets) = Assert.Single(build.Exports, export => export.Path == "stagedata/" + name);
            AssertReadsBack(scene, new Data.StageData.MemoryDatabase(((DataFile)assets.Single()).Bytes));
        }
    }

    /// <summary>
    /// Nothing is compiled here: the scene alone is examined, so the layout can be read without the
    /// master tables that its enemy and gimmick ids refer to.
    /// </summary>
    [Fact]
    public void What_a_layout_leaves_out_takes_the_markers_own_defaults_and_an_area_marker_is_validated_after_its_edit()
    {
        _content.Add("stages/st_001.yaml", Layout);
        var scene = ReadScene("stages/st_001.yaml");
        var bare = scene.Layout._enemyPositions[0];
        var area = Assert.Single(scene.Layout._stageAreas);

        // Enemy 1 stands first in the file and names none of these keys, so group 1, EnterArea and
        // -1 can come only from the marker.
        Assert.Equal((1, DataRecordBattleEnemySpawnType.BattleEnemySpawnType.EnterArea, -1), (bare.getGroupId(), bare.getSpawnType(), bare.getSpawnValue()));
        Assert.Equal((36f, 10f, 3u, 4f), (area.getWidth(), area.getHeight(), area.getId(), area.getSpawnInterval()));
        // The layout calls the area "Arena[12]" but gives it areaId 3; the number in brackets is
        // rewritten to match the areaId, and the word before it is kept.
        Assert.Equal("Arena[3]", Assert.Single(scene.Areas).Marker.Name);
    }

    /// <summary>
    /// Item counts and move data are not among the values that Fields compares, so they are read
    /// from the table rows directly. Enemy 2 leaves out its rare item count and enemy 1 leaves out
    /// all of these keys; each omission must arrive as 0.
    /// </summary>
    [Fact]
    public void An_enemys_drops_and_move_data_reach_its_own_row()
    {
        var build = _content.Add("master/known.yaml", Known).Add("stages/st_001.yaml", Layout).Compile();
        var (_, assets) = Assert.Single(build.Exports, export => export.Path == "stagedata/st_001");
        var placements = new Data.StageData.MemoryDatabase(Assert.IsType<DataFile>(Assert.Single(assets)).Bytes);

        var boss = placements.DataRecordBattleStageMoveDataEnemyTable.FindByplacement_id(2);
        var bare = placements.DataRecordBattleStageMoveDataEnemyTable.FindByplacement_id(1);
        Assert.Equal((1u, 2, 0, 4u), (boss.enemy_type, boss.item_count, boss.rare_item_count, boss.move_data_id));
        Assert.Equal((0u, 0, 0u), (bare.enemy_type, bare.item_count, bare.move_data_id));
    }

    [Theory]
    [InlineData("items:\n  - { id: 1 }", "(1): error: A stage layout has no list 'items'")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 0]], speed: 3 }", "(2): error: Unknown key 'speed'")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5 }", "(2): error: 'positions' is missing")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [] }", "(2): error: A path needs at least the point where it starts")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0]] }", "(2): error: Expected [x, y, z].")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 0]], spawnType: Soon }", "(2): error: 'Soon' is not a BattleEnemySpawnType")]
    [InlineData("enemies:\n  - { id: -1, enemyId: 5, positions: [[0, 0, 0]] }", "(2): error: -1 is no id")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 0]], moveDataId: -2 }\n  - { id: 2, enemyId: 6, positions: [[1, 0, 0]] }", "(2): error: -2 is no id")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 9, positions: [[0, 0, 0]] }", "(2): error: The enemy's enemyId names 9, which is no id of battle_enemy.")]
    [InlineData("enemies:\n  - { id: 1, enemyId: 5, positions: [[0, 0, 0]] }\n  - { id: 1, enemyId: 6, positions: [[1, 0, 0]] }",
        "(3): error: battle_stage_move_data_enemy has a second row with placement_id = 1")]
    [InlineData("areas:\n  - { id: 1, areaId: 3, center: [0, 0, 0], width: 0, height: 5 }", "(2): error: Area[3] has no floor")]
    public void A_layout_that_cannot_be_played_is_refused_at_its_line(string layout, string report)
    {
        var build = _content.Add("master/known.yaml", Known).Add("stages/st_002.yaml", layout).Compile();

        // Joining the file name to the expected text checks file, line and message in one go.
        // Other errors may stand beside the expected one.
        Assert.Contains(build.Errors, error => error.Report.Contains("st_002.yaml" + report, StringComparison.Ordinal));
    }

    /// <summary>What the battle's placement readers make of the file is the layout, in placement-id order. No enemy here has clones.</summary>
    private static void AssertReadsBack(StageLayoutScene scene, Data.StageData.MemoryDatabase placements)
    {
        var layout = scene.Layout;
        var enemies = new InGameStageEnemyResourceLoader(seed: 1);
        enemies.initialize(placements.DataRecordBattleStageMoveDataEnemyTable.All, 0);
        var gimmicks = new InGameStageGimmickResourceLoader();
        gimmicks.initialize(placements.DataRecordBattleStageMoveDataGimmickTable.All);
        var areas = new InGameStageAreaResource();
        areas.initialize(placements.DataRecordBattleStageMoveDataAreaTable.All);

        // Comparing whole sequences also catches a missing, surplus or misplaced record. The
        // layout side is sorted because its markers may be written in any id order.
        Assert.Equal(
            layout._enemyPositions.OrderBy(enemy => enemy.getId()).Select(Fields),
            Enumerable.Range(0, enemies.getStageEnemyCount()).Select(i => Fields(enemies.getStageEnemyRecord(i))));
        Assert.Equal(
            layout._gimmickPositions.OrderBy(gimmick => gimmick.getId()).Select(Fields),
            Enumerable.Range(0, gimmicks.getStageGimmickCount()).Select(i => Fields(gimmicks.getStageGimmickRecord(i))));
        // An area's getId gives its areaId, not the id of its row, so the sort key comes from the
        // entry at the same index in scene.Areas. The two lists must therefore stay parallel.
        Assert.Equal(
            layout._stageAreas.Zip(scene.Areas).OrderBy(area => area.Second.Id).Select(area => area.First),
            Enumerable.Range(0, areas.getStageAreaCount()).Select(areas.getStageAreaRecord));
        Assert.Equal(layout._placeObjPositions.Count, placements.DataRecordBattleStageMoveDataPlaceObjectTable.All.Count);
    }

    /// <summary>
    /// Uses a ContentBuild of its own that is never compiled, so the expected scene does not depend
    /// on the build under test.
    /// </summary>
    private StageLayoutScene ReadScene(string file)
    {
        var build = new ContentBuild(_content.Folder);
        return StageLayoutReader.Read(build, Path.GetFileNameWithoutExtension(file), build.ReadYaml(Path.Combine(_content.Folder, file)).AsMap());
    }

    /// <summary>
    /// The positions are joined into text so that two separate lists with equal points count as
    /// equal inside the tuple. A property left out here goes unchecked in every read-back
    /// comparison of enemies.
    /// </summary>
    private static object Fields(StageEnemy enemy) =>
        (string.Join(" ", enemy._positions), enemy._initAngle, enemy.getEnemyId(), enemy.getGroupId(), enemy.getSpawnType(), enemy.getSpawnValue(),
            enemy.getSpawnPriority(), enemy.getId(), enemy.getEnemyType());

    private static object Fields(StageGimmick gimmick) =>
        (string.Join(" ", gimmick._positions), gimmick._initAngle, gimmick.getGimmickId(), gimmick.getGroupId(), gimmick.getSpawnType(), gimmick.getSpawnValue(),
            gimmick.getDamage(), gimmick.getTime(), gimmick.getId());
}
