using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>
/// One widget of a debug window's page: it shows its descriptor, refreshes from it every frame while the window is open, and
/// handles the pad keys for the controls it holds.
/// </summary>
public abstract class DebugWindowContent : Component
{
    // Rows of controls lie far apart horizontally and close vertically: a step up or down must prefer the row above or below.
    private const float VerticalWeight = 100f;

    protected ISetup? _setup;

    public RectTransform rectTransform => (RectTransform)Transform;

    /// <summary>Stores the descriptor and builds from it.</summary>
    public void setupContent(ISetup setup)
    {
        _setup = setup;
        setupContent();
    }

    public void updateContentBase() => updateContent();

    public virtual void setupContent()
    {
    }

    public virtual void updateContent()
    {
    }

    /// <summary>The width given by the parent; the height is the widget's own.</summary>
    public virtual void updateWidth(float width) => setWidth(width);

    public virtual bool isChild(Selectable? control) => control.IsAlive() && control.Transform.IsInside(Transform);

    public virtual void onInput(InputWork keys, Selectable control)
    {
    }

    /// <summary>The control that navigation lands on when it enters the widget from <paramref name="prev"/>.</summary>
    public virtual Selectable? getNextSelectObject(Selectable? prev) => null;

    public void setSelectObject(Selectable? control) => GetComponentInParents<DebugWindow>()?.setSelectObject(control);

    /// <summary>How far apart two controls are for navigation; the largest float when either is missing or not a UI rect.</summary>
    public static float checkComponentDistance(Component? a, Component? b)
    {
        if (!a.IsAlive() || !b.IsAlive() || a.Transform is not RectTransform ra || b.Transform is not RectTransform rb)
            return float.MaxValue;

        var (pa, pb) = (ra.Position, rb.Position);
        return MathF.Abs(pa.X - pb.X) + (MathF.Abs(pa.Y - pb.Y) * VerticalWeight);
    }

    /// <summary>
    /// Of the candidates that exist, the one nearest to <paramref name="prev"/>; the first wins a tie. From no control every
    /// distance is the largest float, so nothing is found.
    /// </summary>
    public static Selectable? nearest(Selectable? prev, IEnumerable<Selectable?> candidates)
    {
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!candidate.IsAlive())
                continue;
            var distance = checkComponentDistance(prev, candidate);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }

        return best;
    }

    protected void setWidth(float width) => rectTransform.SizeDelta = new Vector2(width, rectTransform.SizeDelta.Y);

    protected void setHeight(float height) => rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, height);

    protected static string readText(Value<string>? value, bool force) => value?.getValue(force) ?? string.Empty;

    /// <summary>Marks the nearest layout at or above the object for a relayout.</summary>
    protected static void markLayout(SceneObject? from) => from?.GetComponentInParents<DebugWindowResize>()?.setUpdate();
}
