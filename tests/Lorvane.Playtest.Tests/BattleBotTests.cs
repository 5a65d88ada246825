using Lorvane.Game.Battle;

namespace Lorvane.Playtest.Tests;

/// <summary>What the bot does with its undock and dash button, on still moments laid out by hand.</summary>
public sealed class BattleBotTests
{
    private const float ShipRadius = 2f;
    private const float BaseRadius = 6f;

    private static readonly Vector2 Home = new(3f, -4f);

    /// <summary>The own ship flying alone at <see cref="Home"/>, whole.</summary>
    private static BattleSight Flying() => new(new SeenSquad(Home, IsDocked: false, ShipRadius, ShipHpRate: 1f));

    /// <summary>The own ship on the base at <see cref="Home"/>, with this much of its hull left.</summary>
    private static BattleSight Docked(float hpRate) => new(new SeenSquad(Home, IsDocked: true, BaseRadius, hpRate));

    private static BattleSight With(BattleSight sight, SeenShot? shot = null, SeenMark? mark = null)
    {
        if (shot is { } bullet)
            sight.Shots.Add(bullet);
        if (mark is { } patch)
            sight.Marks.Add(patch);
        return sight;
    }

    /// <summary>A bullet this far north of home flying south at 20 units a second, this far off the line through home.</summary>
    private static SeenShot Southward(float north, float aside = 0f) => new(Home + new Vector2(aside, north), new Vector2(0f, -20f), 0.8f);

    private static readonly Dictionary<string, (Func<BattleSight> Sight, Separation Expected)> s_moments = new()
    {
        ["a bullet that will hit the lone ship"] = (() => With(Flying(), shot: Southward(10f)), Separation.Dash),
        ["a bullet flying away from it"] = (() => With(Flying(), shot: new SeenShot(Home + new Vector2(0f, 10f), new Vector2(0f, 20f), 0.8f)), Separation.None),
        ["a bullet that passes wide"] = (() => With(Flying(), shot: Southward(10f, aside: 8f)), Separation.None),
        ["a bullet too far off to matter yet"] = (() => With(Flying(), shot: Southward(60f)), Separation.None),
        ["the lone ship over a marked patch"] = (() => With(Flying(), mark: new SeenMark(Home + new Vector2(1f, 0f), 0f, 5f)), Separation.Dash),
        ["the lone ship clear of everything"] = (Flying, Separation.None),
        ["a worn ship on the base in a wide mark"] = (() => With(Docked(0.3f), mark: new SeenMark(Home, 0f, 14f)), Separation.Undock),
        ["a whole ship on the base in a wide mark"] = (() => With(Docked(0.9f), mark: new SeenMark(Home, 0f, 14f)), Separation.None),
        ["a worn ship on the base near a mark's edge"] = (() => With(Docked(0.3f), mark: new SeenMark(Home + new Vector2(0f, 15f), 0f, 10f)), Separation.None),
        ["a worn ship on the base with a bullet coming"] = (() => With(Docked(0.3f), shot: Southward(10f)), Separation.None),
    };

    public static TheoryData<string> Moments => [.. s_moments.Keys];

    // A frame takes as many of the battle's steps as its length holds, four at fifteen frames a second, and in a room the steps fall
    // where the room's clock puts them. The bot that looked only on a step that began a tenth of a second never looked again once
    // its frames stood between those steps, and flew a whole room's fight without a key or a tap.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(4, 3)]
    [InlineData(5, 2)]
    public void TheBotLooksEveryTenthOfASecondHoweverManyStepsAFrameTakes(int stepsAFrame, int firstStep)
    {
        const int Frames = 300;
        var (step, looks, lastLook) = ((long)firstStep, 0, (long)firstStep);
        var lookAt = BattleBot.firstLook(step);
        for (var frame = 0; frame < Frames; frame++, step += stepsAFrame)
        {
            if (!BattleBot.isLookDue(step, lookAt))
                continue;
            Assert.InRange(step - lastLook, 0, BattleBot.ThinkSteps + stepsAFrame - 1);
            (lookAt, lastLook, looks) = (BattleBot.lookAfter(step), step, looks + 1);
        }

        Assert.InRange(looks, (Frames * stepsAFrame / BattleBot.ThinkSteps) - 2, (Frames * stepsAFrame / BattleBot.ThinkSteps) + 1);
    }

    // A room's clock that starts its steps afresh, after a stall the room could not bear, is looked at again at once.
    [Fact]
    public void TheBotLooksAtOnceWhenTheBattleStartsItsStepsAfresh() => Assert.True(BattleBot.isLookDue(step: 3, lookAt: 600));

    // A docked ship fires out from its side of the base. When the front ship fell, the rear one took the controls, and the bot
    // still held the base south of the boss: the rear ship's guns looked away from it for the rest of the fight, which ran out
    // of time with the rear ship whole and the boss at a third of its life.
    [Theory]
    [InlineData(InGameDef.DockingPos.Front, -1f, 0f, 0f)]
    [InlineData(InGameDef.DockingPos.Back, 1f, 0f, 0f)]
    [InlineData(InGameDef.DockingPos.Right, -1f, -1f, 1f)]
    public void TheBotStandsWithTheFoeBeforeTheGunsOfItsSideOfTheBase(InGameDef.DockingPos side, float northOfFoe, float wayX, float wayY)
    {
        var foe = new Vector2(0f, 10f);
        var self = foe + new Vector2(0f, northOfFoe * BattleTactics.Standoff);
        var sight = new BattleSight(new SeenSquad(self, IsDocked: true, BaseRadius, ShipHpRate: 1f, side));
        sight.Enemies.Add(new SeenEnemy(foe, Vector2.Zero, Hp: 100, MaxHp: 100, Barrier: 0, IsBoss: true));

        var steer = BattleTactics.steer(sight, BattlePlan.Fight);

        var expected = new Vector2(wayX, wayY);
        if (expected == Vector2.Zero)
            Assert.True(steer.LengthSquared < 1e-6f, $"On the {side} with the foe before its guns the bot should hold still, not steer {steer}.");
        else
            Assert.True(Vector2.Dot(steer.Normalized, expected.Normalized) > 0.95f, $"On the {side} the bot should steer {expected.Normalized}, not {steer}.");
    }

    // In a room every docked player's keys steer the base, and each bot plays the front ship's part. The side ships' bots judged
    // the foe by their own ships' headings, which look out sideways and never at it, and pressed on toward it from the stand: the
    // base swung past the stand and back for the whole boss fight, and a loaded machine's room ran out of time.
    [Theory]
    [InlineData(InGameDef.DockingPos.Front, 0f, 1f)]
    [InlineData(InGameDef.DockingPos.Right, 1f, 0f)]
    [InlineData(InGameDef.DockingPos.Left, -1f, 0f)]
    [InlineData(InGameDef.DockingPos.Back, 0f, -1f)]
    public void EveryBotOfARoomHoldsTheBaseWhereTheFrontGunsHaveTheFoe(InGameDef.DockingPos side, float headingX, float headingY)
    {
        var foe = new Vector2(0f, 10f);
        var atStand = foe - new Vector2(0f, BattleTactics.Standoff);
        var sight = new BattleSight(new SeenSquad(atStand, IsDocked: true, BaseRadius, ShipHpRate: 1f, side, Facing: new Vector2(headingX, headingY), IsInRoom: true));
        sight.Enemies.Add(new SeenEnemy(foe, Vector2.Zero, Hp: 100, MaxHp: 100, Barrier: 0, IsBoss: true));

        var steer = BattleTactics.steer(sight, BattlePlan.Fight);

        Assert.True(steer.LengthSquared < 1e-6f, $"The {side} ship's bot should hold the base still before the foe, not steer {steer}.");
    }

    // The guns fire at the nearest body in their reach. Behind its guards a boss is shielded, and from the full standoff before a
    // guard beside it the boss's wide body lay nearer: every shot went into the shield, and the guard stood until the time ran out.
    // A foe that takes its shots is no reason to close in.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheBotStandsWhereNoShieldDrawsItsGunsFromTheFoeItFights(bool bigFoeBeside, bool shielded)
    {
        var guard = new SeenEnemy(new Vector2(-16f, 12f), Vector2.Zero, Hp: 100, MaxHp: 100, Barrier: 0, IsBoss: false, Reach: 1f);
        var boss = new SeenEnemy(new Vector2(0f, 10f), Vector2.Zero, Hp: 100, MaxHp: 100, Barrier: 0, IsBoss: true, Reach: 7f, IsShielded: shielded);
        var sight = new BattleSight(new SeenSquad(new Vector2(0f, -30f), IsDocked: true, BaseRadius, ShipHpRate: 1f));
        sight.Enemies.Add(guard);
        if (bigFoeBeside)
            sight.Enemies.Add(boss);

        var stand = BattleTactics.stand(sight, guard);

        if (!shielded)
        {
            Assert.Equal(guard.Position - new Vector2(0f, BattleTactics.Standoff), stand);
            return;
        }

        Assert.True(Vector2.Distance(stand, guard.Position) - guard.Reach < Vector2.Distance(stand, boss.Position) - boss.Reach,
            $"From {stand} the shielded boss's body lies nearer than the guard's.");
        Assert.True(stand.Y < guard.Position.Y, $"The stand {stand} does not keep the guard before the front guns.");
    }

    // Docked ships mend on the base. A squad that fought on with its right ship worn to nothing lost it and then the front one to
    // the boss's volleys, and the rear ship alone, whole but with a fraction of the guns, ran out of time.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.3f, true)]
    public void TheBotDrawsBackFromTheFoesWhileAWornShipMends(float weakest, bool drawsBack)
    {
        var foe = new Vector2(0f, 10f);
        var sight = new BattleSight(new SeenSquad(new Vector2(0f, -10f), IsDocked: true, BaseRadius, ShipHpRate: 1f, WeakestHpRate: weakest));
        sight.Enemies.Add(new SeenEnemy(foe, Vector2.Zero, Hp: 100, MaxHp: 100, Barrier: 0, IsBoss: true));

        var steer = BattleTactics.steer(sight, BattlePlan.Fight);

        Assert.True(drawsBack == steer.Y < -0.1f, $"With its weakest ship at {weakest:P0} the squad steers {steer}.");
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheBotDashesOutOfHarmAndUndocksAWornShipFromAMarkTheBaseCannotLeave(string moment)
    {
        var (sight, expected) = s_moments[moment];
        var chosen = BattleTactics.separation(sight());
        Assert.True(chosen == expected, $"With {moment} the bot should {expected}, not {chosen}.");
    }
}
