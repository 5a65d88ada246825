using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Network.Common;
using Lorvane.Serializer;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using PosType = Lorvane.Game.Battle.InGameDropId.PosType;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

/// <summary>
/// Three members of a room at the end of a fight on a stage that asks for cubes: the first decides the battle, the second simulates
/// the base, and the third only watches. Each holds its own copy of the progress and of the base, and hears the others' copies as
/// the wire carries them, a frame after they were sent.
/// </summary>
public sealed class DecidedCubesTests : IDisposable
{
    private const int Placed = InGameProgress.CubesToCollect + 1;

    /// <summary>The cube that lies by the base; the others lie far off, and the base holds them as the test begins.</summary>
    private static readonly InGameDropId Near = new(PosType.Server, Placed);

    private readonly ShipRig _rig = new(Stage());
    private readonly CubeStage _stage;
    private readonly Member _decider;
    private readonly Member _baseMaster;
    private readonly Member _watcher;

    public DecidedCubesTests()
    {
        _rig.AddPlayer(DockingPos.Front);
        _stage = new CubeStage(_rig.Manager);
        _rig.Manager.BattleField = _stage;
        _baseMaster = new Member(new InGameProgress(), _rig.Base);
        _decider = new Member(new InGameProgress(), new InGameStrikeBase());
        _watcher = new Member(new InGameProgress(), new InGameStrikeBase());
        As(_decider, () => _decider.Progress.onCreated(new FakeReplicatorWork(_decider.Progress)));
        _decider.Progress._stateCtrl.changeState(InGameProgress.State.Stay);
        As(_decider, _decider.Progress.update);
        Carry(_decider.Progress, _baseMaster.Progress, _watcher.Progress);
    }

    public void Dispose() => _rig.Dispose();

    public enum Change
    {
        Taken,
        Lost,
    }

    private sealed record Member(InGameProgress Progress, InGameStrikeBase Base);

    /// <summary>A stage cleared by cubes; the base that it counts is whichever copy the member in turn holds.</summary>
    private sealed class CubeStage(InGameReplicatorManager replicators) : IInGameBattleField
    {
        public QuestClearCondition ClearCondition => QuestClearCondition.Collection;

        public float QuestLimitSeconds => 600f;

        public bool IsContinueAllowed => false;

        public int getRemainCountToClearStage(bool bossCount) => 0;

        public InGameBattleMode getBattleMode() => InGameBattleMode.NoEnemies;

        public int getLocalBaseCubeCount() => getLocalBase().getCubeCount();

        public InGameStrikeBase getLocalBase() => replicators.StrikeBases[0];

        public bool WipedOut { get; set; }

        public bool isLocalBaseWipedOut() => WipedOut;

        public void updateAppearance(int count, bool force)
        {
        }

        public bool isLocalFirstShip() => true;

        public FwMultiplayMemberId getFirstShipMember() => default;

        public void continueShips(InGameTime time, float invincibleSeconds)
        {
        }
    }

    /// <summary>Question cubes with the server's drop ids 1 to 9, only the last of them beside the base.</summary>
    private static InGameResourceManager Stage()
    {
        var placements = Enumerable.Range(1, Placed)
            .Select(id => new DataRecordBattleStageMoveDataPlaceObject { placement_id = (uint)id, x = id == Placed ? 4f : 60f + (4f * id), z = id == Placed ? 3f : 60f })
            .ToArray();
        var stage = new InGameResourceManager();
        stage.setupStage(new DataRecordBattleStage { player_pos = "0,0,0" }, new Data.StageData.MemoryDatabase(MasterFile.Write(placements)), new ResQuestStart
        {
            PlaceObjectDataList = [.. Enumerable.Range(1, Placed).Select(id => new ResPlaceObjectData
            {
                PlacementId = (uint)id,
                DropData = new ResDropData { DropId = (uint)id, DropItemType = (uint)eDropObjType.QuestionCube },
            })],
        });
        return stage;
    }

    // The base's master took the cube beside it, or lost one to a hit, in the frame before it heard that the fight was won with
    // eight. Every member's HUD must read eight from the moment it hears the decision until the result, and every result eight.
    [Theory]
    [InlineData(Change.Taken)]
    [InlineData(Change.Lost)]
    public void Every_member_counts_the_cubes_that_the_fight_was_won_with(Change change)
    {
        HandOut(InGameProgress.CubesToCollect);
        CarryCubes();

        As(_decider, _decider.Progress.update);
        Assert.Equal(InGameProgress.ResultType.StageClear, _decider.Progress.GameResultType);
        var heard = new Dictionary<Member, int> { [_decider] = Hud(_decider) };
        if (change == Change.Taken)
            _rig.TickUntil(() => _rig.Base._cubes.Contains(Near));
        else
            HitBase();

        // The next frame brings the decision to the others, and the base's change after it.
        Carry(_decider.Progress, _baseMaster.Progress, _watcher.Progress);
        CarryCubes();
        heard[_baseMaster] = Hud(_baseMaster);
        heard[_watcher] = Hud(_watcher);

        // The members' last sends before they report.
        _rig.Tick(3);
        CarryCubes();
        Member[] members = [_decider, _baseMaster, _watcher];
        var counts = members.Select(member => (Heard: heard[member], Last: Hud(member), Result: Result(member))).ToList();

        const int won = InGameProgress.CubesToCollect;
        Assert.All(counts, count => Assert.Equal((won, won, ((uint)won, won)), count));
    }

    // A continue reopens the fight, and from then on every member counts what the base truly holds, the cube that its master took
    // while the loss was on its way included: the count held for the result must not freeze the HUD for the rest of the fight.
    [Fact]
    public void After_a_continue_every_member_counts_the_cubes_on_the_base_again()
    {
        HandOut(3);
        CarryCubes();
        _stage.WipedOut = true;
        As(_decider, _decider.Progress.update);
        Assert.Equal(InGameProgress.ResultType.GameOver, _decider.Progress.GameResultType);
        _rig.TickUntil(() => _rig.Base._cubes.Contains(Near));
        Carry(_decider.Progress, _baseMaster.Progress, _watcher.Progress);
        CarryCubes();
        Member[] members = [_decider, _baseMaster, _watcher];
        Assert.All(members, member => Assert.Equal(3, Hud(member)));

        _stage.WipedOut = false;
        _decider.Progress._stateCtrl.changeState(InGameProgress.State.GameOver);
        As(_decider, ((IInGameProgressRpc)_decider.Progress).continueAction);
        Carry(_decider.Progress, _baseMaster.Progress, _watcher.Progress);

        Assert.Equal(InGameProgress.State.Stay, _watcher.Progress.CurrentState);
        Assert.All(members, member => Assert.Equal(4, Hud(member)));
    }

    /// <summary>The HUD's count: the cubes on the member's own copy of the base.</summary>
    private int Hud(Member member) => As(member, member.Base.getCubeCount);

    /// <summary>What the member's report of the end tells the server: the cube count that its result shows, and the cubes named.</summary>
    private (uint Count, int Named) Result(Member member) => As(member, () =>
    {
        var report = new Lorvane.Game.Network.Quest.BattleEndRequest.RequestData();
        new InGameBattleEndReporter(_rig.Manager).addCubes(report);
        return (report._collectedCubeNum, report._acquiredPlaceDropIdList.Count + report._acquiredEnemyDropIdList.Count);
    });

    /// <summary>The stage items' master hands the far cubes to the base, as it does each one that a ship picks up.</summary>
    private void HandOut(int count)
    {
        var work = (FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)_rig.Base.Work;
        work.RpcSender = work.SelfMemberId;
        IInGameStrikeBaseRpc strikeBase = _rig.Base;
        for (var id = 1; id <= count; id++)
            strikeBase.addBattleCube(new InGameDropId(PosType.Server, (uint)id), _rig.Base.ReplicatorId);
    }

    /// <summary>A foe's skill lands on the base: a damaging hit that costs it its last cube.</summary>
    private void HitBase()
    {
        var hit = new InGameAttackCommandDirect();
        hit.setEntry(new InGameAttackCommandEntry { _attackType = InGameAttackType.Enemy_Skill });
        hit.setParam(new InGameAttackCalc { ProcessType = Lorvane.Data.BattleSkillProcessType.Damage }, _rig.Base.ReplicatorId);
        _rig.Base.attackEffect(hit);
        Assert.Equal(InGameProgress.CubesToCollect - 1, _rig.Base._cubes.Count);
    }

    /// <summary>The battle's singletons show this member's copies while it acts or is read, then the base master's again.</summary>
    private T As<T>(Member member, Func<T> act)
    {
        var manager = _rig.Manager;
        (manager.Progress, manager.StrikeBases[0]) = (member.Progress, member.Base);
        try
        {
            return act();
        }
        finally
        {
            (manager.Progress, manager.StrikeBases[0]) = (_baseMaster.Progress, _baseMaster.Base);
        }
    }

    private void As(Member member, Action act) => As(member, () =>
    {
        act();
        return 0;
    });

    /// <summary>
    /// The base's cubes as its record brings them to the other copies. A copy here has no body of its own, as the battle's physics
    /// holds one base's; the rest of the record is the base master's to keep.
    /// </summary>
    private void CarryCubes()
    {
        _decider.Base._cubes = [.. _baseMaster.Base._cubes];
        _watcher.Base._cubes = [.. _baseMaster.Base._cubes];
    }

    /// <summary>A full record of the master's copy, written to bytes as a send does and read into each other copy as a receive does.</summary>
    private static void Carry(InGameProgress from, params InGameProgress[] to)
    {
        using var sent = new SerializerData();
        SerializerManager.WriteSerializeData<object>(sent, from);
        using var writer = new SerializerBinaryWriter();
        SerializerManager.WriteBinary(writer, sent);
        var bytes = writer.GetResultUncompressed().ToArray();
        foreach (var copy in to)
        {
            using var reader = new SerializerBinaryReader();
            reader.SetBinary(bytes);
            using var received = new SerializerData();
            SerializerManager.ReadBinary(reader, received, null, copy.GetType());
            received.ResetPosition();
            SerializerManager.ReadSerializeData<object>(copy, received);
        }
    }
}
