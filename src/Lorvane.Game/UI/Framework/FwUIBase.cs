/*
 * Gives UI scripts their rect and a switch for drawing the graphics below them. The size and
 * position methods go through getRectTransform; where the transform is not a RectTransform,
 * setters do nothing and getters give zero.
 */
namespace Lorvane.Game.UI;

/// <summary>The base of every framework UI script: its rect and the drawing of its graphics.</summary>
public class FwUIBase : FwScriptBase
{
    private readonly List<Graphic> _uiGraphics = [];
    private bool _hasCollectedGraphics;
    private RectTransform? _rectTransform;

    /// <summary>Shows or hides every graphic of the subtree, as collected at the last hide.</summary>
    public virtual void setDrawFlag(bool isDraw)
    {
        // Each hide collects afresh and a later show reuses that list, so a graphic added in
        // between is not touched by the show. A show that comes first collects for itself.
        if (!isDraw || !_hasCollectedGraphics)
        {
            _uiGraphics.Clear();
            SceneObject.GetComponentsInChildren(_uiGraphics);
            _hasCollectedGraphics = true;
        }

        foreach (var graphic in _uiGraphics)
            graphic.Enabled = isDraw;
    }

    /// <summary>
    /// Cached once found.
    /// </summary>
    public RectTransform? getRectTransform() => _rectTransform ??= Transform as RectTransform;

    public float getRectTransWidth() => getRectTransform()?.SizeDelta.X ?? 0;

    public float getRectTransHeight() => getRectTransform()?.SizeDelta.Y ?? 0;

    public void setRectTransWidth(float width)
    {
        if (getRectTransform() is { } rect)
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }

    public void setRectTransHeight(float height)
    {
        if (getRectTransform() is { } rect)
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    public void setRectTransSize(float width, float height)
    {
        if (getRectTransform() is { } rect)
            rect.SizeDelta = new Vector2(width, height);
    }

    public void setAnchoredPosition(Vector2 position)
    {
        if (getRectTransform() is { } rect)
            rect.AnchoredPosition = position;
    }

    public void setAnchoredPosition(float x, float y) => setAnchoredPosition(new Vector2(x, y));

    /// <summary>
    /// Reads the present Y and writes both back, so the other axis stays.
    /// </summary>
    public void setAnchoredPositionX(float x) => setAnchoredPosition(new Vector2(x, getAnchoredPosition().Y));

    public void setAnchoredPositionY(float y) => setAnchoredPosition(new Vector2(getAnchoredPosition().X, y));

    public Vector2 getAnchoredPosition() => getRectTransform()?.AnchoredPosition ?? Vector2.Zero;

    protected override void processAwake()
    {
        base.processAwake();
        // Subclasses of another kind, such as the system overlays, set theirs after calling this
        // base method, or this would overwrite it.
        setScriptKind(FwScriptDef.ScriptKind.UI);
    }
}
