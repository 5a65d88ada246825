using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network.Common;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using PosType = Lorvane.Game.Battle.InGameDropId.PosType;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class PickupTests : IDisposable
{
    private static readonly InGameDropId Near = new(PosType.Server, 7);
    private static readonly InGameDropId Far = new(PosType.Server, 8);

    private readonly ShipRig _rig = new(Stage());

    public void Dispose() => _rig.Dispose();

    /// <summary>Two question cubes on the ground: one by the base, one far off.</summary>
    private static InGameResourceManager Stage()
    {
        var placements = new Data.StageData.MemoryDatabase(MasterFile.Write(
        [
            new DataRecordBattleStageMoveDataPlaceObject { placement_id = 1, x = 4f, z = 3f },
            new DataRecordBattleStageMoveDataPlaceObject { placement_id = 2, x = 60f, z = 60f },
        ]));
        var stage = new InGameResourceManager();
        stage.setupStage(new DataRecordBattleStage { player_pos = "0,0,0" }, placements, new ResQuestStart
        {
            PlaceObjectDataList =
            [
                new ResPlaceObjectData { PlacementId = 1, DropData = new ResDropData { DropId = 7, DropItemType = (uint)eDropObjType.QuestionCube } },
                new ResPlaceObjectData { PlacementId = 2, DropData = new ResDropData { DropId = 8, DropItemType = (uint)eDropObjType.QuestionCube } },
            ],
        });
        return stage;
    }

    [Fact]
    public void The_base_collects_a_cube_it_passes_once_and_the_cube_leaves_the_stage()
    {
        _rig.AddPlayer(DockingPos.Front);
        var items = _rig.Manager.StageItems!;
        Assert.True(items.isCubeVisible(Near));

        _rig.TickUntil(() => _rig.Base.getCubeCount() == 1);
        _rig.Tick(90);

        Assert.Equal(Near, _rig.Base.getCubeDropId(0));
        Assert.Equal(1, _rig.Base.getCubeCount());
        Assert.False(items.isCubeVisible(Near));
        Assert.True(items.isCubeVisible(Far));
        Assert.Equal(1, _rig.Ship(DockingPos.Front).getCubeCount());
    }

    // A clear leaves the squad flying for its last seconds; a cube touched then would read past the goal ("9 / 8") under the
    // banner. What the base holds when the battle is decided is what it brings home, so nothing is picked up after.
    [Theory]
    [InlineData(InGameProgress.State.Stay, InGameProgress.ResultType.None, 1)]
    [InlineData(InGameProgress.State.GameEndWait, InGameProgress.ResultType.StageClear, 0)]
    [InlineData(InGameProgress.State.GameEndWait, InGameProgress.ResultType.GameOver, 0)]
    public void Cubes_are_picked_up_only_while_the_fight_is_on(InGameProgress.State state, InGameProgress.ResultType result, int picked)
    {
        var progress = new InGameProgress { _resultType = result };
        progress._stateCtrl.changeState(state);
        _rig.Manager.Progress = progress;
        _rig.AddPlayer(DockingPos.Front);

        _rig.Tick(240);

        Assert.Equal(picked, _rig.Base.getCubeCount());
        Assert.Equal(picked == 0, _rig.Manager.StageItems!.isCubeVisible(Near));
    }

    // Nor is one lost after it: a shot still in flight as the last foe fell would take from the base what the fight brought home.
    [Theory]
    [InlineData(InGameProgress.State.Stay, 0)]
    [InlineData(InGameProgress.State.GameEndWait, 1)]
    public void A_hit_costs_the_base_its_cube_only_while_the_fight_is_on(InGameProgress.State hitIn, int kept)
    {
        var progress = new InGameProgress();
        progress._stateCtrl.changeState(InGameProgress.State.Stay);
        _rig.Manager.Progress = progress;
        _rig.AddPlayer(DockingPos.Front);
        _rig.TickUntil(() => _rig.Base.getCubeCount() == 1);

        progress._resultType = hitIn == InGameProgress.State.Stay ? InGameProgress.ResultType.None : InGameProgress.ResultType.StageClear;
        progress._stateCtrl.changeState(hitIn);
        // A foe's skill, which the base takes for itself rather than passing on to the docked ships.
        var hit = new InGameAttackCommandDirect();
        hit.setEntry(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Skill });
        hit.setParam(new InGameAttackCalc { ProcessType = Lorvane.Data.BattleSkillProcessType.Damage }, _rig.Base.ReplicatorId);
        _rig.Base.attackEffect(hit);

        Assert.Equal(kept, _rig.Base.getCubeCount());
    }

    [Fact]
    public void A_cube_already_carried_is_not_added_twice_and_an_empty_list_drops_nothing()
    {
        _rig.AddPlayer(DockingPos.Front);
        IInGameStrikeBaseRpc strikeBase = _rig.Base;

        // The cubes come as the stage items' master hands them out, which in a room of one is the player.
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)_rig.Base.Work;
        work.RpcSender = work.SelfMemberId;
        Assert.False(_rig.Base.dropCube(-1));
        strikeBase.addBattleCube(Far, _rig.Base.ReplicatorId);
        strikeBase.addBattleCube(Far, _rig.Ship(DockingPos.Front).ReplicatorId);

        Assert.Equal(1, _rig.Base.getCubeCount());
        Assert.False(_rig.Base.dropCube(3));
    }

    [Fact]
    public void A_lost_cube_is_thrown_onto_the_floor_and_cannot_be_taken_until_it_lands()
    {
        _rig.AddPlayer(DockingPos.Front);
        _rig.TickUntil(() => _rig.Base.getCubeCount() == 1);
        var items = _rig.Manager.StageItems!;

        Assert.True(_rig.Base.dropCube(-1));
        _rig.TickUntil(() => items.getDropCube(Near) is not null, 30);
        var drop = items.getDropCube(Near)!;

        Assert.Equal(0, _rig.Base.getCubeCount());
        Assert.False(drop.isLanded());
        _rig.Tick(80);
        Assert.True(drop.isLanded());

        // The throw aims a random 4.5 to 9 away; the cube is a real body that bounces and rolls on, how far depends on the draw.
        _rig.Tick(120);
        var fromBase = drop.getPosition() - _rig.Base.getPosition();
        Assert.True(new Vector2(fromBase.X, fromBase.Z).Length >= 3f, "the cube lies clear of the base");
        Assert.InRange(drop.getPosition().Y, 0f, InGameStageItems.DropCube.Edge);
    }
}
