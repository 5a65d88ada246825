/*
 * Sets up a stage with a slip board, an area wall and a damage floor, and checks what the battle
 * makes of them. The constructor writes placement rows, which point at gimmick rows by gimmick_id,
 * loads them into a stage and hands both to the rig. The tests then read the built gimmicks by
 * index, in placement order, so reordering the placements breaks those lookups. One test steers
 * the base over the board to see it pushed.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using GimmickType = Lorvane.Data.DataRecordBattleGimmickType.BattleGimmickType;
using SpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class StageGimmickTests : IDisposable
{
    private const uint Board = 70;
    private const uint Wall = 71;
    private const uint Floor = 72;

    private readonly ShipRig _rig;

    public StageGimmickTests()
    {
        var placements = new Data.StageData.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordBattleStageMoveDataGimmick { placement_id = 1, gimmick_id = Board, x = [0f], y = [0f], z = [0f], init_angle = 90f },
            new DataRecordBattleStageMoveDataGimmick
            {
                placement_id = 2, gimmick_id = Wall, x = [0f], y = [0f], z = [40f], group_id = -1, spawn_type = (uint)SpawnType.GameStart,
            },
            new DataRecordBattleStageMoveDataGimmick { placement_id = 3, gimmick_id = Floor, x = [30f, 4f], y = [0f, 1f], z = [30f, 4f], damage = 10.9f, time = 1.5f },
        ]));
        IMasterRecord[] gimmicks =
        [
            new DataRecordBattleGimmick { id = Board, type_id = (uint)GimmickType.Gimmick_SlipBoard, damage = 40, attack_interval = 2f, turn_speed = 90f },
            new DataRecordBattleGimmick { id = Wall, type_id = (uint)GimmickType.Gimmick_AreaWall },
            new DataRecordBattleGimmick { id = Floor, type_id = (uint)GimmickType.Gimmick_DamageFloor },
        ];
        // No item boxes here, so the stage reads whole before the master data is in.
        var stage = new InGameResourceManager();
        // The squad starts at z = -6, short of the board at the origin, so steering along +z takes
        // the base across it.
        stage.setupStage(new DataRecordBattleStage { player_pos = "0,0,-6" }, placements, null);
        _rig = new ShipRig(stage, gimmicks);
    }

    public void Dispose() => _rig.Dispose();

    private IReadOnlyList<InGameGimmickBase?> Built => _rig.Manager.GimmickManager!.Gimmicks;

    [Fact]
    public void The_passive_kinds_are_built_from_the_stage_and_a_wall_without_a_group_rises_for_good()
    {
        _rig.Tick(3);

        Assert.IsType<InGameGimmickSlipBoard>(Built[0]);
        var wall = Assert.IsType<InGameGimmickAreaWall>(Built[1]);
        var floor = Assert.IsType<InGameGimmickDamageFloor>(Built[2]);
        Assert.True(wall.IsActive && wall.IsDisappeared && wall.Collider.Enabled);
        // The placement's damage of 10.9 is cut to 10, where rounding would give 11; the time
        // keeps its fraction.
        Assert.Equal((10, 1.5f), (floor.Damage, floor.DamageTime));
    }

    /// <summary>
    /// The board starts at its placed 90 degrees and turns 90 more every 2 seconds. At 4.1 seconds
    /// two intervals are over, giving 270; at 8.1 four are, and 450 wraps round to 90. The times
    /// sit a tenth past each turn, clear of the boundary itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(2.1f, 180f)]
    [InlineData(4.1f, 270f)]
    [InlineData(8.1f, 90f)]
    public void A_slip_board_turns_a_quarter_every_interval_of_battle_time(float elapsed, float facing)
    {

        // The angle follows from the elapsed time passed in, so the battle needs no steps here.
        Assert.Equal(facing, ((InGameGimmickSlipBoard)Built[0]!).getRotY(elapsed), 3);
    }

    [Fact]
    public void A_slip_board_shoves_the_base_that_crosses_it_in_the_way_it_faces()
    {
        _rig.AddPlayer(DockingPos.Front);
        var hands = new TestInput { Steer = new Vector2(0f, 1f) };
        _rig.Ship(DockingPos.Front).setInput(hands);

        // Steering is along z only and ends just before the board's centre, so the distance gained
        // along x comes from the board, which faces +x at its first angle of 90.
        _rig.TickUntil(() => _rig.Base.getPosition().Z > -1f);
        hands.Steer = Vector2.Zero;
        _rig.Tick(20);

        Assert.True(_rig.Base.getPosition().X > 3f, $"The base is at {_rig.Base.getPosition()}.");
    }
}
