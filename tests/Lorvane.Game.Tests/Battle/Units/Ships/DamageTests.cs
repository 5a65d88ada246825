/*
 * Runs ships and their base in a ShipRig and checks what damage, death, revival and dashing do to
 * them. Hits go in through addHp with a negative amount, and their effects are read only after the
 * rig has ticked. The tests share one rig set-up, except the revival test, which builds its own
 * with extra master rows.
 */
using Lorvane.Data.Master;
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Units.Ships;

public sealed class DamageTests : IDisposable
{
    private readonly ShipRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void StartDocked(params DockingPos[] positions)
    {
        _rig.AddPlayer(positions);
        _rig.TickUntil(() => _rig.Base.getDockingShipCount() == positions.Length);
    }

    [Fact]
    public void Damage_on_the_base_is_shared_out_among_its_docked_ships()
    {
        StartDocked(DockingPos.Front, DockingPos.Right, DockingPos.Left);

        // The ships start at 1000, and 10 shared by three is 3.33 each, which shows as 3 lost: 997
        // on every ship.
        _rig.Base.addHp(-10, FwMultiplayReplicatorId.Invalid, (InGameAttackType)(-1));
        _rig.Tick(12);

        Assert.All([DockingPos.Front, DockingPos.Right, DockingPos.Left], pos => Assert.Equal(997, _rig.Ship(pos).getHp()));
    }

    [Fact]
    public void A_solo_ship_that_dies_undocks_and_hands_control_to_the_next_living_ship()
    {
        StartDocked(DockingPos.Front, DockingPos.Back);
        var front = _rig.Ship(DockingPos.Front);

        front.addHp(-5000, FwMultiplayReplicatorId.Invalid, (InGameAttackType)(-1));
        _rig.TickUntil(() => front.IsDeadMode);
        _rig.Tick(70);

        Assert.Same(_rig.Ship(DockingPos.Back), _rig.Player!.ControlStrikeShip);
        Assert.False(front.isDocking());
        Assert.True(_rig.Ship(DockingPos.Back).isDocking());
    }

    /// <summary>
    /// The base grants a ship that went down in a room's fight its revival by an effect of the shipped tables, named by its key;
    /// with no row under that key the ship stayed down for the rest of the fight.
    /// </summary>
    [Fact]
    public void A_downed_ship_comes_back_by_the_shipped_revival_effect_with_half_its_hull()
    {
        var revival = FwCrc32.calcWithUTF8("AblEff_Down_Revival");
        var shipped = new MemoryDatabase(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile));
        // The list is built once because the value filter below searches it for every value row;
        // that filter itself runs only when the rig's rows are spread out.
        var effects = shipped.DataRecordAbilityEffectTable.All.Where(row => row.effect_id == revival).ToList();
        var values = shipped.DataRecordAbilityValueTable.All.Where(row => effects.Any(effect => effect.ability_value_id_1 == row.ability_value_id));
        using var rig = new ShipRig([.. effects, .. values]);
        rig.AddPlayer(DockingPos.Front, DockingPos.Back);
        var front = rig.Ship(DockingPos.Front);
        front.addHp(-5000, FwMultiplayReplicatorId.Invalid, (InGameAttackType)(-1));
        rig.TickUntil(() => front.IsDeadMode);

        front.Status.addStatus(new InGameStatus.StatusAddParam(front.Status.createHandleGlobal(), InGameTime.Now, revival, 1, 0));
        rig.TickUntil(() => !front.IsDeadMode, maxTicks: 30);

        Assert.Equal(500, front.getHp());
    }

    [Fact]
    public void A_dash_refused_during_its_cool_time_leaves_the_timing_alone()
    {
        StartDocked(DockingPos.Front);
        var hands = new TestInput();
        var front = _rig.Ship(DockingPos.Front);
        front.setInput(hands);

        hands.PressDash();
        _rig.Tick();
        var coolTime = front.getDashCoolTime();
        // This press comes one tick after the first, well inside a cool time of about 1.3 seconds.
        // Had it been accepted, the cool time would have started over and would not read lower
        // than the value taken before it.
        hands.PressDash();
        _rig.Tick();

        Assert.True(front.isDashMoving());
        Assert.InRange(coolTime, 1.25f, 1.31f);
        Assert.InRange(front.getDashCoolMax(), 1.29f, 1.31f);
        Assert.True(front.getDashCoolTime() < coolTime);
    }
}
