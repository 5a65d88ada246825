using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeBase
{
    /// <summary>
    /// The ships docked at one moment, held by value: a hit on the base walks them while each ship's own hit may undock it, and a
    /// crowd hits the base many times a second, so the copy lives on the stack rather than in a new list.
    /// </summary>
    private struct DockedShips
    {
        private Slots _ships;

        public int Count { get; private set; }

        public readonly InGameStrikeShip this[int index] => _ships[index]!;

        public void add(InGameStrikeShip ship) => _ships[Count++] = ship;

        [InlineArray(SlotCount)]
        private struct Slots
        {
            private InGameStrikeShip? _first;
        }
    }

    private DockedShips takeDockedShips()
    {
        var docked = default(DockedShips);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (getDockingShip((InGameDef.DockingPos)slot) is { } ship)
                docked.add(ship);
        }

        return docked;
    }
}
