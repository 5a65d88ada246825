namespace Lorvane.Game.Presentation;

/// <summary>The renderers of one model, each behind its controller, for drawing flags and sorting that apply to all.</summary>
public class FwModelParameter : Component
{
    // Stored, so that a clone of a template holds the controllers of its own copy.
    [Stored] private List<FwRendererController>? _rendererList;

    /// <summary>Every renderer on and below the model, hidden ones too, in the order of the tree.</summary>
    public void initializeOriginal()
    {
        var renderers = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        if (renderers.Count == 0)
        {
            _rendererList = null;
            return;
        }

        _rendererList = new(renderers.Count);
        foreach (var renderer in renderers)
        {
            var controller = renderer.SceneObject.GetOrAddComponent<FwRendererController>();
            _rendererList.Add(controller);
            controller.safeInitializeComponents();
            renderer.SortingLayer = FwLayer.SortingLayer.Normal;
        }
    }

    public void safeInitializeComponents()
    {
        if (_rendererList == null)
            initializeOriginal();
    }

    public FwRendererController? getRendererController(string objName) => _rendererList?.Find(controller => controller.getObjectName() == objName);

    public FwRendererController? getRendererController(int index) =>
        _rendererList != null && index >= 0 && index < _rendererList.Count ? _rendererList[index] : null;

    public List<FwRendererController>? getAllRendererController() => _rendererList;

    public void setSortingLayer(string sortingLayerName) => _rendererList?.ForEach(controller => controller.changeSortingLayer(sortingLayerName));

    public void setSortingOrder(int order) => _rendererList?.ForEach(controller => controller.changeSortingOrder(order));

    public virtual void setDrawFlag(bool isDraw) => _rendererList?.ForEach(controller => controller.setDrawFlg(isDraw));
}
