namespace Lorvane.Game.Battle;

/// <summary>
/// Each push sphere's neighbours over the rounds of one frame: the spheres the grid offers it within its reach and a margin,
/// taken in the first round. While no sphere has drifted by half the margin since (its centre on the floor, and the growth of
/// its reach, together), every sphere that it can meet is among its neighbours or has drifted itself, so in the later rounds
/// only the spheres that drifted look in the grid.
/// </summary>
internal sealed class InGamePushHitNeighbours
{
    /// <summary>The margin, as a share of the farthest reach filed in the grid's cells.</summary>
    private const float MarginPerReach = 0.5f;

    /// <summary>The drift allowed, a little under half the margin, so that no rounding at its edge lets a sphere through.</summary>
    private const float DriftPerMargin = 0.49f;

    private int[] _start = [];
    private int[] _slots = [];
    private float[] _takenX = [];
    private float[] _takenZ = [];
    private float[] _takenRadius = [];
    private bool[] _drifted = [];
    private int[] _drifters = [];
    private int _drifterCount;
    private int[] _firstMet = [];
    private int[] _metSlot = [];
    private int[] _metNext = [];
    private int _length;
    private float _margin;
    private bool _holds;

    /// <summary>Takes every sphere's neighbours from a freshly built grid; false when the grid's places or reaches do not allow it.</summary>
    public bool Take(InGamePushHitGrid grid, ReadOnlySpan<InGamePushHitCalculator.SphereBase> bases, ReadOnlySpan<InGamePushHitCalculator.SphereVariable> now)
    {
        (_holds, _drifterCount) = (false, 0);
        _margin = grid.FiledReach * MarginPerReach;
        if (grid.IsUnordered || !(_margin > 0f) || !float.IsFinite(_margin))
            return false;

        makeRoom(bases.Length);
        var count = 0;
        for (var i = 0; i < bases.Length; i++)
        {
            _start[i] = count;
            if (!bases[i].enableAndActiveTarget)
                continue;

            // A reach below zero meets by the size of the two reaches' sum, which a margin would shrink: no list holds it.
            var (centre, radius) = (now[i].checkCenter, now[i].checkRadius);
            if (!(radius >= 0f))
                return false;

            (_takenX[i], _takenZ[i], _takenRadius[i]) = (centre.X, centre.Z, radius);
            foreach (var j in grid.Near(centre, radius + _margin))
            {
                if (j == i)
                    continue;
                if (count == _slots.Length)
                    _slots = grow(_slots);
                _slots[count++] = j;
            }
        }

        (_start[bases.Length], _length, _holds) = (count, bases.Length, true);
        return true;
    }

    /// <summary>
    /// Sets apart the spheres that drifted by half the margin or more since the neighbours were taken; false when no neighbours
    /// were taken this frame. A sphere that did not drift meets only its neighbours and the drifted spheres; one that drifted must
    /// look in the grid again.
    /// </summary>
    public bool Sort(ReadOnlySpan<InGamePushHitCalculator.SphereBase> bases, ReadOnlySpan<InGamePushHitCalculator.SphereVariable> now)
    {
        _drifterCount = 0;
        if (!_holds || bases.Length != _length)
            return _holds = false;

        var most = _margin * DriftPerMargin;
        for (var i = 0; i < bases.Length; i++)
        {
            _drifted[i] = false;
            if (!bases[i].enableAndActiveTarget)
                continue;

            var (dx, dz) = (now[i].checkCenter.X - _takenX[i], now[i].checkCenter.Z - _takenZ[i]);
            var drift = MathF.Sqrt((dx * dx) + (dz * dz)) + MathF.Max(0f, now[i].checkRadius - _takenRadius[i]);
            if (!(drift <= most))
                (_drifted[i], _drifters[_drifterCount++]) = (true, i);
        }

        return true;
    }

    /// <summary>Whether a sphere drifted too far for its neighbours to hold what it meets.</summary>
    public bool HasDrifted(int slot) => _drifted[slot];

    /// <summary>The spheres that drifted too far for the neighbours of the others to hold them.</summary>
    public ReadOnlySpan<int> Drifters => _drifters.AsSpan(0, _drifterCount);

    /// <summary>
    /// Hands each drifted sphere to the spheres that did not drift and that the grid, freshly built, offers it: the grid offers
    /// two spheres to each other alike, so those are all the spheres that can meet it.
    /// </summary>
    public void HandOutDrifters(InGamePushHitGrid grid, ReadOnlySpan<InGamePushHitCalculator.SphereVariable> now)
    {
        Array.Fill(_firstMet, -1, 0, _length);
        var count = 0;
        foreach (var drifter in Drifters)
        {
            foreach (var i in grid.Near(now[drifter].checkCenter, now[drifter].checkRadius))
            {
                if (_drifted[i])
                    continue;
                if (count == _metSlot.Length)
                    (_metSlot, _metNext) = (grow(_metSlot), grow(_metNext));
                (_metSlot[count], _metNext[count], _firstMet[i]) = (drifter, _firstMet[i], count);
                count++;
            }
        }
    }

    /// <summary>The drifted spheres handed to a sphere that did not drift.</summary>
    public Met MetBy(int slot) => new(this, _drifterCount == 0 ? -1 : _firstMet[slot]);

    /// <summary>A walk of the drifted spheres handed to one sphere.</summary>
    public ref struct Met(InGamePushHitNeighbours owner, int first)
    {
        private int _next = first;

        public int Current { get; private set; }

        public readonly Met GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_next < 0)
                return false;
            (Current, _next) = (owner._metSlot[_next], owner._metNext[_next]);
            return true;
        }
    }

    private static int[] grow(int[] array)
    {
        Array.Resize(ref array, Math.Max(array.Length * 2, 16));
        return array;
    }

    /// <summary>The slots taken as a sphere's neighbours, in no order of slot.</summary>
    public ReadOnlySpan<int> Of(int slot) => _slots.AsSpan(_start[slot], _start[slot + 1] - _start[slot]);

    private void makeRoom(int length)
    {
        if (_start.Length > length)
            return;

        _start = new int[length + 1];
        (_takenX, _takenZ, _takenRadius) = (new float[length], new float[length], new float[length]);
        (_drifted, _drifters, _firstMet) = (new bool[length], new int[length], new int[length]);
        if (_slots.Length == 0)
            _slots = new int[length * 4];
    }
}
