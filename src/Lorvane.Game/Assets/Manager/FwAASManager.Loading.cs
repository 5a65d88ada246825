/*
 * Turns load descriptions into requests and hands releases to the list of the right kind. Both
 * start methods resolve the label, return the request already listed for it, or else register a
 * new one and queue it. The loading itself begins later, when startQueuedRequests takes the
 * request from the queue within the frame's limits. An object label missing from _aasLabels gets a
 * failed request instead, while scene labels are queued without that check.
 */
namespace Lorvane.Game.Assets;

public sealed partial class FwAASManager
{
    /// <summary>Starts the object request of a label, or shares the one that exists. Never null.</summary>
    public FwAssetRequest startLoad(ResourceLoadData loadReqData)
    {
        var label = getInternalAASLabel(loadReqData.fileAddress, true);
        var endCallback = forward(loadReqData.endCallback);

        if (getObjectRequest(label, out var existing))
        {
            // Only a change from not kept to kept matters. The request's own flag and the list's
            // record are separate, so both have to be changed together.
            if (loadReqData.isDontDestroy && !existing!.isDontDestroy())
            {
                existing.setDontDestroy(true);
                _objectRequestList.promoteToDontDestroy(label);
            }

            // A caller that joins a load still under way hears of its end with the others.
            if (endCallback != null)
                _objectRequestList.addEndCallback(existing!, endCallback);
            return existing!;
        }

        if (_aasLabels.contains(label))
        {
            _objectRequestList.addLabel(label, loadReqData.isDontDestroy);
            var request = new FwAssetRequest(label, label.isCheckPackTarget, loadReqData.mainAssetName);
            request.setDontDestroy(loadReqData.isDontDestroy);
            // Registered before it is queued, so a second startLoad for the label finds it in the
            // list and does not queue it twice.
            _objectRequestList.setRequest(request, endCallback, loadReqData.isArrowError);
            _requestQueue.Enqueue(request);
            return request;
        }

        // Not put in the queue, so it takes none of the loading slots.
        var failed = FwAssetRequest.createErrorRequest(label);
        if (loadReqData.isArrowError)
        {
            FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.Resource, "label not found : {0}", label);
            _objectRequestList.setRequest(failed, endCallback, true);
        }

        return failed;
    }

    public FwAASSceneRequest startLoadScene(SceneLoadData loadReqData)
    {
        var label = getInternalAASLabel(loadReqData.fileAddress, true);
        // The listed request keeps the activation and single settings it was created with; those
        // of this call are not applied.
        if (getSceneRequest(label, out var existing))
            return existing!;

        _sceneRequestList.addLabel(label, false);
        var request = new FwAASSceneRequest(label, loadReqData.isActivateOnLoad, loadReqData.isSingle);
        _sceneRequestList.setRequest(request, null, loadReqData.isArrowError);
        _requestQueue.Enqueue(request);
        return request;
    }

    public void unloadObjectRequest() => _objectRequestList.unloadAllRequest();

    public void unloadObjectRequest(IEnumerable<FwAASLabel> labels) => _objectRequestList.unloadRequests(labels);

    public void unloadSceneRequest(FileAddress fileAddress) => unloadSceneRequest(getInternalAASLabel(fileAddress, true));

    public void unloadSceneRequest(FwAASLabel aasLabel) => _sceneRequestList.unloadRequest(aasLabel);

    public void unloadSceneRequest(FwAASSceneRequest? sceneRequest) => _sceneRequestList.unloadRequest(sceneRequest);

    public void unloadAllSceneRequest() => _sceneRequestList.unloadAllRequest();

    public void addTempDontDestroyPath(FwAASLabel aasLabel) => _objectRequestList.addTempDontDestroyPath(aasLabel);

    /// <summary>
    /// A null callback stays null, so startLoad can skip adding it. The cast gives null for any
    /// other kind of request, hence the nullable parameter of LoadEndCallback.
    /// </summary>
    private static AASLoadEndCallback? forward(FwResourceLoadData.LoadEndCallback? callback) =>
        callback == null ? null : request => callback(request as FwAssetRequest);
}
