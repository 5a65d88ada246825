/*
 * Passes scene loading and unloading to FwSceneLoader and asks the connected controllers, as a
 * group, how far they are. With no loader, requests do nothing and the checks answer true, so a
 * director does not wait for scenes that nobody loads. The load wait, the load finish and the
 * preparation of the director call these methods in that order.
 */
namespace Lorvane.Game.Framework;

// The director's engine scenes and the controllers that come with them.
public abstract partial class FwSceneDirectorBase
{
    private const string BuildScenePrefix = "BuildScn_";
    private const string PlainScenePrefix = "Scn_";

    /// <param name="assetBundlePath">Unused: every scene comes by its own label.</param>
    public void loadScene(string sceneName, string? assetBundlePath = null, bool isDontDestroy = false) =>
        FwSceneLoader.Instance?.load(sceneName, isDontDestroy);

    public void loadScene(IEnumerable<string> sceneNameList, bool isDontDestroy = false)
    {
        foreach (var sceneName in sceneNameList)
            loadScene(sceneName, null, isDontDestroy);
    }

    public bool isLoadSceneEnd(string sceneName) => !FwSceneLoader.checkInstance() || FwSceneLoader.Instance.isLoadSceneEnd(sceneName);

    public bool isAllSceneActivated() => !FwSceneLoader.checkInstance() || FwSceneLoader.Instance.isAllActivated();

    public void unloadScene(string sceneName) => FwSceneLoader.Instance?.unloadScene(sceneName);

    public void unloadAllScene()
    {
        if (FwSceneLoader.checkInstance())
            FwSceneLoader.Instance.unloadAllScene();
    }

    /// <summary>Makes a loaded scene the active one; a built scene may also be open under its plain name.</summary>
    public void changeActiveScene(string? sceneName)
    {
        if (sceneName == null)
            return;

        var scene = Scenes.FindScene(sceneName);
        // A built scene asked for as "BuildScn_Stage" is tried again as "Scn_Stage".
        if (scene == null && sceneName.StartsWith(BuildScenePrefix, StringComparison.Ordinal))
            scene = Scenes.FindScene(PlainScenePrefix + sceneName[BuildScenePrefix.Length..]);

        // When neither name is open, the active scene stays as it was.
        if (scene != null)
            Scenes.Active = scene;
    }

    public bool isSceneControllerLoaded() => allControllers(controller => controller.isScriptLoadFinish());

    public bool isSceneControllerLoadFinish() => isSceneControllerLoaded();

    public bool isSceneControllerReady() => allControllers(controller => controller.isScriptReady());

    /// <summary>
    /// Entries stay in the list after their controller is destroyed, so dead ones must be passed
    /// over.
    /// </summary>
    public void initializableSceneController()
    {
        foreach (var controller in _sceneControllerList)
            controller.OrNull()?.initializable();
    }

    /// <summary>
    /// True when no living controller fails the test, and so also for an empty list: a scene
    /// without controllers does not hold the director up.
    /// </summary>
    private bool allControllers(Func<FwSceneControllerBase, bool> test)
    {
        foreach (var controller in _sceneControllerList)
        {
            if (controller.IsAlive() && !test(controller))
                return false;
        }

        return true;
    }
}
