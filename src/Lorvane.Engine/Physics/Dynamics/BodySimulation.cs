using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Lorvane.Engine;

/// <summary>Steps a world's free bodies in the physics library, keeping a twin there of each body and of each collider that it may meet.</summary>
internal sealed class BodySimulation : IBroadPhaseFilter, IDisposable
{
    private const float LongestStep = 1f / 45f;

    // After a long stall the bodies lose time, rather than stalling the next frame too.
    private const int MaxSteps = 8;

    private readonly PhysicsWorld _world;
    private readonly World _solver;
    private readonly Dictionary<Component, SolverBody> _twins = [];
    private readonly HashSet<Collider> _carried = [];
    private readonly List<SolverBody> _stepped = [];
    private readonly BodyReach _reach = new();

    public BodySimulation(PhysicsWorld world)
    {
        _world = world;
        // The library's regular order of contacts differs from one run of the game to the next, so that two cubes thrown
        // together came to rest apart; its repeatable order costs no more for the few bodies a battle throws.
        _solver = new World { BroadPhaseFilter = this, SolveMode = SolveMode.Deterministic };

        // A pair of obstacles is dropped before it enters the tree's list of pairs, rather than met and turned away at every
        // step: a crowd that stands close keeps hundreds of such pairs, and no body is among them.
        var standard = _solver.DynamicTree.Filter;
        _solver.DynamicTree.Filter = (proxyA, proxyB) => !AreObstacles(proxyA, proxyB) && standard(proxyA, proxyB);
    }

    public void Step(float seconds)
    {
        var steps = Math.Min((int)MathF.Ceiling(seconds / LongestStep), MaxSteps);
        var stepSeconds = MathF.Min(seconds / steps, LongestStep);
        MatchObstacles(MatchBodies());
        if (_stepped.Count == 0)
        {
            return;
        }

        _reach.Gather(_world.Bodies, seconds);
        foreach (var twin in _stepped)
        {
            twin.BeforeStep(stepSeconds, _reach);
        }

        _solver.Gravity = PhysicsWorld.Gravity.ToSolver();
        for (var i = 0; i < steps; i++)
        {
            _solver.Step(stepSeconds, multiThread: false);
        }

        _stepped.ForEach(static twin => twin.AfterStep());
    }

    public void Forget(Component source)
    {
        if (_twins.Remove(source, out var twin))
        {
            _solver.Remove(twin.Twin);
        }
    }

    public void Dispose() => _solver.Dispose();

    // Two obstacles never push each other, and a crowd's stand side by side in many pairs.
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape { RigidBody.Tag: SolverBody a } && proxyB is RigidBodyShape { RigidBody.Tag: SolverBody b }
        && (a.Body is not null || b.Body is not null) && _world.LayersCollide(a.Layer, b.Layer);

    // An obstacle's twin is never made a body: a change makes a new twin.
    private static bool AreObstacles(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape { RigidBody.Tag: SolverBody { Body: null } } && proxyB is RigidBodyShape { RigidBody.Tag: SolverBody { Body: null } };

    /// <returns>The layers that free bodies are on.</returns>
    private LayerMask MatchBodies()
    {
        _stepped.Clear();
        _carried.Clear();
        var layers = 0;
        foreach (var body in _world.Bodies)
        {
            if (body.IsKinematic)
            {
                Forget(body);
                continue;
            }

            var solid = body.Collider is { IsTrigger: false } collider ? collider : null;
            if (solid is not null)
            {
                _carried.Add(solid);
            }

            Match(body, body, solid);
            layers |= 1 << body.SceneObject.Layer;
        }

        return layers;
    }

    private void MatchObstacles(LayerMask bodyLayers)
    {
        if (bodyLayers == LayerMask.None)
        {
            return;
        }

        foreach (var collider in _world.Colliders)
        {
            if (collider.IsTrigger || _carried.Contains(collider) || !MeetsAny(collider.SceneObject.Layer, bodyLayers))
            {
                Forget(collider);
            }
            else
            {
                Match(collider, null, collider);
            }
        }
    }

    private bool MeetsAny(int layer, LayerMask others)
    {
        for (var bits = others.Value; bits != 0; bits &= bits - 1)
        {
            if (_world.LayersCollide(layer, int.TrailingZeroCount(bits)))
            {
                return true;
            }
        }

        return false;
    }

    private void Match(Component source, Body? body, Collider? collider)
    {
        if (!_twins.TryGetValue(source, out var twin) || !twin.Fits(body, collider))
        {
            Forget(source);
            _twins[source] = twin = new SolverBody(_solver, body, collider);
        }

        _stepped.Add(twin);
    }
}
