namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's own physics world. Attacks, skills and push spheres ask it what they touch, filtered by battle collider type;
/// it moves only when the battle's frame loop steps it.
/// </summary>
public sealed partial class InGamePhysicsManager : FwScriptBase
{
    public const string SceneName = "InGamePhysicsScene";

    /// <summary>The room the result buffers start with; a query that fills them grows them and asks again.</summary>
    private const int ResultCapacity = 128;

    private readonly Dictionary<int, InGameColliderParameter> _colliderDictionary = [];
    private InGameCollisionHit[] _castResults = new InGameCollisionHit[ResultCapacity];
    private Collider[] _overlapResults = new Collider[ResultCapacity];
    private CastHit[] _engineHits = new CastHit[ResultCapacity];

    private PhysicsWorld? _physicsScene;
    private InGamePushHit.Manager? _pushHitManager;
    private SceneObject? _rootObject;
    private bool _prevPhysicsAutoSimulation;

    /// <summary>The live battle's physics world, from its awakening until its destruction.</summary>
    public static InGamePhysicsManager? Instance { get; private set; }

    public PhysicsWorld PhysicsScene => _physicsScene ?? throw new InvalidOperationException("The battle physics world is not made yet.");

    /// <summary>Every battle collider lives below this object.</summary>
    public SceneObject RootObject => _rootObject ?? throw new InvalidOperationException("The battle physics world is not made yet.");

    /// <summary>The push spheres of ships, the base and enemies.</summary>
    public InGamePushHit.Manager PushHitManager => _pushHitManager ?? throw new InvalidOperationException("The battle physics world is not made yet.");

    public void updatePhysics(float deltaTime) => _physicsScene?.Step(deltaTime);

    /// <summary>Early in a battle frame: replicas walk their spheres toward their masters'.</summary>
    public void updatePushHitReplicatorPos(float deltaTime) => _pushHitManager?.updateReplicatorPos(deltaTime);

    /// <summary>After the units have set their velocities: solve the pushes and report the contacts.</summary>
    public void updatePushHit(float deltaTime) => _pushHitManager?.update(deltaTime);

    /// <summary>Every sphere's own velocity to rest; what drives it (a steered base, a moving enemy) sets its own again.</summary>
    public void settlePushHits() => _pushHitManager?.Calculator.stopVelocities();

    protected override void processAwake()
    {
        base.processAwake();

        // The visible world must not move bodies on its own while the battle decides when physics steps.
        _prevPhysicsAutoSimulation = PhysicsWorld.StepsByItself;
        PhysicsWorld.StepsByItself = false;

        _rootObject = new SceneObject("Root");
        Scenes.Keep(_rootObject);
        _physicsScene = new PhysicsWorld(_rootObject);

        // A burst's little cubes are only a look, thrown from the view's own generator: they tumble over the floor, but never
        // into the cubes that a ship picks up, or where those land would hang on how the battle is drawn.
        _physicsScene.SetLayersCollide((int)InGameColliderLayer.EffectDropCube, (int)InGameColliderLayer.DropCube, false);
        _pushHitManager = new InGamePushHit.Manager(this);
        Instance = this;
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        if (Instance == this)
        {
            Instance = null;
        }

        _pushHitManager?.Dispose();
        _pushHitManager = null;
        _physicsScene?.Dispose();
        _physicsScene = null;
        if (_rootObject.IsAlive())
        {
            _rootObject.Destroy();
        }

        _rootObject = null;
        _colliderDictionary.Clear();
        PhysicsWorld.StepsByItself = _prevPhysicsAutoSimulation;
    }
}
