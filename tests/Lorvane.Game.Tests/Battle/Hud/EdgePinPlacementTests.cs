using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>Where a pin at the screen's edge stands for something beyond it, clear of the squad's own on the screen.</summary>
public sealed class EdgePinPlacementTests
{
    private static readonly Rect Screen = new(0f, 0f, 1920f, 1080f);
    private static readonly Vector2 Pin = new(96f, 96f);
    private static readonly Vector2 Down = new(0f, -1f);

    /// <summary>
    /// How far from the screen's middle what a pin shows lies, as a multiple of a way: beyond the screen's corner, as a foe or a
    /// base behind the camera does, so that the pin's arrow points out past the edge rather than back along it.
    /// </summary>
    private const float Beyond = 1500f;

    [Fact]
    public void A_pin_with_nothing_in_its_way_stands_whole_at_the_edge_the_way_meets()
    {
        var placed = InGameUIEdgePin.placeOnWay(Screen, Down, Pin, []);

        Assert.NotNull(placed);
        Assert.Equal(Screen.Center.X, placed.Value.X, 3);
        Assert.InRange(placed.Value.Y - (Pin.Y / 2f), 0f, 20f);
    }

    [Fact]
    public void A_pin_whose_way_the_squad_fills_stays_off_it_sliding_along_the_edge_and_never_stands_by_the_middle()
    {
        // The ship the pilot steers stands low on the screen, and another above it, on the way down to a foe behind the camera.
        Rect[] squad = [new(880f, 0f, 160f, 300f), new(900f, 300f, 120f, 240f)];

        Assert.Null(InGameUIEdgePin.placeOnWay(Screen, Down * Beyond, Pin, squad));
        var slid = InGameUIEdgePin.placeAlongEdge(Screen, Down * Beyond, Pin, squad);

        Assert.NotNull(slid);
        var stands = new Rect(slid.Value - (Pin / 2f), Pin);
        Assert.DoesNotContain(squad, stand => stand.Overlaps(stands));
        Assert.True(stands.X >= 0f && stands.XMax <= Screen.XMax && stands.Y >= 0f, $"The pin stands at {stands}, past the screen's edge.");
        Assert.InRange(stands.Y, 0f, 20f);
    }

    public static TheoryData<string, float, float> ShipsOnTheWayOut => new()
    {
        // The own ship flying low in the middle, the base behind the camera straight below it.
        { "below the middle", 0f, -1f },
        // The ship flown near the screen's lower left, the base beyond that corner.
        { "towards the lower left", -1.6f, -1f },
    };

    [Theory]
    [MemberData(nameof(ShipsOnTheWayOut))]
    public void A_pin_never_stands_in_past_the_own_ship_with_its_arrow_through_it_but_slides_along_the_edge(string where, float wayX, float wayY)
    {
        var way = new Vector2(wayX, wayY) * Beyond;
        var edge = InGameUIEdgePin.placeOnWay(Screen, way, Pin, [])!.Value;
        // The ship's stand covers the way's end at the edge and a stretch in from it, as a ship flown there does.
        var ship = new Rect(edge - new Vector2(70f, 70f), new Vector2(140f, 170f));

        Assert.Null(InGameUIEdgePin.placeOnWay(Screen, way, Pin, [ship]));
        var slid = InGameUIEdgePin.placeAlongEdge(Screen, way, Pin, [ship]);

        Assert.True(slid != null, $"The pin for the way {where} found no place beside the ship.");
        var stands = new Rect(slid.Value - (Pin / 2f), Pin);
        Assert.False(ship.Overlaps(stands), $"The pin for the way {where} stands at {stands}, on the ship at {ship}.");
        var nearestEdge = Math.Min(Math.Min(stands.X, Screen.XMax - stands.XMax), Math.Min(stands.Y, Screen.YMax - stands.YMax));
        Assert.InRange(nearestEdge, 0f, 20f);
    }

    public static TheoryData<string, Rect, Vector2> ShipsBeforeTheTarget => new()
    {
        // The own ship at the screen's foot where the way meets it, and the boss just past the foot, behind it.
        { "at the foot", new Rect(1000f, 0f, 200f, 150f), new Vector2(1100f, -30f) },
        // The ship flown mostly off the lower left, between the pin's farthest place and the base beyond the corner.
        { "half off the lower left", new Rect(-144f, 86f, 154f, 128f), new Vector2(-500f, 40f) },
    };

    [Theory]
    [MemberData(nameof(ShipsBeforeTheTarget))]
    public void A_pin_never_points_its_arrow_through_the_own_ship(string where, Rect ship, Vector2 target)
    {
        var way = target - Screen.Center;

        var placed = InGameUIEdgePin.placeOnWay(Screen, way, Pin, [ship]) ?? InGameUIEdgePin.placeAlongEdge(Screen, way, Pin, [ship]);

        Assert.True(placed != null, $"The pin for the ship {where} found no place.");
        var onward = (target - placed.Value).Normalized;
        for (var at = placed.Value; Screen.Contains(at); at += onward * 4f)
            Assert.False(ship.Contains(at), $"The pin at {placed.Value} points through the ship {where} at {ship}, at {at}.");
    }

    [Fact]
    public void A_pin_never_stands_at_the_edge_with_its_arrow_on_through_a_ship_flown_just_past_it()
    {
        // The ship flown off the screen's left edge but for its nose, the base beyond it.
        var ship = new Rect(-144f, 200f, 154f, 127f);
        var target = Screen.Center + (new Vector2(-1f, -0.3f) * Beyond);
        var way = target - Screen.Center;

        var placed = InGameUIEdgePin.placeOnWay(Screen, way, Pin, [ship]) ?? InGameUIEdgePin.placeAlongEdge(Screen, way, Pin, [ship]);

        Assert.NotNull(placed);
        var onward = (target - placed.Value).Normalized;
        for (var at = placed.Value; Screen.Contains(at); at += onward * 4f)
            Assert.False(ship.Contains(at), $"The pin at {placed.Value} points through the ship at {ship}, at {at}.");
    }

    [Fact]
    public void A_ship_beside_the_way_leaves_the_pin_at_the_edge_the_way_meets()
    {
        Rect[] squad = [new(1200f, 0f, 160f, 300f)];

        var placed = InGameUIEdgePin.placeOnWay(Screen, Down, Pin, squad);

        Assert.NotNull(placed);
        Assert.Equal(InGameUIEdgePin.placeOnWay(Screen, Down, Pin, []), placed);
    }

    [Fact]
    public void A_pin_with_no_clear_place_at_all_stays_away()
    {
        Rect[] everywhere = [Screen];

        Assert.Null(InGameUIEdgePin.placeOnWay(Screen, Down, Pin, everywhere));
        Assert.Null(InGameUIEdgePin.placeAlongEdge(Screen, Down, Pin, everywhere));
    }
}
