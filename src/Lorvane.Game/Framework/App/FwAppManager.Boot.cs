using Lorvane.Game.Screens;

namespace Lorvane.Game.Framework;

// Start-up: the engine's two start hooks, then the boot that runs through the manager's own lifecycle.
public partial class FwAppManager
{
    private const string AppManagerTemplatePath = "Prefabs/" + FwSysDef.FW_APPMNG_PREFABNAME;
    private const string EntrySceneTemplatePath = "BuildScenes/" + FwSysDef.FW_ENTRYPOINT_SCENENAME;
    private const string BuiltInResourcePrefix = "_builtin_/" + FwAASDef.ResNameLower + "/";
    private const int PreLoadStepStartManagers = 0;
    private const int PreLoadStepWaitManagers = 1;
    private const int PreLoadStepDone = 2;

    /// <summary>Before the first scene loads. A run that starts in any scene but the entry scene makes the application object itself.</summary>
    public static void onRuntimeInitializeBeforeSceneLoad()
    {
        EngineLog.Threshold = LogSeverity.Exception;
        if (Scenes.Active.Name == FwSysDef.FW_ENTRYPOINT_SCENENAME)
            return;

        if (loadBuiltInTemplate(AppManagerTemplatePath) is not { } template)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"There is no {AppManagerTemplatePath} to start from.");
            return;
        }

        var app = template.Clone();
        app.Name = FwSysDef.FW_APPMNG_PREFABNAME;

        // Set after its awake, which chose the title: a run from another scene begins with the empty director.
        if (app.GetComponent<FwAppManager>() is { } manager)
            manager._sceneDirectorTypeForGameStart = (int)FwSceneDirectorDef.SysSceneDirectorType.SysDummy;
    }

    public static void onRuntimeInitializeAfterSceneLoad() => Instance?.initSceneDirectorObject();

    /// <summary>How a run of the game begins: the entry scene opens with the application object, then the two start hooks run.</summary>
    /// <returns>False when the built content has no entry scene to open.</returns>
    public static bool bootFromEntryScene()
    {
        if (loadBuiltInTemplate(EntrySceneTemplatePath) is not { } entry)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"There is no {EntrySceneTemplatePath} to start from.");
            return false;
        }

        Scenes.Open(FwSysDef.FW_ENTRYPOINT_SCENENAME, entry, replaceOthers: true);
        onRuntimeInitializeBeforeSceneLoad();
        onRuntimeInitializeAfterSceneLoad();
        return true;
    }

    /// <summary>A template of the content that ships with the game, read before the asset system exists.</summary>
    private static SceneObject? loadBuiltInTemplate(string path)
    {
        if (!BundleSystem.IsInitialized && !BundleSystem.Initialize().Succeeded)
            return null;

        var label = BuiltInResourcePrefix + path.ToLowerInvariant();
        var assets = BundleSystem.LoadAssets(label);
        return assets.Succeeded ? assets.Result!.OfType<SceneObject>().FirstOrDefault() : null;
    }

    private void processAwakeApp()
    {
        attachMessage2Listener();
        SystemConfigDataManager.Instance.manualLoadConfig();
        _sceneDirectorTypeForGameStart = Lorvane.Game.DevTools.DeveloperMode.gameStartDirectorType();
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

    private void processPreLoadApp()
    {
        _networkClient = SceneObject.GetOrAddComponent<NetworkClient>();
        SceneObject.GetOrAddComponent<FwArchiveDownloadManager>();
        SceneObject.GetOrAddComponent<TouchInputManager>();
        SceneObject.GetOrAddComponent<Lorvane.Game.Screens.TutorialManager>();
    }

    private bool processPreLoadWaitApp() =>
        _networkClient.OrNull()?.isScriptReady() == true && FwArchiveDownloadManager.Instance?.isScriptReady() == true;

    private const string DspBusSettingMain = "DspBusSetting_Main";
    private const string LoadingResourcePath = "ui/common/loading_abpack";
    private const string LoadingResourceMainAsset = "Pf_Loading0";

    private FwAssetRequestPack? _loadingAssetRequestPack;

    private void processLoadApp()
    {
        loadLoadingResource();
        FwAudioManager.Instance?.setupAudio();
        FwAudioManager.Instance?.attachDSPBus(DspBusSettingMain);
        loadInitialSoundData(false);
    }

    private bool processLoadWaitApp() => (_loadingAssetRequestPack?.isDone() ?? true) && SoundAcc.isLoadFinish();

    // The room search and the tutorial's saved progress join here with their managers.
    private void processInitializeApp()
    {
        setupLoadingResource();
        SceneObject.GetOrAddComponent<FwMultiplayManager>().initialize(MultiplayConfig.MultiplaySetting);
        SceneObject.GetOrAddComponent<Lorvane.Game.Screens.Quest.MultiplaySearchRoomManager>();
        GyroAcc.setEnable(false);
        ATTrackingManager.AuthorizationTracking();
        Lorvane.Game.Screens.TutorialManager.Instance.OrNull()?.checkSaveData();
        if (FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main) is { } main)
            main.getCamera().Background = Color.Black;
    }

    /// <summary>The loading cover lives through every scene change, so its pack is kept across them.</summary>
    private void loadLoadingResource() =>
        _loadingAssetRequestPack = new FwAssetRequestPack(new FwResourceLoadData(LoadingResourcePath, LoadingResourceMainAsset, isDontDestroy: true));

    /// <summary>Puts the loading cover on the system canvas and hands it to the scene fade as its loading look.</summary>
    private void setupLoadingResource()
    {
        if (_loadingAssetRequestPack is not { } pack || pack.isError())
            return;

        var cover = FwUIManager.Instance?.instantiate<CmnLoadingUI>(pack.getMainAsset<SceneObject>(0), FwUIManager.CanvasType.System, -1);
        FwUIManager.Instance?.registerFadeObject(FwSysDef.SceneFade.Loading, cover);
    }

    /// <summary>Loads the three cue sheets that every scene needs; a reload drops all others first.</summary>
    private static void loadInitialSoundData(bool isReload)
    {
        if (isReload)
            SoundAcc.removeCueSheetAll();

        SoundAcc.loadCueSheet([SoundData.CueSheet.BGM_Common, SoundData.CueSheet.SE_Common, SoundData.CueSheet.SE_System]);
    }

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
