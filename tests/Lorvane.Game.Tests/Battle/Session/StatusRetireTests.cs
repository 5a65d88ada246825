/*
 * Follows a unit's status after its life has ended: how long InGameStatusManager keeps it, what
 * can hold it longer, and how its states and the status itself are used again. Tests move the
 * battle clock with _rig.At and run the manager with Step, since an ended life leaves only in a
 * step taken after its time is up. EndedLife prepares the common start, with a next life already
 * registered under the same id. Reuse is checked by giving a fresh InGameStatus the same calls and
 * comparing both through Read and Fields.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;
using static Lorvane.Game.Battle.InGameStatus;
using static Lorvane.Game.Tests.Battle.Session.BattleRig;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StatusRetireTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so no test starts
    /// with the clock another one left.
    /// </summary>
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static readonly BaseStatus FirstLife = Unit(5, CharacterType.Enemy);

    /// <summary>
    /// The same replicator id with another sub id: the manager tells the two lives apart by the
    /// pair.
    /// </summary>
    private static readonly BaseStatus NextLife = FirstLife with { characterSubId = 1 };

    /// <summary>
    /// The extra 0.1 s puts the clock just past the limit. Taking 0.2 s off the result, as one test
    /// does, lands 0.1 s before it.
    /// </summary>
    private static double Retired(double endedAt) => endedAt + InGameStatusManager.RETIRE_AFTER_SECONDS + 0.1;

    /// <summary>A life that took two hits, the last with every field a state can carry, ended at 2 s.</summary>
    private (InGameStatusManager Manager, InGameStatus Life, List<State> Taken) EndedLife()
    {
        var manager = new InGameStatusManager();
        var life = manager.register(FirstLife);
        _rig.At(1);
        life.addStatusDamageNow(default, 300, isCritical: true, 1);
        life.addStatus(default, Time(1.5), EffectType.Barrier, Handle(7), subId: 3, int1: 4, int2: 5, value1: 60, value2: 2, uid1: 8,
            isDebuff: true, effectEffectId: 9, endTime: Time(30));
        // As a barrier that was used up and had ticked would stand.
        var last = life.StateList[^1];
        (last._endReason, last._chackTime) = (StateEndReason.Consumption, Time(1.7));
        _rig.At(2);
        manager.endLife(FirstLife.id, FirstLife.characterSubId);
        manager.register(NextLife);
        // The states are copied to a list of their own, so tests can still compare against them
        // after the life has given them up.
        return (manager, life, [.. life.StateList]);
    }

    [Fact]
    public void An_ended_life_keeps_taking_its_commands_until_its_time_is_up()
    {
        var (manager, life, _) = EndedLife();

        _rig.At(Retired(2) - 0.2);
        Step(manager);
        // The command is read back with no Step in between, so for a life the manager still knows
        // it must take effect at once.
        manager.registerCommand(new ProgramCommand(FirstLife.id, 0, new ProgramStatusAddParam(default, Time(3), EffectType.Damage, value1: 100)));

        // The barrier of 60 takes its share of the late hit, as on any unit.
        Assert.Same(life, manager.get(FirstLife.id, 0));
        Assert.Equal(1000 - 300 - (100 - 60), life.getHp(Time(4)));
    }

    [Fact]
    public void A_skill_that_still_reads_an_ended_life_holds_it_past_its_time()
    {
        var (manager, life, _) = EndedLife();
        // The hold outweighs the elapsed time: the step below neither removes the life nor frees
        // its two states.
        life.holdAsAttacker();

        _rig.At(Retired(2));
        Step(manager);
        Assert.Same(life, manager.get(FirstLife.id, 0));
        Assert.Equal(0, manager.FreeStateCount);

        life.letGoAsAttacker();
        // The hold ended at Retired(2), so the clock moves one more full waiting time on from
        // there before the life is expected to be gone.
        _rig.At(Retired(Retired(2)));
        Step(manager);
        Assert.Null(manager.get(FirstLife.id, 0));
        // Both states of the life, the hit and the barrier, are now free for reuse.
        Assert.Equal(2, manager.FreeStateCount);
    }

    [Fact]
    public void The_next_hits_of_any_unit_fill_an_ended_lifes_states_and_read_as_new_ones()
    {
        var (manager, _, taken) = EndedLife();
        _rig.At(Retired(2));
        Step(manager);

        // Both hits land on states of the ended life, the second on the one that carried every field, and read as a fresh unit's.
        var ship = manager.register(Unit(1));
        // Built without the manager, this unit cannot draw on its freed states and so serves as
        // the reference.
        var fresh = new InGameStatus(Unit(2));
        foreach (var unit in new[] { ship, fresh })
        {
            unit.addStatusDamageNow(default, 250, isCritical: false, 1);
            unit.addStatus(default, Time(13), EffectType.Damage, value1: 40);
        }

        Assert.All(ship.StateList, state => Assert.Contains(state, taken));
        // Anything left over from the barrier, such as its sub id, debuff flag, end reason or
        // check time, would show up as a difference here.
        Assert.Equal(fresh.StateList.Select(Fields), ship.StateList.Select(Fields));
        Assert.Equal(fresh.getHp(Time(14)), ship.getHp(Time(14)));
        Assert.Equal(1000 - 250 - 40, ship.getHp(Time(14)));
    }

    [Fact]
    public void A_command_for_a_life_that_has_left_is_dropped_without_holding_up_those_behind_it()
    {
        var (manager, _, _) = EndedLife();
        _rig.At(Retired(2));
        Step(manager);

        // A peer's late hit on the ended life, then one on the next life, whose status has not reached this member's manager yet.
        var stale = new ProgramCommand(FirstLife.id, 0, new ProgramStatusAddParam(default, Time(12), EffectType.Damage, value1: 100));
        var waiting = new ProgramCommand(new FwMultiplayReplicatorId(86, 6), 0, new ProgramStatusAddParam(default, Time(12), EffectType.Damage, value1: 30));
        manager.registerCommand(stale);
        // Unit 6 is registered only after this, so the command has to wait, and it waits behind
        // the one that can no longer be delivered.
        manager.registerCommand(waiting);
        var other = manager.register(Unit(6, CharacterType.Enemy));
        Step(manager);

        Assert.Null(manager.get(FirstLife.id, 0));
        // 1000 - 30 = 970: the waiting hit arrived in the same step that met the stale one.
        Assert.Equal(970, other.getHp(Time(12.5)));
        // The next life has the same replicator id as the stale command's target but another sub
        // id, so the hit of 100 must not fall on it.
        Assert.Equal(1000, manager.get(NextLife.id, 1)!.getHp(Time(12.5)));
    }

    [Fact]
    public void A_retired_status_serves_the_next_enemy_life_and_reads_as_a_new_one()
    {
        var manager = new InGameStatusManager();
        var old = manager.register(FirstLife);
        // A long life, so that it gave snapshots back, with every part of its status used: handles, a team, a reader, states waiting
        // to be announced, and a last blow.
        for (var second = 1; second <= 45; second++)
        {
            // Forty-five hits of 20 take 900 of the 1000 HP, so the unit stays alive until the
            // blow of 5000 below.
            _rig.At(second);
            old.addStatusDamageNow(default, 20, isCritical: false, 1);
            old.getHpNow();
        }

        old.addStatus(default, Time(45.5), EffectType.Stun, Handle(4), endTime: Time(80));
        old.addStatus(default, Time(46), EffectType.Barrier, Handle(5), value1: 50, endTime: Time(90));
        // Uses up a handle, so that the comparison of createHandle at the end shows whether
        // numbering starts over for the new life.
        old.createHandle();
        old.changeTeamId(9);
        old.holdAsAttacker();
        old.letGoAsAttacker();
        old.addStatusDamageNow(default, 5000, isCritical: false, 1);
        Assert.True(old.isDead());
        manager.endLife(FirstLife.id, FirstLife.characterSubId);
        _rig.At(Retired(45));
        Step(manager);

        // Id, maximum HP, entry time, team and sub id all differ from the first life, so a value
        // left from it cannot pass for a right one.
        var life = Unit(7, CharacterType.Enemy, maxHp: 800) with { entryTime = Time(60), teamId = 2, characterSubId = 3 };
        var reused = manager.register(life);
        var fresh = new InGameStatus(life);
        Assert.Same(old, reused);
        foreach (var unit in new[] { reused, fresh })
        {
            // Set again for each unit, so both take the hit at the same time, one second after
            // entry.
            _rig.At(61);
            unit.addStatusDamageNow(default, 120, isCritical: false, 1);
            unit.addStatus(default, Time(62), EffectType.StatusRateUp, Handle(8), int1: (int)DataRecordAbilityEffect.eStatusType.HP, value1: 50,
                endTime: Time(100));
            unit.addStatus(default, Time(63), EffectType.Barrier, Handle(9), value1: 70, endTime: Time(75));
        }

        Assert.Equal(Read(fresh), Read(reused));
        Assert.Equal(fresh.StateList.Select(Fields), reused.StateList.Select(Fields));
        // The times fall before the entry at 60 s, on it, after each change, after the barrier
        // ends at 75 s and after the rate effect ends at 100 s.
        foreach (var at in new[] { 0, 55, 60, 61.5, 62.5, 70, 76, 95, 130 })
        {
            // The clock never goes below 66 s, though older times are asked for: Read also takes
            // the values of now, which should come after the three changes.
            _rig.At(Math.Max(at, 66));
            Assert.Equal(Read(fresh, Time(at)), Read(reused, Time(at)));
        }

        // The clock goes back from 130 s, so the last blow lands behind times both units have
        // already answered for.
        _rig.At(66);
        fresh.addStatusDamageNow(default, 5000, isCritical: false, 1);
        reused.addStatusDamageNow(default, 5000, isCritical: false, 1);
        Assert.True(fresh.isDead() && reused.isDead());
        Assert.Equal(Fields(fresh.LastFinishDamageState!), Fields(reused.LastFinishDamageState!));
        Assert.Equal(fresh.createHandle(), reused.createHandle());
    }

    /// <summary>What a unit's status tells of itself.</summary>
    private static object Read(InGameStatus unit) => (unit.getReplicatorId(), unit.CharacterSubId, unit.CharacType, unit.EntryTime, unit.TeamId,
        unit.getLastDamageTime(), unit.LastFinishDamageState == null, unit.IsRead, unit.Log == null, unit.StateList.Count);

    /// <summary>Its numbers at a time, and now.</summary>
    private static object Read(InGameStatus unit, InGameTime time)
    {
        unit.getStatus(out var status, time);
        // Mixes values at the given time with values at the rig's clock, so the clock must be set
        // before the call. The tuple compares by value even when boxed as object.
        return (status, unit.getHp(time), unit.getMaxHp(time), unit.isEffect(time, EffectType.Stun), unit.isEffect(time, EffectType.Barrier),
            unit.getStatusNow(), unit.getHpNow(), unit.getMaxHpNow(), unit.isDead());
    }

    /// <summary>A battle step of the manager, with what this member sent taken off first, as a room would.</summary>
    private static void Step(InGameStatusManager manager)
    {
        // The block is only a place for serializeData to write to; nobody reads it, and it goes
        // back to the pool before the update.
        var block = SerializerManager.GetPooledMemoryHandle();
        manager.serializeData(block);
        SerializerManager.ReleaseMemoryHandle(block);
        manager.postPhysicsUpdate();
    }

    /// <summary>
    /// SubIds enters only by its count, so two states with different sub ids but equally many
    /// compare as equal here.
    /// </summary>
    private static object Fields(State state) => (state.Handle, state.Register, state.StartTime, state.EndTime, state.EffectId, state.EffectType,
        state.Int1, state.Int2, state.Value1, state.Value2, state.UId1, state.MaxType, state.ValueMax, state.IsDebuff, state.EffectEffectId,
        state.SubIds.Count, state._lv, state._endReason, state._chackTime, state._isDeleteWhenDown);
}
