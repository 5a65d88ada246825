using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>Where a pin at the screen's edge stands for something beyond it, clear of the squad's own on the screen.</summary>
public sealed class EdgePinPlacementTests
{
    private static readonly Rect Screen = new(0f, 0f, 1920f, 1080f);
    private static readonly Vector2 Pin = new(96f, 96f);
    private static readonly Vector2 Down = new(0f, -1f);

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

        Assert.Null(InGameUIEdgePin.placeOnWay(Screen, Down, Pin, squad));
        var slid = InGameUIEdgePin.placeAlongEdge(Screen, Down, Pin, squad);

        Assert.NotNull(slid);
        var stands = new Rect(slid.Value - (Pin / 2f), Pin);
        Assert.DoesNotContain(squad, stand => stand.Overlaps(stands));
        Assert.True(stands.X >= 0f && stands.XMax <= Screen.XMax && stands.Y >= 0f, $"The pin stands at {stands}, past the screen's edge.");
        Assert.InRange(stands.Y, 0f, 20f);
    }

    [Fact]
    public void A_pin_with_no_clear_place_at_all_stays_away()
    {
        Rect[] everywhere = [Screen];

        Assert.Null(InGameUIEdgePin.placeOnWay(Screen, Down, Pin, everywhere));
        Assert.Null(InGameUIEdgePin.placeAlongEdge(Screen, Down, Pin, everywhere));
    }
}
