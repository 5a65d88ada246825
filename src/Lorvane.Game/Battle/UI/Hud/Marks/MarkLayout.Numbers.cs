namespace Lorvane.Game.Battle;

// Each hit's number, oldest first, kept off the squad, the gauges, the names, the numbers before it and the HUD.
public sealed partial class MarkLayout
{
    /// <summary>Where a number that gave way is taken to stand: far off every screen, so that it keeps nothing else off.</summary>
    internal static readonly Rect GaveWay = new(-1e7f, -1e7f, 0f, 0f);

    /// <summary>What the screen leaves a number: how high it may climb, where the HUD covers it, and its clear part.</summary>
    internal interface INumberRoom
    {
        float Top { get; }

        bool isOnHud(Rect mark);

        bool isOnScreen(Vector2 point);

        /// <summary>The mark moved as little as it takes to lie whole in the part of the screen that the HUD leaves clear.</summary>
        Rect intoClear(Rect mark);
    }

    private readonly struct HudRoom(float top) : INumberRoom
    {
        public float Top => top;

        public bool isOnHud(Rect mark) => HudCanvas.isOnHud(mark.Center, mark.Size);

        public bool isOnScreen(Vector2 point) => HudCanvas.isOnScreen(point);

        public Rect intoClear(Rect mark) => new(HudCanvas.keepClearOfHud(mark.Center, mark.Size) - (mark.Size / 2f), mark.Size);
    }

    /// <summary>
    /// One hit's number takes its place off everything laid before it, the older numbers giving way where it finds no room with
    /// them, or gives way itself where it finds none without them either. A column of a boss's hits climbed onto a banner, and
    /// a number with no room lay across the ships docked on the base.
    /// </summary>
    private void layNumber(InGameUIDamage3D number, ref int taken, int numbersFrom, float top)
    {
        makeRoom(taken + 2);
        var natural = number.Placed;
        var older = _takenPlaces.AsSpan(numbersFrom, taken - numbersFrom);
        var placed = settle(natural, isFoes(number), _takenPlaces.AsSpan(0, numbersFrom), number.Body, older, _numberColumn, new HudRoom(top));
        for (var i = 0; i < older.Length; i++)
        {
            if (older[i] != GaveWay || _numberAt[numbersFrom + i] is not { } gone)
                continue;
            gone.giveWay();
            _numberAt[numbersFrom + i] = null;
        }

        if (placed is not { } at)
        {
            number.giveWay();
            place(ref taken, GaveWay);
            return;
        }

        if (at != natural)
            number.placeAt(at);
        _numberAt[taken] = number;
        place(ref taken, at);
    }

    /// <summary>
    /// Where a number standing at <paramref name="natural"/> is laid: off the <paramref name="kept"/> places (the squad, the
    /// gauges and the names), the <paramref name="body"/> of the unit it was struck on, which is this number's alone to keep off
    /// (a foe that flew on under its number, or a number sunk under the foe's gauge, hid a small foe), the
    /// <paramref name="older"/> numbers and the HUD. With no room among them, the older numbers that lie where it has room
    /// without them give way to it, each set to <see cref="GaveWay"/>; with no room even so, null, and it gives way itself.
    /// <paramref name="column"/> is working room of as many places as the rest together.
    /// </summary>
    internal static Rect? settle<TRoom>(Rect natural, bool sinks, ReadOnlySpan<Rect> kept, Rect body, Span<Rect> older, Span<Rect> column, in TRoom room)
        where TRoom : struct, INumberRoom
    {
        var beside = MarkSpacing.besideColumn(natural, kept, column);
        beside += MarkSpacing.besideColumn(natural, new ReadOnlySpan<Rect>(in body), column[beside..]);
        var keptBeside = beside;
        beside += MarkSpacing.besideColumn(natural, older, column[beside..]);
        if (roomFor(natural, sinks, column[..beside], room) is { } clear)
            return clear;
        if (roomFor(natural, sinks, column[..keptBeside], room) is not { } cleared)
            return null;
        for (var i = 0; i < older.Length; i++)
        {
            if (MarkSpacing.runsInto(older[i], cleared))
                older[i] = GaveWay;
        }

        return cleared;
    }

    /// <summary>
    /// Where a number that stands at <paramref name="natural"/> finds room clear of every rect of <paramref name="column"/> (those
    /// beside it, which alone can stop it) and of the HUD, or null where it finds none: risen over them, as a number rises from its
    /// hit; for a foe's, sunk under them where rising would take it onto the HUD, as a foe beside a base high on the screen laid its
    /// numbers across the deck; else brought into the clear part and sunk past what lies there. A ship's own damage and repairs
    /// belong over the squad: sunk under the base, they stood in a column far from their ship.
    /// </summary>
    internal static Rect? roomFor<TRoom>(Rect natural, bool sinks, ReadOnlySpan<Rect> column, in TRoom room) where TRoom : struct, INumberRoom
    {
        var lifted = natural;
        MarkSpacing.liftClear(ref lifted, column, room.Top);
        if (isClear(lifted, column, room))
            return lifted;

        // A number sunk past the screen's foot, under a column of the ones before it, would show to nobody.
        var sunk = natural;
        if (sinks && MarkSpacing.sinkClear(ref sunk, column) && isClear(sunk, column, room) && room.isOnScreen(new Vector2(sunk.Center.X, sunk.Y)))
            return sunk;

        // A number that started on a panel, with nothing to rise past, stood there; brought inside the clear part, it goes on down
        // past the marks there, rather than lie on a gauge at its top.
        var inside = room.intoClear(natural);
        if (isClear(inside, column, room))
            return inside;
        MarkSpacing.sinkClear(ref inside, column);
        return isClear(inside, column, room) && room.isOnScreen(new Vector2(inside.Center.X, inside.Y)) ? inside : null;
    }

    /// <summary>Whether a number lies on nothing of the column and off the HUD; wholly over the screen's top, nobody sees it.</summary>
    private static bool isClear<TRoom>(Rect mark, ReadOnlySpan<Rect> column, in TRoom room) where TRoom : struct, INumberRoom =>
        !room.isOnHud(mark) && (mark.Y > room.Top || !MarkSpacing.runsIntoAny(mark, column));

    private static bool isFoes(InGameUIDamage3D number) =>
        number.ShownType is InGameUIDamage3D.Type.EnemyDamage or InGameUIDamage3D.Type.EnemyDamageCritical;
}
