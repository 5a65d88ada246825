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
    private int[] _gaugeColumns = new int[StartingMarkRoom * MarkSpacing.Columns];

    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        spaceMarks();
        fadeOverPlay();
    }

    /// <summary>
    /// The gauges of bunched foes stack instead of lying on each other, and each hit's number, oldest first, rises off the gauges,
    /// the members' names and the numbers before it: a heal sat on its foe's gauge, and two hits' numbers read as one.
    /// </summary>
    public void spaceMarks()
    {
        var gauges = gatherGauges();
        var top = HudCanvas.screenTop();
        MarkSpacing.stack(_gaugePlaces.AsSpan(0, gauges), _gaugeHeights, _gaugeOrder, _takenPlaces, _gaugeColumns, top);
        // Only a gauge that the stacking lifted moves: the rest already stand over their foes.
        for (var k = 0; k < gauges; k++)
        {
            var i = _gaugeOrder[k];
            if (_gaugePlaces[i].Y != _gaugeHeights[k])
                _spacedGauges[i].placeAt(_gaugePlaces[i]);
        }

        _spacedGauges.AsSpan(0, gauges).Clear();

        var taken = gauges;
        foreach (var plate in _playerNames.Values)
        {
            if (plate.IsAlive() && plate.SceneObject.IsActiveInTree)
                place(ref taken, plate.Placed);
        }

        foreach (var number in _damages)
        {
            if (!number.IsAlive() || !number.isActive())
                continue;
            // The unit it was struck on is this number's alone to keep off: a foe that flew on under its number, or a number sunk
            // under the foe's gauge, hid a small foe.
            var others = taken;
            place(ref taken, number.Body);
            var placed = number.Placed;
            var moved = MarkSpacing.liftClear(ref placed, _takenPlaces.AsSpan(0, taken), top);
            if (isOnHud(placed))
            {
                placed = offHud(number, taken);
                moved = true;
            }

            taken = others;
            if (moved)
                number.placeAt(placed);
            place(ref taken, placed);
        }
    }

    /// <summary>
    /// Where a number that rising would hide under the timer, the counts or a panel is read instead: under the marks and the body
    /// of the unit it was struck on, which are the first <paramref name="taken"/> places, or else inside the clear part, under
    /// the marks there. A number that started on a panel, with nothing to rise
    /// past, stood there, and the HUD's jolt under a hit brought a panel onto one beside it.
    /// </summary>
    private Rect offHud(InGameUIDamage3D number, int taken)
    {
        var sunk = number.Placed;
        if (MarkSpacing.sinkClear(ref sunk, _takenPlaces.AsSpan(0, taken)) && !isOnHud(sunk))
            return sunk;
        // Brought inside the clear part, it goes on down past the marks there, rather than lie on a gauge at its top.
        var kept = HudCanvas.keepClearOfHud(sunk.Center, sunk.Size);
        var inside = new Rect(kept - (sunk.Size / 2f), sunk.Size);
        var below = inside;
        return MarkSpacing.sinkClear(ref below, _takenPlaces.AsSpan(0, taken)) && !isOnHud(below) ? below : inside;
    }

    /// <summary>The gauges drawn this frame, their places also the first of the places taken.</summary>
    private int gatherGauges()
    {
        var count = 0;
        foreach (var list in (ReadOnlySpan<List<InGameUIGauge3D>>)[_enemyHpGauges, _playerHpGauges])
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

        return count;
    }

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
        Array.Resize(ref _gaugeColumns, room * MarkSpacing.Columns);
    }
}
