using Lorvane.Game.Battle;
using SphereBase = Lorvane.Game.Battle.InGamePushHitCalculator.SphereBase;
using SphereVariable = Lorvane.Game.Battle.InGamePushHitCalculator.SphereVariable;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class PushHitGridTests
{
    [Theory]
    [InlineData(1, 240, 60f)] // a crowd spread over the stage
    [InlineData(2, 120, 3f)] // a crowd packed into a corner, many at one x
    [InlineData(3, 40, 1000f)] // far apart, far from the origin
    [InlineData(4, 300, 25f)] // more spheres than lists in a small table, so that far cells share lists
    public void EverySphereThatTheContactTestWouldTakeIsOffered(int seed, int count, float spread)
    {
        var random = new Random(seed);
        var (bases, now) = (new SphereBase[count], new SphereVariable[count]);
        for (var i = 0; i < count; i++)
        {
            // Every fifth stands only on the stage, and some radii are below zero, as a bad record could make them.
            bases[i] = new SphereBase { enable = true, active = true, hitStageOnly = i % 5 == 4, radius = 1f };
            var centre = new Vector3(Spot(random, spread), 1f, Spot(random, spread));
            // A few reach far beyond the rest, as the strike base does among a crowd.
            var radius = i % 17 == 3 ? 12f : (float)random.NextDouble() * 3f - 0.5f;
            now[i] = new SphereVariable { checkCenter = centre, checkRadius = radius };
        }

        AssertOffersEverySphereThatMeets(bases, now);
    }

    [Fact]
    public void SpheresThatJustTouchAreOfferedWhereverTheCellsFall()
    {
        // Rows of like spheres, each touching the next in x and z, as a crowd packed against the base stands; one reaches far.
        const float radius = 1.3f;
        List<(SphereBase Base, SphereVariable Now)> spheres = [];
        for (var row = 0; row < 12; row++)
        {
            for (var column = 0; column < 12; column++)
            {
                var centre = new Vector3(column * 2f * radius - 7.77f, 0f, row * 2f * radius + 3.1f);
                var reach = row == 5 && column == 5 ? 7f : radius;
                spheres.Add((new SphereBase { enable = true, active = true, radius = radius }, new SphereVariable { checkCenter = centre, checkRadius = reach }));
            }
        }

        AssertOffersEverySphereThatMeets([.. spheres.Select(sphere => sphere.Base)], [.. spheres.Select(sphere => sphere.Now)]);
    }

    private static void AssertOffersEverySphereThatMeets(SphereBase[] bases, SphereVariable[] now)
    {
        var grid = new InGamePushHitGrid();
        grid.Build(bases, now);
        for (var i = 0; i < bases.Length; i++)
        {
            var offered = Offered(grid, now[i]).ToHashSet();
            for (var j = 0; j < bases.Length; j++)
            {
                var reach = now[i].checkRadius + now[j].checkRadius;
                var meets = (now[i].checkCenter - now[j].checkCenter).LengthSquared <= reach * reach;
                if (meets && bases[j].enableAndActiveTarget)
                    Assert.True(offered.Contains(j), $"sphere {j} meets sphere {i} but is not offered to it");
                if (offered.Contains(j))
                    Assert.True(bases[j].enableAndActiveTarget, $"sphere {j} cannot be met but is offered");
            }
        }
    }

    [Fact]
    public void ASphereWithNoPlaceIsNearEveryOther()
    {
        var bases = Enumerable.Repeat(new SphereBase { enable = true, active = true, radius = 1f }, 3).ToArray();
        SphereVariable[] now = [new() { checkCenter = new(0f, 0f, 0f), checkRadius = 1f }, new() { checkCenter = new(float.NaN, 0f, 0f), checkRadius = 1f },
            new() { checkCenter = new(500f, 0f, 0f), checkRadius = 1f }];
        var grid = new InGamePushHitGrid();
        grid.Build(bases, now);

        // The one far along x is still too far to be offered; the one with no place may be anywhere.
        Assert.Equal([0, 1], Offered(grid, now[0]).Distinct().Order());
    }

    private static IEnumerable<int> Offered(InGamePushHitGrid grid, SphereVariable sphere)
    {
        List<int> offered = [];
        foreach (var slot in grid.Near(sphere.checkCenter, sphere.checkRadius))
            offered.Add(slot);
        return offered;
    }

    private static float Spot(Random random, float spread) => (float)(random.NextDouble() - 0.5) * 2f * spread + (spread > 100f ? 20_000f : 0f);
}
