/*
 * Loads text tables as named tasks that move forward on the loader's update. Once load has
 * registered a task, processUpdate drives its state machine from Wait through Loading and LoadEnd
 * to Finish, with DataTableLoadSteps handling the request and callbackLoadFinish receiving the
 * text. A failed load also ends in Finish, so isLoadFinish says that work has stopped, not that it
 * succeeded. Finished tasks stay registered until remove is called.
 */
namespace Lorvane.Game.Assets;

/// <summary>Loads text tables by named tasks.</summary>
public sealed class FwDataTableLoader : FwScriptSingletonBase<FwDataTableLoader>
{
    private readonly SortedDictionary<string, FwDataTableLoadTaskBase> _tasks = new(StringComparer.Ordinal);

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        // Iterates over a copy, because a task's callback may call load or remove, and changing
        // the dictionary during enumeration would throw.
        foreach (var task in _tasks.Values.ToList())
            task.update();
    }

    /// <summary>
    /// A name already in use keeps its first task, and the new one is dropped without notice.
    /// </summary>
    public void load(string name, FwDataTableLoadTaskBase task) => _tasks.TryAdd(name, task);

    public void remove(string name) => _tasks.Remove(name);

    public bool checkContainsKey(string name) => _tasks.ContainsKey(name);

    /// <summary>
    /// True as well when no task is registered.
    /// </summary>
    public bool isLoadFinish() => _tasks.Values.All(task => task.isFinish());
}

/// <summary>One text table: loaded as a data table from the same place as the master data, then handed to its owner as text.</summary>
public abstract class FwDataTableLoadTaskBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Wait);
    private readonly bool _isAutoStarting;
    private readonly string _fileName;
    private IFwAssetRequest? _assetRequest;
    private string? _jsonData;

    protected FwDataTableLoadTaskBase(string fileName, bool isAutoStarting = true)
    {
        (_fileName, _isAutoStarting) = (fileName, isAutoStarting);
        _stateCtrl.registerState(State.Wait, stateWait);
        _stateCtrl.registerState(State.Loading, stateLoading);
        _stateCtrl.registerState(State.LoadEnd, stateLoadEnd);
    }

    public enum State
    {
        Wait = 0,
        Loading = 1,
        LoadEnd = 2,
        Finish = 3,
    }

    public string? jsonData => _jsonData;

    /// <summary>
    /// Must be called from outside when _isAutoStarting is false. It does nothing once a request or
    /// text exists, so a finished table is not loaded twice.
    /// </summary>
    public void start()
    {
        if (_jsonData == null && _assetRequest == null)
            _stateCtrl.changeState(State.Loading, 0);
    }

    public void update() => _stateCtrl.update();

    public bool isFinish() => _stateCtrl.checkCurrentState(State.Finish);

    public string getFileName() => _fileName;

    protected virtual void callbackLoadFinish(ref string jsonData) { }

    private void stateWait()
    {
        if (_isAutoStarting)
            start();
    }

    private void stateLoading()
    {
        // A null result means the load is still running. Failure skips LoadEnd, so the callback
        // does not run and jsonData stays null.
        if (DataTableLoadSteps.step(_stateCtrl, ref _assetRequest, _fileName) is { } failed)
            _stateCtrl.changeState(failed ? State.Finish : State.LoadEnd, 0);
    }

    private void stateLoadEnd()
    {
        var text = _assetRequest?.getAsset<DataFile>()?.Text ?? "";
        _assetRequest?.destroyRequest();
        _assetRequest = null;
        // The callback gets the text by reference and may replace it; what it leaves there becomes
        // jsonData. A missing asset arrives as an empty string.
        callbackLoadFinish(ref text);
        _jsonData = text;
        _stateCtrl.changeState(State.Finish, 0);
    }
}

/// <summary>A group of text tables loaded and cleaned up together.</summary>
public abstract class BaseDataTableGroupLoader
{
    public abstract void loadAllData();
    public abstract void reloadAllData();
    public abstract bool isLoadFinishAllData();
    public abstract void cleanUpAllData();
}
