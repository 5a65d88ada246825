/*
 * Checks what a stage derives from master rows, placement rows and the server's quest answer: the
 * drop list, spawn points, cloned enemies, cube elements and camera layers. The constructor loads
 * one small master database before each test, and the ids declared at the top tie its rows to the
 * expectations. The drop test goes through `_stage`, the clone test builds its own enemy loader,
 * and the remaining tests call static lookups that read the same master data.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network.Common;
using PosType = Lorvane.Game.Battle.InGameDropId.PosType;

namespace Lorvane.Game.Tests.Battle.Stage;

public sealed class StageResourceTests : GameFixture
{
    private const uint ItemBox = 40;
    private const uint Floor = 41;
    private const uint Twin = 50;
    private const uint Triplet = 51;
    private const uint FireCube = 60;
    private const uint LostCube = 61;

    /// <summary>
    /// xunit creates a new instance of the class for each test, so no stage set up by one test
    /// reaches another.
    /// </summary>
    private readonly InGameResourceManager _stage = new();

    public StageResourceTests()
    {
        var master = AddManager<FwMasterDataManager>();
        RunUntil(master.isScriptReady);
        master.setDataBase(new Data.Master.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordBattleItem { id = 12, type_id = 0 },
            new DataRecordBattleGimmick { id = ItemBox, type_id = (uint)DataRecordBattleGimmickType.BattleGimmickType.Gimmick_Item, hp = 12 },
            new DataRecordBattleGimmick { id = Floor, type_id = (uint)DataRecordBattleGimmickType.BattleGimmickType.Gimmick_DamageFloor },
            new DataRecordBattleCharaCameraParam { id = 7, field_of_view = 40f, culling_masks = ["Default", "FwMain", "NoSuchLayer", ""] },
            new DataRecordBattleEnemy { id = 1 },
            new DataRecordBattleEnemy { id = Twin, clone_count = 1 },
            new DataRecordBattleEnemy { id = Triplet, clone_count = 2 },
            new DataRecordBattleCube { id = FireCube, res_id = 7 },
            new DataRecordBattleCube { id = LostCube, res_id = 8 },
            new DataRecordTalunCube { talun_cube_id = 1, res_id = 7, element = (uint)Element.Fire },
        ])));
    }

    /// <summary>
    /// The path has two points, (x, 0, 2) and (10, 0.5, 10), so a test can tell the start from the
    /// rest of the way.
    /// </summary>
    private static DataRecordBattleStageMoveDataGimmick Gimmick(uint placement, uint gimmick, float x) =>
        new() { placement_id = placement, gimmick_id = gimmick, x = [x, 10f], y = [0f, 0.5f], z = [2f, 10f], init_angle = 90f };

    private static ResDropData Drop(uint id, eDropObjType type, uint value = 0) => new() { DropId = id, DropItemType = (uint)type, DropItemValueId = value };

    [Fact]
    public void Drops_are_listed_server_first_by_number_then_item_boxes_by_gimmick_row()
    {
        var placements = new Data.StageData.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordBattleStageMoveDataPlaceObject { placement_id = 5, x = 3f, y = 0f, z = 4f, init_angle = 45f },
            Gimmick(1, Floor, 0f), Gimmick(2, ItemBox, 7f), Gimmick(3, Floor, 0f), Gimmick(4, Floor, 0f), Gimmick(5, ItemBox, 9f),
        ]));
        var quest = new ResQuestStart
        {
            PlaceObjectDataList = [new ResPlaceObjectData { PlacementId = 5, DropData = Drop(30, eDropObjType.QuestionCube) }],
            EnemyDropDataList = [new ResEnemyDropData { PlacementId = 2, DropDataList = [Drop(10, eDropObjType.InGameCharaCube), Drop(20, eDropObjType.RareQuestionCube)] }],
        };

        // The position text is a flat run of triples: the first is the strike base and the third
        // is the ship docked at the left.
        _stage.setupStage(new DataRecordBattleStage { player_pos = "1,0,2, 4,0,5, -4,0,5, 0,0,-6" }, placements, quest);

        // A local number is the box's zero-based row among the gimmicks, not its placement id:
        // placements 2 and 5 stand in rows 1 and 4.
        Assert.Equal(
            [new(PosType.Server, 10), new(PosType.Server, 20), new(PosType.Server, 30), new(PosType.Local, 1), new(PosType.Local, 4)],
            _stage.getCubeDatas().Select(cube => cube._dropId));
        var box = _stage.getCubeData(new InGameDropId(PosType.Local, 1))!;
        Assert.Equal((12u, new Vector3(7f, 0f, 2f), BattleVoiceSituation.eVoiceSituationType.GetRecoverItem), (box._itemId, box.getPosition(), box.getVoiceType()));
        // Drop 30 belongs to a place object, so its enemy id is 0xFFFFFFFF and its position is
        // that of placement 5.
        Assert.Equal((0xFFFFFFFF, new Vector3(3f, 0f, 4f)), (_stage.getCubeData(new InGameDropId(PosType.Server, 30))!.getEnemyPlaceId(), _stage.getCubeData(new InGameDropId(PosType.Server, 30))!.getPosition()));
        // Drop 10 belongs to enemy placement 2. It has no position of its own in the data, so it
        // reads as zero.
        Assert.Equal((2u, Vector3.Zero), (_stage.getCubeData(new InGameDropId(PosType.Server, 10))!.getEnemyPlaceId(), _stage.getCubeData(new InGameDropId(PosType.Server, 10))!.getPosition()));
        // Row 3 is a damage floor, which yields no drop.
        Assert.Null(_stage.getCubeData(new InGameDropId(PosType.Local, 3)));
        Assert.Equal((new Vector3(1f, 0f, 2f), new Vector3(-4f, 0f, 5f)), (_stage.getStrikeBaseSpawnPos(), _stage.getStrikeShipSpawnPos(InGameDef.DockingPos.Left)));
        Assert.Equal(5, _stage.getStageGimmickCount());
        Assert.Equal(new Vector3(10f, 0.5f, 10f), _stage.getGimmickMoveParam(0)._movePositions[1]);
    }

    /// <summary>
    /// The three placements expand to six entries because `clone_count` counts the extra enemies:
    /// Twin adds one and Triplet two. Clones come straight after their base and keep its placement
    /// id.
    /// </summary>
    [Fact]
    public void Clones_follow_their_base_and_name_it_by_its_place_in_the_placement_list()
    {
        var loader = new InGameStageEnemyResourceLoader(seed: 1);
        loader.initialize(
        [
            Enemy(1, Twin), Enemy(2, Triplet), Enemy(3, 1),
        ], 0);

        var placements = Enumerable.Range(0, loader.getStageEnemyCount())
            .Select(i => (loader.getStageEnemyRecord(i).getId(), loader.getStageEnemyExData(i)._cloneBaseIdx, loader.getEnemySpawnValue(i))).ToList();

        // A clone's base is found in the list that the enemy manager builds from these placements, where earlier clones count.
        Assert.Equal([(1u, -1, 5), (1u, 0, 0), (2u, -1, 5), (2u, 2, 0), (2u, 2, 1), (3u, -1, 5)], placements);
        // These numbers are one higher than the clones' places in the list: the clone at index 1
        // is noted as 2, and those at 3 and 4 as 4 and 5. `_cloneBaseIdx` counts from zero, so the
        // two must not be mixed.
        Assert.Equal([[2], null, [4, 5], null, null, null], Enumerable.Range(0, 6).Select(i => loader.getStageEnemyExData(i)._cloneEnemyIndexs?.ToArray()));
        // Entry 4 is the second clone of placement 2. It spawns by `BossSpawn` and has enemy type
        // `None`, but starts where its base does.
        var clone = loader.getStageEnemyRecord(4);
        Assert.Equal((DataRecordBattleEnemySpawnType.BattleEnemySpawnType.BossSpawn, InGameEnemyType.None), (clone.getSpawnType(), clone.getEnemyType()));
        Assert.Equal(new Vector3(2f, 0f, 2f), loader.getEnemyMoveParam(4).getInitializePosition());
    }

    /// <summary>
    /// The placement number doubles as the x coordinate, so a position shows which placement it
    /// came from. The spawn value 5 differs from the clones' 0 and 1.
    /// </summary>
    private static DataRecordBattleStageMoveDataEnemy Enemy(uint placement, uint enemy) =>
        new() { placement_id = placement, enemy_id = enemy, x = [placement], y = [0f], z = [2f], spawn_value = 5 };

    /// <summary>
    /// The link runs through `res_id`: FireCube shares 7 with the Fire creature, LostCube's 8
    /// matches no creature, and 99 has no cube row at all.
    /// </summary>
    [Fact]
    public void A_pilot_cube_takes_the_element_of_the_first_creature_that_shares_its_picture_and_none_without_one()
    {
        Assert.Equal(Element.Fire, InGameResourceManager.getCubeElement(FireCube));
        Assert.Equal(Element.None, InGameResourceManager.getCubeElement(LostCube));
        Assert.Equal(Element.None, InGameResourceManager.getCubeElement(99));
    }

    [Fact]
    public void A_camera_record_sees_the_layers_it_names_and_only_those()
    {
        var camera = InGameStageResource.createCameraParameter(7);

        // `Default` is layer 0 and `FwMain` is layer 10, so the mask is 1 + 1024 = 1025.
        Assert.Equal(1 | (1 << 10), camera.getCameraCullingMask());
    }
}
