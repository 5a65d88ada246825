namespace Lorvane.Game.Presentation;

/// <summary>
/// Fetches effect templates by resource name and keeps them. A frame takes over a fixed number of finished loads at most, and
/// each finished template is reported at once, so that the manager can ready an instance of it.
/// </summary>
public class FwParticleLoader
{
    public const string PARTICLE_PATH = "Particle/{0}/Prefabs/{1}";
    public const string PARTICLE_COLLISION_PATH = "Particle/{0}/ScriptableObject/{1}";

    private readonly Dictionary<string, FwParticleLoadTask> _loadTaskDict = [];
    private readonly Dictionary<string, SceneObject?> _particlePrefabDict = [];
    private readonly LoadFinishDelegate _callbackLoadFinish;

    /// <summary>
    /// The finished loads that one frame takes over, so that a battle's start does not ready every effect in one frame. It is a count,
    /// not a share of the frame's real time: every animated model waits for the effects still loading, so a budget of milliseconds
    /// let a busy machine's enemies come in frames later than a quiet machine's, and the same battle flew otherwise.
    /// </summary>
    private const int TakenAFrame = 16;

    public FwParticleLoader(LoadFinishDelegate loadFinishDelegate) => _callbackLoadFinish = loadFinishDelegate;

    public delegate void LoadFinishDelegate(string resName);

    public static string createResPath(string resDir, string resName) => string.Format(PARTICLE_PATH, resDir, resName);

    public static string createResABPackPath(string label) => $"particle/{label.ToLowerInvariant()}_abpack";

    public static string createResPathParticleCollision(string resDir, string resName) => string.Format(PARTICLE_COLLISION_PATH, resDir, resName);

    /// <summary>A second request for a name is ignored, whatever its path.</summary>
    public void load(string resPath, string resName, bool isDontDestroy)
    {
        if (_particlePrefabDict.ContainsKey(resName) || _loadTaskDict.ContainsKey(resName))
            return;

        _loadTaskDict[resName] = new FwParticleLoadTask(FwParticleTemplateRequest.start(resPath, isDontDestroy), resName);
        _particlePrefabDict[resName] = null;
    }

    public void update()
    {
        if (_loadTaskDict.Count == 0)
            return;

        List<string>? finished = null;
        foreach (var (name, task) in _loadTaskDict)
        {
            if (finished?.Count >= TakenAFrame)
                break;

            if (!task.update())
                continue;

            (finished ??= []).Add(name);
            if (task.isFailed())
                continue;

            _particlePrefabDict[name] = task.getParticlePrefab();
            _callbackLoadFinish(name);
        }

        finished?.ForEach(name => _loadTaskDict.Remove(name));
    }

    public SceneObject? getParticleSystemObject(string resName) => _particlePrefabDict.GetValueOrDefault(resName);

    /// <summary>Every name asked for, loaded or still loading.</summary>
    public List<string> getAllParticleSystemNameList() => [.. _particlePrefabDict.Keys];

    public bool isParticleLoading(string resName) => getParticleSystemObject(resName) == null && _loadTaskDict.ContainsKey(resName);

    public bool isLoadFinish() => _loadTaskDict.Count == 0;

    /// <summary>A name never asked for counts as finished.</summary>
    public bool isLoadFinish(string resName) =>
        _particlePrefabDict.TryGetValue(resName, out var template) ? template != null : !_loadTaskDict.ContainsKey(resName);

    /// <summary>Forgets every template, and the loads still going; instances already made keep theirs.</summary>
    public void unload()
    {
        _loadTaskDict.Clear();
        _particlePrefabDict.Clear();
    }
}

/// <summary>One template on its way.</summary>
public class FwParticleLoadTask(FwParticleTemplateRequest assetRequest, string resName)
{
    private readonly FwParticleTemplateRequest _assetRequest = assetRequest;
    private readonly string _resName = resName;
    private SceneObject? _particlePrefab;
    private bool _isFailed;

    /// <returns>Whether the task is over: its template taken, or its request done without one.</returns>
    public bool update()
    {
        if (_particlePrefab != null || _isFailed)
            return true;

        if (!_assetRequest.isDone())
            return false;

        _particlePrefab = _assetRequest.take(_resName);
        if (_particlePrefab == null)
        {
            // Left pending, it would hold every model that waits on its effects for good.
            _isFailed = true;
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"The effect template {_resName} is not in what was loaded for it.");
        }

        return true;
    }

    public bool isFailed() => _isFailed;

    public SceneObject? getParticlePrefab() => _particlePrefab;
}
