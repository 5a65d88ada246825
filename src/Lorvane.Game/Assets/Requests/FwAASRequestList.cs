/*
 * Files requests by label in an ordinary and a kept map and follows those still loading until
 * their end. setRequest enters a request in a map and in the loading list; update, called
 * repeatedly, takes finished ones out of the loading list and runs their callbacks, while the maps
 * keep them for later look-ups. The unload methods release from the ordinary map only, and pass
 * over labels marked as temporarily kept. unloadAllRequest ends that marking and starts the counts
 * afresh.
 */
namespace Lorvane.Game.Assets;

/// <summary>The requests of one kind by label, ordinary and kept, with the options of those whose end has not been seen yet.</summary>
public sealed class FwAASRequestList<T> where T : class, IFwAASRequest, IFwAASRequestDestroy
{
    public const int RequestCapacity = 1500;
    private const int TempKeepCapacity = 64;

    private readonly List<T> _loadingList = new(RequestCapacity);
    /// <summary>
    /// Runs parallel to the loading list: the same index means the same request, so both must be
    /// added to and removed from together.
    /// </summary>
    private readonly List<RequestOptionParam> _loadOptionParamList = new(RequestCapacity);
    /// <summary>
    /// A null value marks a label that addLabel has reserved but that has no request yet.
    /// </summary>
    private readonly Dictionary<FwAASLabel, T?> _requestDict = new(RequestCapacity);
    private readonly Dictionary<FwAASLabel, T?> _dontDestroyRequestDict = new(RequestCapacity);
    /// <summary>
    /// Holds the survivors during unloadAllRequest.
    /// </summary>
    private readonly Dictionary<FwAASLabel, T?> _tempRequestDict = new(RequestCapacity);
    private readonly List<FwAASLabel> _tempDontDestroyPathList = new(TempKeepCapacity);
    /// <summary>
    /// Grows with each setRequest and is not lowered by a single unload; unloadAllRequest recounts
    /// it from the maps.
    /// </summary>
    private int _requestCount;

    public readonly record struct RequestOptionParam(FwAASManager.AASLoadEndCallback? _loadEndCallback, bool _isArrowError);

    /// <summary>
    /// After this containsLabel is true for the label, while getRequest stays false until
    /// setRequest fills the entry.
    /// </summary>
    public void addLabel(FwAASLabel label, bool isDontDestroy) => (isDontDestroy ? _dontDestroyRequestDict : _requestDict)[label] = null;

    public void setRequest(T request, FwAASManager.AASLoadEndCallback? loadEndCallback, bool isArrowError)
    {
        // A label moves to the kept map when it is kept, so the next cleanup does not release it under its holder.
        if (request.isDontDestroy())
        {
            _requestDict.Remove(request.getLabel());
            _dontDestroyRequestDict[request.getLabel()] = request;
        }
        else
        {
            _requestDict[request.getLabel()] = request;
        }

        _loadingList.Add(request);
        _loadOptionParamList.Add(new(loadEndCallback, isArrowError));
        _requestCount++;
    }

    /// <summary>A further end callback for a request still loading, so that every caller hears of its end.</summary>
    public void addEndCallback(T request, FwAASManager.AASLoadEndCallback loadEndCallback)
    {
        var index = _loadingList.IndexOf(request);
        // Not in the loading list means its end has been seen already, so update would not call
        // back; the callback runs now instead.
        if (index < 0)
        {
            loadEndCallback(request);
            return;
        }

        var options = _loadOptionParamList[index];
        // Joined callbacks run in the order they were added. The error option stays as the first
        // caller set it.
        _loadOptionParamList[index] = options with { _loadEndCallback = options._loadEndCallback + loadEndCallback };
    }

    /// <summary>Moves an ordinary request to the kept map.</summary>
    public void promoteToDontDestroy(FwAASLabel label)
    {
        if (_requestDict.Remove(label, out var request))
            _dontDestroyRequestDict[label] = request;
    }

    /// <summary>
    /// The ordinary map is asked first. A label that is only reserved there gives false without a
    /// look at the kept map.
    /// </summary>
    public bool getRequest(FwAASLabel label, out T? request) =>
        (_requestDict.TryGetValue(label, out request) || _dontDestroyRequestDict.TryGetValue(label, out request)) && request != null;

    public bool containsLabel(FwAASLabel label) => _requestDict.ContainsKey(label) || _dontDestroyRequestDict.ContainsKey(label);

    public bool isAllLoadEnded() => _loadingList.Count == 0;

    public int getRequestCount() => _requestCount;

    public int getLoadingCount() => _loadingList.Count;

    public int getLoadedRequestCount() => _requestCount - _loadingList.Count;

    /// <summary>
    /// With 10 requests and 4 still loading, 6 are loaded and the rate is 0.6. With none at all it
    /// is 1, so an empty list does not hold up a progress bar.
    /// </summary>
    public float getProgressRate() => _requestCount == 0 ? 1 : (float)getLoadedRequestCount() / _requestCount;

    /// <summary>Ends the requests that are done: each leaves the list before its callback runs, so a callback that throws is seen once.</summary>
    public void update()
    {
        // From the last, so that a removal does not shift the entries still to be visited.
        for (var i = _loadingList.Count - 1; i >= 0; i--)
        {
            // A callback can call back into this list and shorten it, so the index is checked
            // again before use.
            if (i >= _loadingList.Count)
                continue;
            var request = _loadingList[i];
            if (!request.isDone())
                continue;

            var options = _loadOptionParamList[i];
            _loadingList.RemoveAt(i);
            _loadOptionParamList.RemoveAt(i);
            try
            {
                options._loadEndCallback?.Invoke(request);
            }
            catch (Exception error)
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.Resource, $"The end callback of {request.getLabel()} failed: {error}");
            }

            // Comes after the callback, so the caller has heard of the failure first, and also
            // when that callback threw.
            if (options._isArrowError && request.isError())
                FwAASErrors.raiseFatal(request.getLabel().value);
        }
    }

    public void unloadRequest(FwAASLabel label)
    {
        // The mark is tested before Remove, which would otherwise drop a spared label from the
        // map. Kept requests are not found here, so this does not release them.
        if (isTempDontDestroyTarget(label) || !_requestDict.Remove(label, out var request))
            return;
        request?.destroy();
    }

    public void unloadRequest(T? request)
    {
        if (request != null)
            unloadRequest(request.getLabel());
    }

    public void unloadRequests(IEnumerable<FwAASLabel> labelList)
    {
        foreach (var label in labelList)
            unloadRequest(label);
    }

    public void unloadAllRequest()
    {
        _tempRequestDict.Clear();
        foreach (var (label, request) in _requestDict)
        {
            if (isTempDontDestroyTarget(label))
                _tempRequestDict[label] = request;
            else
                request?.destroy();
        }

        // The map is rebuilt from the survivors only after the loop, as it is not changed while
        // being enumerated.
        _requestDict.Clear();
        foreach (var (label, request) in _tempRequestDict)
            _requestDict[label] = request;
        // The marks last for one cleanup; a label that must survive the next one has to be added
        // again.
        _tempDontDestroyPathList.Clear();
        // Two survivors and three kept labels give 5, reserved labels included.
        _requestCount = _requestDict.Count + _dontDestroyRequestDict.Count;
    }

    public void addTempDontDestroyPath(FwAASLabel label) => _tempDontDestroyPathList.Add(label);

    public bool isTempDontDestroyTarget(FwAASLabel label) => _tempDontDestroyPathList.Contains(label);
}
