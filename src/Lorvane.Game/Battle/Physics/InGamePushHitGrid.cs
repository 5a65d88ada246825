namespace Lorvane.Game.Battle;

/// <summary>
/// The push spheres that can be met, filed on the floor in square cells, so that the spheres a sphere may touch are those in the
/// cells its reach covers (at most its own and the eight around it) instead of every other sphere. A cell is twice as wide as
/// the reach of most spheres; the few that reach farther, such as the strike base, are filed apart and offered to every sphere,
/// and look at as many cells around them as their reach needs. Cells are kept in a table by a hash of their place, so the spheres of far cells may share a list,
/// and two cells around a sphere may share one, which is then offered twice. What a sphere is offered holds every sphere whose
/// reach meets its own and a few more; the caller's own test decides, and a sphere offered twice decides alike both times.
/// </summary>
internal sealed class InGamePushHitGrid
{
    /// <summary>
    /// A sphere that reaches farther than this many times the mean is filed apart, and a cell is as wide as twice the farthest
    /// reach of the rest; unless that sets apart more than one sphere in <see cref="MostWidePerSphere"/>, when all are filed.
    /// </summary>
    private const float WideReachPerMean = 1.25f;

    private const int MostWidePerSphere = 8;

    /// <summary>A sphere that would look further out than this many cells around its own looks at every sphere.</summary>
    private const int MostRings = 4;

    /// <summary>
    /// A cell is a little wider than two narrow reaches, so that a pair of spheres that the caller's test takes never lies two
    /// cells apart by the rounding of a place divided by the cell's width.
    /// </summary>
    private const float CellRoom = 1.0625f;

    private const float CellSkin = 0.01f;

    /// <summary>The table has at least this many lists, and twice as many as there are spheres.</summary>
    private const int FewestLists = 16;

    private Filed[] _listed = [];
    private Filed[] _wide = [];
    private Filed[] _filed = [];
    private Filed[] _pending = [];
    private int[] _listOfEntry = [];
    private int[] _listStart = [];
    private int[] _listNext = [];
    private int _count;
    private int _wideCount;
    private int _filedCount;
    private int _mask;
    private float _cellSize;
    private float _narrowReach;

    /// <summary>Set when a place or a reach is not a finite number: then no cell holds, and every sphere is near every other.</summary>
    private bool _isUnordered;

    /// <summary>A filed sphere with what the first test of a pair needs of it, side by side.</summary>
    internal readonly record struct Filed(int Slot, float X, float Z, float Radius)
    {
        public float Reach => MathF.Abs(Radius);
    }

    /// <summary>Files the slots that can be met by where they reach now.</summary>
    public void Build(ReadOnlySpan<InGamePushHitCalculator.SphereBase> bases, ReadOnlySpan<InGamePushHitCalculator.SphereVariable> now)
    {
        if (_listed.Length < bases.Length)
        {
            var length = bases.Length;
            (_listed, _wide, _filed, _pending) = (new Filed[length], new Filed[length], new Filed[length], new Filed[length]);
            _listOfEntry = new int[length];
        }

        (_count, _isUnordered) = (0, false);
        var reachSum = 0f;
        for (var i = 0; i < bases.Length; i++)
        {
            if (!bases[i].enableAndActiveTarget)
                continue;

            var sphere = new Filed(i, now[i].checkCenter.X, now[i].checkCenter.Z, now[i].checkRadius);
            _isUnordered |= !float.IsFinite(sphere.Reach) || !float.IsFinite(sphere.X) || !float.IsFinite(sphere.Z);
            reachSum += sphere.Reach;
            _listed[_count++] = sphere;
        }

        if (_isUnordered)
            return;

        _narrowReach = NarrowReach(_count == 0 ? 0f : WideReachPerMean * reachSum / _count);
        _cellSize = (2f * _narrowReach * CellRoom) + CellSkin;
        _isUnordered = !(_narrowReach > 0f && float.IsFinite(_cellSize));
        if (!_isUnordered)
            FileByCell();
    }

    /// <summary>The farthest reach of the spheres filed in cells, which sets the cells' width.</summary>
    public float FiledReach => _narrowReach;

    /// <summary>Whether some place or reach was not a finite number, so that every sphere is near every other.</summary>
    public bool IsUnordered => _isUnordered;

    /// <summary>The slots that may meet a sphere of this reach at this place, less those that are too far apart on the floor.</summary>
    public Candidates Near(Vector3 centre, float radius)
    {
        // The cells that a narrow sphere within reach can be filed in: those the square of the two reaches round the centre
        // covers, a little widened so that no rounding of a place divided by a width leaves one out.
        var reach = ((MathF.Abs(radius) + _narrowReach) * CellRoom) + CellSkin;
        var rings = MathF.Floor(reach / _cellSize) + 1f;
        if (_isUnordered || !float.IsFinite(centre.X) || !float.IsFinite(centre.Z) || !(rings <= MostRings))
            return new(this, _listed.AsSpan(0, _count), centre, radius);

        return new(this, centre, radius, reach);
    }

    /// <summary>The farthest reach at most <paramref name="wideFrom"/>, or the farthest of all when too many reach beyond it.</summary>
    private float NarrowReach(float wideFrom)
    {
        var (narrow, farthest, wide) = (0f, 0f, 0);
        foreach (var sphere in _listed.AsSpan(0, _count))
        {
            farthest = MathF.Max(farthest, sphere.Reach);
            if (sphere.Reach <= wideFrom)
                narrow = MathF.Max(narrow, sphere.Reach);
            else
                wide++;
        }

        return wide * MostWidePerSphere > _count ? farthest : narrow;
    }

    /// <summary>Sets the wide spheres apart and sorts the others by the list of their cell, counting first, so that each list is one run.</summary>
    private void FileByCell()
    {
        (_wideCount, _filedCount) = (0, 0);
        var lists = Math.Max(FewestLists, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(_count * 2)));
        if (_listStart.Length < lists + 1)
            (_listStart, _listNext) = (new int[lists + 1], new int[lists]);
        _mask = lists - 1;
        Array.Clear(_listStart, 0, lists + 1);
        foreach (var sphere in _listed.AsSpan(0, _count))
        {
            if (!(sphere.Reach <= _narrowReach))
            {
                _wide[_wideCount++] = sphere;
                continue;
            }

            var list = ListOf(Cell(sphere.X), Cell(sphere.Z));
            (_pending[_filedCount], _listOfEntry[_filedCount]) = (sphere, list);
            _filedCount++;
            _listStart[list + 1]++;
        }

        for (var list = 0; list < lists; list++)
            _listStart[list + 1] += _listStart[list];

        // In the order they came, so that each list keeps its slots rising.
        Array.Copy(_listStart, _listNext, lists);
        for (var entry = 0; entry < _filedCount; entry++)
            _filed[_listNext[_listOfEntry[entry]]++] = _pending[entry];
    }

    private long Cell(float coordinate) => (long)MathF.Floor(coordinate / _cellSize);

    private int ListOf(long x, long z) => (int)(unchecked((x * 73856093L) ^ (z * 19349663L)) & _mask);

    /// <summary>
    /// The wide spheres, then the spheres of a cell's list and of the lists of the cells around; or a plain run of spheres. A sphere
    /// whose reach does not meet the asker's even on the floor is passed over: the caller's test, in space, would not take it either,
    /// since a distance on the floor comes out no longer than the same distance in space, roundings and all.
    /// </summary>
    public ref struct Candidates
    {
        private readonly InGamePushHitGrid _grid;
        private readonly float _x;
        private readonly float _z;
        private readonly float _radius;
        private readonly long _firstX;
        private readonly long _lastX;
        private readonly long _lastZ;
        private ReadOnlySpan<Filed> _run;
        private long _cellX;
        private long _cellZ;
        private int _at;

        internal Candidates(InGamePushHitGrid grid, ReadOnlySpan<Filed> run, Vector3 centre, float radius)
        {
            (_grid, _x, _z, _radius) = (grid, centre.X, centre.Z, radius);
            _run = run;
            (_firstX, _lastX, _lastZ, _cellX, _cellZ, _at) = (0, 0, 0, 0, 1, -1);
        }

        internal Candidates(InGamePushHitGrid grid, Vector3 centre, float radius, float reach)
        {
            (_grid, _x, _z, _radius) = (grid, centre.X, centre.Z, radius);
            (_firstX, _lastX) = (grid.Cell(centre.X - reach), grid.Cell(centre.X + reach));
            (_cellZ, _lastZ) = (grid.Cell(centre.Z - reach), grid.Cell(centre.Z + reach));
            _cellX = _firstX - 1;
            _run = grid._wide.AsSpan(0, grid._wideCount);
            _at = -1;
        }

        public readonly int Current => _run[_at].Slot;

        public readonly Candidates GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                while (++_at < _run.Length)
                {
                    if (MayMeet(_run[_at]))
                        return true;
                }

                if (!NextList())
                    return false;
            }
        }

        private readonly bool MayMeet(in Filed sphere)
        {
            var (dx, dz, reach) = (_x - sphere.X, _z - sphere.Z, _radius + sphere.Radius);
            return !(dx * dx + dz * dz > reach * reach);
        }

        private bool NextList()
        {
            while (NextCell())
            {
                var list = _grid.ListOf(_cellX, _cellZ);
                var (start, end) = (_grid._listStart[list], _grid._listStart[list + 1]);
                if (start < end)
                {
                    _run = _grid._filed.AsSpan(start, end - start);
                    _at = -1;
                    return true;
                }
            }

            return false;
        }

        private bool NextCell()
        {
            if (_cellZ > _lastZ)
                return false;
            if (++_cellX > _lastX)
                (_cellX, _cellZ) = (_firstX, _cellZ + 1);
            return _cellZ <= _lastZ;
        }
    }
}
