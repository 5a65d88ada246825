namespace Lorvane.Content.Tests.Models;

/// <summary>
/// A ship is shown without its rider on the growth stand, on its card, in the deck screens and in the draw: its cockpit then has a
/// seat in it, rising over the rim, rather than reading as an empty hole in the hull.
/// </summary>
public sealed class ShipCockpitTests
{
    /// <summary>The top of the cockpit's rim and the well's radius, in the cockpit's own units.</summary>
    private const float RimTop = 0.215f;
    private const float WellRadius = 0.52f;

    [Fact]
    public void Every_ships_cockpit_has_a_seat_that_rises_over_its_rim()
    {
        var ships = ShippedContent.Build.Exports.Where(export => export.Path.StartsWith("model/strikeship/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(export => export.Assets.OfType<SceneObject>()).ToList();
        Assert.True(ships.Count >= 6, $"Only {ships.Count} ships were found.");
        var empty = ships.Where(ship => !HasSeat(ship)).Select(ship => ship.Name).ToList();
        Assert.True(empty.Count == 0, $"Empty cockpits: {string.Join(", ", empty)}");
    }

    private static bool HasSeat(SceneObject ship)
    {
        var cockpit = ship.Transform.FindDescendant("Canopy") ?? throw new Xunit.Sdk.XunitException($"{ship.Name} has no cockpit.");
        var mesh = cockpit.SceneObject.GetComponent<MeshRenderer>()?.Mesh ?? throw new Xunit.Sdk.XunitException($"{ship.Name}'s cockpit draws nothing.");
        return mesh.Vertices.ToArray().Any(vertex => vertex.Position.Y > RimTop && new Vector2(vertex.Position.X, vertex.Position.Z).Length < WellRadius);
    }
}
