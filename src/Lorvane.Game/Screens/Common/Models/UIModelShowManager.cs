using System.Text;

namespace Lorvane.Game.Screens;

/// <summary>
/// Stands the models of a screen's set at the set's anchors: one model for each kind and anchor, loaded from its bundle, told what
/// to do once it stands, and reported to the subscribers when touched. Its owner drives <see cref="update"/> once a frame and
/// releases it when the set goes.
/// </summary>
public sealed partial class UIModelShowManager : IUIModelShowManager
{
    private const int NameBuilderCapacity = 128;

    private readonly LinkedList<ModelCacheData> _modelObjList = new();
    private readonly LinkedList<ShowModelWork> _showModelWorkList = new();
    private readonly LinkedList<ShowModelActionRequest> _actionRequestList = new();
    private readonly StringBuilder _sb = new(NameBuilderCapacity);
    private IModelPosReference? _bgController;

    public delegate void OnEventCallback(eEvent eventType);

    public enum eEvent
    {
        ShowRequest = 0,
        HideRequest = 1,
    }

    public OnEventCallback? onEventCallback { get; private set; }

    /// <summary>Told of every touched model that this manager stands.</summary>
    public event Action<IActionController>? onModelTouch;

    /// <summary>The models that stand, in the order they came.</summary>
    public IEnumerable<ModelCacheData> shownModels => _modelObjList;

    public void initialize(IModelPosReference? bgController, OnEventCallback? eventCallback)
    {
        _bgController = bgController;
        onEventCallback = eventCallback;
    }

    public void showModelRequest(IEnumerable<ShowModelRequest> requests)
    {
        foreach (var request in requests)
            addWork(request);
        onEventCallback?.Invoke(eEvent.ShowRequest);
    }

    public void showModelRequest(ShowModelRequest request) => showModelRequest([request]);

    public void hideModelRequest(eShowModelType modelType, uint posId)
    {
        if (_modelObjList.Count == 0)
            return;

        if (find(modelType, posId) is { } shown)
            removeShown(shown);
        onEventCallback?.Invoke(eEvent.HideRequest);
    }

    public void actionModelRequest(IEnumerable<ShowModelActionRequest> requests)
    {
        foreach (var request in requests)
            _actionRequestList.AddLast(request);
    }

    public void actionModelRequest(ShowModelActionRequest request) => _actionRequestList.AddLast(request);

    /// <summary>Every standing model goes; work still loading carries on and stands its model afterwards.</summary>
    public void allClearModel(bool isCallEvent)
    {
        foreach (var shown in _modelObjList)
            shown.modelObj.OrNull()?.SceneObject.Destroy();
        _modelObjList.Clear();
        if (isCallEvent)
            onEventCallback?.Invoke(eEvent.HideRequest);
    }

    public bool IsShowRequestEmpty() => _showModelWorkList.Count == 0;

    public void update()
    {
        updateShowModelLoad();
        for (var node = _actionRequestList.First; node != null;)
        {
            var next = node.Next;
            if (updateActionRequest(node.Value))
                _actionRequestList.Remove(node);
            node = next;
        }
    }

    /// <summary>One step of every pending work; true while any was pending.</summary>
    public bool updateShowModelLoad()
    {
        if (_showModelWorkList.Count == 0)
            return false;

        for (var node = _showModelWorkList.First; node != null;)
        {
            var next = node.Next;
            if (updateShowModeWork(node.Value))
                _showModelWorkList.Remove(node);
            node = next;
        }

        return true;
    }

    /// <summary>Also drops the work still loading, so nothing stands after the owner has gone.</summary>
    public void release()
    {
        allClearModel(isCallEvent: false);
        foreach (var work in _showModelWorkList)
            work.cancel();
        _showModelWorkList.Clear();
        _actionRequestList.Clear();
    }

    /// <summary>
    /// A later request for an anchor replaces one still loading for it, so two requests in flight never stand two models there.
    /// </summary>
    private void addWork(ShowModelRequest request)
    {
        for (var node = _showModelWorkList.First; node != null;)
        {
            var next = node.Next;
            if (node.Value.showRequestData.modelType == request.modelType && node.Value.showRequestData.posId == request.posId)
            {
                node.Value.cancel();
                _showModelWorkList.Remove(node);
            }

            node = next;
        }

        _showModelWorkList.AddLast(new ShowModelWork(request));
    }

    private bool updateActionRequest(ShowModelActionRequest request)
    {
        var delivered = false;
        foreach (var shown in _modelObjList)
        {
            if (shown.modelObj.OrNull() is { } model && !model.SceneObject.IsActiveInTree)
                continue;
            if (shown.modelType != request.target.targetModelType)
                continue;
            if (!request.target.isAllTargetPos && request.target.targetPosId != shown.posId)
                continue;

            reciverAction(request.action, shown.modelObj);
            delivered = true;
        }

        return delivered;
    }

    private static void reciverAction(ShowModelActionRequest.Action action, UIAnimModelBaseObject? model)
    {
        UIAnimModelBaseObject.eActionType? mapped = action.actionType switch
        {
            ShowModelActionRequest.eActionType.HomeWait => UIAnimModelBaseObject.eActionType.HomeWait,
            ShowModelActionRequest.eActionType.FormationWait => UIAnimModelBaseObject.eActionType.FomationWait,
            ShowModelActionRequest.eActionType.BattleWait => UIAnimModelBaseObject.eActionType.BattleWait,
            _ => null,
        };
        if (mapped is not { } type)
        {
            FwDebugLog.PrintError($"Invalid Type {action.actionType}");
            return;
        }

        model.OrNull()?.doAction(type, action.actionParam1, action.actionParam2);
    }

    private LinkedListNode<ModelCacheData>? find(eShowModelType modelType, uint posId)
    {
        for (var node = _modelObjList.First; node != null; node = node.Next)
        {
            if (node.Value.modelType == modelType && node.Value.posId == posId)
                return node;
        }

        return null;
    }

    private void removeShown(LinkedListNode<ModelCacheData> node)
    {
        node.Value.modelObj.OrNull()?.SceneObject.Destroy();
        _modelObjList.Remove(node);
    }

    private void internalOnModelTouchCallback(IActionController model) => onModelTouch?.Invoke(model);

    /// <summary>A model that stands, with what it was asked for.</summary>
    public sealed record ModelCacheData(UIAnimModelBaseObject? modelObj, eShowModelType modelType, uint resId, uint posId);
}
