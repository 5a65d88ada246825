namespace Lorvane.Engine;

/// <summary>
/// The colliders and bodies below one root object. Queries fill the caller's buffer, one entry for each collider met, triggers
/// included, oldest collider first; what does not fit is dropped. A query can also ask for a few of the kinds that owners file
/// their colliders under, which it then looks at alone. Bodies move only in <see cref="Step"/>.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private static readonly Dictionary<Transform, PhysicsWorld> s_byRoot = [];
    private static readonly List<Collider> s_none = [];
    private static readonly Comparison<Collider> s_olderFirst = (a, b) => a.Id.CompareTo(b.Id);
    private static readonly Comparer<Collider> s_byAge = Comparer<Collider>.Create(s_olderFirst);

    private readonly Transform? _root;
    private readonly List<Collider> _colliders = [];

    // The same colliders filed by layer, each list oldest first, so that a query for a few layers looks at their colliders alone.
    private readonly List<Collider>[] _byLayer = [.. Enumerable.Range(0, 32).Select(_ => new List<Collider>())];

    // And by kind, for the colliders whose owners give them one, so that a query for two kinds among hundreds of colliders on
    // one layer meets those two kinds' colliders and no others.
    private readonly List<Collider>[] _byKind = [.. Enumerable.Range(0, Collider.KindCount).Select(_ => new List<Collider>())];

    // Queries run on the main thread: the colliders of several layers or kinds are gathered into a list for each choice of them,
    // which stands until a collider is filed or unfiled. The ships' aim and the foes' reach ask for the same few choices many
    // times a frame, and each asking merged and sorted hundreds of colliders again.
    private readonly Dictionary<long, (List<Collider> Colliders, int Filings)> _gathered = [];
    private int _filings;
    private readonly int[] _ignoredLayers = new int[32];
    private readonly ContactTracker _contacts = new();
    private BodySimulation? _simulation;

    /// <summary>Makes a world of everything that is later put below <paramref name="root"/>.</summary>
    public PhysicsWorld(SceneObject root)
    {
        _root = root.Transform;
        s_byRoot[_root] = this;
    }

    private PhysicsWorld()
    {
        FrameLoop.AddSystem(FramePhase.PreUpdate, StepByItself);
        FrameLoop.Stopped += Reset;
    }

    /// <summary>Holds whatever is under no other world's root.</summary>
    public static PhysicsWorld Default { get; } = new();

    /// <summary>Whether each frame steps <see cref="Default"/>.</summary>
    public static bool StepsByItself { get; set; } = true;

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal List<Collider> Colliders => _colliders;

    internal List<Body> Bodies { get; } = [];

    public static PhysicsWorld Of(Transform transform)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            if (s_byRoot.TryGetValue(node, out var world))
            {
                return world;
            }
        }

        return Default;
    }

    /// <summary>Every kind of collider, those with no kind among them.</summary>
    public const int AnyKind = -1;

    /// <summary>A ray that starts inside a collider does not hit it.</summary>
    /// <param name="kinds">A bit for each <see cref="Collider.Kind"/> to look at, or <see cref="AnyKind"/>.</param>
    public int Raycast(Ray ray, float maxDistance, LayerMask layers, Span<CastHit> hits, int kinds = AnyKind) =>
        Cast(new Sweep(ray, maxDistance), layers, hits, kinds);

    /// <summary>A collider that the shape already overlaps is hit at distance 0, with the normal against the travel.</summary>
    public int Cast(in ConvexShape shape, Vector3 direction, float maxDistance, LayerMask layers, Span<CastHit> hits, int kinds = AnyKind) =>
        Cast(new Sweep(shape, direction, maxDistance), layers, hits, kinds);

    public int Overlap(in ConvexShape shape, LayerMask layers, Span<Collider> found, int kinds = AnyKind)
    {
        var reach = shape.Extent;
        var count = 0;
        foreach (var collider in On(layers, kinds))
        {
            if (count < found.Length && Meets(collider, layers, kinds) && collider.Overlaps(shape, reach))
            {
                found[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>Says whether bodies on one layer meet colliders on another. All do until told otherwise. Queries are not affected.</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        _ignoredLayers[layerA] = collide ? _ignoredLayers[layerA] & ~(1 << layerB) : _ignoredLayers[layerA] | (1 << layerB);
        _ignoredLayers[layerB] = collide ? _ignoredLayers[layerB] & ~(1 << layerA) : _ignoredLayers[layerB] | (1 << layerA);
    }

    public bool LayersCollide(int layerA, int layerB) => (_ignoredLayers[layerA] & (1 << layerB)) == 0;

    /// <summary>Moves the bodies on, then tells each <see cref="IContactListener"/> what touches it.</summary>
    public void Step(float seconds)
    {
        if (Bodies.Count > 0 && seconds > 0f)
        {
            (_simulation ??= new BodySimulation(this)).Step(seconds);
        }

        _contacts.Update(this);
    }

    public void Dispose()
    {
        if (_root is not null)
        {
            s_byRoot.Remove(_root);
        }

        _simulation?.Dispose();
        _simulation = null;
    }

    internal void Add(Collider collider)
    {
        _filings++;
        File(_colliders, collider);
        File(LayerOf(collider.SceneObject.Layer), collider);
        if (KindOf(collider.Kind) is { } kind)
            File(kind, collider);
    }

    internal void Remove(Collider collider)
    {
        _filings++;
        Unfile(_colliders, collider);
        Unfile(LayerOf(collider.SceneObject.Layer), collider);
        if (KindOf(collider.Kind) is { } kind)
            Unfile(kind, collider);
        _simulation?.Forget(collider);
    }

    /// <summary>Moves a collider from the list of the layer it was on to that of its object's layer now.</summary>
    internal void Refile(Collider collider, int was)
    {
        _filings++;
        Unfile(LayerOf(was), collider);
        File(LayerOf(collider.SceneObject.Layer), collider);
    }

    /// <summary>Moves a collider from the list of the kind it had to that of its kind now.</summary>
    internal void Rekind(Collider collider, int was)
    {
        _filings++;
        if (KindOf(was) is { } before)
            Unfile(before, collider);
        if (KindOf(collider.Kind) is { } now)
            File(now, collider);
    }

    internal void Remove(Body body)
    {
        Bodies.Remove(body);
        _simulation?.Forget(body);
    }

    private void StepByItself()
    {
        if (StepsByItself)
        {
            Step(Clock.DeltaTime);
        }
    }

    private void Reset()
    {
        Dispose();
        Array.Clear(_ignoredLayers);
        s_byRoot.Clear();
        StepsByItself = true;
    }

    private static void File(List<Collider> colliders, Collider collider) => colliders.Insert(~colliders.BinarySearch(collider, s_byAge), collider);

    private static void Unfile(List<Collider> colliders, Collider collider) => colliders.RemoveAt(colliders.BinarySearch(collider, s_byAge));

    // A mask looks at a layer's number modulo 32, as a shift of an int does.
    private List<Collider> LayerOf(int layer) => _byLayer[layer & 31];

    private List<Collider>? KindOf(int kind) => kind == Collider.NoKind ? null : _byKind[kind];

    // The gathered lists may be all colliders, so each is still tested.
    private static bool Meets(Collider collider, LayerMask layers, int kinds) =>
        layers.Contains(collider.SceneObject.Layer) && (kinds == AnyKind || (collider.Kind != Collider.NoKind && (kinds & (1 << collider.Kind)) != 0));

    /// <summary>The colliders of these kinds that a query for these layers must look at, oldest first.</summary>
    private List<Collider> On(LayerMask layers, int kinds) => kinds == AnyKind ? On(layers) : Gathered(_byKind, kinds);

    /// <summary>
    /// The colliders that a query for these layers must look at, oldest first: one layer's own list, the lists of a few layers
    /// gathered, or all of them when the layers hold most. The caller still tests each collider's layer.
    /// </summary>
    private List<Collider> On(LayerMask layers) => Gathered(_byLayer, layers);

    /// <summary>The lists of the chosen bits, as <see cref="On(LayerMask)"/> merges those of layers.</summary>
    private List<Collider> Gathered(List<Collider>[] filed, int bits)
    {
        var (only, lists, total) = (s_none, 0, 0);
        for (var bit = 0; bit < filed.Length; bit++)
        {
            if ((bits & (1 << bit)) != 0 && filed[bit].Count > 0)
                (only, lists, total) = (filed[bit], lists + 1, total + filed[bit].Count);
        }

        if (lists <= 1)
            return only;
        if (total * 2 > _colliders.Count)
            return _colliders;

        var key = ((long)(filed == _byKind ? 1 : 0) << 32) | (uint)bits;
        if (_gathered.TryGetValue(key, out var kept) && kept.Filings == _filings)
            return kept.Colliders;

        var gathered = kept.Colliders ?? [];
        gathered.Clear();
        for (var bit = 0; bit < filed.Length; bit++)
        {
            if ((bits & (1 << bit)) != 0)
                gathered.AddRange(filed[bit]);
        }

        // A sort by comparer makes a delegate of it each time; one by delegate makes nothing.
        gathered.Sort(s_olderFirst);
        _gathered[key] = (gathered, _filings);
        return gathered;
    }

    private int Cast(in Sweep sweep, LayerMask layers, Span<CastHit> hits, int kinds)
    {
        var count = 0;
        foreach (var collider in On(layers, kinds))
        {
            if (count < hits.Length && Meets(collider, layers, kinds) && collider.Cast(sweep, out var hit))
            {
                hits[count++] = hit;
            }
        }

        return count;
    }
}
