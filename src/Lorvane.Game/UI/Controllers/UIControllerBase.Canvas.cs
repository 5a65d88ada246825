namespace Lorvane.Game.UI;

// The canvases of a controller.
public abstract partial class UIControllerBase
{
    public Canvas? getCanvas(int no) => no >= 0 && no < getCanvasDataCount() ? getCanvasData(no).canvas : null;

    public abstract partial class CanvasDataBase
    {
        /// <summary>The canvas, set in the template.</summary>
        public Canvas? m_canvas { get; set; }

        public CanvasGroup? m_canvasGroup { get; private set; }

        public Canvas? canvas => m_canvas;

        public CanvasGroup? canvasGroup => m_canvasGroup;

        /// <summary>The first set-up finds or adds the canvas group; it then keeps its own state.</summary>
        public void setUpCanvasGroup(bool isInteractable)
        {
            if (m_canvasGroup != null || !m_canvas.IsAlive())
                return;

            m_canvasGroup = m_canvas.SceneObject.GetOrAddComponent<CanvasGroup>();
            m_canvasGroup.BlocksRaycasts = isInteractable;
        }

        internal void setBlocksRaycasts(bool value)
        {
            if (m_canvasGroup.IsAlive())
                m_canvasGroup.BlocksRaycasts = value;
        }

        /// <summary>Places the canvas with the priority that the controller's kind gives it.</summary>
        protected void placeCanvas(LayerManager.eLayerType layerType, int screenLevelInLayer, bool isInteractable, uint priority)
        {
            if (!m_canvas.IsAlive())
            {
                FwDebugLog.PrintError(FwDebugLog.eTag.UI, GetType().Name + " : Canvasに値がセットされていないため、SetUpが完了していません");
                return;
            }

            FwUISSManager.findHub()?.layerManager.setLayer(m_canvas, layerType, screenLevelInLayer, priority);
            setUpCanvasGroup(isInteractable);
        }
    }
}
