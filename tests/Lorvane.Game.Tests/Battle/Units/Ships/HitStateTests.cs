using System.Globalization;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using static Lorvane.Game.Battle.InGameStatus;
using eStatusType = Lorvane.Data.DataRecordAbilityEffect.eStatusType;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

/// <summary>
/// What the hits of a fight leave on its units: three ships docked on the base and a foe beside them, hit, buffed, shielded and
/// healed over two snapshot windows, with one hit that arrives late. Each unit reads at each moment as it always has.
/// </summary>
public sealed class HitStateTests : IDisposable
{
    private const uint ShotUp = 30;
    private const uint ShotUpValue = 31;
    private const uint ShotUpTime = 32;

    private static readonly FwMultiplayReplicatorId Attacker = new(87, 3);
    private static readonly FwMultiplayReplicatorId FoeId = new(87, 40);

    private readonly ShipRig _rig = new(
        new DataRecordAbilityValue { ability_value_id = ShotUpValue, lv = 1, value = 25 },
        new DataRecordAbilityValue { ability_value_id = ShotUpTime, lv = 1, value = 5 },
        new DataRecordAbilityEffect
        {
            effect_id = ShotUp,
            effect_type = (int)EffectType.StatusUp,
            int_1 = (int)eStatusType.ShotAtk,
            ability_value_id_1 = ShotUpValue,
            ability_value_id_duration = ShotUpTime,
        });

    private readonly Dictionary<string, InGameTime> _moments = [];

    public void Dispose() => _rig.Dispose();

    private InGameStatusManager Statuses => _rig.Manager.StatusManager!;

    private InGameStatus ShipStatus(DockingPos pos) => _rig.Ship(pos).Status;

    /// <summary>The fight: each step names the moment it happens at, and the steps between them pass on the battle's clock.</summary>
    private InGameStatus Fight()
    {
        _rig.AddPlayer(DockingPos.Front, DockingPos.Right, DockingPos.Left);
        _rig.TickUntil(() => _rig.Base.getDockingShipCount() == 3);
        var foe = Statuses.register(new BaseStatus(FoeId, CharacterType.Enemy, 0, 0, InGameTime.Now, Element.Water, 2000f, 100f, 100f,
            1f, 10f, 10f, 10f, 10f, 1, DataRecordAbilityEffect.eEnemyTargetType.Zako));
        Mark("start");
        _rig.Tick(5);

        Mark("first blow");
        _rig.Base.addHp(-90, Attacker, InGameAttackType.Enemy_Shot);
        _rig.Tick(30);

        Mark("buffs");
        var front = ShipStatus(DockingPos.Front);
        front.addStatus(new StatusAddParam(front.createHandleGlobal(), InGameTime.Now, ShotUp, 1, 0));
        var right = ShipStatus(DockingPos.Right);
        right.addStatus(_rig.Ship(DockingPos.Right).ReplicatorId, InGameTime.Now, EffectType.Barrier, right.createHandle(), value1: 20,
            endTime: InGameTime.Now.addTime(8f));
        foe.addStatusDamageNow(_rig.Ship(DockingPos.Front).ReplicatorId, 150, isCritical: true, (int)DataRecordAbilityEffect.eAttackType.Shot);
        _rig.Tick(30);

        Mark("second blow");
        _rig.Base.addHp(-150, Attacker, InGameAttackType.Enemy_Shot);
        foe.addStatusDamageNow(_rig.Ship(DockingPos.Left).ReplicatorId, 70, isCritical: false, (int)DataRecordAbilityEffect.eAttackType.CharaSkill);
        _rig.Tick(700);

        Mark("third blow");
        _rig.Base.addHp(-60, Attacker, InGameAttackType.Enemy_Shot);
        foe.addStatusRecoverNow(foe.getReplicatorId(), 40);
        _rig.Tick(10);

        // Another member's hit on the foe from back at the buffs, which lands after the snapshots past it were made.
        Statuses.registerCommand(new ProgramCommand(FoeId, 0, new ProgramStatusAddParam(Attacker, At("buffs", 0.5f), EffectType.Damage, value1: 25)));
        _rig.Tick(5);
        Mark("end");
        return foe;
    }

    private void Mark(string moment) => _moments[moment] = InGameTime.Now;

    private InGameTime At(string moment, float seconds = 0f) => _moments[moment].addTime(seconds);

    /// <summary>A unit's HP, maximum HP, shot attack and barrier at a moment, as one line.</summary>
    private static string Reads(InGameStatus unit, InGameTime time)
    {
        unit.getStatus(out var status, time);
        return string.Create(CultureInfo.InvariantCulture,
            $"{unit.getHp(time)} of {unit.getMaxHp(time)}, shot {unit.getStatusValue(time, eStatusType.ShotAtk, 0f, 1f)}, barrier {status.hp.barrierHp}");
    }

    /// <summary>What each unit reads at each moment: the blows split three ways, the buff's five seconds, the barrier's 20.</summary>
    private static readonly (string Moment, float After, string Unit, string Reads)[] Expected =
    [
        ("start", 0f, "front", "1000 of 1000, shot 100, barrier 0"),
        ("start", 0f, "foe", "2000 of 2000, shot 100, barrier 0"),
        ("first blow", 0f, "front", "970 of 1000, shot 100, barrier 0"),
        ("first blow", 0f, "right", "970 of 1000, shot 100, barrier 0"),
        ("first blow", 0f, "left", "970 of 1000, shot 100, barrier 0"),
        ("first blow", 0.1f, "front", "970 of 1000, shot 100, barrier 0"),
        ("buffs", 0f, "front", "970 of 1000, shot 125, barrier 0"),
        ("buffs", 0f, "right", "970 of 1000, shot 100, barrier 20"),
        ("buffs", 0f, "left", "970 of 1000, shot 100, barrier 0"),
        ("buffs", 0f, "foe", "1850 of 2000, shot 100, barrier 0"),
        ("buffs", 0.6f, "front", "920 of 1000, shot 125, barrier 0"),
        ("buffs", 0.6f, "right", "940 of 1000, shot 100, barrier 0"),
        ("buffs", 0.6f, "left", "920 of 1000, shot 100, barrier 0"),
        ("buffs", 0.6f, "foe", "1755 of 2000, shot 100, barrier 0"),
        ("second blow", 4.8f, "front", "920 of 1000, shot 100, barrier 0"),
        ("second blow", 9f, "right", "940 of 1000, shot 100, barrier 0"),
        ("second blow", 9f, "foe", "1755 of 2000, shot 100, barrier 0"),
        ("third blow", 0f, "front", "900 of 1000, shot 100, barrier 0"),
        ("third blow", 0f, "right", "920 of 1000, shot 100, barrier 0"),
        ("third blow", 0f, "left", "900 of 1000, shot 100, barrier 0"),
        ("third blow", 0f, "foe", "1795 of 2000, shot 100, barrier 0"),
        ("end", 0f, "right", "920 of 1000, shot 100, barrier 0"),
        ("end", 0f, "foe", "1795 of 2000, shot 100, barrier 0"),
    ];

    [Fact]
    public void Every_unit_reads_at_every_moment_of_the_fight_as_the_hits_buffs_and_shield_made_it()
    {
        var foe = Fight();
        var units = new Dictionary<string, InGameStatus>
        {
            ["front"] = ShipStatus(DockingPos.Front),
            ["right"] = ShipStatus(DockingPos.Right),
            ["left"] = ShipStatus(DockingPos.Left),
            ["foe"] = foe,
        };

        var read = Expected.Select(row => (row.Moment, row.After, row.Unit, Reads(units[row.Unit], At(row.Moment, row.After))));
        Assert.Equal(Expected, read);
    }

    /// <summary>
    /// A blow on the base and a foe's hit that read alike in every field: the ships hold one state of it, the foe its own, and
    /// once the foe's ended life has given its states back to be filled by another foe's hits, the ships read as before.
    /// </summary>
    [Fact]
    public void The_docked_ships_share_the_state_of_a_blow_and_no_foe_whose_states_are_filled_again_takes_it_with_it()
    {
        var foe = Fight();
        var ships = new[] { DockingPos.Front, DockingPos.Right, DockingPos.Left }.Select(ShipStatus).ToArray();
        _rig.Base.addHp(-90, Attacker, InGameAttackType.Enemy_Shot);
        foe.addStatus(Attacker, InGameTime.Now, EffectType.Damage, int1: (int)InGameAttackType.Enemy_Shot, value1: 30f, value2: 0f);

        var blow = ships[0].StateList[^1];
        Assert.All(ships, ship => Assert.Same(blow, ship.StateList[^1]));
        Assert.NotSame(blow, foe.StateList[^1]);
        var kept = Hits(ships);

        Statuses.endLife(FoeId, 0);
        _rig.Tick((int)(InGameStatusManager.RETIRE_AFTER_SECONDS * 60) + 10);
        Assert.Null(Statuses.get(FoeId, 0));
        var next = Statuses.register(new BaseStatus(new FwMultiplayReplicatorId(87, 41), CharacterType.Enemy, 0, 0, InGameTime.Now, Element.Water,
            2000f, 100f, 100f, 1f, 10f, 10f, 10f, 10f, 1, DataRecordAbilityEffect.eEnemyTargetType.Zako));
        for (var i = 0; i < 6; i++)
            next.addStatusDamageNow(Attacker, 100 + i, isCritical: true, (int)InGameAttackType.Enemy_Shot);

        Assert.True(Statuses.FreeStateCount < 5, "The next foe's hits took the ended life's states.");
        Assert.Equal(kept, Hits(ships));
    }

    /// <summary>What each ship reads of every state it holds, and its HP over the fight.</summary>
    private List<string> Hits(InGameStatus[] ships) =>
        [.. ships.Select(ship => string.Join("; ", ship.StateList.Select(state => string.Create(CultureInfo.InvariantCulture,
            $"{state.EffectType} {state.Value1} {state.Value2} {state.Int1} {state.Register} {state.StartTime} {state.EndTime} {state.Handle}")))
            + string.Create(CultureInfo.InvariantCulture, $" hp {ship.getHp(At("first blow"))} {ship.getHp(At("end"))} {ship.getHpNow()}"))];
}
