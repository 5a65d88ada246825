/*
 * At awake the text is put under a new frame that takes over its place in the layout, and from
 * then on each update compares the text's preferred width with the width of that frame. A text too
 * wide is scaled down sideways only; one that fits gets its original scale and size back.
 */
namespace Lorvane.Game.UI;

/// <summary>Squeezes a text sideways so that it fits its parent, rather than wrapping or spilling.</summary>
public sealed class NarrowText : Component
{
    private Vector3 m_originalScale;
    private Vector2 m_originalSize;
    private RectTransform? m_myRect;
    private RectTransform? m_parentRect;
    private Text? m_text;

    // The text moves under a frame of its own place and size, and fills it.
    protected override void callbackAwake()
    {
        m_text = GetComponent<Text>();
        m_myRect = Transform as RectTransform;
        if (m_myRect == null)
            return;

        // Kept before the move below, since every later squeeze starts from these values and not
        // from the last result.
        m_originalScale = m_myRect.LocalScale;
        m_originalSize = m_myRect.SizeDelta;
        var frame = new SceneObject(Name).AddComponent<RectTransform>();
        frame.SetParent(m_myRect.Parent, keepWorldPose: false);
        frame.Pivot = m_myRect.Pivot;
        frame.AnchorMin = m_myRect.AnchorMin;
        frame.AnchorMax = m_myRect.AnchorMax;
        frame.AnchoredPosition = m_myRect.AnchoredPosition;
        frame.LocalScale = m_myRect.LocalScale;
        frame.SizeDelta = m_myRect.SizeDelta;
        // Read while the text is still under its old parent, so that the frame takes its place
        // among the siblings.
        frame.SiblingIndex = m_myRect.SiblingIndex;
        m_myRect.SetParent(frame, keepWorldPose: false);
        m_myRect.AnchorMin = Vector2.Zero;
        m_myRect.AnchorMax = Vector2.One;
        m_parentRect = frame;
    }

    protected override void callbackUpdate()
    {
        if (!m_text.IsAlive() || m_myRect == null || m_parentRect == null)
            return;

        // The pivot follows the alignment, so a left-aligned text shrinks towards its left edge
        // and a centred one towards its middle.
        m_myRect.Pivot = new Vector2(horizontalPivot(m_text.Alignment), m_myRect.Pivot.Y);
        float width = m_parentRect.Size.X;
        if (width < 0)
            return;

        float preferred = m_text.PreferredWidth;
        if (width < preferred)
        {
            // With a frame of 200, a preferred width of 250 and an original scale of 1, the scale
            // is 0.8. The rect is then made 200 / 0.8 = 250 wide, which holds the whole line and
            // draws at 200.
            float scaleX = m_originalScale.X * width / preferred;
            m_myRect.LocalScale = new Vector3(scaleX, m_originalScale.Y, m_originalScale.Z);
            setSize(new Vector2(width / scaleX, m_originalSize.Y));
            return;
        }

        m_myRect.LocalScale = m_originalScale;
        setSize(m_originalSize);
    }

    private void setSize(Vector2 size)
    {
        // Axis 0 is the width and 1 the height.
        m_myRect!.SetSizeWithCurrentAnchors(0, size.X);
        m_myRect.SetSizeWithCurrentAnchors(1, size.Y);
    }

    private static float horizontalPivot(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1,
        _ => 0.5f,
    };
}
