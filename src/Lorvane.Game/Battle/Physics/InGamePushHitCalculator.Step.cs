namespace Lorvane.Game.Battle;

public sealed partial class InGamePushHitCalculator
{
    private const float StageProbeHeight = 30f;
    private const float StageProbeLength = 1000f;
    private const float StageSkin = 0.001f;
    private const float CallbackSkin = 0.1f;
    private const float CallbackMoveSquared = 0.001f;
    private const InGameColliderTypeMask StagePushMask = InGameColliderTypeMask.Stage | InGameColliderTypeMask.CollisionGimmick;

    /// <summary>
    /// Below this many slots a pass runs on the calling thread: a battle has a few dozen spheres, and handing a pass of those out
    /// to other threads and waiting for them back cost more than the pass (a third of a battle frame with sixty enemies).
    /// </summary>
    private const int ParallelSlots = 1024;

    private HitTarget[] _targets = [];
    private readonly InGamePushHitGrid _grid = new();
    private readonly InGamePushHitNeighbours _neighbours = new();

    // Whether this round's contacts come from the neighbours taken in the frame's first round, or from the grid.
    private bool _byNeighbours;

    // Which spheres the last round pushed, and whether it pushed any. A sphere of which neither itself, its chosen contact nor
    // any sphere it may meet was pushed faces what it faced a round ago, so it keeps the contact it chose then.
    private bool[] _pushed = [];
    private bool _anyPushed;
    private bool _keepUnpushedTargets;

    // The passes are made once, and read the frame's step from these, so that a frame makes no delegate.
    private float _stepTime;
    private float _stepDamping;
    private Action<int>? _startPass;
    private Action<int>? _targetPass;
    private Action<int>? _hitBackPass;
    private Action<int>? _endPass;

    /// <summary>One frame of the solver. The passes run over the slots, in parallel when there are many, each after the one before.</summary>
    public void update(float deltaTime)
    {
        for (var i = 0; i < _bufferCount; i++)
        {
            if (_bases[i].enableAndActive)
            {
                setGravityAndStagePushBack(deltaTime, i);
            }
        }

        if (_targets.Length < _bufferCount)
            (_targets, _pushed) = (new HitTarget[_bases.Length], new bool[_bases.Length]);
        Array.Clear(_targets, 0, _bufferCount);
        Array.Clear(_pushed, 0, _bufferCount);
        _stepTime = deltaTime;
        runPass(_startPass ??= i => JobStartUpdate(i, _stepTime));
        for (var round = 0; round < HitCheckCount; round++)
        {
            _byNeighbours = round > 0 ? _neighbours.Sort(Bases, VariablesNow) : takeNeighbours();
            if (round > 0 && (!_byNeighbours || _neighbours.Drifters.Length > 0))
            {
                _grid.Build(Bases, VariablesNow);
                if (_byNeighbours)
                    _neighbours.HandOutDrifters(_grid, VariablesNow);
            }
            _keepUnpushedTargets = round > 0;
            forEachSlot(_targetPass ??= i => JobCalcHitTarget(i, _targets));
            _anyPushed = false;
            runPass(_hitBackPass ??= i => JobHitBack(i, _targets, _stepTime));

            // A round that pushed nothing left every sphere as it was, in both arrays: the rounds after it would choose the
            // same contacts and push nothing either.
            if (!_anyPushed)
                break;
        }

        slideAlongStage();
        reportContacts();
        _stepDamping = MathF.Pow(DecelerationForce, deltaTime);
        forEachSlot(_endPass ??= i => JobEndUpdate(i, _stepDamping));
    }

    private bool takeNeighbours()
    {
        _grid.Build(Bases, VariablesNow);
        return _neighbours.Take(_grid, Bases, VariablesNow);
    }

    /// <summary>Every sphere's own velocity to zero; the driving force of each is left as it is.</summary>
    public void stopVelocities()
    {
        for (var i = 0; i < _bufferCount; i++)
            _params[i].velocity = Vector3.Zero;
    }

    /// <summary>Runs one pass into the other variable array and makes that one current.</summary>
    private void runPass(Action<int> pass)
    {
        forEachSlot(pass);
        _activeIndex ^= 1;
    }

    // Each pass reads the current arrays and writes only its own slot, so the order of the slots does not matter.
    private void forEachSlot(Action<int> pass)
    {
        if (_bufferCount >= ParallelSlots)
        {
            Parallel.For(0, _bufferCount, pass);
            return;
        }

        for (var i = 0; i < _bufferCount; i++)
            pass(i);
    }

    private void JobStartUpdate(int i, float deltaTime)
    {
        if (!_bases[i].enableAndActive)
        {
            return;
        }

        var total = _params[i].velocity + _params[i].forcePower;
        var move = moveVector(deltaTime, total);
        var next = _params[i].center + move;
        var (checkCenter, checkRadius) = calcChackParam(_bases[i].radius, next, move);
        _variables[_activeIndex ^ 1][i] = new SphereVariable
        {
            center = next,
            velocity = total,
            unCheckTime = deltaTime,
            checkCenter = checkCenter,
            checkRadius = checkRadius,
        };
    }

    private void JobCalcHitTarget(int i, HitTarget[] targets)
    {
        if (!_bases[i].enableAndActiveTarget)
        {
            return;
        }

        var now = _variables[_activeIndex];
        var (centre, radius, hitMask) = (now[i].checkCenter, now[i].checkRadius, _bases[i].hitMask);
        if (_keepUnpushedTargets && !facesAPush(i, targets[i].targetIndex, centre, radius, hitMask))
        {
            return;
        }

        var choice = new HitTarget { targetIndex = -1, backTime = NoContact };
        if (_byNeighbours && !_neighbours.HasDrifted(i))
        {
            foreach (var j in _neighbours.Of(i))
                consider(ref choice, i, j, now, hitMask);
            foreach (var j in _neighbours.MetBy(i))
                consider(ref choice, i, j, now, hitMask);
        }
        else
        {
            foreach (var j in _grid.Near(centre, radius))
                consider(ref choice, i, j, now, hitMask);
        }

        targets[i] = choice;
    }

    private bool anyPushed(ReadOnlySpan<int> slots, uint hitMask)
    {
        foreach (var j in slots)
        {
            if (_pushed[j] && (hitMask & _bases[j].selfMask) != 0)
                return true;
        }

        return false;
    }

    /// <summary>Takes a sphere's contact with another instead of the one chosen so far if it comes earlier.</summary>
    private void consider(ref HitTarget choice, int i, int j, SphereVariable[] now, uint hitMask)
    {
        if (j == i || (hitMask & _bases[j].selfMask) == 0)
        {
            return;
        }

        var reach = now[i].checkRadius + now[j].checkRadius;
        if ((now[i].checkCenter - now[j].checkCenter).LengthSquared > reach * reach)
        {
            return;
        }

        // Neighbours come in no order of slot: of equal contacts the lowest slot wins, as a walk of the slots would have it.
        var (backTime, hitPos) = getHitTime(_bases[i], now[i], _bases[j], now[j]);
        if (backTime > choice.backTime || (backTime == choice.backTime && choice.targetIndex >= 0 && j < choice.targetIndex))
        {
            choice = new HitTarget { targetIndex = j, hitPos = hitPos, backTime = backTime };
        }
    }

    /// <summary>
    /// Whether the last round pushed the sphere, its chosen contact or a sphere it may meet now. A sphere that left its reach
    /// matters only if it was the one chosen: the choice is the earliest contact of those in reach, lowest slot first, whatever
    /// order they come in.
    /// </summary>
    private bool facesAPush(int i, int chosen, Vector3 centre, float radius, uint hitMask)
    {
        if (_pushed[i] || (chosen >= 0 && _pushed[chosen]))
        {
            return true;
        }

        if (_byNeighbours && !_neighbours.HasDrifted(i))
        {
            if (anyPushed(_neighbours.Of(i), hitMask))
                return true;
            foreach (var j in _neighbours.MetBy(i))
            {
                if (_pushed[j] && (hitMask & _bases[j].selfMask) != 0)
                    return true;
            }

            return false;
        }

        foreach (var j in _grid.Near(centre, radius))
        {
            if (_pushed[j] && (hitMask & _bases[j].selfMask) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void JobHitBack(int i, HitTarget[] targets, float deltaTime)
    {
        if (!_bases[i].enable)
        {
            return;
        }

        var now = _variables[_activeIndex];
        var next = _variables[_activeIndex ^ 1];
        var target = targets[i].targetIndex;
        var pushes = _bases[i].enableAndActiveTarget && target >= 0
            && (targets[target].targetIndex == i || targets[target].backTime == deltaTime);
        next[i] = pushes ? pushBack(i, target, targets[i], now) : now[i];
        _pushed[i] = pushes;
        if (pushes)
        {
            _anyPushed = true;
        }
    }

    private SphereVariable pushBack(int i, int j, in HitTarget hit, SphereVariable[] now)
    {
        var (mi, mj) = (_bases[i].mass, _bases[j].mass);
        var (w0, w1) = (mi / (mi + mj), mj / (mi + mj));
        if (w0 <= FixedMassRate)
        {
            (w0, w1) = (0f, 1f);
        }

        if (w1 <= FixedMassRate)
        {
            (w0, w1) = (1f, 0f);
        }

        var (ri, rj) = (_bases[i].radius, _bases[j].radius);
        var time = hit.backTime;
        var p0 = prevPos(time, now[i].center, now[i].velocity);
        var p1 = prevPos(time, now[j].center, now[j].velocity);
        var (dx, dz) = (p1.X - p0.X, p1.Z - p0.Z);
        var flat = MathF.Sqrt(dx * dx + dz * dz);
        var normal = flat > 0f ? new Vector3(dx / flat, 0f, dz / flat) : Vector3.Forward;

        // Two spheres on one floor touch at this horizontal distance, whatever their heights.
        var touch = MathF.Sqrt((ri + rj) * (ri + rj) - (ri - rj) * (ri - rj));
        var placed = p0;
        if (flat < touch)
        {
            if (w0 == 0f)
            {
                (placed.X, placed.Z) = (p1.X - normal.X * touch, p1.Z - normal.Z * touch);
            }
            else if (w1 != 0f)
            {
                var share = ri * touch / (ri + rj);
                (placed.X, placed.Z) = (hit.hitPos.X - normal.X * share, hit.hitPos.Z - normal.Z * share);
            }
        }

        var bounce = 1f + RefrectRate * RefrectRate;
        var velocity = now[i].velocity - normal * (Vector3.Dot(normal, now[i].velocity - now[j].velocity) * bounce * w1);
        var move = moveVector(time, velocity);
        var center = placed + move;
        var (checkCenter, checkRadius) = calcChackParam(ri, center, move);
        return new SphereVariable { center = center, velocity = velocity, unCheckTime = time, checkCenter = checkCenter, checkRadius = checkRadius };
    }

    private void JobEndUpdate(int i, float damping)
    {
        if (!_bases[i].enableAndActive)
        {
            return;
        }

        var now = _variables[_activeIndex][i];
        if (!hasNaN(now.center))
        {
            _params[i].center = now.center;
        }

        var velocity = (now.velocity - _params[i].forcePower) * damping;
        if (!hasNaN(velocity))
        {
            _params[i].velocity = velocity;
        }
    }

    private void slideAlongStage()
    {
        for (var i = 0; i < _bufferCount; i++)
        {
            if (!_bases[i].enableAndActive)
            {
                continue;
            }

            var start = _params[i].center;
            for (var pass = 0; pass < ScratchCheckCount && updateStageScratch(i, ref start); pass++)
            {
            }
        }
    }

    private void reportContacts()
    {
        for (var i = 0; i < _bufferCount; i++)
        {
            var mask = _bases[i].callbackMask;
            if (!_bases[i].enableAndActive || mask == InGameColliderTypeMask.None)
            {
                continue;
            }

            _callbackWork.Clear();
            var from = _params[i].center;
            var radius = _bases[i].radius + CallbackSkin;
            foreach (var collider in _manager.OverlapSphere(from, radius, mask))
            {
                _callbackWork.Add(collider);
            }

            var moved = _variables[_activeIndex][i].center - from;
            if (moved.LengthSquared > CallbackMoveSquared)
            {
                foreach (var hit in _manager.SphereCast(from, radius, moved, moved.Length, mask))
                {
                    _callbackWork.Add(hit.collider!);
                }
            }

            FwMessage2Base.create<InGameMessage.PushHitColliders>().send((i, _callbackWork));
        }
    }

    private static bool hasNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);
}
