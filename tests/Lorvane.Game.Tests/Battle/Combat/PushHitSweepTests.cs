/*
 * Checks the sorted sweep against a plain test of every pair. Sort orders the spheres, Window
 * gives a range of positions in that order for a centre and radius, and SlotAt turns a position
 * back into a slot. The window may hold spheres that do not touch, but it must not miss one that
 * does, nor hold one that cannot be a target.
 */
using Lorvane.Game.Battle;
using SphereBase = Lorvane.Game.Battle.InGamePushHitCalculator.SphereBase;
using SphereVariable = Lorvane.Game.Battle.InGamePushHitCalculator.SphereVariable;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class PushHitSweepTests
{
    [Theory]
    [InlineData(1, 240, 60f)] // a crowd spread over the stage
    [InlineData(2, 120, 3f)] // a crowd packed into a corner, many at one x
    [InlineData(3, 40, 1000f)] // far apart, far from the origin
    public void EverySphereThatTheContactTestWouldTakeLiesInTheWindow(int seed, int count, float spread)
    {
        var random = new Random(seed);
        var (bases, now) = (new SphereBase[count], new SphereVariable[count]);
        for (var i = 0; i < count; i++)
        {
            // Every fifth stands only on the stage, and some radii are below zero, as a bad record could make them.
            bases[i] = new SphereBase { enable = true, active = true, hitStageOnly = i % 5 == 4, radius = 1f };
            var centre = new Vector3(Spot(random, spread), 1f, Spot(random, spread));
            now[i] = new SphereVariable { checkCenter = centre, checkRadius = (float)random.NextDouble() * 3f - 0.5f };
        }

        var sweep = new InGamePushHitSweep();
        sweep.Sort(bases, now);
        for (var i = 0; i < count; i++)
        {
            // The end of the range is exclusive, so its length is to - from.
            var (from, to) = sweep.Window(now[i].checkCenter, now[i].checkRadius);
            var seen = Enumerable.Range(from, to - from).Select(sweep.SlotAt).ToHashSet();
            for (var j = 0; j < count; j++)
            {
                // The sum is squared, so radii below zero still meet: -0.4 and -0.3 give -0.7, and
                // centres within 0.7 of each other count.
                var reach = now[i].checkRadius + now[j].checkRadius;
                var meets = (now[i].checkCenter - now[j].checkCenter).LengthSquared <= reach * reach;
                if (meets && bases[j].enableAndActiveTarget)
                    Assert.True(seen.Contains(j), $"sphere {j} meets sphere {i} but lies outside its window");
                if (seen.Contains(j))
                    Assert.True(bases[j].enableAndActiveTarget, $"sphere {j} cannot be met but lies in a window");
            }
        }
    }

    [Fact]
    public void ASphereWithNoPlaceOpensEveryWindow()
    {
        var bases = Enumerable.Repeat(new SphereBase { enable = true, active = true, radius = 1f }, 3).ToArray();
        // NaN has no order along x, so no bound can leave that sphere out. The window opens to all
        // three positions, even the one at x = 500.
        SphereVariable[] now = [new() { checkCenter = new(0f, 0f, 0f), checkRadius = 1f }, new() { checkCenter = new(float.NaN, 0f, 0f), checkRadius = 1f },
            new() { checkCenter = new(500f, 0f, 0f), checkRadius = 1f }];
        var sweep = new InGamePushHitSweep();
        sweep.Sort(bases, now);

        Assert.Equal((0, 3), sweep.Window(now[0].checkCenter, now[0].checkRadius));
    }

    /// <summary>
    /// Wide spreads are moved out to about 20,000, where neighbouring floats lie roughly 0.002
    /// apart, so that rounding at the window's edges is tried too.
    /// </summary>
    private static float Spot(Random random, float spread) => (float)(random.NextDouble() - 0.5) * 2f * spread + (spread > 100f ? 20_000f : 0f);
}
