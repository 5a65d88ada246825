using System.Globalization;
using Lorvane.Game.UI;

namespace Lorvane.Content;

/// <summary>
/// Every control that a screen or dialog shows as it comes up can be clicked: each template with a canvas of its own is laid out
/// by the engine on the reference screen, headless, and the engine's own hit-testing is asked what a click at the middle of each
/// control would reach. A control off the screen, of no size, covered by another control or by a picture or label over it, or
/// that catches no click at all, is refused at its node's line, naming what the click reaches instead. Controls inside a scroll
/// view are left out, since the view brings them in.
/// </summary>
internal sealed class ControlReachTrial : IContentTrial
{
    public void Try(ContentBuild build)
    {
        var screens = build.Declared.Where(asset => asset.Value is SceneObject root && root.GetComponent<Canvas>() != null).ToList();
        if (screens.Count == 0)
            return;

        lock (EngineTurn.Lock)
        {
            // Ours is stopped before the lock is let go, so an engine running now is the game's, which lays out its own screens.
            if (FrameLoop.IsStarted)
                return;

            var (culture, threadCulture, threshold) = (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.CurrentCulture, EngineLog.Threshold);
            var folder = Directory.CreateTempSubdirectory("lorvane-controls-");
            var time = new ManualTime(DateTimeOffset.UnixEpoch);
            FrameLoop.Start(new Host(folder.FullName), time);
            try
            {
                foreach (var screen in screens)
                    build.Guard(() => TryScreen(build, screen, time));
            }
            finally
            {
                FrameLoop.Stop();
                folder.Delete(recursive: true);
                (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.CurrentCulture, EngineLog.Threshold) = (culture, threadCulture, threshold);
            }
        }
    }

    private static void TryScreen(ContentBuild build, DeclaredAsset screen, ManualTime time)
    {
        var template = (SceneObject)screen.Value;
        var shown = template.Clone();
        try
        {
            shown.SetActive(true);
            time.RunFrame();
            var places = build.Service<NodePlaces>();
            if (DialogWayOn.Slip(shown) is { } stuck)
                build.Guard(() => throw places.Of(TemplateNode(template, shown, shown.GetComponentInChildren<CommonDialogBaseSet>()!.SceneObject), screen.Position).Error($"{screen.Key}{stuck}."));
            foreach (var control in Controls(shown))
            {
                if (Slip(control) is { } slip)
                    build.Guard(() => throw places.Of(TemplateNode(template, shown, control.SceneObject), screen.Position).Error($"{screen.Key}'s control {Path(shown, control.SceneObject)} {slip}, so no player can use it."));
            }
        }
        finally
        {
            shown.DestroyNow();
        }
    }

    /// <summary>What a player clicks: the running components that take a click, outside scroll views.</summary>
    private static IEnumerable<Component> Controls(SceneObject shown) =>
        shown.GetComponentsInChildren<Component>()
            .Where(component => component is IPointerClickHandler && component.IsRunning && component.Transform is RectTransform && !InScrollView(component, shown))
            .DistinctBy(component => component.SceneObject);

    private static bool InScrollView(Component control, SceneObject shown)
    {
        for (var above = control.Transform.Parent; above != null && above != shown.Transform.Parent; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<ScrollRect>() != null)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Why no click reaches the control, or null when one does: its middle, as a player aims, or else any point of a grid over it, so
    /// that a small mark over a large control leaves it usable. Only what stands beside the control in its own parent counts as
    /// covering it: the pages and panels elsewhere in the screen are shown one at a time by the screen's code.
    /// </summary>
    private static string? Slip(Component control)
    {
        var rect = (RectTransform)control.Transform;
        var size = OnScreen(rect);
        if (size.X <= 0 || size.Y <= 0)
            return $"is {Number(size.X)} x {Number(size.Y)} on the screen";

        var screen = new Rect(Vector2.Zero, Display.Size);
        var middle = EventSystem.ScreenCenterOf(rect);
        var points = GridOver(rect).Where(screen.Contains).ToList();
        if (points.Count == 0)
            return $"stands at {Number(middle.X)}, {Number(middle.Y)}, wholly off the {Display.Width} x {Display.Height} screen";

        SceneObject? cover = null;
        foreach (var point in points.Prepend(middle).Where(screen.Contains))
        {
            var hit = EventSystem.Raycast(point);
            var owner = hit == null ? null : EventSystem.FindUp<IPointerClickHandler>(hit.SceneObject) ?? EventSystem.FindUp<IPointerDownHandler>(hit.SceneObject);
            if (owner == control.SceneObject || owner != null && control.Transform.IsInside(owner.Transform))
                return null;
            cover ??= owner ?? hit?.SceneObject;
        }

        var root = control.Transform.Root.SceneObject;
        if (cover == null)
            return $"catches no click anywhere on it: nothing of it is drawn to be hit";
        if (control.Transform.Parent is not { } parent || !cover.Transform.IsInside(parent) || cover.Transform.IsInside(control.Transform))
            return null;

        var what = EventSystem.FindUp<IPointerClickHandler>(cover) == cover ? "the control " : "";
        return $"is covered wherever it is clicked by {what}{Path(root, cover)}, which takes the click (its middle is at {Number(middle.X)}, {Number(middle.Y)})";
    }

    /// <summary>Points over the control's rect on the screen, five by five, inset from its edges.</summary>
    private static IEnumerable<Vector2> GridOver(RectTransform rect)
    {
        const int Across = 5;
        var box = rect.Rect;
        var camera = rect.Canvas?.EventCamera;
        for (var row = 0; row < Across; row++)
        {
            for (var column = 0; column < Across; column++)
            {
                var local = new Vector3(box.XMin + box.Width * (column + 0.5f) / Across, box.YMin + box.Height * (row + 0.5f) / Across, 0);
                var world = rect.LocalToWorldPoint(local);
                yield return camera != null ? camera.WorldToScreen(world) : (Vector2)world;
            }
        }
    }

    /// <summary>The control's width and height as the screen shows them, through every scale above it; a mirrored side counts as below 0.</summary>
    private static Vector2 OnScreen(RectTransform rect)
    {
        var box = rect.Rect;
        var corner = rect.LocalToWorldPoint(new Vector3(box.XMin, box.YMin, 0));
        var across = rect.LocalToWorldPoint(new Vector3(box.XMax, box.YMin, 0)) - corner;
        var up = rect.LocalToWorldPoint(new Vector3(box.XMin, box.YMax, 0)) - corner;
        return new(box.Width <= 0 ? box.Width : across.Length, box.Height <= 0 ? box.Height : up.Length);
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Path(SceneObject root, SceneObject node) =>
        node == root ? node.Name : node.Transform.TreePath[(root.Transform.TreePath.Length + 1)..];

    /// <summary>The template's node that <paramref name="node"/> of the shown copy was cloned from, by the places among their siblings.</summary>
    private static SceneObject TemplateNode(SceneObject template, SceneObject shown, SceneObject node)
    {
        var steps = new Stack<int>();
        for (var at = node.Transform; at != shown.Transform && at.Parent != null; at = at.Parent)
            steps.Push(at.SiblingIndex);

        var found = template.Transform;
        foreach (var step in steps)
        {
            if (step >= found.ChildCount)
                return found.SceneObject;
            found = found.GetChild(step);
        }

        return found.SceneObject;
    }
}
