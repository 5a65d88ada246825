/*
 * Checks how stage areas open when a unit touches them and which enemy levels may then spawn.
 * MakeAreas installs a fixed floor plan, brings up the area manager through its controller and
 * waits for it. The tests then find area boxes with a physics query, pass them to hitArea with the
 * id of the touching unit, and wait for the area to count as entered.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class StageAreaTests : CombatArena
{
    /// <summary>
    /// The first two boxes share area 1 and have no interval; the third is area 2 with an interval
    /// of 5 seconds. Centres 20 apart let a small probe at one centre find just that box.
    /// </summary>
    private sealed class FloorPlan : IInGameStageAreas
    {
        public List<StageArea> Areas { get; } =
        [
            new(new Vector3(0f, 0f, 0f), 10f, 10f, 1, 0f),
            new(new Vector3(20f, 0f, 0f), 10f, 10f, 1, 0f),
            new(new Vector3(40f, 0f, 0f), 10f, 10f, 2, 5f),
        ];

        public int getStageAreaCount() => Areas.Count;

        public StageArea getStageAreaRecord(int index) => Areas[index];
    }

    private InGameAreaManager MakeAreas()
    {
        // The plan has to be in place before the controller is asked to create the manager that
        // works from it.
        Root.ReplicatorManager!.StageAreas = new FloorPlan();
        var controller = InGameReplicatorSettings.createController(InGameReplicatorSettings.ReplicatorType.Area)!;
        Lorvane.Game.Multiplay.FwMultiplayManager.CurrentNetworkClient!.ReplicatorClient.addController(controller);
        controller.createRequestShareOne(null);
        RunUntil(() => Root.ReplicatorManager.AreaManager != null);
        return Root.ReplicatorManager.AreaManager!;
    }

    [Fact]
    public void A_strike_ship_touching_one_box_opens_every_box_of_its_area_and_an_enemy_opens_none()
    {
        var areas = MakeAreas();
        var ship = AddDummy(InGameColliderType.StrikeShip, new Vector3(0f, 1f, 0f));
        ship.IsPlayer = true;
        var enemy = AddDummy(InGameColliderType.Enemy, new Vector3(40f, 1f, 0f));
        var first = Physics.OverlapBox(new Vector3(0f, 1f, 0f), Vector3.One * 0.5f, Quaternion.Identity, InGameColliderTypeMask.Area)[0];
        var third = Physics.OverlapBox(new Vector3(40f, 1f, 0f), Vector3.One * 0.5f, Quaternion.Identity, InGameColliderTypeMask.Area)[0];

        // The enemy's touch is sent first, so it has had its chance to open area 2 by the time
        // area 1 is seen to open.
        areas.hitArea(enemy.ReplicatorId, third);
        areas.hitArea(ship.ReplicatorId, first);
        RunUntil(() => areas.isEntered(1));

        // Only the first box was touched; the second opens because it carries the same area id.
        Assert.All(areas._areas.Take(2), area => Assert.True(area.isEntered));
        Assert.False(areas.isEntered(2));
        Assert.Equal(2, areas.getAreaBounds(1).Count);
        // Open area 1 has no interval, so even level 9 may spawn. Area 2 is still closed and
        // refuses level 0. No area 7 exists, and an unknown area holds nothing back.
        Assert.Equal((true, false, true), (areas.canSpawn(1, 9), areas.canSpawn(2, 0), areas.canSpawn(7, 0)));
    }

    [Fact]
    public void An_area_with_an_interval_admits_one_more_level_each_interval_after_it_opened()
    {
        var areas = MakeAreas();
        var ship = AddDummy(InGameColliderType.StrikeShip, new Vector3(40f, 1f, 0f));
        ship.IsPlayer = true;
        var box = Physics.OverlapBox(new Vector3(40f, 1f, 0f), Vector3.One * 0.5f, Quaternion.Identity, InGameColliderTypeMask.Area)[0];
        areas.hitArea(ship.ReplicatorId, box);
        RunUntil(() => areas.isEntered(2));

        Assert.Equal((true, false), (areas.canSpawn(2, 0), areas.canSpawn(2, 1)));
        // With an interval of 5, level 1 is admitted after 5 seconds and level 2 after 10, so 5.2
        // seconds lies just past the first step.
        RunSeconds(5.2f);
        Assert.Equal((true, false), (areas.canSpawn(2, 1), areas.canSpawn(2, 2)));
    }
}
