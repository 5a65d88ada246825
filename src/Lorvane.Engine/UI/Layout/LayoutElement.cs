/*
 * Holds layout sizes set by hand for one object and reports them through ILayoutElement. Nothing
 * is measured here: both calculate methods are empty and the getters return the stored values. A
 * changed value goes through Set, which asks LayoutRebuilder for a new pass, and so do enabling
 * and disabling, since LayoutUtility skips a disabled element.
 */
namespace Lorvane.Engine;

/// <summary>Overrides the sizes that layouts see for its object, or takes it out of layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    [Stored] private bool _ignoreLayout;
    /// <summary>
    /// At -1 a size is passed over by LayoutUtility, which leaves the decision to the object's
    /// other elements.
    /// </summary>
    [Stored] private float _minWidth = -1f;
    [Stored] private float _minHeight = -1f;
    [Stored] private float _preferredWidth = -1f;
    [Stored] private float _preferredHeight = -1f;
    [Stored] private float _flexibleWidth = -1f;
    [Stored] private float _flexibleHeight = -1f;
    /// <summary>
    /// One above a LayoutGroup's fixed 0, so a size given here replaces the group's own, even when
    /// it is smaller.
    /// </summary>
    [Stored] private int _layoutPriority = 1;

    /// <summary>The group leaves the object where it is.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => Set(ref _layoutPriority, value);
    }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void callbackEnabled() => MarkDirty();

    protected override void callbackDisabled() => MarkDirty();

    private void MarkDirty()
    {
        if (Transform is RectTransform rect)
            LayoutRebuilder.MarkDirty(rect);
    }

    /// <summary>
    /// Equal values return early, so writing the same size every frame queues no layout pass.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        MarkDirty();
    }
}
