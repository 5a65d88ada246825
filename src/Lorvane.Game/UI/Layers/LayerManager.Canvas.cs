/*
 * Places a canvas for the screen system by setting its render mode, camera, sorting order and
 * object layer from the layer type.
 */
namespace Lorvane.Game.UI;

// Placing canvases.
public sealed partial class LayerManager
{
    private const string DEFAULT_SORTING_LAYER = "Default";

    /// <summary>Puts a canvas on a layer's camera, at the sorting order of its level and priority.</summary>
    public void setLayer(Canvas canvas, eLayerType layerType, int screenLevelInLayer, uint priority)
    {
        if (layerType == eLayerType.DebugOverlay)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "デバッグモードではないのに[eLayerType.DebugOverlay]がセットされました。 CanvasName=" + canvas.Name);
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            canvas.WorldCamera = null;
            // Goes one level's steps above the highest overlay canvas: 250 gives 350, and no
            // overlay above 0 gives 100.
            canvas.SortingOrder = Math.Min(highestOverlayOrder() + LEVEL_SORTING_STEPS, MAX_SORTING_ORDER);
        }
        else
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = getCamera(layerType);
            // Level 3 with priority 20 gives 320.
            canvas.SortingOrder = convertSortingOrder(screenLevelInLayer, priority);
        }

        canvas.SortingLayerName = DEFAULT_SORTING_LAYER;
        // A layer without a record leaves the object's layer as it was.
        if (getLayerData(layerType) is { } layerData)
            canvas.SceneObject.Layer = layerData.CullingLayerNo;
    }

    private static int highestOverlayOrder()
    {
        int highest = 0;
        // Inactive canvases count too, so one that is shown later does not cover the debug canvas.
        foreach (var canvas in Scenes.FindAll<Canvas>(includeInactive: true))
        {
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
                highest = Math.Max(highest, canvas.SortingOrder);
        }

        return highest;
    }
}
