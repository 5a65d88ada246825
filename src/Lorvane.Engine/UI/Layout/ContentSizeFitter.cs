/*
 * Resizes a RectTransform to the minimum or preferred size LayoutUtility reports, each axis by its
 * own mode. A changed mode only marks the rect for layout; the size is written when
 * SetLayoutHorizontal or SetLayoutVertical is called.
 */
namespace Lorvane.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rect to what its content asks for: a text's lines, or a group's children.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    [Stored] private FitMode _horizontalFit;
    [Stored] private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Set(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Set(ref _verticalFit, value);
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    protected override void callbackEnabled() => MarkDirty();

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has, and without a RectTransform there is
        // nothing to size.
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect)
            return;

        // Unconstrained has already returned, so whatever is not MinSize here takes the preferred
        // size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void MarkDirty()
    {
        if (Transform is RectTransform rect)
            LayoutRebuilder.MarkDirty(rect);
    }

    private void Set(ref FitMode field, FitMode value)
    {
        // Assigning the mode already held asks for no new layout.
        if (field == value)
            return;

        field = value;
        MarkDirty();
    }
}
