/*
 * Looks up enemy target views for bare replicators that no battle rig has set up, and checks that
 * asking twice for one base returns the same object.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>How enemies see the strike machines: one view per machine, and nothing for other replicators.</summary>
public sealed class StrikeMachineTargetTests
{
    [Fact]
    public void AMachineHasOneViewAndOtherReplicatorsNone()
    {
        var strikeBase = new InGameStrikeBase();
        var view = InGameStrikeMachineTarget.of(strikeBase);

        Assert.NotNull(view);
        Assert.Same(view, InGameStrikeMachineTarget.of(strikeBase));
        Assert.True(view.IsStrikeBase);
        // A base that was only constructed still answers through its view: -1 for the start
        // position, zero docked ships and null for a random one.
        Assert.Equal(-1, view.StartPos);
        Assert.Equal(0, view.getDockingShipCount());
        Assert.Null(view.getRandomAliveDockingShip());
        Assert.False(view.isObjectValid());
        Assert.False(view.isDocking());

        var ship = InGameStrikeMachineTarget.of(new InGameStrikeShip());
        Assert.False(ship!.IsStrikeBase);
        Assert.Null(InGameStrikeMachineTarget.of(new InGameAttackManager()));
        Assert.Null(InGameStrikeMachineTarget.of(null));
    }
}
