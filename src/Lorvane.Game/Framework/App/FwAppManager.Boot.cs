using Lorvane.Game.Assets;
using Lorvane.Game.Network;

namespace Lorvane.Game.Framework;

// Start-up: the engine's two start hooks, then the boot that runs through the manager's own lifecycle.
public partial class FwAppManager
{
    private const int PreLoadStepStartManagers = 0;
    private const int PreLoadStepWaitManagers = 1;
    private const int PreLoadStepDone = 2;

    /// <summary>Before the first scene loads. A run that starts in any scene but the entry scene makes the application object itself.</summary>
    public static void onRuntimeInitializeBeforeSceneLoad()
    {
        EngineLog.Threshold = LogSeverity.Exception;
        if (Scenes.Active.Name == FwSysDef.FW_ENTRYPOINT_SCENENAME)
            return;

        if (AssetStore.Find<SceneObject>(FwSysDef.FW_APPMNG_PREFABNAME) is not { } template)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"There is no {FwSysDef.FW_APPMNG_PREFABNAME} to start from.");
            return;
        }

        var app = template.Clone();
        app.Name = FwSysDef.FW_APPMNG_PREFABNAME;

        // Set after its awake, which chose the title: a run from another scene begins with the empty director.
        if (app.GetComponent<FwAppManager>() is { } manager)
            manager._sceneDirectorTypeForGameStart = (int)FwSceneDirectorDef.SysSceneDirectorType.SysDummy;
    }

    public static void onRuntimeInitializeAfterSceneLoad() => Instance?.initSceneDirectorObject();

    private void processAwakeApp()
    {
        attachMessage2Listener();
        SystemConfigDataManager.Instance.manualLoadConfig();
        _sceneDirectorTypeForGameStart = (int)FwSceneDirectorDef.AppSceneDirectorType.UISS_Title;
    }

    /// <summary>Passes two frames after the managers it waits for are ready, at the earliest.</summary>
    private bool preLoadStepDone()
    {
        switch (_preLoadStep)
        {
            case PreLoadStepStartManagers:
                if (!FwAASManager.checkInstance() || !FwAASManager.Instance.isScriptReady())
                    return false;

                processPreLoadApp();
                _preLoadStep = PreLoadStepWaitManagers;
                return false;
            case PreLoadStepWaitManagers:
                if (processPreLoadWaitApp())
                    _preLoadStep = PreLoadStepDone;

                return false;
            default:
                return true;
        }
    }

    // The tutorial manager is added here too once it has joined.
    private void processPreLoadApp()
    {
        _networkClient = SceneObject.GetOrAddComponent<NetworkClient>();
        SceneObject.GetOrAddComponent<FwArchiveDownloadManager>();
        SceneObject.GetOrAddComponent<TouchInputManager>();
    }

    private bool processPreLoadWaitApp() =>
        _networkClient.OrNull()?.isScriptReady() == true && FwArchiveDownloadManager.Instance?.isScriptReady() == true;

    // The loading screen's pack, the sound set-up with its bus and the three initial cue sheets join here with the asset and sound
    // managers, and the load wait then waits for them.
    private void processLoadApp() { }

    private bool processLoadWaitApp() => true;

    // The loading screen's look, the multiplay manager with the room search, the tutorial's saved progress and the main camera's
    // black background join here with their managers.
    private void processInitializeApp() { }

    private void runEmergencyCleanupIfRequested()
    {
        if (!_isRequestRebootApp)
            return;

        emergencyCleanup();
        _isRequestRebootApp = false;
    }

    /// <summary>A reboot asked for before boot has finished cannot be honoured: the game quits, and the player starts it again.</summary>
    private void emergencyCleanup()
    {
        FwDebugLog.Print("EmergencyCleanup!!");
        if (FwArchiveDownloadManager.checkInstance())
            FwArchiveDownloadManager.Instance.cacheClear();

        appQuit();
    }
}
