namespace Lorvane.Game.Battle;

// The marks over the fight kept apart, once a frame after every mark has followed its unit and the numbers have risen.
public sealed partial class InGameUIController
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
    // Working room of the stacking, and of the bunches' layout before it, which needs less.
    private int[] _gaugeColumns = new int[StartingMarkRoom * MarkSpacing.Columns];

    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        spaceMarks();
        fadeOverPlay();
    }

    /// <summary>
    /// The gauges of bunched foes stack instead of lying on each other, and a foe's gauge rises off the base and its ships; the
    /// members' names then keep off the gauges where they stand; and each hit's number, oldest first, rises off the base, the
    /// gauges, the names and the numbers before it, or with no room over them goes under the base: a heal sat on its foe's gauge,
    /// two hits' numbers read as one, and a foe on the base laid its gauge and numbers across the ships.
    /// </summary>
    public void spaceMarks()
    {
        var (gauges, foeGauges) = gatherGauges();
        var top = HudCanvas.screenTop();
        MarkBlocks.arrange(_gaugePlaces.AsSpan(0, gauges), _gaugeHeights, _gaugeColumns, top);
        MarkSpacing.stack(_gaugePlaces.AsSpan(0, gauges), _gaugeHeights, _gaugeOrder, _takenPlaces, _gaugeColumns, top);

        gatherSquadStands();
        var taken = 0;
        foreach (var stand in _squadStands)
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
        separatePlayerNames(_gaugePlaces.AsSpan(0, foeGauges));
        var names = taken;
        foreach (var plate in _playerNames.Values)
        {
            if (plate.IsAlive() && plate.SceneObject.IsActiveInTree)
                place(ref taken, plate.Placed);
        }

        for (var i = 0; i < foeGauges; i++)
            liftOff(stands + i, names, taken, taken, top);
        _takenPlaces.AsSpan(stands, gauges).CopyTo(_gaugePlaces);
        placeGauges(gauges);
        _spacedGauges.AsSpan(0, gauges).Clear();

        var numbers = taken;
        foreach (var number in _damages)
        {
            if (number.IsAlive() && number.isActive())
                spaceNumber(number, ref taken, stands, top);
        }

        _spaced = new(gauges, numbers, taken - numbers);
    }

    /// <summary>
    /// Where the frame's spacing left the gauges (at the head of the gauges' places) and the numbers (among the taken places), for
    /// the fade to read rather than read every mark again.
    /// </summary>
    private readonly record struct SpacedMarks(int Gauges, int NumbersFrom, int Numbers);

    private SpacedMarks _spaced;

    /// <summary>The gauges as this frame's spacing left them, on the marks' layers.</summary>
    private ReadOnlySpan<Rect> SpacedGauges => _gaugePlaces.AsSpan(0, _spaced.Gauges);

    /// <summary>The hits' numbers as this frame's spacing left them, on the marks' layers.</summary>
    private ReadOnlySpan<Rect> SpacedNumbers => _takenPlaces.AsSpan(_spaced.NumbersFrom, _spaced.Numbers);

    /// <summary>
    /// The squad's stands, read once a frame: as the world draws them for the fade, and on the marks' layers for the spacing, where
    /// the bases have the HUD's jolt undone.
    /// </summary>
    private void gatherSquadStands()
    {
        var bases = SquadStand.gather(_playStands, _respawnGauges.Values);
        _squadStands.Clear();
        for (var i = 0; i < _playStands.Count; i++)
            _squadStands.Add(i < bases ? onLayers(_playStands[i]) : _playStands[i]);
    }

    /// <summary>
    /// One hit's number, oldest first, rises off the places taken before it, and takes its own place: the unit it was struck on
    /// is this number's alone to keep off, as a foe that flew on under its number, or a number sunk under the foe's gauge, hid a
    /// small foe.
    /// </summary>
    private void spaceNumber(InGameUIDamage3D number, ref int taken, int stands, float top)
    {
        var others = taken;
        place(ref taken, onLayers(number.Body));
        var natural = number.Placed;
        var placed = natural;
        var besideStands = MarkSpacing.besideColumn(natural, _takenPlaces.AsSpan(0, stands), _numberColumn);
        var beside = besideStands + MarkSpacing.besideColumn(natural, _takenPlaces.AsSpan(stands, taken - stands), _numberColumn.AsSpan(besideStands));
        var moved = MarkSpacing.liftClear(ref placed, _numberColumn.AsSpan(0, beside), top);
        if (isOnHud(placed))
            (placed, moved) = withNoRoomOver(number, natural, new(besideStands, beside), stands, taken, top);

        taken = others;
        if (moved)
            number.placeAt(placed);
        place(ref taken, placed);
    }

    /// <summary>Only a gauge that its bunch, the stacking, the base or a name moved is placed again: the rest stand over their foes.</summary>
    private void placeGauges(int gauges)
    {
        for (var i = 0; i < gauges; i++)
        {
            if (_gaugePlaces[i] != _spacedGauges[i].Placed)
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

    /// <summary>
    /// Where a number goes that rising off everything would hide under the HUD, and whether it moved: a foe's, down under the base,
    /// the marks and the foe's body where there is room on the screen, as a foe beside a base high on the screen laid its numbers
    /// across the deck; else over the ships, kept off the marks alone, rather than under the HUD; else wherever the HUD leaves it
    /// room. A ship's own damage and repairs belong over the squad: sunk under the base, they stood in a column far from their ship.
    /// </summary>
    private (Rect Placed, bool Moved) withNoRoomOver(InGameUIDamage3D number, Rect natural, Range column, int stands, int taken, float top)
    {
        // The column holds the stands beside the number up to its start, then the marks beside it. A number sunk past the
        // screen's foot, under a column of the ones before it, would show to nobody.
        var sunk = natural;
        if (isFoes(number) && MarkSpacing.sinkClear(ref sunk, _numberColumn.AsSpan(0, column.End.Value)) && !isOnHud(sunk)
            && HudCanvas.isOnScreen(new Vector2(sunk.Center.X, sunk.Y)))
            return (sunk, true);

        // Over the ships, kept off the marks alone, rather than under the HUD.
        var placed = natural;
        var moved = MarkSpacing.liftClear(ref placed, _numberColumn.AsSpan(column), top);
        return isOnHud(placed) ? (offHud(natural, stands, taken), true) : (placed, moved);
    }

    /// <summary>
    /// Where a number that rising would hide under the timer, the counts or a panel is read instead: under the marks and the body
    /// of the unit it was struck on, which are the places from <paramref name="from"/> up to <paramref name="taken"/>, the base's
    /// left out, or else inside the clear part, under the marks there. A number that started on a panel, with nothing to rise
    /// past, stood there, and the HUD's jolt under a hit brought a panel onto one beside it.
    /// </summary>
    private Rect offHud(Rect natural, int from, int taken)
    {
        var sunk = natural;
        if (MarkSpacing.sinkClear(ref sunk, _takenPlaces.AsSpan(from, taken - from)) && !isOnHud(sunk))
            return sunk;
        // Brought inside the clear part, it goes on down past the marks there, rather than lie on a gauge at its top.
        var kept = HudCanvas.keepClearOfHud(sunk.Center, sunk.Size);
        var inside = new Rect(kept - (sunk.Size / 2f), sunk.Size);
        var below = inside;
        return MarkSpacing.sinkClear(ref below, _takenPlaces.AsSpan(from, taken - from)) && !isOnHud(below) ? below : inside;
    }

    /// <summary>The gauges drawn this frame, the foes' first, and how many are the foes'.</summary>
    private (int Count, int Foes) gatherGauges()
    {
        var count = 0;
        gatherShown(_enemyHpGauges, ref count);
        var foes = count;
        gatherShown(_playerHpGauges, ref count);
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

    /// <summary>
    /// A rect read from the world, moved onto the marks' layers: they jolt with the HUD under a hit while the world stands still,
    /// and a number kept off its foe's body where the world showed it lay on the body while the HUD shook.
    /// </summary>
    private Rect onLayers(Rect world)
    {
        var jolt = Jolt;
        return world with { X = world.X - jolt.X, Y = world.Y - jolt.Y };
    }

    private static bool isFoes(InGameUIDamage3D number) =>
        number.ShownType is InGameUIDamage3D.Type.EnemyDamage or InGameUIDamage3D.Type.EnemyDamageCritical;

    private static bool isOnHud(Rect placed) => HudCanvas.isOnHud(placed.Center, placed.Size);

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
        Array.Resize(ref _gaugeColumns, room * MarkSpacing.Columns);
    }
}
