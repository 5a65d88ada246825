namespace Lorvane.Game.Battle;

/// <summary>
/// The way from the steered ship to a guide marker over the open floor. A grid of cells is laid over the ground between the two,
/// each open unless a wall stands on it, and the steps to the marker are counted outwards from the marker once; the arrow then
/// follows the count down from wherever the ship is, so that it leads round walls and through the open gates instead of
/// straight at the marker.
/// </summary>
public sealed class InGameMarkerWay
{
    /// <summary>The side of a cell: a little under a ship's breadth, so that no gap a ship fits through is closed.</summary>
    public const float CELL_SIZE = 3f;

    /// <summary>How far past the ship and the marker the grid reaches, for a way that swings out round a wall.</summary>
    public const float MARGIN = 80f;

    /// <summary>The grid never grows past this many cells a side, whatever the distance.</summary>
    private const int MaxCellsPerSide = 320;

    /// <summary>How far along the way the arrow looks for the farthest point it can see straight.</summary>
    private const int LookAheadCells = 24;

    /// <summary>How many cells round a ship that grazes a wall are looked at for one the count reached.</summary>
    private const int StartSearchCells = 2;

    private const int Unreached = int.MaxValue;

    private static readonly (int dx, int dz, int cost)[] Neighbours =
    [
        (1, 0, 10), (-1, 0, 10), (0, 1, 10), (0, -1, 10), (1, 1, 14), (1, -1, 14), (-1, 1, 14), (-1, -1, 14),
    ];

    private float _originX;
    private float _originZ;
    private int _width;
    private int _depth;
    private bool[] _open = [];
    private int[] _steps = [];
    private Vector3 _goal;

    public bool IsBuilt { get; private set; }

    public Vector3 Goal => _goal;

    /// <summary>Lays the grid over the ground round the ship and the marker and counts the steps from the marker.</summary>
    public void build(Vector3 from, Vector3 goal, Func<Vector3, bool> isOpen)
    {
        _goal = goal;
        _originX = MathF.Min(from.X, goal.X) - MARGIN;
        _originZ = MathF.Min(from.Z, goal.Z) - MARGIN;
        _width = Math.Min(MaxCellsPerSide, (int)MathF.Ceiling((MathF.Abs(from.X - goal.X) + (2f * MARGIN)) / CELL_SIZE) + 1);
        _depth = Math.Min(MaxCellsPerSide, (int)MathF.Ceiling((MathF.Abs(from.Z - goal.Z) + (2f * MARGIN)) / CELL_SIZE) + 1);
        _open = new bool[_width * _depth];
        for (var z = 0; z < _depth; z++)
        {
            for (var x = 0; x < _width; x++)
                _open[index(x, z)] = isOpen(centre(x, z));
        }

        countSteps();
        IsBuilt = true;
    }

    public void clear() => IsBuilt = false;

    /// <summary>
    /// Where the arrow should point from <paramref name="from"/>: the farthest point along the way that the ship can fly to
    /// straight. Off the grid, or with no way found, it is the marker itself.
    /// </summary>
    public Vector3 nextPoint(Vector3 from)
    {
        if (reachedCellNear(from) is not { } start)
            return _goal;

        // The next cell always counts, so that the arrow moves on even where a corner hides every cell past it.
        var at = start;
        var seen = _steps[index(start.x, start.z)] > 0 ? downhill(start) : start;
        for (var i = 0; i < LookAheadCells && _steps[index(at.x, at.z)] > 0; i++)
        {
            at = downhill(at);
            if (isClearLine(start, at))
                seen = at;
        }

        var point = _steps[index(seen.x, seen.z)] == 0 ? _goal : centre(seen.x, seen.z);
        return new Vector3(point.X, from.Y, point.Z);
    }

    /// <summary>Whether the way knows a road from here: false off the grid, or where a wall that has since gone closed it off.</summary>
    public bool isReachable(Vector3 from) => reachedCellNear(from) != null;

    /// <summary>
    /// The ship's own cell, or the nearest of those round it that the count reached: a ship that grazes a wall stands in a cell
    /// that the wall closes.
    /// </summary>
    private (int x, int z)? reachedCellNear(Vector3 position)
    {
        if (!IsBuilt || cellOf(position) is not { } cell)
            return null;
        if (_steps[index(cell.x, cell.z)] != Unreached)
            return cell;

        (int x, int z)? best = null;
        var bestSteps = Unreached;
        for (var dz = -StartSearchCells; dz <= StartSearchCells; dz++)
        {
            for (var dx = -StartSearchCells; dx <= StartSearchCells; dx++)
            {
                var (x, z) = (cell.x + dx, cell.z + dz);
                if (isInside(x, z) && _steps[index(x, z)] < bestSteps)
                    (best, bestSteps) = ((x, z), _steps[index(x, z)]);
            }
        }

        return best;
    }

    /// <summary>The open cells' steps to the marker, ten a straight cell and fourteen a diagonal one, as a flood from the marker.</summary>
    private void countSteps()
    {
        _steps = new int[_open.Length];
        Array.Fill(_steps, Unreached);
        if (cellOf(_goal) is not { } goal)
            return;

        var queue = new PriorityQueue<(int x, int z), int>();
        _steps[index(goal.x, goal.z)] = 0;
        queue.Enqueue(goal, 0);
        while (queue.TryDequeue(out var cell, out var steps))
        {
            if (steps > _steps[index(cell.x, cell.z)])
                continue;
            foreach (var (dx, dz, cost) in Neighbours)
            {
                var (x, z) = (cell.x + dx, cell.z + dz);
                if (!canStep(cell, dx, dz))
                    continue;
                var next = steps + cost;
                if (next >= _steps[index(x, z)])
                    continue;
                _steps[index(x, z)] = next;
                queue.Enqueue((x, z), next);
            }
        }
    }

    private (int x, int z) downhill((int x, int z) cell)
    {
        var best = cell;
        foreach (var (dx, dz, _) in Neighbours)
        {
            var (x, z) = (cell.x + dx, cell.z + dz);
            if (canStep(cell, dx, dz) && _steps[index(x, z)] < _steps[index(best.x, best.z)])
                best = (x, z);
        }

        return best;
    }

    /// <summary>A step to an open neighbour; a diagonal one only past two open sides, so that the way never cuts a wall's corner.</summary>
    private bool canStep((int x, int z) cell, int dx, int dz) =>
        isOpenCell(cell.x + dx, cell.z + dz) && (dx == 0 || dz == 0 || (isOpenCell(cell.x + dx, cell.z) && isOpenCell(cell.x, cell.z + dz)));

    /// <summary>Whether every cell that the straight line between two cells crosses is open, its ends included.</summary>
    private bool isClearLine((int x, int z) from, (int x, int z) to)
    {
        var dx = to.x - from.x;
        var dz = to.z - from.z;
        var count = Math.Max(Math.Abs(dx), Math.Abs(dz)) * 2;
        for (var i = 0; i <= count; i++)
        {
            var t = count == 0 ? 0f : (float)i / count;
            var x = (int)MathF.Round(from.x + (dx * t));
            var z = (int)MathF.Round(from.z + (dz * t));
            if (!isOpenCell(x, z))
                return false;
        }

        return true;
    }

    private (int x, int z)? cellOf(Vector3 position)
    {
        var x = (int)MathF.Round((position.X - _originX) / CELL_SIZE);
        var z = (int)MathF.Round((position.Z - _originZ) / CELL_SIZE);
        return isInside(x, z) ? (x, z) : null;
    }

    private Vector3 centre(int x, int z) => new(_originX + (x * CELL_SIZE), 0f, _originZ + (z * CELL_SIZE));

    private bool isInside(int x, int z) => x >= 0 && z >= 0 && x < _width && z < _depth;

    private bool isOpenCell(int x, int z) => isInside(x, z) && _open[index(x, z)];

    private int index(int x, int z) => (z * _width) + x;
}
