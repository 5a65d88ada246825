using System.Runtime.InteropServices;

namespace Lorvane.Game.Battle;

// The members' names over their ships, kept apart from each other, the boss, a cut-in, the foes' gauges and the squad.
public sealed partial class MarkLayout
{
    /// <summary>A room holds four, so three names at most show over the others' ships.</summary>
    private const int NameSlots = 4;

    /// <summary>How many times the names stack and step off the boss at most in a frame.</summary>
    private const int NameSettleTurns = 3;

    private readonly InGamePlayerNameUI?[] _shownNames = new InGamePlayerNameUI?[NameSlots];
    private readonly Rect[] _shownNamePlaces = new Rect[NameSlots];

    /// <summary>
    /// What the names keep off this frame, on the canvas: the boss's bodies, a skill's cut-in and the foes' gauges, and after
    /// them the squad's own stands.
    /// </summary>
    private readonly List<Rect> _nameKeepOff = [];

    /// <summary>Whether the names were placed over their ships this frame, and are still to be kept apart from the marks.</summary>
    private bool _namesDue;

    /// <summary>Every name stands over its ship this frame: they are kept apart when the frame's marks are laid out.</summary>
    public void namesPlaced() => _namesDue = true;

    /// <summary>
    /// The names that would run into each other stack, kept under the clear part's top and under any banner across it, and step off
    /// the boss, a cut-in and the foes' gauges as they stand this frame, <paramref name="foeGauges"/> where their stacking left
    /// them: a name kept off where a gauge stood before its foe moved and the gauges stacked lay on the gauge, the more so the
    /// longer the frame.
    /// </summary>
    private void separateNames(ReadOnlySpan<Rect> foeGauges)
    {
        if (!_namesDue)
            return;
        _namesDue = false;
        var count = 0;
        foreach (var plate in names.Values)
        {
            if (count < NameSlots && plate.IsAlive() && plate.SceneObject.IsActiveInTree)
                (_shownNames[count], _shownNamePlaces[count++]) = (plate, plate.Placed);
        }

        // Up over the squad and the hearts, so that each name still stands over its own ship; apart from each other, upwards;
        // then off the boss, a cut-in and the foes' gauges, sideways, and off the squad where the screen's top held a name down
        // on it. A name moved one way could meet another name or stand, so they take turns until the names stand still.
        var plates = _shownNamePlaces.AsSpan(0, count);
        BossStand.gather(_nameKeepOff);
        HudCanvas.addCutIns(_nameKeepOff);
        _nameKeepOff.AddRange(foeGauges);
        _nameKeepOff.AddRange(_worldStands);
        var (left, right) = HudCanvas.clearSides();
        var top = HudCanvas.clearTopOfBanners();
        NamePlateStack.settle(
            plates, _shownNames.AsSpan(0, count), CollectionsMarshal.AsSpan(_worldStands), CollectionsMarshal.AsSpan(_nameKeepOff),
            top, left, right, NameSettleTurns);

        // Rising over a ship or stepping off the boss could take a name onto a member's notice beside its panel, where it stood
        // for the notice's seconds: it steps off the HUD once more, where that brings it onto no other name and nothing it keeps off.
        for (var i = 0; i < count; i++)
        {
            var offHud = HudCanvas.offHud(plates[i]);
            if (offHud != plates[i] && isFreeForName(offHud, plates, i))
                plates[i] = offHud;
        }

        for (var i = 0; i < count; i++)
        {
            _shownNames[i]!.setAnchoredPosition(_shownNamePlaces[i].Center);
            _shownNames[i] = null;
        }
    }

    /// <summary>The room kept between a name moved off the HUD and the other names, in canvas units.</summary>
    private const float NameClearance = 8f;

    private bool isFreeForName(Rect place, ReadOnlySpan<Rect> plates, int moved)
    {
        var reach = new Rect(place.X - NameClearance, place.Y - NameClearance, place.Width + (2 * NameClearance), place.Height + (2 * NameClearance));
        for (var j = 0; j < plates.Length; j++)
        {
            if (j != moved && reach.Overlaps(plates[j]))
                return false;
        }

        foreach (var keptOff in _nameKeepOff)
        {
            if (reach.Overlaps(keptOff))
                return false;
        }

        return true;
    }
}
