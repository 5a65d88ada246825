namespace Lorvane.Content;

/// <summary>Where a template's rects stand on the reference screen, which every canvas is scaled from.</summary>
internal static class ReferenceLayout
{
    /// <summary>The screen that every canvas is laid out on, in reference units.</summary>
    public static readonly Vector2 Screen = new(1920, 1080);

    /// <summary>The rect's size with its parents laid out on the reference screen: stretched anchors take their share of the parent.</summary>
    public static Vector2 SizeOf(RectTransform rect)
    {
        var parent = rect.Parent is RectTransform above ? SizeOf(above) : Screen;
        return Vector2.Scale(parent, rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta;
    }

    /// <summary>Where the rect's pivot stands across the reference screen, from its left edge.</summary>
    public static float PivotXOf(RectTransform rect)
    {
        var (left, width) = rect.Parent is RectTransform above ? (LeftOf(above), SizeOf(above).X) : (0f, Screen.X);
        return left + width * float.Lerp(rect.AnchorMin.X, rect.AnchorMax.X, rect.Pivot.X) + rect.AnchoredPosition.X;
    }

    /// <summary>The rect's left edge on the reference screen.</summary>
    public static float LeftOf(RectTransform rect) => PivotXOf(rect) - rect.Pivot.X * SizeOf(rect).X;

    /// <summary>The node at <paramref name="path"/> of the template named <paramref name="template"/>, or null where the content has none.</summary>
    public static SceneObject? Find(ContentBuild build, string template, string path) =>
        build.IsDeclared(template) && build.Find(template, new SourcePosition(build.SourceFolder)) is SceneObject root
            ? root.Transform.Find(path)?.SceneObject
            : null;
}
