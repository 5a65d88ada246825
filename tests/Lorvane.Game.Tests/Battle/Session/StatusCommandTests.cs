/*
 * Checks how commands become states on a unit's timeline, and how members that exchange commands
 * reach the same result. Most tests register a unit with an InGameStatusManager, set the battle
 * time with the rig, add effects, and inspect StateList or the hp replayed from it. Manager
 * batches and single parameters are also sent through the serializer. Several rules end one state
 * a few microseconds before the next begins, so the exact offsets in the assertions matter.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;
using static Lorvane.Game.Battle.InGameStatus;
using static Lorvane.Game.Tests.Battle.Session.BattleRig;

namespace Lorvane.Game.Tests.Battle.Session;

public sealed class StatusCommandTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_program_effect_travels_as_its_fixed_fields_and_the_present_ones()
    {
        // The handle and end time are given while int1 is left out, so the round trip covers both
        // kinds of optional field.
        var param = new ProgramStatusAddParam(
            new FwMultiplayReplicatorId(3, 1), Time(5), EffectType.Invincible,
            handle: new StateHandle(new FwMultiplayReplicatorId(3, 1), new FwMultiplayMemberId(1), 2), endTime: Time(8));
        using var writer = new SerializerBinaryWriter();
        param.write(writer);
        // The exact bytes are pinned because members must read each other's commands; a change in
        // field order or encoding shows up here even if the read below still succeeds.
        Assert.Equal("03-01-C2-40-4B-4C-09-C1-01-08-03-01-01-02-C2-00-12-7A", Convert.ToHexString(writer.GetResultUncompressed()).Chunk(2)
            .Select(pair => new string(pair)).Aggregate((a, b) => a + "-" + b));

        using var reader = new SerializerBinaryReader();
        reader.SetBinary(writer.GetResultUncompressed());
        var back = ProgramStatusAddParam.read(reader);
        // A field that was not sent comes back as null, which keeps "not given" apart from a value
        // of zero.
        Assert.Equal((param._register, param._startTime, param._handle, param._endTime, (int?)null), (back._register, back._startTime, back._handle, back._endTime, back._int1));

        var damage = new ProgramStatusAddParam(default, Time(1), EffectType.Damage, int1: 1, value1: 12.5f, value2: 0f);
        Assert.Equal((ProgramStatusAddParam.Variable)52, damage.getVariable());
        // The two additions differ in all arguments but the last, 77, so the sub value has to come
        // from that one alone.
        Assert.Equal(new StatusAddParam(Handle(1), Time(1), 5, 1, 77)._subValue, new StatusAddParam(Handle(2), Time(2), 6, 2, 77)._subValue);
    }

    [Fact]
    public void A_critical_hit_reads_as_critical_and_a_plain_one_does_not()
    {
        var manager = new InGameStatusManager();
        manager.register(Unit(1));
        var unit = manager.get(new FwMultiplayReplicatorId(86, 1), 0)!;
        _rig.At(1);
        unit.addStatusDamageNow(default, 300, isCritical: true, 1);
        unit.addStatusDamageNow(default, 200, isCritical: false, 1);
        unit.addStatusRecoverNow(default, 50);

        // The flag belongs to each state: the second hit does not inherit it from the first, and a
        // heal reads as not critical.
        Assert.Equal([true, false, false], unit.StateList.Select(state => state.isCriticalHit));
    }

    [Fact]
    public void Members_agree_on_a_unit_whatever_order_the_batches_come_in()
    {
        // Two managers act and exchange batches; the third only receives, and gets them in the
        // opposite order to the one in which the first manager met them.
        var (a, b, c) = (new InGameStatusManager(), new InGameStatusManager(), new InGameStatusManager());
        foreach (var manager in new[] { a, b, c })
            manager.register(Unit(1));

        // Two members hurt and heal the same unit at different battle times.
        _rig.At(2);
        a.get(new FwMultiplayReplicatorId(86, 1), 0)!.addStatusDamageNow(default, 300, false, 1);
        a.get(new FwMultiplayReplicatorId(86, 1), 0)!.addStatus(default, Time(1), EffectType.Barrier, Handle(9), value1: 100, endTime: Time(10));
        // The batch is taken before anything is received, so it carries just this manager's own
        // commands.
        var fromA = Batch(a);
        // The clock is set back on purpose: these commands belong to an earlier battle time than
        // the first member's hit, so they arrive there late, in its past.
        _rig.At(1.5);
        b.get(new FwMultiplayReplicatorId(86, 1), 0)!.addStatusRecoverNow(default, 50);
        b.get(new FwMultiplayReplicatorId(86, 1), 0)!.addStatusDamageNow(default, 500, true, 2);
        var fromB = Batch(b);

        a.deserializeData(Block(fromB));
        b.deserializeData(Block(fromA));
        c.deserializeData(Block(fromB));
        c.deserializeData(Block(fromA));

        // The times fall before both hits, between them, after both, and after the barrier has
        // ended at 10.
        foreach (var seconds in new[] { 1.2, 1.6, 2.5, 11 })
        {
            var time = Time(seconds);
            var hp = a.get(new FwMultiplayReplicatorId(86, 1), 0)!.getHp(time);
            Assert.Equal(hp, b.get(new FwMultiplayReplicatorId(86, 1), 0)!.getHp(time));
            Assert.Equal(hp, c.get(new FwMultiplayReplicatorId(86, 1), 0)!.getHp(time));
        }

        // At 1.5 s the later-registered hit replays first: the barrier takes 100 of its 500, then the heal lands, then the 300.
        Assert.Equal(1000 - 400 + 50 - 300, a.get(new FwMultiplayReplicatorId(86, 1), 0)!.getHp(Time(2.5)));
    }

    /// <summary>
    /// Commands wait in order, so one without a unit blocks those behind it. The wait is measured
    /// from arrival and not from the command's own stamp; otherwise the stray one, stamped 900,
    /// would block the queue for the whole battle.
    /// </summary>
    [Fact]
    public void A_command_for_a_unit_that_never_comes_stops_holding_the_queue_two_seconds_after_it_arrived()
    {
        var manager = new InGameStatusManager();
        _rig.At(1);
        // A peer's command for an unknown unit, stamped far in the future, and one for a unit that appears a moment later.
        var stray = new ProgramCommand(new FwMultiplayReplicatorId(86, 9), 0, new ProgramStatusAddParam(default, Time(900), EffectType.Damage, value1: 1));
        var late = new ProgramCommand(new FwMultiplayReplicatorId(86, 2), 0, new ProgramStatusAddParam(default, Time(1), EffectType.Damage, value1: 40));
        manager.registerCommand(stray);
        manager.registerCommand(late);
        // The unit for the second command exists from here on, so only the stray command in front
        // holds it up.
        var unit = manager.register(Unit(2));

        _rig.At(2.9);
        manager.postPhysicsUpdate();
        // After 1.9 seconds the stray command still blocks, and the hit of 40 has not landed.
        Assert.Equal(1000, unit.getHp(Time(3)));
        _rig.At(3.1);
        // Two updates run before the check, so the test does not demand that the stray command
        // goes and the waiting hit lands within one update.
        manager.postPhysicsUpdate();
        manager.postPhysicsUpdate();
        Assert.Equal(960, unit.getHp(Time(3.1)));
    }

    [Fact]
    public void Registration_rules_of_the_program_effects()
    {
        var manager = new InGameStatusManager();
        var unit = manager.register(Unit(1));
        _rig.At(0);
        // A start at or before the entry moves one millisecond after it.
        unit.addStatus(default, Time(0), EffectType.Barrier, Handle(1), value1: 10);
        Assert.Equal(Time(0.001), unit.StateList[0].StartTime);

        // While invincible a hit adds no state.
        unit.addStatus(default, Time(2), EffectType.Invincible, Handle(2), endTime: Time(4));
        unit.addStatus(default, Time(3), EffectType.Damage, value1: 200);
        // The hit is refused when it is added, so nothing is left for a later replay to find.
        Assert.DoesNotContain(unit.StateList, state => state.EffectType == EffectType.Damage);

        // A continue ends every debuff running across its start, one microsecond before it.
        unit.addStatus(default, Time(5), EffectType.StatusDown, Handle(3), int1: 1, value1: 50, isDebuff: true, endTime: Time(20));
        unit.addStatus(default, Time(6), EffectType.Continue);
        Assert.Equal(Time(6).addMicroseconds(-1), unit.StateList.Single(state => state.EffectType == EffectType.StatusDown).EndTime);

        // A reset leaves a state that starts at its time and cuts one that started a microsecond before.
        unit.addStatus(default, Time(7).addMicroseconds(-1), EffectType.Barrier, Handle(4), value1: 5, endTime: Time(30));
        unit.addStatus(default, Time(7), EffectType.Barrier, Handle(4), value1: 5, endTime: Time(30));
        unit.addStatusResetStatus(default, Time(7), Handle(4));
        var barriers = unit.StateList.Where(state => state.Handle == Handle(4)).Select(state => state.EndTime).ToArray();
        // The first barrier is cut to the very moment it started, which leaves it no duration; the
        // second, starting exactly at the reset, keeps its end at 30.
        Assert.Equal([Time(7).addMicroseconds(-1), Time(30)], barriers);
    }

    /// <summary>
    /// A pending rise does nothing until an attack of its own kind is used. That use ends it and
    /// adds an NextDamageUp_Effect state with the same value, which runs until the next use.
    /// </summary>
    [Fact]
    public void An_attack_use_turns_pending_next_damage_ups_into_a_damage_up_until_the_next_use()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(10);
        unit.addStatus(default, Time(10), EffectType.NextDamageUp, Handle(1), int1: 1, value1: 30, endTime: Time(20));
        unit.addStatus(default, Time(10), EffectType.NextDamageUp, Handle(2), int1: 2, value1: 50, endTime: Time(20));
        unit.addStatusUseAttack(Time(12), 1);
        // This one is added after the use at the same time, so the use at 12 must not consume it.
        unit.addStatus(default, Time(12), EffectType.NextDamageUp, Handle(3), int1: 1, value1: 10, endTime: Time(20));

        var carried = unit.StateList.Single(state => state.EffectType == EffectType.NextDamageUp_Effect);
        // The pending state ends 10 microseconds before the use and the carried one starts 9
        // before it, so they never overlap and the attack at 12 itself is covered.
        Assert.Equal((Time(12).addMicroseconds(-9), 30f), (carried.StartTime, carried.Value1));
        Assert.Equal(Time(12).addMicroseconds(-10), unit.StateList.First(state => state.Handle == Handle(1)).EndTime);
        // The rise for attack kind 2 is untouched by a use of kind 1.
        Assert.Equal(Time(20), unit.StateList.Single(state => state.Handle == Handle(2)).EndTime);

        // The buff granted at the same moment as the shot waits for the next one.
        unit.addStatusUseAttack(Time(13), 1);
        // The variable refers to the live state in the list, so the end set by the second use
        // shows through it.
        Assert.Equal(Time(13).addMicroseconds(-10), carried.EndTime);
        Assert.Equal(10f, unit.StateList.Last(state => state.EffectType == EffectType.NextDamageUp_Effect).Value1);
    }

    /// <summary>
    /// Chained effects may be drawn at random, but each member draws for itself. Equal commands
    /// must therefore lead to the same effects, handles and order, or the members' units would
    /// drift apart.
    /// </summary>
    [Fact]
    public void Chained_additions_draw_the_same_on_every_member()
    {
        var (mine, theirs) = (new InGameStatusManager().register(Unit(1)), new InGameStatusManager().register(Unit(1)));
        _rig.At(1);
        foreach (var unit in new[] { mine, theirs })
        {
            unit.registerCommandState(new StatusAddParam(Handle(5), Time(1), StackEffect, 1, 1234));
            unit.registerCommandState(new StatusAddParam(Handle(6), Time(1), LotteryEffect, 1, 99));
        }

        // The added states carry the handle of the command that caused them, so they can be traced
        // back to it.
        Assert.Equal(3, mine.StateList.Count(state => state.EffectId == WeakShot && state.Handle == Handle(5)));
        Assert.Equal(
            mine.StateList.Select(state => (state.EffectId, state.Handle)),
            theirs.StateList.Select(state => (state.EffectId, state.Handle)));
        // Which of the two the lottery gives is left open here; the comparison above already
        // requires both units to get the same one.
        Assert.Contains(mine.StateList, state => state.Handle == Handle(6) && state.EffectId is WeakShot or StrongShot);
    }

    [Fact]
    public void The_last_coat_of_paint_sets_off_its_effect_and_washes_the_others_off()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(1);
        unit.registerCommandState(new StatusAddParam(Handle(1), Time(1), Paint, 1, 5));
        _rig.At(2);
        unit.registerCommandState(new StatusAddParam(Handle(1), Time(2), Paint, 1, 6));
        // The second coat is the last one: it adds no paint state of its own but ends the first a
        // microsecond earlier and starts the burst.
        Assert.Equal(1, unit.StateList.Count(state => state.EffectType == EffectType.PaintDebuff));
        Assert.Equal(Time(2).addMicroseconds(-1), unit.StateList.Single(state => state.EffectType == EffectType.PaintDebuff).EndTime);
        Assert.True(unit.isEffect(Time(2.5), PaintBurst, static (state, id) => state.EffectId == id));

        // The burst is still running at 2.5, and a coat given meanwhile adds no paint state.
        unit.registerCommandState(new StatusAddParam(Handle(1), Time(2.5), Paint, 1, 7));
        Assert.Equal(1, unit.StateList.Count(state => state.EffectType == EffectType.PaintDebuff));
    }

    /// <summary>
    /// value1 is the damage of a tick and value2 the seconds between ticks. The method appends the
    /// ticks that have come due to the list, stamped with the time they were due and not the time
    /// of the call.
    /// </summary>
    [Fact]
    public void Running_damage_ticks_at_its_start_and_then_on_each_interval()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        _rig.At(10);
        unit.addStatus(default, Time(10), EffectType.Poison, Handle(1), value1: 5, value2: 1, endTime: Time(15));
        var ticks = new List<ProgramStatusAddParam>();
        // 10.5 lies between ticks and gives none, and 12.2 gives the one due at 12. The jump to
        // 15.7 gives only the latest, 15, without making up for 13 and 14; the end itself still
        // ticks. By 16.5 the poison is over.
        foreach (var seconds in new[] { 10.0, 10.5, 11, 12.2, 15.7, 16.5 })
        {
            _rig.At(seconds);
            unit.updateContinuationDamage(Time(seconds), ticks);
        }

        Assert.Equal([Time(10), Time(11), Time(12), Time(15)], ticks.Select(tick => tick._startTime));
        Assert.All(ticks, tick => Assert.Equal((EffectType.Damage, 5f), (tick._effectType, tick._value1)));
    }

    [Fact]
    public void An_effect_that_must_not_overlap_itself_merges_with_its_neighbours_and_keeps_the_larger_value()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        var (end, value) = (Time(20), 10f);
        // This state runs from 0.5 to 30 with value 20, so it spans the whole of the new one,
        // which runs from 10 to 20 with value 10.
        unit.addStateToTimeline(new State { _effectId = 77, _effectType = EffectType.StatusUp, _startTime = Time(0.5), _endTime = Time(30), _value1 = 20 });
        // The method does not add the new state: it trims the old one and widens the caller's end
        // and value through the refs, for the caller to use.
        Assert.True(unit.updateNoDuplication(Time(10), ref end, 77, ref value));
        Assert.Equal((Time(30), 20f), (end, value));
        Assert.Equal(Time(10).addMicroseconds(-1), unit.StateList[0].EndTime);

        // A shorter later state inside the new span gives way: the new one covers it with the larger value.
        var other = new InGameStatusManager().register(Unit(2));
        other.addStateToTimeline(new State { _effectId = 77, _effectType = EffectType.StatusUp, _startTime = Time(12), _endTime = Time(14), _value1 = 40 });
        (end, value) = (Time(20), 10f);
        other.updateNoDuplication(Time(10), ref end, 77, ref value);
        Assert.Equal((Time(20), 40f), (end, value));
        // The covered state stays in the list, but its end is moved before its start so that it
        // never runs.
        Assert.True(other.StateList[0].EndTime < other.StateList[0].StartTime);
    }

    [Fact]
    public void Handles_of_one_skill_effect_are_one_instance()
    {
        var unit = new InGameStatusManager().register(Unit(1));
        var initiator = new FwMultiplayReplicatorId(90, 4);
        // The handle is derived from the initiator, effect and number alone, so applying the same
        // skill effect again refers to the same instance.
        Assert.Equal(unit.createHandleSkill(initiator, 0x1234567, 3), unit.createHandleSkill(initiator, 0x1234567, 3));
        // The low 24 bits are those of the effect id, and the top byte reads 3, the last argument.
        Assert.Equal(0x03234567u, unit.createHandleSkill(initiator, 0x1234567, 3).SubId);
        // Plain handles count up from 1; the skill handles made above used up none of these
        // numbers.
        Assert.Equal([1u, 2u, 3u], new[] { unit.createHandle(), unit.createHandle(), unit.createHandle() }.Select(handle => handle.SubId));
    }

    /// <summary>
    /// Copies the manager's serialized commands into an array of their own. The copy has to be made
    /// before the block goes back to the pool, where it may be reused.
    /// </summary>
    private static byte[] Batch(InGameStatusManager manager)
    {
        var block = SerializerManager.GetPooledMemoryHandle();
        manager.serializeData(block);
        var bytes = block.ToArray();
        SerializerManager.ReleaseMemoryHandle(block);
        return bytes;
    }

    /// <summary>
    /// Wraps the bytes in a fresh block for each call, so one batch can be given to several
    /// managers without them sharing a reading position.
    /// </summary>
    private static MemoryHandle Block(byte[] bytes)
    {
        var block = SerializerManager.GetPooledMemoryHandle();
        block.Overwrite(bytes);
        return block;
    }
}
