using Lorvane.Game.Battle;
using Lorvane.Game.Tests.Battle.Units.Ships;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Graphics;

/// <summary>The base's patch of deck, which the camera keeps whole in the clear middle and the playtest watches.</summary>
public sealed class SquadDiscTests : IDisposable
{
    private readonly ShipRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Left empty, as after a dash out of the dock, the base still has its deck to keep in view; with ships docked the patch
    /// reaches past the farthest of them as well.
    /// </summary>
    [Fact]
    public void The_base_covers_its_deck_with_no_ship_docked_and_every_ship_docked_round_it()
    {
        Assert.Equal(SquadDisc.BASE_DECK_RADIUS, SquadDisc.ofBase(_rig.Base).Radius, 3);

        _rig.AddPlayer(DockingPos.Front, DockingPos.Right);
        _rig.TickUntil(() => _rig.Base.getDockingShipCount() == 2);
        var disc = SquadDisc.ofBase(_rig.Base);

        Assert.True(disc.Radius >= SquadDisc.BASE_DECK_RADIUS, $"The docked base's patch reaches {disc.Radius}.");
        foreach (var slot in (DockingPos[])[DockingPos.Front, DockingPos.Right])
        {
            var ship = _rig.Ship(slot).getPosition() - disc.Middle;
            Assert.True(new Vector2(ship.X, ship.Z).Length < disc.Radius, $"The ship docked at the {slot} stands {ship} from the middle, past {disc.Radius}.");
        }
    }
}
