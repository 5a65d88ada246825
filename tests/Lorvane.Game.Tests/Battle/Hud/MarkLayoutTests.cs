using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Hud;

public sealed class MarkLayoutTests
{
    private const float Gap = MarkSpacing.Gap;

    /// <summary>A 1920 by 1080 screen whose HUD covers the given rects, and whose clear part is the rest between them.</summary>
    private readonly struct Room(Rect clear, params Rect[] hud) : MarkLayout.INumberRoom
    {
        private static readonly Rect Screen = new(0f, 0f, 1920f, 1080f);

        public float Top => Screen.YMax;

        public bool isOnHud(Rect mark)
        {
            foreach (var block in hud)
            {
                if (block.Overlaps(mark))
                    return true;
            }

            return false;
        }

        public bool isOnScreen(Vector2 point) => Screen.Contains(point);

        public Rect intoClear(Rect mark) => mark with
        {
            X = Math.Clamp(mark.X, clear.X, clear.XMax - mark.Width),
            Y = Math.Clamp(mark.Y, clear.Y, clear.YMax - mark.Height),
        };
    }

    private static readonly Rect Number = new(900f, 300f, 80f, 40f);

    /// <summary>The base with its ships, from the deck's rim up to the ships' tops, round the number's foot.</summary>
    private static readonly Rect Base = new(800f, 250f, 300f, 150f);

    private static readonly Rect NoBody = new(-5000f, -5000f, 1f, 1f);

    private static Rect? settle(Rect natural, bool sinks, Rect[] kept, Rect[] older, Room room) =>
        MarkLayout.settle(natural, sinks, kept, NoBody, older, new Rect[kept.Length + older.Length + 1], room);

    // The top bar, and the base with its ships under it: a number over the base rises past it, or with a banner in the way sinks
    // under the base, a foe's at once and a ship's own once brought into the clear part. Nothing is ever laid on the base or
    // under the HUD: a number that lay across the docked ships, and a column of the boss's hits that climbed under the banner
    // "Hit! The base dropped a cube.", are what this keeps from coming back.
    public static TheoryData<string, bool, Rect[], Rect?> Squads => new()
    {
        { "room over the base", true, [new(0f, 1000f, 1920f, 80f)], Number with { Y = 250f + 150f + Gap } },
        { "a banner just over the base", true, [new(0f, 1000f, 1920f, 80f), new(600f, 410f, 700f, 60f)], Number with { Y = 250f - Gap - 40f } },
        { "a ship's own under that banner", false, [new(0f, 1000f, 1920f, 80f), new(600f, 410f, 700f, 60f)], Number with { Y = 250f - Gap - 40f } },
    };

    [Theory]
    [MemberData(nameof(Squads))]
    public void A_number_never_lies_on_the_squad_or_under_the_hud(string what, bool foes, Rect[] hud, Rect? expected)
    {
        var room = new Room(new Rect(0f, 0f, 1920f, 1000f), hud);
        var placed = settle(Number, foes, [Base], [], room);

        Assert.True(expected is null ? placed is null : placed is { } at && at.Y == expected.Value.Y, $"{what}: laid at {placed}");
        if (placed is { } laid)
            Assert.False(MarkSpacing.runsInto(laid, Base) || room.isOnHud(laid), $"{what}: {laid} lies on the base or the HUD");
    }

    [Fact]
    public void A_number_over_a_base_at_the_screens_foot_with_a_banner_over_it_finds_no_room()
    {
        var low = new Rect(800f, 0f, 300f, 390f);
        var room = new Room(new Rect(0f, 0f, 1920f, 1000f), new Rect(0f, 1000f, 1920f, 80f), new Rect(600f, 400f, 700f, 60f));

        Assert.Null(settle(Number with { Y = 100f }, sinks: true, [low], [], room));
    }

    // Two hits' numbers over a foe between the base at the screen's foot and a banner: the newer one has no room over the older
    // nor under the base, so the older gives way to it, and a number clear of it stays.
    [Fact]
    public void With_no_room_the_older_numbers_in_the_way_give_way_to_the_newer()
    {
        var room = new Room(new Rect(0f, 0f, 1920f, 1000f), new Rect(0f, 1000f, 1920f, 80f), new Rect(600f, 350f, 700f, 60f));
        var older = new[] { Number, Number with { X = 1400f } };
        var placed = settle(Number, sinks: true, [new Rect(800f, 0f, 300f, 290f)], older, room);

        Assert.Equal(Number, placed);
        Assert.Equal(MarkLayout.GaveWay, older[0]);
        Assert.Equal(Number with { X = 1400f }, older[1]);
    }

    [Fact]
    public void A_number_with_room_over_the_older_ones_rises_past_them_and_none_gives_way()
    {
        var room = new Room(new Rect(0f, 0f, 1920f, 1000f), new Rect(0f, 1000f, 1920f, 80f));
        var older = new[] { Number, Number with { Y = 300f + 40f + Gap } };
        var placed = settle(Number, sinks: true, [], older, room);

        Assert.Equal(Number with { Y = 300f + (2 * (40f + Gap)) }, placed);
        Assert.DoesNotContain(MarkLayout.GaveWay, older);
    }

    private static readonly Vector2 GaugeSize = new(205f, 64f);

    // Foes crowding under the screen's top, as a pack closing on the base from the far side: the rows and stacks that find no
    // room on the screen stand over its top, and the HUD's jolt under a hit, which the marks' layers follow, brought them down
    // across the gauges under them. A gauge with no room on the screen gives way; the nearer foes, lower down, keep theirs.
    public static TheoryData<string, float[]> Crowds => new()
    {
        { "one bunch of nine", [930f, 935f, 940f, 945f, 950f, 955f, 960f, 965f, 970f] },
        { "four at the top", [1040f, 1045f, 1050f, 1055f] },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowds_gauges_never_lie_on_each_other_on_the_screen_even_jolted(string what, float[] heights)
    {
        const float top = 1080f;
        var count = heights.Length;
        var places = new Rect[count];
        for (var i = 0; i < count; i++)
            places[i] = new Rect(800f + (12f * i), heights[i], GaugeSize.X, GaugeSize.Y);

        MarkLayout.spaceGauges(places, new float[count], new int[count], new Rect[count], new int[count * MarkSpacing.Columns], top);

        Assert.Contains(places, place => place != MarkLayout.GaveWay);
        foreach (var jolt in new[] { 0f, -15f, -45f })
        {
            var shown = places.Where(place => place != MarkLayout.GaveWay)
                .Select(place => place with { Y = place.Y + jolt })
                .Select(place => Rect.FromMinMax(place.Min, new Vector2(place.XMax, Math.Max(place.Y, Math.Min(place.YMax, top)))))
                .ToList();
            for (var a = 0; a < shown.Count; a++)
            {
                for (var b = a + 1; b < shown.Count; b++)
                {
                    var (one, other) = (shown[a], shown[b]);
                    var covers = one.Height > 0f && other.Height > 0f && one.Overlaps(other);
                    Assert.False(covers, $"{what}, jolted by {jolt}: {one} and {other} lie on each other");
                }
            }
        }
    }
}
