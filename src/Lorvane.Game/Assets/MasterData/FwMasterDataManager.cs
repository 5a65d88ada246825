using static Lorvane.Game.Assets.FwResourceLoadData;

namespace Lorvane.Game.Assets;

/// <summary>
/// Loads the master-data file, builds the main master database from it, binds every accessor to its table and announces it.
/// The downloaded copy is used once its archive group is fully installed, the built-in one before.
/// </summary>
public sealed partial class FwMasterDataManager : FwScriptSingletonBase<FwMasterDataManager>
{
    private FwStateSimpleController<eState> _stateCtrl = null!;
    private string _fileName = "";
    private IFwAssetRequest? _assetRequest;
    private Data.Master.MemoryDatabase? _cacheDatabase;

    public enum eState
    {
        Wait = 0,
        Loading = 1,
        LoadEnd = 2,
        Finish = 3,
    }

    /// <summary>The database of the last load; null before it and after <see cref="cleanup"/>.</summary>
    public static Data.Master.MemoryDatabase? DB => checkInstance() ? Instance._cacheDatabase : null;

    /// <summary>The number of accessors that a load binds.</summary>
    public static int AccessorCount => BoundAccessors.All.Count;

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl = new(eState.Wait);
        _stateCtrl.registerState(eState.Wait, stateWait);
        _stateCtrl.registerState(eState.Loading, stateLoading);
        _stateCtrl.registerState(eState.LoadEnd, stateLoadEnd);
        _stateCtrl.registerState(eState.Finish, stateFinish);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>Starts a load, or starts the running one again.</summary>
    public void load(string fileName)
    {
        _fileName = fileName;
        _stateCtrl.changeState(eState.Loading, 0);
    }

    public bool isLoadFinish() => _stateCtrl?.checkCurrentState(eState.Finish) == true;

    /// <summary>Drops the database. The accessors keep their tables until the next load.</summary>
    public void cleanup() => _cacheDatabase = null;

    public void setDataBase(Data.Master.MemoryDatabase database)
    {
        _cacheDatabase = database;
        setupTables(database);
    }

    public static void setupTables(Data.Master.MemoryDatabase database)
    {
        foreach (var bind in BoundAccessors.All)
            bind(database);
    }

    private void stateWait() { }

    private void stateFinish() { }

    private void stateLoading()
    {
        if (DataTableLoadSteps.step(_stateCtrl, ref _assetRequest, _fileName) is { } failed)
            _stateCtrl.changeState(failed ? eState.Wait : eState.LoadEnd, 0);
    }

    /// <summary>
    /// Builds and binds in one update. A file that is empty or cannot be read is the same fault as a missing asset: the fatal asset
    /// error is raised and the manager waits for the next load, announcing nothing.
    /// </summary>
    private void stateLoadEnd()
    {
        var bytes = _assetRequest?.getAsset<DataFile>()?.Bytes;
        var label = _assetRequest?.getLabel().value ?? _fileName;
        _assetRequest?.destroyRequest();
        _assetRequest = null;

        Data.Master.MemoryDatabase database;
        try
        {
            if (bytes is not { Length: > 0 })
                throw new InvalidDataException("the file is empty");
            database = new Data.Master.MemoryDatabase(bytes, internString: true, maxDegreeOfParallelism: 1);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.DB, "Failed DataTable => " + _fileName + ": " + error.Message);
            _stateCtrl.changeState(eState.Wait, 0);
            FwAASErrors.raiseFatal(label);
            return;
        }

        _cacheDatabase = database;
        setupTables(database);
        FwMessage2Base.create<SetupMessage>().send();
        _stateCtrl.changeState(eState.Finish, 0);
    }

    /// <summary>The downloaded copy once every archive of its group is installed; the built-in one until then.</summary>
    internal static eLocation chooseLocation(string fileName)
    {
        var group = FwAASManager.Instance.getBundleGroupInfo(eLocation.Remote, eResource.DataTable, fileName, false);
        return group != null && FwArchiveDownloadManager.checkInstance() &&
            FwArchiveDownloadManager.Instance.isDownloadedArchiveGroup(group._name) ? eLocation.Remote : eLocation.BultIn;
    }

    /// <summary>Sent once for every load that has bound the accessors.</summary>
    public sealed class SetupMessage : FwMessage2;
}
