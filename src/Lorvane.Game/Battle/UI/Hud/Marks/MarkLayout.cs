using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

/// <summary>
/// Lays the marks over the fight out once a frame, after every mark has followed its unit and the numbers have risen: the foes'
/// gauges laid out by bunch and stacked, then lifted off the squad (each base with its docked ships, each ship flying apart and
/// each downed ship's heart); the members' names kept off them; and each hit's number, oldest first, off all of these and the
/// numbers before it. Nothing is laid on the squad, on another mark or under the HUD: where a number finds no room, the older
/// numbers in its way give way to it, and with none to give way it gives way itself.
/// </summary>
public sealed partial class MarkLayout(
    List<InGameUIGauge3D> foesGauges,
    List<InGameUIGauge3D> shipsGauges,
    Queue<InGameUIDamage3D> numbers,
    Dictionary<FwMultiplayMemberId, InGamePlayerNameUI> names,
    Dictionary<FwMultiplayMemberId, InGameUITRespawnGauge> hearts)
{
    /// <summary>Room for this many marks is made at first; a crowd that outgrows it doubles it once.</summary>
    private const int StartingMarkRoom = 64;

    private InGameUIGauge3D[] _spacedGauges = new InGameUIGauge3D[StartingMarkRoom];
    private Rect[] _gaugePlaces = new Rect[StartingMarkRoom];
    private float[] _gaugeHeights = new float[StartingMarkRoom];
    private int[] _gaugeOrder = new int[StartingMarkRoom];
    private Rect[] _takenPlaces = new Rect[StartingMarkRoom];
    // The taken places that stand in a number's column, which alone can stop it as it rises.
    private Rect[] _numberColumn = new Rect[StartingMarkRoom];
    // Which number took each taken place from the numbers on, so that an older one can give way to a newer one.
    private InGameUIDamage3D?[] _numberAt = new InGameUIDamage3D?[StartingMarkRoom];
    // Working room of the stacking, and of the bunches' layout before it, which needs less.
    private int[] _gaugeColumns = new int[StartingMarkRoom * MarkSpacing.Columns];

    /// <summary>
    /// The squad's stands as the world draws them (the bases with their ships, then the ships flying apart), and then the hearts
    /// on the marks' layers, read once a frame for the layout and the fade.
    /// </summary>
    private readonly List<Rect> _worldStands = [];

    /// <summary>Where the frame's layout left the gauges and the numbers, for the fade to read rather than read every mark again.</summary>
    private readonly record struct Laid(int Gauges, int NumbersFrom, int Numbers);

    private Laid _laid;

    /// <summary>The gauges as this frame's layout left them, on the marks' layers.</summary>
    public ReadOnlySpan<Rect> Gauges => _gaugePlaces.AsSpan(0, _laid.Gauges);

    /// <summary>The hits' numbers as this frame's layout left them, on the marks' layers; a number that gave way has no size.</summary>
    public ReadOnlySpan<Rect> Numbers => _takenPlaces.AsSpan(_laid.NumbersFrom, _laid.Numbers);

    /// <summary>The squad's stands as the world draws them this frame, the hearts after them.</summary>
    public List<Rect> SquadStands => _worldStands;

    /// <summary>Lays every mark out for this frame.</summary>
    public void lay()
    {
        var (gauges, foeGauges) = gatherGauges();
        var top = HudCanvas.screenTop();
        spaceGauges(_gaugePlaces.AsSpan(0, gauges), _gaugeHeights, _gaugeOrder, _takenPlaces, _gaugeColumns, top);

        gatherSquadStands();
        var taken = 0;
        foreach (var stand in _worldStands)
            place(ref taken, stand);
        var stands = taken;
        for (var i = 0; i < gauges; i++)
            place(ref taken, _gaugePlaces[i]);
        for (var i = 0; i < foeGauges; i++)
            liftOff(stands + i, 0, stands, taken, top);
        _takenPlaces.AsSpan(stands, gauges).CopyTo(_gaugePlaces);

        // The names step off the gauges where they can; a foe's gauge that a name still lies on, in a crowd with no room beside,
        // rises past it, as it rises off the base. Each gauge is placed once, where it ends up: placed on the way as well, every
        // moved gauge was laid out and read against the HUD twice a frame.
        separateNames(_gaugePlaces.AsSpan(0, foeGauges));
        var namesFrom = taken;
        foreach (var plate in names.Values)
        {
            if (plate.IsAlive() && plate.SceneObject.IsActiveInTree)
                place(ref taken, plate.Placed);
        }

        for (var i = 0; i < foeGauges; i++)
            liftOff(stands + i, namesFrom, taken, taken, top);
        _takenPlaces.AsSpan(stands, gauges).CopyTo(_gaugePlaces);
        giveWayOverTop(_gaugePlaces.AsSpan(0, gauges), top);
        placeGauges(gauges);
        _spacedGauges.AsSpan(0, gauges).Clear();

        var numbersFrom = taken;
        foreach (var number in numbers)
        {
            if (number.IsAlive() && number.isActive())
                layNumber(number, ref taken, numbersFrom, top);
        }

        _numberAt.AsSpan(numbersFrom, taken - numbersFrom).Clear();
        _laid = new(gauges, numbersFrom, taken - numbersFrom);
    }

    /// <summary>
    /// The gauges' bunches laid out as blocks and stacked, up to just over the screen's <paramref name="top"/>; a gauge that finds
    /// no room under it gives way, set to <see cref="GaveWay"/>. The spans after the places are the stacking's working room.
    /// </summary>
    internal static void spaceGauges(Span<Rect> places, Span<float> heights, Span<int> order, Span<Rect> stacked, Span<int> columns, float top)
    {
        MarkBlocks.arrange(places, heights, columns, top);
        MarkSpacing.stack(places, heights, order, stacked, columns, top);
        giveWayOverTop(places, top);
    }

    /// <summary>
    /// The gauges stacked or lifted past the screen's top give way: they stand there on each other and on the top row, and the
    /// HUD's jolt under a hit, which the marks' layers follow, brought them down across the gauges under them. The lower gauges,
    /// the nearer foes', keep their places.
    /// </summary>
    private static void giveWayOverTop(Span<Rect> places, float top)
    {
        foreach (ref var place in places)
        {
            if (place.Y > top)
                place = GaveWay;
        }
    }

    /// <summary>The squad's stands, read once a frame for the layout and the fade.</summary>
    private void gatherSquadStands() => SquadStand.gather(_worldStands, hearts.Values);

    /// <summary>
    /// Only a gauge that its bunch, the stacking, the squad or a name moved is placed again: the rest stand over their foes, and
    /// one that gave way waits out of sight this frame.
    /// </summary>
    private void placeGauges(int gauges)
    {
        for (var i = 0; i < gauges; i++)
        {
            if (_gaugePlaces[i] == GaveWay)
                _spacedGauges[i].giveWay();
            else if (_gaugePlaces[i] != _spacedGauges[i].Placed)
                _spacedGauges[i].placeAt(_gaugePlaces[i]);
        }
    }

    /// <summary>
    /// The taken place at <paramref name="index"/>, a foe's gauge, rises just past the places from <paramref name="from"/> up to
    /// <paramref name="to"/> when it lies on one, and past every other place it then meets: a foe sitting on the base laid its
    /// gauge across the ships. Only a gauge on one of them moves, so the stacking below stays as it was.
    /// </summary>
    private void liftOff(int index, int from, int to, int taken, float top)
    {
        var gauge = _takenPlaces[index];
        if (!MarkSpacing.runsIntoAny(gauge, _takenPlaces.AsSpan(from, to - from)))
            return;
        MarkSpacing.liftClear(ref gauge, _takenPlaces.AsSpan(0, index), _takenPlaces.AsSpan(index + 1, taken - index - 1), top);
        _takenPlaces[index] = gauge;
    }

    /// <summary>The gauges drawn this frame, the foes' first, and how many are the foes'.</summary>
    private (int Count, int Foes) gatherGauges()
    {
        var count = 0;
        gatherShown(foesGauges, ref count);
        var foes = count;
        gatherShown(shipsGauges, ref count);
        return (count, foes);
    }

    private void gatherShown(List<InGameUIGauge3D> list, ref int count)
    {
        foreach (var gauge in list)
        {
            if (!gauge.IsAlive() || !gauge.IsShown)
                continue;
            makeRoom(count + 1);
            (_spacedGauges[count], _gaugePlaces[count]) = (gauge, gauge.Placed);
            count++;
        }
    }

    private void place(ref int taken, Rect placed)
    {
        makeRoom(taken + 1);
        _takenPlaces[taken++] = placed;
    }

    private void makeRoom(int needed)
    {
        if (needed <= _takenPlaces.Length)
            return;
        var room = Math.Max(needed, _takenPlaces.Length * 2);
        Array.Resize(ref _spacedGauges, room);
        Array.Resize(ref _gaugePlaces, room);
        Array.Resize(ref _gaugeHeights, room);
        Array.Resize(ref _gaugeOrder, room);
        Array.Resize(ref _takenPlaces, room);
        Array.Resize(ref _numberColumn, room);
        Array.Resize(ref _numberAt, room);
        Array.Resize(ref _gaugeColumns, room * MarkSpacing.Columns);
    }
}
