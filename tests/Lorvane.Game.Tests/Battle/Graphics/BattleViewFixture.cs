/*
 * Stands in for the battle's resource loader so that the real model cache can be tested without
 * asset files. The fixture is itself the resource source and puts itself in the static
 * InGameBattleResources.Current, where it stays until Dispose. Tests call Provide, and Hold if
 * loading should last, before the cache asks for a model; loadResource then makes one TestRequest
 * per type and id, and Finish completes it. The cache reads assets from that request, which looks
 * them up in the provided list and clones templates under a transform.
 */
using Lorvane.Game.Assets;
using Lorvane.Game.Battle;
using Lorvane.Game.Presentation;
using CanvasType = Lorvane.Game.UI.FwUIManager.CanvasType;
using ModelLayerType = Lorvane.Game.Presentation.FwModelManager.ModelLayerType;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

namespace Lorvane.Game.Tests.Battle.Graphics;

/// <summary>
/// The battle's resources in miniature: requests that hold hand-made templates and clips and finish when the test says, and the
/// real model cache over them.
/// </summary>
public class BattleViewFixture : GameFixture, IInGameBattleResources
{
    /// <summary>
    /// One request for each type and id, kept for the life of the fixture so that every later ask
    /// sees the same one.
    /// </summary>
    private readonly Dictionary<(ResourceType, uint), TestRequest> _requests = [];
    /// <summary>
    /// Read only when a request is made; providing other assets for a pair afterwards doesn't reach
    /// its existing request.
    /// </summary>
    private readonly Dictionary<(ResourceType, uint), List<EngineObject>> _contents = [];
    /// <summary>
    /// Also read only when a request is made, so a hold set after the first load has no effect on
    /// it.
    /// </summary>
    private readonly HashSet<(ResourceType, uint)> _held = [];

    /// <summary>
    /// The model manager is added and given frames to start before the cache is made, and the
    /// fixture becomes the current source last, when everything it offers is ready.
    /// </summary>
    public BattleViewFixture()
    {
        AddManager<FwModelManager>();
        RunFrames();
        ModelCache = new InGameModelCache();
        InGameBattleResources.Current = this;
    }

    public InGameModelCache ModelCache { get; }

    /// <summary>
    /// Filled by tests directly; an entry is given out only once the enemy's own resource has
    /// finished loading.
    /// </summary>
    public Dictionary<uint, IInGameGimmickEnemyModelSource> EnemySources { get; } = [];

    /// <summary>
    /// Counts the pairs that were loaded and not the calls, because a repeated load returns before
    /// the count.
    /// </summary>
    public int LoadCalls { get; private set; }

    /// <summary>What a request of that pair will hold; its first template is the main asset unless one is named.</summary>
    public void Provide(ResourceType type, uint id, params EngineObject[] assets) => _contents[(type, id)] = [.. assets];

    /// <summary>Requests of that pair stay loading until <see cref="Finish"/>.</summary>
    public void Hold(ResourceType type, uint id) => _held.Add((type, id));

    /// <summary>
    /// Lifts the hold and completes the request if there is one. When nothing has been loaded yet,
    /// lifting the hold is enough for the later load to be done at once.
    /// </summary>
    public void Finish(ResourceType type, uint id)
    {
        _held.Remove((type, id));
        if (_requests.TryGetValue((type, id), out var request))
            request.Done = true;
    }

    public void loadResource(ResourceType type, uint id)
    {
        // A second load must not replace the request, or models already waiting on the first one
        // would never see it finish.
        if (_requests.ContainsKey((type, id)))
            return;
        LoadCalls++;
        // A pair without provided assets still gets a request, with an empty list, so it finishes
        // loading and its lookups give null.
        _requests[(type, id)] = new TestRequest(_contents.GetValueOrDefault((type, id)) ?? []) { Done = !_held.Contains((type, id)) };
    }

    /// <summary>
    /// The request is returned even while it is loading; null means that the pair was never asked
    /// for.
    /// </summary>
    public IFwAssetRequest? getRequest(ResourceType type, uint id) => _requests.GetValueOrDefault((type, id));

    /// <summary>
    /// False both for a pair that is still loading and for one that was never loaded.
    /// </summary>
    public bool isLoadEnd(ResourceType type, uint id) => _requests.TryGetValue((type, id), out var request) && request.isDone();

    /// <summary>
    /// An enemy without an entry gives null even after loading, so a caller can't take null to mean
    /// that loading goes on.
    /// </summary>
    public IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId) =>
        isLoadEnd(ResourceType.Enemy, enemyId) ? EnemySources.GetValueOrDefault(enemyId) : null;

    public IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId) => null;

    public void loadResourceParticle(uint particleId)
    {
    }

    public bool isLoadEndParticle(uint particleId) => false;

    public FwCameraParameter? getJoinCameraParameter() => null;

    public FwCameraParameter? getSeparationCameraParameter() => null;

    public SceneObject? getStageRootObject() => null;

    public string? getQuestStagePostEffect() => null;

    /// <summary>A model template: a root, with a mesh renderer on a child of each name given.</summary>
    public static SceneObject Template(string name, params string[] parts)
    {
        // The root is made as a template and not as a live object; what appears in the scene is
        // the clone made by the request.
        var root = SceneObject.CreateTemplate(name);
        foreach (var part in parts)
        {
            var child = new SceneObject(part);
            child.Transform.setParent(root.Transform, false);
            // Each part gets a material of its own, so changing the colour of one part leaves the
            // others alone.
            child.AddComponent<MeshRenderer>().Materials.Add(new Material(Shader.Toon) { Color = new Color(0.2f, 0.4f, 0.6f) });
        }

        return root;
    }

    public static AnimationClip Clip(string name, float length, bool loops = false) => new() { Name = name, Length = length, Loops = loops };

    public override void Dispose()
    {
        // The current source is static, so it is cleared before the base goes down; otherwise the
        // next test could reach this fixture's assets.
        InGameBattleResources.Current = null;
        base.Dispose();
    }

    /// <summary>A request over a fixed list of assets.</summary>
    private sealed class TestRequest(List<EngineObject> assets) : IFwAssetRequest
    {
        /// <summary>
        /// The only state of a request: progress, loading count, isDone and isSuccess all follow
        /// from it. Setting it is what finishes a load.
        /// </summary>
        public bool Done { get; set; }

        public FwAASLabel getLabel() => default;

        public float getProgressRate() => Done ? 1 : 0;

        public int getProgressWeight() => 1;

        public float getProgressCount() => getProgressRate();

        public int getLoadingCount() => Done ? 0 : 1;

        public bool isValid() => true;

        /// <summary>
        /// Nothing to start, since the assets are in memory and only Done decides when they count
        /// as loaded.
        /// </summary>
        public void startLoad()
        {
        }

        public bool isDone() => Done;

        public bool isDontDestroy() => false;

        public bool isDestroyed() => false;

        public bool isSuccess() => Done;

        /// <summary>
        /// These requests can't fail, so the error paths of the views aren't reached through them.
        /// </summary>
        public bool isError() => false;

        public void destroyRequest()
        {
        }

        /// <summary>
        /// The first template gives the name, wherever it stands among the assets. A list with only
        /// clips has no main asset and gives null.
        /// </summary>
        public string? getMainAssetName() => assets.OfType<SceneObject>().FirstOrDefault()?.Name;

        /// <summary>
        /// Hands out the list itself, while getAllAssets makes a copy.
        /// </summary>
        public List<EngineObject>? getAssetList() => assets;

        public EngineObject[]? getAllAssets() => [.. assets];

        public List<T>? getAllAssets<T>() where T : class => [.. assets.OfType<T>()];

        /// <summary>
        /// An index outside the list gives null instead of throwing.
        /// </summary>
        public EngineObject? getAsset(int index) => index >= 0 && index < assets.Count ? assets[index] : null;

        /// <summary>
        /// The index counts all assets and the cast follows, so an asset of another type at that
        /// index gives null; it doesn't look for the next T.
        /// </summary>
        public T? getAsset<T>(int index) where T : class => getAsset(index) as T;

        public T? getAsset<T>() where T : class => assets.OfType<T>().FirstOrDefault();

        /// <summary>
        /// Names must match exactly, whatever isPartialMatch says.
        /// </summary>
        public EngineObject? getAsset(string assetName, bool isPartialMatch = false) => assets.Find(asset => asset.Name == assetName);

        /// <summary>
        /// Filters by name before type, so a clip and a template of the same name can both be found
        /// by asking for their type.
        /// </summary>
        public T? getAsset<T>(string? assetName, bool isPartialMatch = false, string? optionWhere = null) where T : class =>
            assets.Where(asset => asset.Name == assetName).OfType<T>().FirstOrDefault();

        public EngineObject? getMainAsset() => getMainAssetName() is { } name ? getAsset(name) : null;

        /// <summary>
        /// With only clips provided there is no main name, and the first asset of type T is taken
        /// instead. This is how a request that holds a lone clip still yields it.
        /// </summary>
        public T? getMainAsset<T>() where T : class => getMainAssetName() is { } name ? getAsset<T>(name) : getAsset<T>();

        /// <summary>
        /// Clones the first template and returns the component on the clone's root. The result is
        /// null if there is no template or its root lacks the component.
        /// </summary>
        public T? instantiate<T>(Transform? parent) where T : Component => getAsset<SceneObject>()?.Clone(parent).GetComponent<T>();

        public T? instantiate<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component =>
            getAsset<SceneObject>(assetName)?.Clone(parent).GetComponent<T>();

        public T? instantiateByMainAsset<T>(Transform? parent) where T : Component => getMainAsset<SceneObject>()?.Clone(parent).GetComponent<T>();

        // The battle's views make their copies under a transform only; the forms through the UI and model managers are not theirs.
        public T? instantiate<T>(CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase => throw notTheirs();

        public T? instantiate<T>(string assetName, CanvasType canvasType, int hierarchyIndex = -1, bool isPartialMatch = false) where T : FwScriptBase =>
            throw notTheirs();

        public T? instantiateByMainAsset<T>(CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase => throw notTheirs();

        public T? instantiateModel<T>(ModelLayerType modelLayerType) where T : class => throw notTheirs();

        public T? instantiateModel<T>(string assetName, ModelLayerType modelLayerType, bool isPartialMatch = false) where T : class => throw notTheirs();

        public T? instantiateModelByMainAsset<T>(ModelLayerType modelLayerType) where T : class => throw notTheirs();

        public T? safeInstantiateModel<T>(Transform? parent) where T : Component => throw notTheirs();

        public T? safeInstantiateModel<T>(ModelLayerType modelLayerType) where T : Component => throw notTheirs();

        public T? safeInstantiateModel<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component => throw notTheirs();

        public T? safeInstantiateModel<T>(string assetName, ModelLayerType modelLayerType, bool isPartialMatch = false) where T : Component => throw notTheirs();

        public T? safeInstantiateModelByMainAsset<T>(Transform? parent) where T : Component => throw notTheirs();

        public T? safeInstantiateModelByMainAsset<T>(ModelLayerType modelLayerType) where T : Component => throw notTheirs();

        public T? instantiateUI<T>(SceneObject? parentUI, int hierarchyIndex = -1) where T : Component => throw notTheirs();

        public T? instantiateUI<T>(Transform? parentUITransform, int hierarchyIndex = -1) where T : Component => throw notTheirs();

        public T? instantiateUI<T>(CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase => throw notTheirs();

        public T? instantiateUI<T>(string assetName, SceneObject? parentUI, int hierarchyIndex = -1, bool isPartialMatch = false) where T : Component => throw notTheirs();

        public T? instantiateUI<T>(string assetName, Transform? parentUITransform, int hierarchyIndex = -1, bool isPartialMatch = false) where T : Component =>
            throw notTheirs();

        public T? instantiateUI<T>(string assetName, CanvasType canvasType, int hierarchyIndex = -1, bool isPartialMatch = false) where T : FwScriptBase =>
            throw notTheirs();

        public T? instantiateUIByMainAsset<T>(SceneObject? parentUI, int hierarchyIndex = -1) where T : Component => throw notTheirs();

        public T? instantiateUIByMainAsset<T>(Transform? parentUITransform, int hierarchyIndex = -1) where T : Component => throw notTheirs();

        public T? instantiateUIByMainAsset<T>(CanvasType canvasType, int hierarchyIndex = -1) where T : FwScriptBase => throw notTheirs();

        /// <summary>
        /// Thrown instead of returning null so that a view which starts to use one of these forms
        /// fails at the call and not later on a missing object.
        /// </summary>
        private static NotSupportedException notTheirs() => new("The battle's test request makes copies under a transform only.");

        public void setAcquire()
        {
        }

        public void unsetAcquire()
        {
        }
    }
}
