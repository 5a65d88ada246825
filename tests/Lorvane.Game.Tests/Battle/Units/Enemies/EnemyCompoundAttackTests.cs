using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>A compound attack's plan: which sub-attacks open it, which fire next, and how long until they do.</summary>
public sealed class EnemyCompoundAttackTests
{
    private static InGameTime At(double seconds) => new((long)(seconds * 1_000_000));

    [Fact]
    public void EachSubAttackKeepsItsOwnIntervalFromItsOwnStart()
    {
        // Sub-attack 0 opens at once and fires every 2 s; sub-attack 1 first fires 1 s in, then every 3 s.
        var action = new InGameEnemyPhaseAction { _attackStartTime = [0f, 1f], _interval = [2f, 3f] };
        var plan = new EnemyCompoundAttack();

        Assert.True(plan.planFirst(action, At(10)));
        Assert.Equal([0], plan.Next);

        // The steps the attack state takes: fire what is due, stamp it, ask for the next.
        (double Now, int[] Next, float Seconds)[] steps = [(10, [1], 1f), (11, [0], 1f), (12, [0, 1], 2f), (14, [0], 2f)];
        foreach (var (now, next, seconds) in steps)
        {
            plan.beginCycle();
            foreach (var index in plan.Next)
                plan.fired(index);
            plan.stampFired(At(now));
            Assert.Equal(seconds, plan.next(action, At(now)), 3);
            Assert.Equal(next, plan.Next);
        }

        // A plan once made stands for the next cycle's first ask.
        Assert.True(plan.planFirst(action, At(20)));
        Assert.Equal([0], plan.Next);
    }

    [Fact]
    public void APlanWithNothingDueAtOnceOrNoActionFiresNothing()
    {
        var late = new InGameEnemyPhaseAction { _attackStartTime = [0.5f, 2f], _interval = [1f] };
        var plan = new EnemyCompoundAttack();

        Assert.False(plan.planFirst(late, At(0)));
        Assert.Empty(plan.Next);
        // The first sub-attack comes due half a second in, before the second at its start 2 s in.
        Assert.Equal(0.5f, plan.next(late, At(0)), 3);
        Assert.Equal([0], plan.Next);

        Assert.Equal(0f, plan.next(null, At(0)));
        Assert.Empty(plan.Next);

        plan.clear();
        Assert.False(plan.Info.hasEntries());
        Assert.False(plan.planFirst(null, At(0)));
    }
}
