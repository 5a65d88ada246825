namespace Lorvane.Game.UI;

/// <summary>The controller of a screen's or dialog's template. Its canvases lie 20 steps above a background of its level.</summary>
public abstract class ScreenUIControllerBase : CanvasListUIControllerBase<ScreenUIControllerBase.CanvasData>
{
    public const uint DEFAULT_PRIORITY = 20;

    public sealed class CanvasData : PriorityCanvasData
    {
        public CanvasData() => m_priority = DEFAULT_PRIORITY;

        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, m_priority);
    }
}

/// <summary>The controller of a background. Until it is fixed in place it lies 10 steps above the backgrounds of its level.</summary>
public abstract class BgUIControllerBase : CanvasListUIControllerBase<BgUIControllerBase.CanvasData>
{
    public const uint UNFIXED_RAISE = 10;

    public sealed class CanvasData : PriorityCanvasData
    {
        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, isFix ? m_priority : m_priority + UNFIXED_RAISE);
    }
}

/// <summary>The controller of a HUD.</summary>
public abstract class HudUIControllerBase : CanvasListUIControllerBase<HudUIControllerBase.CanvasData>
{
    public sealed class CanvasData : PriorityCanvasData
    {
        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, m_priority);
    }
}
