/*
 * Shows one icon slot per cube, as far as the slots go, beside the full count. setIcon only picks
 * a slot's picture; setCount decides which slots are visible, after processInitialize has hidden
 * them.
 */
using Lorvane.Game.Screens;

namespace Lorvane.Game.Battle;

/// <summary>A row of collected cubes with their count.</summary>
public sealed class InGameUICubeStatus : FwAnimUIBase
{
    private int _setCount = -1;

    [Stored]
    public BattleCubeStatusIconUI?[] _icons { get; set; } = [];

    [Stored]
    public CmnNumberUI? _num { get; set; }

    public void setIcon(int slot, InGameDropId dropId)
    {
        if (slot >= 0 && slot < _icons.Length)
            _icons[slot].OrNull()?.setImage(dropId);
    }

    public void setCount(int count)
    {
        if (count == _setCount)
            return;

        _setCount = count;
        _num.OrNull()?.setNumber(count);
        // With five slots, a count of 7 shows all five while the number reads 7.
        for (int i = 0; i < _icons.Length; i++)
            _icons[i].OrNull()?.setGameObjectActive(i < Math.Min(count, _icons.Length));
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        foreach (var icon in _icons)
            icon.OrNull()?.setGameObjectActive(false);
    }
}
