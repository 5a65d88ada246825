using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

/// <summary>Which foes the pins at the screen's edge show, and that a pin keeps off the foes in view.</summary>
public sealed class EdgePinFoesTests
{
    private static readonly Rect Screen = new(0f, 0f, 1920f, 1080f);
    private static readonly Vector2 Pin = new(96f, 96f);

    [Fact]
    public void Only_foes_wholly_beyond_the_screen_are_pinned_nearest_first_and_every_foe_partly_in_view_is_kept_off()
    {
        var halfOverTheFoot = new Rect(900f, -60f, 80f, 110f);
        var inPlainView = new Rect(600f, 500f, 80f, 110f);
        // The boss half behind the skill buttons at the lower right: a panel hides it, the screen does not.
        var bossBehindAPanel = new Rect(1700f, 60f, 300f, 260f);
        EdgePinFoes.Foe[] foes =
        [
            new(0, new Rect(300f, -400f, 80f, 110f), null, 100f),
            new(1, halfOverTheFoot, new Vector2(940f, -60f), 25f),
            new(2, inPlainView, new Vector2(640f, 500f), 1f),
            new(3, bossBehindAPanel, new Vector2(1850f, 60f), 4f),
            // Behind the camera, where neither its body nor its point can be read on the screen.
            new(4, null, null, 400f),
            new(5, new Rect(2100f, 500f, 80f, 110f), new Vector2(2140f, 500f), 50f),
        ];
        List<Rect> inView = [];
        var pinned = new (int Index, float Distance)[4];

        var count = EdgePinFoes.sort(foes, boss: 3, Screen, inView, pinned);

        Assert.Equal([5, 0, 4], pinned[..count].Select(foe => foe.Index));
        Assert.Equal([halfOverTheFoot, inPlainView, bossBehindAPanel], inView);
    }

    [Fact]
    public void A_pin_whose_place_at_the_edge_holds_drones_in_view_stands_off_them()
    {
        var down = new Vector2(0f, -1f);
        var atTheEdge = InGameUIEdgePin.placeOnWay(Screen, down, Pin, [])!.Value;
        // Two drones side by side just over the screen's foot, where the way down to a foe beyond it meets the edge.
        Rect[] drones = [new(atTheEdge.X - 120f, 0f, 110f, 140f), new(atTheEdge.X + 10f, 0f, 110f, 140f)];

        var placed = InGameUIEdgePin.placeOnWay(Screen, down, Pin, [], drones) ?? InGameUIEdgePin.placeAlongEdge(Screen, down, Pin, [], drones);

        Assert.NotNull(placed);
        var stands = new Rect(placed.Value - (Pin / 2f), Pin);
        Assert.DoesNotContain(drones, drone => drone.Overlaps(stands));
        Assert.True(Screen.Contains(stands.Min) && Screen.Contains(stands.Max), $"The pin stands at {stands}, past the screen's edge.");
    }
}
