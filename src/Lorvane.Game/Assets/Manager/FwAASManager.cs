using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>
/// Owns every load of the game: turns addresses into labels, keeps one request per label, starts them within per-frame budgets,
/// completes them, reports failures and releases them at scene cleanup.
/// </summary>
public sealed partial class FwAASManager : FwScriptSingletonBase<FwAASManager>
{
    public const int MaxLoadingCount = 50;
    public const int AsyncInstCount = 5;
    public const float AAS_CATALOG_INIT_TIMEOUT_SEC = 10.0f;
    public const int MaxOpenByteNumInFrame = 0x200000;

    private const int WaitingInstantiationCapacity = 200;

    private readonly FwAASRequestList<FwAssetRequest> _objectRequestList = new();
    private readonly FwAASRequestList<FwAASSceneRequest> _sceneRequestList = new();
    private readonly Queue<IFwAASRequest> _requestQueue = new();
    private readonly List<IFwAASRequest> _loadingRequestList = new(MaxLoadingCount);
    private readonly Dictionary<(string Path, FwResourceLoadData.eResource Kind, FwResourceLoadData.eLocation Location, bool IsNotLang), FwAASLabel>
        _aasLabelCacheDict = [];
    private readonly FwAASLabelConverter _aasLabelConverter = new();
    private readonly Queue<AsyncInstantiateTask> _stanbyModelInstTaskQueue = new(WaitingInstantiationCapacity);
    private readonly List<AsyncInstantiateTask> _runningModelInstTaskList = new(AsyncInstCount);
    private readonly List<IEnumerator> _requestTaskList = [];
    private readonly FwAASDependencies _aasDependencies = new();
    private FwBitFlag _aasDataLoadBitFlag;
    private FwAASLabels _aasLabels = new();
    private FwAASBundles _aasBundles = new();
    private FwArchiveManifest? _archiveManifest;
    private BundleOperation<BundleCatalog>? _aasInitHandle;
    private int _maxOpenByteNum = MaxOpenByteNumInFrame;
    private int _openedByteNum;
    private int _maxLoadingCount = MaxLoadingCount;
    private bool _isRequestManifestDelete;
    private float _aasCatalogInitTimeoutTime;
    private string? _bootFailure;

    [Flags]
    public enum eAASDataBit : uint
    {
        Lables = 2,
        Bundles = 4,
        Dependency = 8,
        __AllBit__ = Lables | Bundles,
    }

    public FwArchiveManifest? ArchiveManifest => _archiveManifest;

    protected override void processPreLoad()
    {
        base.processPreLoad();
        loadAASManifest(true);
        loadArchiveManifest();
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && !stopOnBootFailure() && !isLoadingAASManifest();

    protected override void processLoad()
    {
        base.processLoad();
        addComponent<FwAASFileLoader>();

        // A catalog saved by the last download takes the place of the built-in one.
        var savedCatalog = FwAASDef.getLocalSaveAASCatalogFilePath();
        if (File.Exists(savedCatalog))
            FwSysDef.Log("change catalogPath!! before=" + FwAASDef.getBuiltInAASCatalogFilePath() + " after=" + savedCatalog);
        _aasInitHandle = BundleSystem.Initialize(File.Exists(savedCatalog) ? savedCatalog : null);
        if (!_aasInitHandle.Succeeded && File.Exists(savedCatalog))
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "The saved catalog cannot be read; the built-in one is used.");
            deleteAASManifestFiles("");
            _aasInitHandle = BundleSystem.Initialize();
        }

        if (!_aasInitHandle.Succeeded)
            _bootFailure = "The game's asset catalog cannot be read: " + _aasInitHandle.OperationException?.Message;
        _aasCatalogInitTimeoutTime = Clock.UnscaledTime + AAS_CATALOG_INIT_TIMEOUT_SEC;
    }

    protected override bool processLoadWait()
    {
        if (!base.processLoadWait() || stopOnBootFailure())
            return false;
        if (_aasInitHandle?.IsDone == true)
            return getComponent<FwAASFileLoader>()?.isScriptReady() == true;

        if (Clock.UnscaledTime >= _aasCatalogInitTimeoutTime)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "AAS Init Timeout!");
            deleteAASManifestFiles("");
            Host.Current.RequestQuit();
        }

        return false;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        setUpdateFlag(FwScriptDef.UpdateType.LastUpdate, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updateRequestQueue();
        updateRequestList();
        _openedByteNum = 0;
        updateAsyncInstantiateTask();
        stepRequestTasks();
        if (_isRequestManifestDelete)
        {
            deleteAASManifestFiles("");
            _isRequestManifestDelete = false;
        }
    }

    /// <summary>
    /// The screens and scenes update after this manager, so the templates they queue would wait a whole frame for the next turn.
    /// They start at the frame's end instead, within the same limits and in their order, and their end is still first seen in
    /// the next frame's update. A scene waits for the turn, since opening it replaces what this frame has yet to draw.
    /// </summary>
    protected override void processLastUpdate()
    {
        base.processLastUpdate();
        var started = _requestTaskList.Count;
        startQueuedRequests(objectsOnly: true);
        stepRequestTasks(first: started);
    }

    public void addRequestTask(IEnumerator task) => _requestTaskList.Add(task);

    /// <summary>A manager that cannot start says so once and stops the game, rather than waiting for ever.</summary>
    private bool stopOnBootFailure()
    {
        if (_bootFailure == null)
            return false;

        FwDebugLog.PrintError(FwDebugLog.eTag.Resource, _bootFailure);
        Host.Current.RequestQuit();
        _bootFailure = "";
        return true;
    }

    private void updateRequestQueue()
    {
        _loadingRequestList.RemoveAll(request => request.isDone());
        startQueuedRequests();
    }

    private void startQueuedRequests(bool objectsOnly = false)
    {
        if (_requestQueue.Count == 0)
            return;

        var free = _maxLoadingCount - _loadingRequestList.Count;
        for (var n = Math.Min(_requestQueue.Count, free); n > 0; n--)
        {
            if (_openedByteNum >= _maxOpenByteNum || (objectsOnly && _requestQueue.Peek() is not FwAASObjectRequest))
                break;
            var request = _requestQueue.Dequeue();
            request.startLoad();
            _loadingRequestList.Add(request);
        }
    }

    private void updateRequestList()
    {
        _objectRequestList.update();
        _sceneRequestList.update();
    }

    /// <summary>Steps the load routines from the last to the <paramref name="first"/>, dropping those that end.</summary>
    private void stepRequestTasks(int first = 0) => RoutineSteps.stepFromLast(_requestTaskList, FwDebugLog.eTag.Resource, first);

    private void updateAsyncInstantiateTask()
    {
        while (_runningModelInstTaskList.Count < AsyncInstCount && _stanbyModelInstTaskQueue.TryDequeue(out var task))
        {
            _runningModelInstTaskList.Add(task);
            var label = getInternalAASLabel(task._fileAddress, true);
            if (getObjectRequest(label, out var request) && request!.instantiate<Transform>(task._Parent) is { } made)
            {
                if (task._Parent != null)
                    made.SceneObject.setLayer(task._Parent.SceneObject.getLayer());
                task._OnInstantiated?.Invoke(made.SceneObject);
                task._IsInstantiated = true;
            }
        }

        // A failed instantiation gives its slot back, so that failures do not stop all later ones.
        _runningModelInstTaskList.Clear();
    }

    public void instantiateAsync(FileAddress fileAddress, Transform? parent, Action<SceneObject>? onInstantiated)
    {
        if (existsObjectRequest(getInternalAASLabel(fileAddress, true)))
            _stanbyModelInstTaskQueue.Enqueue(new() { _fileAddress = fileAddress, _Parent = parent, _OnInstantiated = onInstantiated });
    }

    public void setMaxOpenByteNum(int maxByteNum) => _maxOpenByteNum = maxByteNum;

    public void revertMaxOpenByteNum() => _maxOpenByteNum = MaxOpenByteNumInFrame;

    public void setMaxLoadingCount(int maxLoadingCount) => _maxLoadingCount = maxLoadingCount;

    public void revertMaxLoadingCount() => _maxLoadingCount = MaxLoadingCount;
}
