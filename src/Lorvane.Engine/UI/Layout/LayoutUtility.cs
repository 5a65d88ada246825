/*
 * Answers how large a rect wants to be, by weighing up the layout elements on its object. The axis
 * methods, with 0 for width and 1 for height, forward to the named ones, which each hand Read a
 * selector for one size. Read only looks at what the elements report, so their calculate pass for
 * that axis has to come first.
 */
namespace Lorvane.Engine;

/// <summary>Reads the sizes that an object's layout elements give, the highest priority first.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Scratch list shared by every call and emptied at the end of Read, so that it keeps no
    /// elements referenced between calls.
    /// </summary>
    private static readonly List<ILayoutElement> s_elements = [];

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Read(rect, static e => e.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Read(rect, static e => e.MinHeight, 0f);

    /// <summary>Never less than the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Read(rect, static e => e.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Read(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Read(rect, static e => e.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Read(rect, static e => e.FlexibleHeight, 0f);

    /// <summary>Whether a layout group should pass the object by.</summary>
    public static bool IsIgnored(RectTransform rect) => rect.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    /// <summary>
    /// A group of priority 0 giving 120 and a LayoutElement of priority 1 giving 80 yield 80 in
    /// either order; if the latter gives -1, the result is 120. With no size given, the fallback
    /// stands.
    /// </summary>
    private static float Read(RectTransform rect, Func<ILayoutElement, float> size, float fallback)
    {
        rect.SceneObject.GetComponents(s_elements);
        float found = fallback;
        int priority = int.MinValue;
        foreach (var element in s_elements)
        {
            // A LayoutElement counts even while not running; other components must be both enabled
            // and running.
            if (element is Component { Enabled: false } || element is Component { IsRunning: false } and not LayoutElement)
                continue;

            float value = size(element);
            if (value < 0f || element.LayoutPriority < priority)
                continue;

            // Within one priority the largest wins, so that a text and its background agree.
            found = element.LayoutPriority > priority ? value : MathF.Max(found, value);
            priority = element.LayoutPriority;
        }

        s_elements.Clear();
        return found;
    }
}
