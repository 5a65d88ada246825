namespace Lorvane.Game.UI;

/// <summary>
/// The component that drives the UI of a screen's template object or of a UI scene. It places its canvases on the layer
/// and level of its screen, switches input on and off for all of them, and keeps the callbacks of its controls so that
/// they fire only while input is on.
/// </summary>
public abstract partial class UIControllerBase : Component
{
    private bool m_isInteractable = true;

    public virtual bool isInteractable
    {
        get => m_isInteractable;
        set
        {
            m_isInteractable = value;
            applyInteractable(value);
        }
    }

    public void setLayer(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isFix)
    {
        for (int i = 0; i < getCanvasDataCount(); i++)
            getCanvasData(i).setUp(layerType, screenLevelInLayer, m_isInteractable, isFix);
    }

    public abstract int getCanvasDataCount();

    public abstract CanvasDataBase getCanvasData(int no);

    protected override void callbackDestroyed() => removeAllEvent();

    private void applyInteractable(bool value)
    {
        for (int i = 0; i < getCanvasDataCount(); i++)
            getCanvasData(i).setBlocksRaycasts(value);
        showPointerCatch();
    }

    /// <summary>One canvas of a controller, with its priority inside the screen's level.</summary>
    public abstract partial class CanvasDataBase
    {
        public abstract uint priority { get; }

        public abstract void setUp(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, bool isFix);
    }

    /// <summary>A canvas entry with the priority its template gives; each kind of controller places it from there by its own rule.</summary>
    public abstract class PriorityCanvasData : CanvasDataBase
    {
        public uint m_priority { get; set; }

        public override uint priority => m_priority;
    }
}
