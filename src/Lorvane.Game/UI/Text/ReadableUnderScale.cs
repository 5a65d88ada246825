namespace Lorvane.Game.UI;

/// <summary>
/// Keeps the texts in a box readable where the layout shows the box scaled down, as an icon made small in a row: the box grows
/// by what the scale takes away, so that its texts draw at the game's smallest text size or more. A count grows taller with its
/// texts larger; a badge whose words sit side by side grows whole, about its pivot, so that its words keep their room. A scale
/// is taken once it has held for a few frames, so that a press or an opening animation does not make the texts jump.
/// </summary>
public sealed class ReadableUnderScale : Component
{
    /// <summary>The smallest size, in reference units, that any text of the game is drawn at.</summary>
    public const float SMALLEST_TEXT = 26f;

    private const int SETTLED_FRAMES = 3;

    private readonly List<(Text text, int size)> m_texts = [];
    private RectTransform? m_rect;
    private float m_height;
    private float m_lastScale = -1f;
    private int m_heldFrames;
    private float m_takenScale = 1f;

    /// <summary>Whether the box grows whole, by its own scale, rather than taller with larger texts.</summary>
    [Stored]
    public bool _wholeBox { get; set; }

    protected override void callbackAwake()
    {
        m_rect = Transform as RectTransform;
        if (m_rect != null)
            m_height = m_rect.Size.Y;
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
            m_texts.Add((text, ownSize(text)));
    }

    protected override void callbackUpdate()
    {
        if (m_rect == null || m_texts.Count == 0)
            return;

        var scale = parentScale(m_rect);
        m_heldFrames = MathF.Abs(scale - m_lastScale) < 0.001f ? m_heldFrames + 1 : 0;
        m_lastScale = scale;
        if (m_heldFrames < SETTLED_FRAMES || MathF.Abs(scale - m_takenScale) < 0.001f)
            return;

        m_takenScale = scale;
        var grow = Growth(scale, m_texts.Min(entry => entry.size));
        if (_wholeBox)
        {
            grow = MathF.Min(grow, roomAcross(m_rect));
            m_rect.LocalScale = new Vector3(grow, grow, 1f);
            return;
        }

        m_rect.SetSizeWithCurrentAnchors(1, m_height * grow);
        foreach (var (text, size) in m_texts)
        {
            var grown = (int)MathF.Ceiling(size * grow);
            text.FontSize = grown;
            if (text.ResizeTextForBestFit)
                text.ResizeTextMaxSize = grown;
        }
    }

    // A text that shrinks to fit draws at its largest size while it fits, so that is the size that grows; it may still shrink
    // from there, as it would unscaled, where its words outgrow the box.
    private static int ownSize(Text text) => text.ResizeTextForBestFit ? text.ResizeTextMaxSize : text.FontSize;

    /// <summary>How much a box must grow for a text of that size to draw at the smallest size under that scale; never below one.</summary>
    public static float Growth(float scale, float textSize) =>
        scale <= 0f || textSize <= 0f ? 1f : MathF.Max(1f, SMALLEST_TEXT / (textSize * scale));

    // How far a whole box may grow before it runs past its parent's far edge: on an icon too small for it, over the next icon.
    private static float roomAcross(RectTransform rect)
    {
        var width = rect.Size.X;
        if (rect.Parent is not RectTransform parent || width <= 0f)
            return float.MaxValue;
        return MathF.Max(1f, (parent.Rect.Width - MathF.Abs(rect.AnchoredPosition.X)) / width);
    }

    // The scale the box's parents draw it at, against the reference units of its canvas; the box's own scale is what it sets.
    private static float parentScale(RectTransform rect)
    {
        var own = rect.WorldScale.Y;
        var local = rect.LocalScale.Y;
        if (local != 0f)
            own /= local;
        var canvas = rect.Canvas?.RootCanvas.Transform.WorldScale.Y ?? 1f;
        return canvas == 0f ? MathF.Abs(own) : MathF.Abs(own / canvas);
    }
}
