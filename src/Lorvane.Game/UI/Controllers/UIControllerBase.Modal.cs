namespace Lorvane.Game.UI;

// A modal controller's hold on the pointer while its own input is off.
public abstract partial class UIControllerBase
{
    private const string POINTER_CATCH_NAME = "pointerCatch";

    private Image? _pointerCatch;
    private bool m_isModal;

    /// <summary>
    /// Whether what lies behind the controller must never take a click while it shows, as behind a dialog. Turning input off lets
    /// the pointer through its canvases, so that none of its controls acts; a modal one then lays an unseen catch over the whole
    /// screen under them, so that a quick click during its in or out animation, or in a brief hold, lands on nothing rather than
    /// on the screen behind.
    /// </summary>
    public bool isModal
    {
        get => m_isModal;
        set
        {
            m_isModal = value;
            showPointerCatch();
        }
    }

    /// <summary>The catch, while one is laid; it shows only as its canvas does, so a dialog not yet shown or already gone keeps nothing.</summary>
    internal Image? pointerCatch => _pointerCatch.OrNull();

    private void showPointerCatch()
    {
        bool wanted = m_isModal && !m_isInteractable;
        if (pointerCatch is { } laid)
        {
            laid.SceneObject.SetActive(wanted);
            return;
        }

        if (wanted && lowestCanvas() is { } canvas)
            _pointerCatch = layPointerCatch(canvas);
    }

    // The catch lies under the controller's other canvases and behind everything in its own, so its controls stay in front of it.
    private Canvas? lowestCanvas()
    {
        Canvas? lowest = null;
        uint priority = uint.MaxValue;
        for (int i = 0; i < getCanvasDataCount(); i++)
        {
            var data = getCanvasData(i);
            if (data.canvas.IsAlive() && data.priority < priority)
                (lowest, priority) = (data.canvas, data.priority);
        }

        return lowest;
    }

    private static Image layPointerCatch(Canvas canvas)
    {
        // A copy of a controller that had one brings it along; it is taken up rather than left standing beside a new one.
        if (canvas.Transform.Find(POINTER_CATCH_NAME)?.SceneObject.GetComponent<Image>() is { } copied)
            return copied;

        var node = new SceneObject(POINTER_CATCH_NAME) { Layer = canvas.SceneObject.Layer };
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        rect.SiblingIndex = 0;
        rect.Stretch();
        node.AddComponent<LayoutElement>().IgnoreLayout = true;

        // Its own group stands apart from the canvas's, which lets the pointer through while input is off.
        var group = node.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = true;
        group.BlocksRaycasts = true;
        group.Interactable = false;
        var image = node.AddComponent<Image>();
        image.Color = Color.Clear;
        return image;
    }
}
