/*
 * Lays children out one after another along MainAxis and side by side on the other axis. For each
 * axis CalculateAlong first turns the children's sizes into the group's totals, then PlaceAlong
 * uses the rect's actual size to place them. Along the line, PlaceAlongLine depends on those
 * totals to share out room; across it, PlaceAcross fits each child on its own. Both phases read
 * children through SizesOf and ScaleOf, so that measuring and placing agree.
 */
namespace Lorvane.Engine;

/// <summary>Places children in one line, a row or a column, sharing out spare room by their flexible sizes.</summary>
public abstract class LineLayoutGroup : LayoutGroup
{
    [Stored] private float _spacing;
    [Stored] private bool _childForceExpandWidth;
    [Stored] private bool _childForceExpandHeight;
    [Stored] private bool _childControlWidth;
    [Stored] private bool _childControlHeight;
    [Stored] private bool _childScaleWidth;
    [Stored] private bool _childScaleHeight;
    [Stored] private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Children share out spare width even without flexible sizes of their own.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>The group sets its children's widths; otherwise they keep their own.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    /// <summary>The axis along which the children follow each other.</summary>
    private protected abstract int MainAxis { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call gathers Children, so it must come before the sum; the vertical pass reuses
        // the same list.
        base.CalculateLayoutInputHorizontal();
        CalculateAlong(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlong(1);

    public override void SetLayoutHorizontal() => PlaceAlong(0);

    public override void SetLayoutVertical() => PlaceAlong(1);

    private bool Controls(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;

    private bool ForcesExpand(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;

    private float ScaleOf(RectTransform child, int axis) =>
        (axis == 0 ? _childScaleWidth : _childScaleHeight) ? child.LocalScale[axis] : 1f;

    /// <summary>
    /// A child whose size the group does not control reports its SizeDelta as both minimum and
    /// preferred, so it never shrinks. Forced expansion still raises its flexible size to at least
    /// 1, which widens its slot but not the child.
    /// </summary>
    private (float Min, float Preferred, float Flexible) SizesOf(RectTransform child, int axis)
    {
        var sizes = Controls(axis)
            ? (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), LayoutUtility.GetFlexibleSize(child, axis))
            : (child.SizeDelta[axis], child.SizeDelta[axis], 0f);
        if (ForcesExpand(axis))
            sizes.Item3 = MathF.Max(sizes.Item3, 1f);

        return sizes;
    }

    /// <summary>
    /// Along the line sizes add up; across it the largest child decides. With padding 20, spacing
    /// 10 and preferred sizes 100 and 50, the line sums to 20 + 110 + 60 = 190, then drops the last
    /// gap to give 180.
    /// </summary>
    private void CalculateAlong(int axis)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool across = axis != MainAxis;
        float min = padding, preferred = padding, flexible = 0f;

        // By index: the children are read through an interface, whose enumerator would be an object every pass.
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var (childMin, childPreferred, childFlexible) = SizesOf(child, axis);
            float scale = ScaleOf(child, axis);
            if (across)
            {
                min = MathF.Max(childMin * scale + padding, min);
                preferred = MathF.Max(childPreferred * scale + padding, preferred);
                flexible = MathF.Max(childFlexible, flexible);
            }
            else
            {
                min += childMin * scale + _spacing;
                preferred += childPreferred * scale + _spacing;
                flexible += childFlexible;
            }
        }

        if (!across && Children.Count > 0)
        {
            min -= _spacing;
            preferred -= _spacing;
        }

        // Preferred is kept at or above the minimum, so the divisor in PlaceAlongLine cannot be
        // negative.
        SetTotals(axis, min, MathF.Max(min, preferred), flexible);
    }

    private void PlaceAlong(int axis)
    {
        float size = RectTransform.Rect.Size[axis];
        if (axis != MainAxis)
            PlaceAcross(axis, size);
        else
            PlaceAlongLine(axis, size);
    }

    private void PlaceAcross(int axis, float size)
    {
        float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var (min, preferred, flexible) = SizesOf(child, axis);
            float scale = ScaleOf(child, axis);
            // In a rect of 200 with padding 20, a child with minimum 50 and preferred 100 gets
            // 100, or the whole 180 if it is flexible. A minimum above 180 wins and the child
            // overflows.
            float wanted = Maths.Clamp(inner, min, flexible > 0f ? size : preferred);
            float start = StartOffset(axis, wanted * scale);
            if (Controls(axis))
                SetChildAlongAxis(child, axis, start, wanted, scale);
            else
                SetChildAlongAxis(child, axis, start + (wanted - child.SizeDelta[axis]) * AlignmentOn(axis) * scale, scale: scale);
        }
    }

    /// <summary>
    /// Needs the totals from the calculate pass of the same axis; these include the padding, so
    /// they compare directly with the rect's size.
    /// </summary>
    private void PlaceAlongLine(int axis, float size)
    {
        float position = axis == 0 ? Padding.Left : Padding.Top;
        float surplus = size - TotalPreferred(axis);
        float perFlexible = 0f;
        if (surplus > 0f)
        {
            // With nobody to take the spare room, the whole line moves by the alignment.
            // StartOffset adds the padding itself, so it is taken off here first.
            if (TotalFlexible(axis) == 0f)
                position = StartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                perFlexible = surplus / TotalFlexible(axis);
        }

        // How far all children grow from minimum to preferred: totals of 100 and 200 in a rect of
        // 150 give 0.5. Equal totals would divide by zero, and a rect below the minimum gives 0,
        // so the line overflows.
        float towardsPreferred = TotalMin(axis) == TotalPreferred(axis)
            ? 0f
            : Maths.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        for (int i = 0; i < Children.Count; i++)
        {
            // Reversing changes only the order in which children are taken; the line still starts
            // at the left or top.
            var child = Children[_reverseArrangement ? Children.Count - 1 - i : i];
            var (min, preferred, flexible) = SizesOf(child, axis);
            float scale = ScaleOf(child, axis);
            float childSize = Maths.Lerp(min, preferred, towardsPreferred) + flexible * perFlexible;
            if (Controls(axis))
                SetChildAlongAxis(child, axis, position, childSize, scale);
            else
                SetChildAlongAxis(child, axis, position + (childSize - child.SizeDelta[axis]) * AlignmentOn(axis) * scale, scale: scale);

            // The step uses the slot's scaled size, even when the child itself is smaller.
            position += childSize * scale + _spacing;
        }
    }
}

/// <summary>Places its children in a row, from left to right.</summary>
public sealed class HorizontalLayoutGroup : LineLayoutGroup
{
    private protected override int MainAxis => 0;
}

/// <summary>Places its children in a column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LineLayoutGroup
{
    private protected override int MainAxis => 1;
}
