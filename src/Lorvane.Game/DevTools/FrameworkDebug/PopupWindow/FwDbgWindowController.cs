/*
 * Gives a window system one place to reach the parts of a debug popup window: root, client area,
 * content root, cursor, caption and resize grip. The parts are stored fields, and the methods pass
 * over a missing one, so a setter does nothing and a getter returns a neutral value. The pointer
 * handler is not stored: SetReceiver work starts in SetPointerReceiver, which finds or adds it on
 * the window object, and SetFocus and ResetPointerHandler have no effect before that.
 */
namespace Lorvane.Game.DevTools;

/// <summary>The parts of one debug popup window, and its pointer handler, made on the first receiver.</summary>
public sealed class FwDbgWindowController : Component
{
    [Stored] public SceneObject? m_windowObj;
    [Stored] public RectTransform? m_client;
    [Stored] public RectTransform? m_clientRoot;
    [Stored] public SceneObject? m_cursorObj;
    [Stored] public Text? m_captionText;
    [Stored] public Image? m_resizeImage;
    private FwDbgPopupWindowPointerHandler? m_pointerHandler;

    /// <summary>
    /// A hard cast: the component must sit on an object whose transform is a RectTransform, or
    /// reading this throws InvalidCastException.
    /// </summary>
    public RectTransform RootRectTransform => (RectTransform)Transform;

    public RectTransform? ClientRectTransform => m_client;

    public RectTransform? ClientRoot => m_clientRoot;

    public SceneObject? CursorObj => m_cursorObj;

    public RectTransform? CaptionRectTransform => m_captionText.OrNull()?.Transform as RectTransform;

    public RectTransform? ResizeImageRectTransform => m_resizeImage.OrNull()?.Transform as RectTransform;

    /// <summary>The offset of the content inside the client area.</summary>
    public Vector2 RootAnchoredPosition
    {
        get => m_clientRoot.OrNull()?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (m_clientRoot.OrNull() is { } root)
                root.AnchoredPosition = value;
        }
    }

    public void SetActive(bool value) => m_windowObj.OrNull()?.SetActive(value);

    public bool GetActive() => m_windowObj.OrNull()?.IsActiveInTree ?? false;

    public void SetActiveClientRoot(bool value) => m_clientRoot.OrNull()?.SceneObject.SetActive(value);

    public void SetPointerReceiver(IDbgPopupWindowPointerReceiver? receiver)
    {
        // A null receiver creates the handler too; later calls keep the handler and only swap its
        // receiver.
        if (m_pointerHandler.OrNull() == null && m_windowObj.OrNull() is { } window)
            m_pointerHandler = window.GetOrAddComponent<FwDbgPopupWindowPointerHandler>();
        m_pointerHandler.OrNull()?.SetReceiver(receiver);
    }

    public void SetFocus(bool forcused) => m_pointerHandler.OrNull()?.SetFocus(forcused);

    public void ResetPointerHandler() => m_pointerHandler.OrNull()?.Reset();

    public float GetClientHeight() => m_client.OrNull()?.Size.Y ?? 0f;

    public void SetCaptionText(string str)
    {
        if (m_captionText.OrNull() is { } caption && caption.Text != str)
            caption.Text = str;
    }

    public void SetResizeImageColor(Color color)
    {
        if (m_resizeImage.OrNull() is { } grip)
            grip.Color = color;
    }

    public Color GetResizeImageColor() => m_resizeImage.OrNull()?.Color ?? Color.White;
}
