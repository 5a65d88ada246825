namespace Lorvane.Engine;

/// <summary>
/// Lays out again, before drawing, the layouts in which something changed. Widths are settled before heights, so that a text's
/// height can follow the width that its group gave it.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> s_queued = [];
    private static bool s_isRebuilding;

    static LayoutRebuilder() => FrameLoop.Stopped += s_queued.Clear;

    /// <summary>Lays out the rect and everything inside it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        bool wasRebuilding = s_isRebuilding;
        s_isRebuilding = true;
        try
        {
            CalculateInputs(root, horizontal: true);
            SetLayouts(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            SetLayouts(root, horizontal: false);
        }
        finally
        {
            s_isRebuilding = wasRebuilding;
        }
    }

    /// <summary>Queues the outermost layout that the rect takes part in.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        if (s_isRebuilding || FindRoot(rect) is not { } root || s_queued.Contains(root))
            return;

        s_queued.Add(root);
    }

    internal static void RebuildQueued()
    {
        // Outer layouts first: they may resize the inner ones, which then need no pass of their own.
        for (int i = 0; i < s_queued.Count; i++)
        {
            var root = s_queued[i];
            if (root.IsAlive() && root.SceneObject.IsActiveInTree)
                ForceRebuildLayoutImmediate(root);
        }

        s_queued.Clear();
    }

    private static RectTransform? FindRoot(RectTransform rect)
    {
        RectTransform? root = HasController(rect) ? rect : null;
        for (var parent = rect.Parent as RectTransform; parent != null && HasGroup(parent); parent = parent.Parent as RectTransform)
            root = parent;

        // A parent without a group still lays out its children when they change what it measures.
        return root ?? (rect.Parent is RectTransform above && HasGroup(above) ? above : null);
    }

    private static bool HasGroup(RectTransform rect) => rect.GetComponent<LayoutGroup>() is { Enabled: true };

    private static bool HasController(RectTransform rect) => rect.GetComponent<ILayoutController>() is Component { Enabled: true };

    /// <summary>Children before parents, as a group's size is the sum of its children's.</summary>
    private static void CalculateInputs(Transform node, bool horizontal)
    {
        if (!node.SceneObject.IsActiveInTree)
            return;

        foreach (var child in node.Children)
            CalculateInputs(child, horizontal);

        for (int i = 1; i < node.SceneObject.Components.Length; i++)
        {
            var component = node.SceneObject.Components[i];
            if (component is ILayoutElement { } element && component.Enabled)
            {
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    /// <summary>Parents before children, as a group gives its children the sizes that their own groups then share out.</summary>
    private static void SetLayouts(Transform node, bool horizontal)
    {
        if (!node.SceneObject.IsActiveInTree)
            return;

        // A fitter sizes its own rect before a group on the same object places children in it.
        foreach (var pass in (ReadOnlySpan<bool>)[true, false])
        {
            for (int i = 1; i < node.SceneObject.Components.Length; i++)
            {
                var component = node.SceneObject.Components[i];
                if (component is ILayoutController controller && component.Enabled && (component is ILayoutSelfController) == pass)
                {
                    if (horizontal)
                        controller.SetLayoutHorizontal();
                    else
                        controller.SetLayoutVertical();
                }
            }
        }

        foreach (var child in node.Children)
            SetLayouts(child, horizontal);
    }
}

/// <summary>A controller that sizes its own rect rather than its children.</summary>
public interface ILayoutSelfController : ILayoutController;
