using System.Diagnostics;

namespace Lorvane.Game.Presentation;

/// <summary>
/// Fetches effect templates by resource name and keeps them. Finished loads are taken over under a small budget of each frame,
/// and each finished template is reported at once, so that the manager can ready an instance of it.
/// </summary>
public class FwParticleLoader
{
    public const string PARTICLE_PATH = "Particle/{0}/Prefabs/{1}";
    public const string PARTICLE_COLLISION_PATH = "Particle/{0}/ScriptableObject/{1}";

    private readonly Dictionary<string, FwParticleLoadTask> _loadTaskDict = [];
    private readonly Dictionary<string, SceneObject?> _particlePrefabDict = [];
    private readonly LoadFinishDelegate _callbackLoadFinish;
    private readonly Stopwatch _stopwatch = new();

    /// <summary>A tenth of a frame at the target rate when the loader is made, in milliseconds.</summary>
    private readonly float FRAME_TIME;

    public FwParticleLoader(LoadFinishDelegate loadFinishDelegate)
    {
        _callbackLoadFinish = loadFinishDelegate;
        FRAME_TIME = 1000f / FwSysDef.FW_TARGET_FRAMERATE / 10f;
    }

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

        _stopwatch.Restart();
        List<string>? finished = null;
        foreach (var (name, task) in _loadTaskDict)
        {
            // The first task of a frame is always looked at.
            if (_stopwatch.ElapsedMilliseconds > FRAME_TIME)
                break;

            if (!task.update())
                continue;

            (finished ??= []).Add(name);
            if (task.isFailed())
                continue;

            _particlePrefabDict[name] = task.getParticlePrefab();
            _callbackLoadFinish(name);
        }

        _stopwatch.Stop();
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
