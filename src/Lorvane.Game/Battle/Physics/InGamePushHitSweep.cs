namespace Lorvane.Game.Battle;

/// <summary>
/// The push spheres that can be met, sorted by the low end of their reach along x, so that the spheres a sphere may touch are
/// found by a search and a short scan instead of a look at every other sphere. The window it gives holds every sphere whose
/// reach meets the sphere's along x, and some more; the caller's own test decides.
/// </summary>
internal sealed class InGamePushHitSweep
{
    /// <summary>Widens every reach a little, so that rounding never leaves out a pair that the exact test would take.</summary>
    private const float Skin = 0.01f;

    private float[] _low = [];
    private int[] _slots = [];
    private int _count;
    private float _widest;

    /// <summary>Set when a reach is not a finite number: then no order holds, and every sphere is in every window.</summary>
    private bool _isUnordered;

    /// <summary>Sorts the slots that can be met by the reach they have now.</summary>
    public void Sort(ReadOnlySpan<InGamePushHitCalculator.SphereBase> bases, ReadOnlySpan<InGamePushHitCalculator.SphereVariable> now)
    {
        if (_low.Length < bases.Length)
            (_low, _slots) = (new float[bases.Length], new int[bases.Length]);

        (_count, _widest, _isUnordered) = (0, 0f, false);
        for (var i = 0; i < bases.Length; i++)
        {
            if (!bases[i].enableAndActiveTarget)
                continue;

            var reach = MathF.Abs(now[i].checkRadius) + Skin;
            var low = now[i].checkCenter.X - reach;
            _isUnordered |= !float.IsFinite(low) || !float.IsFinite(reach);
            (_low[_count], _slots[_count]) = (low, i);
            _widest = MathF.Max(_widest, 2f * reach);
            _count++;
        }

        Array.Sort(_low, _slots, 0, _count);
    }

    /// <summary>The range of sorted places that holds every slot whose reach may meet a sphere of this reach.</summary>
    public (int From, int To) Window(Vector3 centre, float radius)
    {
        var reach = MathF.Abs(radius) + Skin;
        var (low, high) = (centre.X - reach, centre.X + reach);
        if (_isUnordered || !float.IsFinite(low) || !float.IsFinite(high))
            return (0, _count);

        return (FirstAtLeast(low - _widest), FirstAbove(high));
    }

    public int SlotAt(int place) => _slots[place];

    private int FirstAtLeast(float value)
    {
        var (from, to) = (0, _count);
        while (from < to)
        {
            var middle = (from + to) >>> 1;
            if (_low[middle] < value)
                from = middle + 1;
            else
                to = middle;
        }

        return from;
    }

    private int FirstAbove(float value)
    {
        var (from, to) = (0, _count);
        while (from < to)
        {
            var middle = (from + to) >>> 1;
            if (_low[middle] <= value)
                from = middle + 1;
            else
                to = middle;
        }

        return from;
    }
}
