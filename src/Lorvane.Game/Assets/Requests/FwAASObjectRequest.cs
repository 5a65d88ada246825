/*
 * Runs a label's load as a routine: startLoad queues loading with FwAASManager, and the routine
 * waits for the bundle operation, fills the asset list and then sets either Loaded or the error
 * flag. The operation is held in a field of this class rather than the base's handle, which is why
 * validity and completion are overridden here. Releasing happens through the base's destroy, which
 * calls subDestory. Apart from that, setAcquire and unsetAcquire take and give back one extra hold
 * on the operation.
 */
using System.Collections;

namespace Lorvane.Game.Assets;

/// <summary>Loads every asset under one label as a list, then answers look-ups by type and name and makes instances of templates.</summary>
public partial class FwAASObjectRequest : FwAASRequest<IReadOnlyList<EngineObject>>, IFwAASObjectRequest
{
    private readonly List<EngineObject> _assetList = [];
    private readonly bool _isListRequest;
    private readonly string? _mainAssetName;
    private BundleOperation<IReadOnlyList<EngineObject>>? _opListHandle;
    private ILookup<string, EngineObject>? _nameAssetLookup;
    private bool _isSetAcquire;

    public FwAASObjectRequest(FwAASLabel label, bool isListRequest, string? mainAssetName)
        : base(label) => (_isListRequest, _mainAssetName) = (isListRequest, mainAssetName);

    /// <summary>
    /// Goes from 0 to 1 as soon as the load starts, so the progress count jumps from 0 to 1000;
    /// isDone tells when it has ended.
    /// </summary>
    public override float getProgressRate() => _status == FwAASRequestStatus.StartWait ? 0 : 1;

    /// <summary>
    /// Depends on the kind of request, not on its state: a list request reports 0 even while it
    /// loads.
    /// </summary>
    public override int getLoadingCount() => _isListRequest ? 0 : 1;

    public override string? getMainAssetName() => _mainAssetName;

    public override void startLoad()
    {
        // Only the first call queues the routine; a repeated one would add the assets to the list
        // twice.
        if (_status != FwAASRequestStatus.StartWait)
            return;

        _status = FwAASRequestStatus.Loading;
        FwAASManager.Instance?.addRequestTask(loading());
    }

    /// <summary>One holder giving up does not unload what others share: the scene cleanup releases object requests.</summary>
    public override void destroyRequest() { }

    /// <summary>
    /// The base has already ruled out Destroyed, so a started request stays valid until it is
    /// released, even after an error.
    /// </summary>
    protected override bool _isValid() => true;

    protected override bool _isDone() => _isError || _status == FwAASRequestStatus.Loaded;

    protected override void subDestory()
    {
        if (_opListHandle is { IsValid: true })
            _opListHandle.Release();
        _status = FwAASRequestStatus.Destroyed;
    }

    /// <summary>
    /// Nothing to do on completion, as loading polls the operation itself.
    /// </summary>
    protected override void callbackCompleted(BundleOperation<IReadOnlyList<EngineObject>> operation) { }

    private IEnumerator loading()
    {
        _opListHandle = BundleSystem.LoadAssets(_label.value);
        while (!_opListHandle.IsDone)
            yield return null;

        if (!_opListHandle.IsValid || _opListHandle.OperationException != null)
        {
            FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Resource, "Load Error!! label={0} IsValid={1}", _label, _opListHandle.IsValid);
            if (_opListHandle.OperationException is { } error)
                FwDebugLog.PrintError(FwDebugLog.eTag.Resource, error.Message);
            setError();
            yield break;
        }

        // A null result counts as empty, and a label without assets is an error rather than an
        // empty success.
        _assetList.AddRange(_opListHandle.Result ?? []);
        if (_assetList.Count == 0)
            setError();
        else
            _status = FwAASRequestStatus.Loaded;
    }

    public void setAcquire()
    {
        // The flag allows one extra hold at a time, so that each Release below answers one
        // setAcquire.
        if (_isSetAcquire)
        {
            FwDebugLog.PrintWarning("既にsetAcquireされてます");
            return;
        }

        _opListHandle?.Acquire();
        _isSetAcquire = true;
    }

    public void unsetAcquire()
    {
        if (!_isSetAcquire)
        {
            FwDebugLog.PrintWarning("setAcquireされていないのに、unsetAcquireが呼ばれました");
            return;
        }

        _opListHandle?.Release();
        _isSetAcquire = false;
    }
}
