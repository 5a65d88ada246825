/*
 * Checks how enemy value types turn compact or optional input into the values that the battle
 * reads. Each test builds one value from literals or a master row and compares its fields, with no
 * arena or running battle. Between them they cover id packing, move flag bits, settings from enemy
 * and gimmick rows, and phase actions made from script arguments or rows.
 */
using Lorvane.Game.Battle;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using MoveAction = Lorvane.Data.DataRecordBattleEnemyMoveAction.BattleEnemyMoveAction;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The enemy's value types: life ids, move flags, settings from gimmick rows and phase actions from scripts.</summary>
public sealed class EnemyValueTests
{
    [Fact]
    public void ALifeIdPacksItsIndexLowAndItsDeathsHigh()
    {
        var id = new InGameEnemyId(3, 2);

        // Two deaths in the high 32 bits give 8589934592, and index 3 in the low bits makes
        // 8589934595, the number that the text form shows.
        Assert.Equal((2UL << 32) + 3, id._id);
        Assert.Equal("8589934595 (3, 2)", id.ToString());
        Assert.Equal(new InGameEnemyId(3, 2), id);
        Assert.NotEqual(new InGameEnemyId(2, 3), id);
        // The hash folds the halves together, here 3 ^ 2 = 1. The swapped pair folds to 1 as well,
        // so equality has to compare the whole id.
        Assert.Equal(unchecked((int)(3u ^ 2u)), id.GetHashCode());
        Assert.Equal(ulong.MaxValue, InGameEnemyId.Invalid._id);
    }

    /// <summary>
    /// Bit 32 marks route walking and is not a move to draw: 2 + 32 + 256 gives Forward and Warp
    /// with the route flag set. In 511 all nine bits are on, which leaves eight moves and the flag.
    /// </summary>
    [Theory]
    [InlineData(0u, new MoveAction[0], false)]
    [InlineData(2u + 32 + 256, new[] { MoveAction.Forward, MoveAction.Warp }, true)]
    [InlineData(10u, new[] { MoveAction.Forward, MoveAction.Right }, false)]
    [InlineData(511u, new[] { MoveAction.Stop, MoveAction.Forward, MoveAction.Back, MoveAction.Right, MoveAction.Left, MoveAction.Search, MoveAction.WallReflect, MoveAction.Warp }, true)]
    public void MoveFlagsBecomeTheMovesToDrawInAscendingOrder(uint bits, MoveAction[] expected, bool walksRoute)
    {
        var move = new EnemyMoveParam(bits, 1, 1, 1, 1);

        Assert.Equal(expected, move._moveAction);
        Assert.Equal(walksRoute, move._isRouteMove);
    }

    /// <summary>
    /// Types 0 and 3 keep the row's move speed of 4, though type 0 has no moves to draw. Types 1
    /// and 4 neither attack nor move, and their speed becomes 0 whatever the row says.
    /// </summary>
    [Theory]
    [InlineData(0u, new[] { AttackAction.Shot }, 0, 4f)]
    [InlineData(1u, new AttackAction[0], 0, 0f)]
    [InlineData(3u, new[] { AttackAction.Charge }, 1, 4f)]
    [InlineData(4u, new AttackAction[0], 0, 0f)]
    public void AGimmickFightsAsItsTypeSays(uint type, AttackAction[] attacks, int moves, float moveSpeed)
    {
        var row = new DataRecordBattleGimmick { id = 7, type_id = type, hp = 30, damage = 5, move_speed = 4, turn_speed = 90, attack_range = 12, attack_id = 9 };

        var settings = new EnemySettingParam(row, new Vector3(1, 0, 2), 45);

        Assert.Equal(attacks.Select(a => (uint)a), settings._attackAction);
        Assert.Equal(moves, settings._moveParam._moveAction.Count);
        Assert.Equal(moveSpeed, settings._moveParam._moveSpeed);
        // A gimmick row has a single hp and a single damage, so each fills both ends of its range.
        Assert.Equal((30, 30, 5, 5), (settings._hpMin, settings._hpMax, settings._damageMin, settings._damageMax));
        Assert.Equal((0u, 5f, 0u, 0u), (settings._targetPriorityID, settings._detectedTime, settings._phaseGroup, settings._attributeId));
        Assert.Equal(12, settings._chargeRange);
        // The row's attack id of 9 does not become a skill attack.
        Assert.Equal(MasterValue.NoId, settings._skillAttackID);
    }

    /// <summary>
    /// The resource name is matched without regard to case, and id 5 then yields 4. Any other name
    /// gives -1 for no extra model.
    /// </summary>
    [Theory]
    [InlineData("Enemy20", 5u, 4)]
    [InlineData("ENEMY20", 5u, 4)]
    [InlineData("Enemy21", 5u, -1)]
    public void OnlyTheExtraModelResourceNamesAnExtraModel(string resource, uint id, int expected) =>
        Assert.Equal(expected, new EnemySettingParam(new DataRecordBattleEnemy { id = id, resouce_name = resource }, default, 0)._extraModelEnemyId);

    /// <summary>
    /// Both conditions must hold: a revival count other than 0, where -1 also passes, and a wait
    /// that is not negative. A wait of 0 is valid, while -1 turns revival off even with two
    /// revivals left.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(2, -1, false)]
    [InlineData(2, 0, true)]
    [InlineData(-1, 3, true)]
    public void AnEnemyRevivesWhenItHasRevivalsAndAWait(int count, int wait, bool revives) =>
        Assert.Equal(revives, new EnemySettingParam(new DataRecordBattleEnemy { revival_count = count, revival = wait }, default, 0)._isRevival);

    [Fact]
    public void AScriptActionHasOneZeroIntervalNoSwitchAndEmptyLists()
    {
        // The nulls are arguments that a script left out. They must become usable values, as the
        // checks below show, so that readers of the action need no null checks.
        var action = new InGameEnemyPhaseAction(
            3, 0, 0, 2, null, null, null, [1u], null, null, null, 1, 1, 2 + 32 + 256, 5, 90, 0, null, 0, null, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0);

        Assert.Equal([0f], action._interval);
        Assert.Equal(0u, action._switchTiming);
        Assert.Equal("", action._seName);
        Assert.Empty(action._actionValue);
        Assert.Equal(12f, action._searchAttackRange);
        // The flags 2 + 32 + 256 are unpacked as for an enemy row, so the route bit does not
        // appear among the moves.
        Assert.Equal([MoveAction.Forward, MoveAction.Warp], action._moveAction);
        Assert.Equal((3u, 0u), (action._phase, action._order));
    }

    [Fact]
    public void ARowActionCopiesItsArrays()
    {
        var row = new DataRecordBattleEnemyPhase { id = 4, action_value = [1, 2], interval = [3f], switch_timing = 1, switch_value = 50 };

        var action = new InGameEnemyPhaseAction(row);
        // Writing to the action must leave the row at 1. Master rows are shared, so an array held
        // in common would carry the change to every other action made from that row.
        action._actionValue[0] = 9;

        Assert.Equal(1, row.action_value[0]);
        Assert.Equal((4u, 1u, 50), (action._id, action._switchTiming, action._switchValue));
        Assert.Equal(3f, action.CycleInterval);
        // An action made with no row has a cycle interval of 0 instead of failing on a missing
        // interval.
        Assert.Equal(0f, new InGameEnemyPhaseAction().CycleInterval);
    }
}
