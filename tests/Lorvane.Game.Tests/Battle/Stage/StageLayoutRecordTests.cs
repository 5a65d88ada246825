/*
 * Checks the chain that carries a stage layout from scene markers through records to JSON rows.
 * The row tests serialize and parse the result back, so they see key names, key order and values
 * as a reader of the file would. The marker tests cover starting values, sizing by scale and the
 * renaming of areas. The last test fills the layout asset's lists and compares them with a
 * duplicate.
 */
using System.Text.Json;
using Lorvane.Game.Battle;
using EnemySpawnType = Lorvane.Data.DataRecordBattleEnemySpawnType.BattleEnemySpawnType;
using GimmickSpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Tests.Battle.Stage;

/// <summary>The layout's records, markers and JSON rows, which the content build makes every stage's placement file from.</summary>
public sealed class StageLayoutRecordTests
{
    /// <summary>
    /// The six coordinates all differ, so a mixed-up axis or point shows: x is 1 and 4, y is 2 and
    /// 5, z is 3 and 6.
    /// </summary>
    private static readonly Vector3[] Path = [new(1f, 2f, 3f), new(4f, 5f, 6f)];

    /// <summary>
    /// The key lists are the file format and are spelled unevenly: items and cubes use `initAngle`
    /// and `id`, while the other rows use `init_angle` and `placement_id`. Renaming a member to
    /// make them uniform changes the written file.
    /// </summary>
    public static TheoryData<object, string[]> Rows => new()
    {
        {
            new StageEnemyJson(Path, 90f, 1001, 2, NewMarker<AppStagePositionEnemySpawn>(), 7, 3),
            ["x", "y", "z", "init_angle", "enemy_id", "group_id", "spawn_type", "spawn_value", "spawn_priority", "placement_id", "move_data_id", "enemy_type", "item_count", "rare_item_count"]
        },
        {
            new StageGimmickJson(Path, 0f, 10, 1, NewMarker<AppStagePositionGimmickSpawn>(), 4),
            ["x", "y", "z", "init_angle", "gimmick_id", "group_id", "spawn_type", "spawn_value", "placement_id", "damage", "time"]
        },
        { new StagePlaceObjJson(1f, 0f, 2f, 45f, 5, 1), ["x", "y", "z", "init_angle", "placement_id", "move_data_id"] },
        { new StageAreaJson(0f, 0f, 30f, 36f, 10f, 3, 0f, 2), ["x", "y", "z", "width", "height", "area_id", "spawn_interval", "placement_id"] },
        { new StageItemJson(Path, 0f, 300, 1), ["x", "y", "z", "initAngle", "itemId", "id"] },
        { new StageCubeJson(Path, 0f, 2, 5, 1), ["x", "y", "z", "initAngle", "cubeId", "groupId", "id"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_is_written_with_exactly_its_keys_in_order(object row, string[] keys)
    {
        // The row is declared as `object`, so its runtime type is passed to have the concrete
        // row's members written.
        using var json = JsonDocument.Parse(JsonSerializer.Serialize(row, row.GetType()));

        // `EnumerateObject` yields properties in document order, so a missing, extra or moved key
        // fails here.
        Assert.Equal(keys, json.RootElement.EnumerateObject().Select(property => property.Name));
    }

    [Fact]
    public void A_row_from_a_marker_splits_its_path_by_axis_and_takes_the_spawn_fields_from_the_marker()
    {
        // The spawn fields are set on the marker and not passed to the row's constructor, so the
        // values read back below can only have come through the marker.
        var spawn = NewMarker<AppStagePositionEnemySpawn>();
        (spawn._spawnType, spawn._spawnValue, spawn._spawnPriority, spawn._enemyType, spawn._itemCount, spawn._rareItemCount) =
            (EnemySpawnType.DeadGroup, 2, 5, 1, 3, 1);

        using var json = JsonDocument.Parse(JsonSerializer.Serialize(new StageEnemyJson(Path, 90f, 1001, 2, spawn, 7, 3)));
        var row = json.RootElement;

        // A path becomes one array per axis: points (1,2,3) and (4,5,6) give x = [1,4] and z =
        // [3,6].
        Assert.Equal([1f, 4f], row.GetProperty("x").EnumerateArray().Select(value => value.GetSingle()));
        Assert.Equal([3f, 6f], row.GetProperty("z").EnumerateArray().Select(value => value.GetSingle()));
        // The spawn type is written as the enum's number, not its name.
        Assert.Equal((uint)EnemySpawnType.DeadGroup, row.GetProperty("spawn_type").GetUInt32());
        Assert.Equal([2, 5, 1, 3, 1], new[] { "spawn_value", "spawn_priority", "enemy_type", "item_count", "rare_item_count" }.Select(key => row.GetProperty(key).GetInt32()));
        Assert.Equal([7u, 3u], new[] { "placement_id", "move_data_id" }.Select(key => row.GetProperty(key).GetUInt32()));
    }

    [Fact]
    public void A_cube_lies_at_the_first_point_of_its_path_and_at_the_origin_without_one()
    {
        var cube = new StageCube(Path, 0f, 2, 5);
        // An empty path must not throw; the cube falls back to (0,0,0) and still keeps its group
        // 5.
        var lost = new StageCubeJson([], 0f, 2, 5, 1);

        Assert.Equal(Path[0], cube._position);
        Assert.Equal((0f, 0f, 0f, 5), (lost.x, lost.y, lost.z, lost.groupId));
    }

    /// <summary>
    /// On both kinds of spawn marker -1 stands for no spawn value, so 0 stays usable as a real one.
    /// A new gimmick marker also starts with the `GameStart` type.
    /// </summary>
    [Fact]
    public void New_spawn_markers_wait_on_no_value()
    {
        Assert.Equal(-1, NewMarker<AppStagePositionEnemySpawn>()._spawnValue);
        Assert.Equal(-1, NewMarker<AppStagePositionGimmickSpawn>()._spawnValue);
        Assert.Equal(GimmickSpawnType.GameStart, NewMarker<AppStagePositionGimmickSpawn>()._spawnType);
    }

    [Fact]
    public void An_area_marker_is_sized_through_its_scale()
    {
        var area = NewMarker<AppStagePositionArea>();
        area.init();
        // The height scale of 3 is set so that the test can show that sizing leaves the Y axis
        // alone.
        area.Transform.LocalScale = new Vector3(1f, 3f, 1f);

        area.setWidth(25f);
        area.setHeight(40f);

        // One unit of scale is ten units of area: width 25 gives X 2.5 and height 40 gives Z 4.
        // The getters turn the scale back into 25 and 40.
        Assert.Equal(new Vector3(2.5f, 3f, 4f), area.Transform.LocalScale);
        Assert.Equal((25f, 40f), (area.getWidth(), area.getHeight()));
        Assert.Same(area.GetComponent<BoxCollider>(), area._rectangle);
    }

    /// <summary>
    /// The id sits between the brackets of the name and the text before them is kept, so an empty
    /// pair is filled in: `Arena[]` with id 3 becomes `Arena[3]`. The third row has equal ids and
    /// must leave the name as it is.
    /// </summary>
    [Theory]
    [InlineData("Area[12]", 12u, 7u, "Area[7]")]
    [InlineData("Arena[]", 0u, 3u, "Arena[3]")]
    [InlineData("Area[12]", 12u, 12u, "Area[12]")]
    public void An_area_marker_shows_a_new_id_in_its_name_and_keeps_its_name_through_other_edits(string name, uint before, uint after, string renamed)
    {
        // A difference between `_areaId` and `_prevAreaId` is how the marker learns that its id
        // was edited.
        var area = NewMarker<AppStagePositionArea>(name);
        (area._areaId, area._prevAreaId) = (after, before);

        area.callbackValidate();
        var validated = area.Name;
        // The second validation follows an edit that has nothing to do with the id. The name must
        // hold, and `_prevAreaId` must have caught up with the new id.
        area._spawnInterval = 5f;
        area.callbackValidate();

        Assert.Equal((renamed, renamed, after), (validated, area.Name, area._prevAreaId));
    }

    [Fact]
    public void The_layout_asset_copies_all_six_lists_record_by_record()
    {
        var layout = new AppStagePositionSto();
        var enemy = new StageEnemy(Path, 90f, 1001, 2, EnemySpawnType.DeadCount, 3, 1);
        // The enemy's id is not a constructor argument here but is set afterwards, so the copy
        // must carry over later changes too.
        enemy.setId(7);
        layout.addEnemy(enemy);
        layout.addGimmick(new StageGimmick(Path, 0f, 10, 1, GimmickSpawnType.EnterArea, 2, 1.5f, 3f));
        layout.addItem(new StageItem(Path, 0f, 300));
        layout.addCube(new StageCube(Path, 0f, 2, 5));
        layout.addPlaceObj(new StagePlaceObj(1f, 0f, 2f, 45f, 1, 5));
        layout.addArea(new StageArea(0f, 0f, 30f, 36f, 10f, 3, 0f));

        var copy = layout.Duplicate<AppStagePositionSto>();

        // The copied enemy must be a new object, or an edit to the duplicate would also change the
        // source layout.
        Assert.NotSame(layout._enemyPositions[0], copy._enemyPositions[0]);
        Assert.Equal(Path, copy._enemyPositions[0]._positions);
        Assert.Equal((7u, 3, EnemySpawnType.DeadCount), (copy._enemyPositions[0].getId(), copy._enemyPositions[0].getSpawnValue(), copy._enemyPositions[0].getSpawnType()));
        Assert.Equal((10u, 1.5f, 3f), (copy._gimmickPositions[0].getGimmickId(), copy._gimmickPositions[0].getDamage(), copy._gimmickPositions[0].getTime()));
        // The placed object's id is its last constructor argument, 5, and not the 1 before it.
        Assert.Equal((300u, 2u, 5, 5u), (copy._itemPositions[0].getItemId(), copy._cubePositions[0].getCubeId(), copy._cubePositions[0].getGroupId(), copy._placeObjPositions[0].id));
        // The lists are compared element by element, so their length and order count as well.
        Assert.Equal(layout._stageAreas, copy._stageAreas);
    }

    /// <summary>
    /// The component is attached to a template object of the given name; the area test relies on
    /// that name being the one the marker rewrites.
    /// </summary>
    private static T NewMarker<T>(string name = "Marker") where T : Component => SceneObject.CreateTemplate(name).AddComponent<T>();
}
