namespace Lorvane.Game.UI;

/// <summary>
/// One UI scene: it loads its engine scene, finds the UI controllers in it and runs one frame function a frame. The title,
/// standby, tutorial and home scenes derive from it.
/// </summary>
public abstract class GameSceneBase
{
    public const string BLANK_SCENE_NAME = "BuildScn_Blank";

    public const string SCENE_FOLDER = "BuildScenes/";

    private readonly List<UIControllerBase> m_uiControllerCache = [];
    private Lorvane.Game.Assets.FwAASSceneRequest? m_loadSceneHandle;
    private UpdateFrameDelegate? m_updateFrameFunc;

    public delegate void UpdateFrameDelegate();

    public enum eSceneStatus
    {
        Init,
        LoadBlank,
        WaitLoadBlank,
        LoadScene,
        WaitLoadScene,
        Update,
        Terminated,
        Error,
    }

    /// <summary>The engine's two ways of loading a scene.</summary>
    public enum eLoadSceneMode
    {
        Single,
        Additive,
    }

    public eSceneStatus m_sceneStatus { get; private set; } = eSceneStatus.Init;

    /// <summary>The frame function that takes over at the next update.</summary>
    public UpdateFrameDelegate? m_nextUpdateFrameFunc { get; set; }

    /// <summary>For the frame functions' own use; 0 whenever a new one takes over.</summary>
    public int _step { get; set; }

    public bool isKillRequested { get; private set; }

    public bool isAllScreenClose { get; set; }

    public eLoadSceneMode m_loadSceneMode { get; internal set; }

    public SceneObject[] sceneRootObjects => m_loadSceneHandle is { } request && request.isSuccess() && request.getScene() is { } scene ? scene.GetRoots() : [];

    public abstract string sceneAddress { get; }

    public virtual bool isInitialized() => m_sceneStatus == eSceneStatus.Update;

    /// <returns>0 for success. A concrete scene sets its first frame function here.</returns>
    public virtual int initialize() => 0;

    public virtual void terminate() => m_sceneStatus = eSceneStatus.Terminated;

    /// <summary>Where screens put their template objects.</summary>
    public abstract Transform? getUIPrefabRoot();

    public void killRequest() => isKillRequested = true;

    public void changeFrameFunc(UpdateFrameDelegate? func) => m_nextUpdateFrameFunc = func;

    public T? getUIController<T>() where T : UIControllerBase
    {
        if (m_uiControllerCache.OfType<T>().FirstOrDefault() is { } found)
            return found;

        FwDebugLog.PrintError(FwDebugLog.eTag.UI, "指定のUIControllerが見つかりませんでした。");
        return null;
    }

    public void removeScene()
    {
        if (m_loadSceneHandle != null)
            UIResources.unloadScene(m_loadSceneHandle);
    }

    /// <summary>The root object of that name in the loaded scene.</summary>
    protected Transform? findRootObject(string name) => Array.Find(sceneRootObjects, root => root.Name == name)?.Transform;

    /// <summary>One step of the load and run; a status set here is acted on at the next call.</summary>
    public void update()
    {
        switch (m_sceneStatus)
        {
            case eSceneStatus.Init:
                m_sceneStatus = m_loadSceneMode == eLoadSceneMode.Single ? eSceneStatus.LoadBlank : eSceneStatus.LoadScene;
                break;
            case eSceneStatus.LoadBlank:
                // Everything of the scene before goes, before the next one loads.
                Scenes.Open(BLANK_SCENE_NAME, SceneObject.CreateTemplate(BLANK_SCENE_NAME), replaceOthers: true);
                m_sceneStatus = eSceneStatus.WaitLoadBlank;
                break;
            case eSceneStatus.WaitLoadBlank:
                SceneChangeCollection.start();
                m_sceneStatus = eSceneStatus.LoadScene;
                break;
            case eSceneStatus.LoadScene:
                m_loadSceneHandle = UIResources.loadScene(SCENE_FOLDER + sceneAddress, m_loadSceneMode == eLoadSceneMode.Single);
                m_sceneStatus = eSceneStatus.WaitLoadScene;
                break;
            case eSceneStatus.WaitLoadScene:
                if (m_loadSceneHandle?.isDone() ?? true)
                    finishLoad();
                break;
            case eSceneStatus.Update:
                internalUpdate();
                break;
        }
    }

    private void finishLoad()
    {
        if (m_loadSceneHandle == null || !m_loadSceneHandle.isSuccess())
        {
            new SceneLoadErrorEvent(sceneAddress).errorRequest();
            m_sceneStatus = eSceneStatus.Error;
            return;
        }

        setupUIController();
        int result = initialize();
        if (result != 0)
        {
            new SceneInitializeErrorEvent(sceneAddress, result).errorRequest();
            m_sceneStatus = eSceneStatus.Error;
            return;
        }

        m_sceneStatus = eSceneStatus.Update;
    }

    private void setupUIController()
    {
        foreach (var root in sceneRootObjects)
            m_uiControllerCache.AddRange(root.GetComponentsInChildren<UIControllerBase>(includeInactive: true));
    }

    // A killed scene runs no frame function; it only waits until its screens are gone. Dialogs never hold it up.
    private void internalUpdate()
    {
        if (!isKillRequested)
        {
            if (m_nextUpdateFrameFunc != null)
            {
                m_updateFrameFunc = m_nextUpdateFrameFunc;
                m_nextUpdateFrameFunc = null;
                _step = 0;
            }

            m_updateFrameFunc?.Invoke();
            return;
        }

        if (!isAllScreenClose && (FwUISSManager.ScreenManager?.getStackScreenCount(this) ?? 0) < 1)
            isAllScreenClose = true;
    }
}
