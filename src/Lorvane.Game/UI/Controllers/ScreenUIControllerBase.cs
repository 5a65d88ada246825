namespace Lorvane.Game.UI;

/// <summary>The controller of a screen's or dialog's template. Its canvases lie 20 steps above a background of its level.</summary>
public abstract class ScreenUIControllerBase : UIControllerBase
{
    public const uint DEFAULT_PRIORITY = 20;

    [Stored]
    public List<CanvasData> m_canvasDataList { get; set; } = [new()];

    public override int getCanvasDataCount() => m_canvasDataList.Count;

    public override CanvasDataBase getCanvasData(int no) => m_canvasDataList[no];

    public sealed class CanvasData : CanvasDataBase
    {
        public uint m_priority { get; set; } = DEFAULT_PRIORITY;

        public override uint priority => m_priority;

        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, m_priority);
    }
}

/// <summary>The controller of a background. Until it is fixed in place it lies 10 steps above the backgrounds of its level.</summary>
public abstract class BgUIControllerBase : UIControllerBase
{
    public const uint UNFIXED_RAISE = 10;

    [Stored]
    public List<CanvasData> m_canvasDataList { get; set; } = [new()];

    public override int getCanvasDataCount() => m_canvasDataList.Count;

    public override CanvasDataBase getCanvasData(int no) => m_canvasDataList[no];

    public sealed class CanvasData : CanvasDataBase
    {
        public uint m_priority { get; set; }

        public override uint priority => m_priority;

        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, isFix ? m_priority : m_priority + UNFIXED_RAISE);
    }
}

/// <summary>The controller of a HUD.</summary>
public abstract class HudUIControllerBase : UIControllerBase
{
    [Stored]
    public List<CanvasData> m_canvasDataList { get; set; } = [new()];

    public override int getCanvasDataCount() => m_canvasDataList.Count;

    public override CanvasDataBase getCanvasData(int no) => m_canvasDataList[no];

    public sealed class CanvasData : CanvasDataBase
    {
        public uint m_priority { get; set; }

        public override uint priority => m_priority;

        public override void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix) =>
            placeCanvas(layerType, screenLevelInLayer, isInteractable, m_priority);
    }
}
