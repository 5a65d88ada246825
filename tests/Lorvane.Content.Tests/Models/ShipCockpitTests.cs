namespace Lorvane.Content.Tests.Models;

/// <summary>
/// A ship is shown without its rider on the growth stand, on its card, in the deck screens and in the draw: its cockpit then has a
/// seat in it, rising over the rim, rather than reading as an empty hole in the hull, and its dark floor faces up, where it is
/// seen from, rather than letting the hull show through.
/// </summary>
public sealed class ShipCockpitTests
{
    /// <summary>The top of the cockpit's rim and the well's radius, in the cockpit's own units.</summary>
    private const float RimTop = 0.215f;
    private const float WellRadius = 0.52f;

    /// <summary>The colour of the well's floor.</summary>
    private static readonly Color32 Floor = new(0x0E, 0x13, 0x30);

    [Fact]
    public void Every_ships_cockpit_has_a_seat_that_rises_over_its_rim()
    {
        var ships = ShippedContent.Build.Exports.Where(export => export.Path.StartsWith("model/strikeship/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(export => export.Assets.OfType<SceneObject>()).ToList();
        Assert.True(ships.Count >= 6, $"Only {ships.Count} ships were found.");
        var empty = ships.Where(ship => !HasSeat(ship)).Select(ship => ship.Name).ToList();
        Assert.True(empty.Count == 0, $"Empty cockpits: {string.Join(", ", empty)}");
    }

    [Fact]
    public void Every_ships_cockpit_floor_faces_up()
    {
        var ships = ShippedContent.Build.Exports.Where(export => export.Path.StartsWith("model/strikeship/", StringComparison.OrdinalIgnoreCase))
            .SelectMany(export => export.Assets.OfType<SceneObject>()).ToList();
        var facingAway = ships.Where(ship => !CockpitOf(ship).Vertices.ToArray().Where(vertex => vertex.Color == Floor).All(vertex => vertex.Normal.Y > 0.9f))
            .Select(ship => ship.Name).ToList();
        Assert.True(facingAway.Count == 0, $"Cockpit floors that face down, away from the eye: {string.Join(", ", facingAway)}");
    }

    private static bool HasSeat(SceneObject ship) =>
        CockpitOf(ship).Vertices.ToArray().Any(vertex => vertex.Position.Y > RimTop && new Vector2(vertex.Position.X, vertex.Position.Z).Length < WellRadius);

    private static Mesh CockpitOf(SceneObject ship)
    {
        var cockpit = ship.Transform.FindDescendant("Canopy") ?? throw new Xunit.Sdk.XunitException($"{ship.Name} has no cockpit.");
        return cockpit.SceneObject.GetComponent<MeshRenderer>()?.Mesh ?? throw new Xunit.Sdk.XunitException($"{ship.Name}'s cockpit draws nothing.");
    }
}
