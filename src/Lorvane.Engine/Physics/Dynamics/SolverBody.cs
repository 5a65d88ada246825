/*
 * Carries poses and motion between an engine component and its rigid body in Jitter2.
 * BodySimulation makes one for each free body or obstacle, and replaces it when Fits finds that a
 * baked value has changed. BeforeStep hands the engine's changes to the solver, and AfterStep
 * brings a free body's results back. The rigid body sits at the centre of mass, so both directions
 * shift by that offset. Transform versions tell whether the solver's pose is out of date.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lorvane.Engine;

/// <summary>The physics library's twin of one free body, or of one collider that stands in the bodies' way.</summary>
internal sealed class SolverBody
{
    /// <summary>
    /// Keeps flat or zero-sized shapes from reaching the library with no thickness.
    /// </summary>
    private const float SmallestSize = 1e-3f;

    private readonly Component _source;
    private readonly Build _build;
    /// <summary>
    /// The transform version that the solver's pose was last matched with.
    /// </summary>
    private int _poseVersion;

    /// <summary>Where the solver last saw an obstacle.</summary>
    private Extent _written;

    /// <summary>
    /// Body and collider may not both be null. A null body makes an obstacle, and a null collider
    /// makes a body that touches nothing.
    /// </summary>
    public SolverBody(World solver, Body? body, Collider? collider)
    {
        (Body, Collider, _source) = (body, collider, (Component?)body ?? collider!);
        // Must come before WritePose and Shapes, which read the centre of mass from it.
        _build = CurrentBuild(body, collider);
        Twin = solver.CreateRigidBody();
        Twin.Tag = this;
        Twin.MotionType = body is null ? MotionType.Static : MotionType.Dynamic;
        Twin.Friction = collider?.Surface.Friction ?? 0f;
        Twin.Restitution = collider?.Surface.Bounce ?? 0f;
        WritePose();
        // Preserve keeps the library from working out mass from the shapes, since the body's own
        // values are set below.
        Twin.AddShapes(Shapes(), MassInertiaUpdateMode.Preserve);
        if (body is not null)
        {
            // Equal values on the diagonal make the body turn as easily about any axis. An
            // unscaled box of size 1 and mass 1 gets 1/6.
            Twin.SetMassInertia(new JSymmetricMatrix(body.Inertia, 0f, 0f, body.Inertia, 0f, body.Inertia), body.Mass);
            Twin.DeactivationTime = TimeSpan.FromSeconds(0.4);
            Twin.EnableCcd = true;
        }
    }

    public RigidBody Twin { get; }

    public Body? Body { get; }

    public Collider? Collider { get; }

    public int Layer => _source.SceneObject.Layer;

    /// <summary>False once a change needs a new twin.</summary>
    public bool Fits(Body? body, Collider? collider) => body == Body && collider == Collider && _build == CurrentBuild(body, collider);

    public void BeforeStep(float stepSeconds, BodyReach reach)
    {
        // An obstacle out of reach keeps its old version, so a later step still sees that it has
        // moved.
        if (_poseVersion != _source.Transform.WorldVersion && (Body is not null || IsWithin(reach)))
        {
            WritePose();
        }

        // Obstacles and sleeping bodies may have a new pose to pass on, but no motion.
        if (Body is not { IsAsleep: false } body)
        {
            return;
        }

        Twin.AffectedByGravity = body.UsesGravity;
        // Drag is a share per second, damping a share per solver step: 0.5 over 0.02 seconds gives
        // 0.01.
        Twin.Damping = (Maths.Clamp01(body.Drag * stepSeconds), Maths.Clamp01(body.AngularDrag * stepSeconds));
        if (Twin.Velocity != body.Velocity.ToSolver() || Twin.AngularVelocity != body.AngularVelocity.ToSolver())
        {
            Twin.Velocity = body.Velocity.ToSolver();
            Twin.AngularVelocity = body.AngularVelocity.ToSolver();
        }
    }

    public void AfterStep()
    {
        // A body asleep here but active in the solver was woken there, so its motion is still
        // taken over.
        if (Body is not { } body || (body.IsAsleep && !Twin.IsActive))
        {
            return;
        }

        var rotation = Twin.Orientation.ToEngine();
        body.Transform.Rotation = rotation;
        // Undoes the offset from WritePose: unrotated, with the centre of mass 1 up, a twin at
        // height 5 puts the object at 4.
        body.Transform.Position = Twin.Position.ToEngine() - rotation * _build.CenterOfMass;
        body.TakeMotion(Twin.Velocity.ToEngine(), Twin.AngularVelocity.ToEngine(), !Twin.IsActive);
        // Read after the pose is set, so that the next BeforeStep does not take the solver's own
        // result for an outside move.
        _poseVersion = body.Transform.WorldVersion;
    }

    /// <summary>
    /// Whether an obstacle may meet a body in this step. One out of reach keeps the pose that the solver has, so that a crowd that
    /// moves every frame is not moved through the solver's tree each step for no body to touch.
    /// </summary>
    private bool IsWithin(BodyReach reach) => Collider is not { } collider || reach.Meets(collider.Extent) || reach.Meets(_written);

    /// <summary>
    /// A mesh's triangles are baked in world space, so its pose counts and any move needs a new
    /// twin. Other shapes can move without one.
    /// </summary>
    private static Build CurrentBuild(Body? body, Collider? collider) => new(
        collider?.ShapeVersion ?? 0,
        collider is MeshCollider ? collider.Transform.WorldVersion : 0,
        ((Component?)body ?? collider!).Transform.LocalScale,
        collider?.Surface ?? default,
        body?.Mass ?? 0f,
        body?.CenterOfMass ?? Vector3.Zero);

    private static RigidBodyShape Solid(in ConvexShape shape)
    {
        var radius = MathF.Max(shape.Radius, SmallestSize);
        RigidBodyShape centred = shape.Core switch
        {
            ShapeCore.Box => new BoxShape(Vector3.Max(shape.HalfSize * 2f, Vector3.One * SmallestSize).ToSolver()),
            ShapeCore.Segment => new CapsuleShape(radius, shape.HalfAxis.Length * 2f),
            _ => new SphereShape(radius),
        };
        // The library's capsule stands along Y and has to be turned onto the segment. A box gets
        // no turn, so Shapes must ask for it unrotated.
        var turn = shape.Core == ShapeCore.Segment ? Quaternion.FromTo(Vector3.Up, shape.HalfAxis) : Quaternion.Identity;
        return new TransformedShape(centred, shape.Center.ToSolver(), JMatrix.CreateFromQuaternion(turn.ToSolver()));
    }

    /// <summary>
    /// Convex shapes are given relative to the centre of mass, which is the twin's origin.
    /// </summary>
    private IEnumerable<RigidBodyShape> Shapes() => Collider switch
    {
        ConvexCollider convex => [Solid(convex.ShapeAt(-_build.CenterOfMass, Quaternion.Identity))],
        MeshCollider mesh => TriangleShape.CreateAllShapes(new TriangleMesh(
            mesh.PiecesWithin(mesh.Extent).Select(piece => piece.Triangle)
                .Select(triangle => new JTriangle(triangle.A.ToSolver(), triangle.B.ToSolver(), triangle.C.ToSolver())),
            ignoreDegenerated: true)),
        _ => [],
    };

    private void WritePose()
    {
        var transform = _source.Transform;
        _poseVersion = transform.WorldVersion;
        // Kept for IsWithin: an obstacle that has left a body's reach must still be moved away
        // from where the solver last had it.
        _written = Collider?.Extent ?? default;

        // A mesh's triangles are given in world space already.
        if (Collider is not MeshCollider)
        {
            Twin.Orientation = transform.Rotation.ToSolver();
            Twin.Position = (transform.Position + transform.Rotation * _build.CenterOfMass).ToSolver();
        }
    }

    /// <summary>Everything that is baked into a twin.</summary>
    private readonly record struct Build(int Shape, int MeshPose, Vector3 Scale, SurfaceGrip Surface, float Mass, Vector3 CenterOfMass);
}
