/*
 * Keeps one task for each scene name, in the order of the requests, and steps the tasks every
 * frame. load starts the first task of a batch itself; later ones stay waiting until processUpdate
 * sees an activated scene. A task stays in the dictionary until its own update answers true, and
 * the state questions only cover tasks still held there.
 */
namespace Lorvane.Game.Framework;

/// <summary>
/// Loads the engine scenes of the directors. The first scene of a batch replaces the open scenes alone; the rest wait until one
/// scene is activated and then all join at once.
/// </summary>
public class FwSceneLoader : FwScriptSingletonBase<FwSceneLoader>
{
    private const string SceneLabelFormat = "BuildScenes/{0}";

    private readonly OrderedDictionary<string, FwSceneLoadTask> _loadTaskDict = [];
    private readonly List<string> _removeKeyList = [];
    private string _lastSceneName = "";

    public static string getSceneLabel(string sceneName) => string.Format(SceneLabelFormat, sceneName);

    /// <summary>A scene already asked for is not asked for again while its task lives.</summary>
    public void load(string? sceneName, bool isDontDestroy)
    {
        if (sceneName == null || _loadTaskDict.ContainsKey(sceneName))
            return;

        // Taken before the task is added, so only a request that finds no live task is first. Once
        // the dictionary has emptied, the next request starts a new batch.
        var isFirst = _loadTaskDict.Count == 0;
        var task = new FwSceneLoadTask(sceneName, getSceneLabel(sceneName), isDontDestroy, isFirst);
        _loadTaskDict.Add(sceneName, task);
        _lastSceneName = sceneName;
        if (isFirst)
            task.startLoadScene();
    }

    public void unloadScene(string? sceneName)
    {
        if (sceneName != null && _loadTaskDict.TryGetValue(sceneName, out var task))
            task.unload();
    }

    public void unloadAllScene()
    {
        foreach (var task in _loadTaskDict.Values)
            task.unload();
    }

    /// <summary>
    /// With no tasks this is true, as are the other questions that go through all.
    /// </summary>
    public bool isAllLoaded() => all(task => task.isLoaded());

    /// <summary>
    /// A null name or one without a task counts as ended, so a caller waiting on it is not held up.
    /// </summary>
    public bool isLoadSceneEnd(string? sceneName) => sceneName == null || !_loadTaskDict.TryGetValue(sceneName, out var task) || task.isLoaded();

    public bool existsScene(string? sceneName) => sceneName != null && _loadTaskDict.ContainsKey(sceneName);

    public bool isAllActivated() => all(task => task.isActivated());

    public bool isAllTaskEnd() => all(task => task.isEnd());

    public bool isSceneLoading() => any(task => task.isLoading());

    public bool isActivating() => any(task => task.isActivating());

    public bool existsActivated() => any(task => task.isActivated());

    public string getLastSceneName() => _lastSceneName;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        foreach (var (name, task) in _loadTaskDict)
        {
            // Asked again for each waiting task, so every one that is waiting when a scene is
            // activated starts in the same pass.
            if (task.isWaiting() && existsActivated())
                task.startLoadScene();

            if (task.update())
                _removeKeyList.Add(name);
        }

        // Finished tasks leave only after the walk, because removing an entry during the foreach
        // would break its enumeration.
        foreach (var name in _removeKeyList)
            _loadTaskDict.Remove(name);

        _removeKeyList.Clear();
    }

    private bool all(Func<FwSceneLoadTask, bool> test)
    {
        foreach (var task in _loadTaskDict.Values)
        {
            if (!test(task))
                return false;
        }

        return true;
    }

    /// <summary>
    /// True when the opposite test fails for some task, hence false with no tasks.
    /// </summary>
    private bool any(Func<FwSceneLoadTask, bool> test) => !all(task => !test(task));
}
