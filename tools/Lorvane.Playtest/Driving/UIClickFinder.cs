using System.Runtime.CompilerServices;

namespace Lorvane.Playtest;

/// <summary>Finds the UI's clickable things by their caption or name, and asks the UI's own hit-testing what a click would reach.</summary>
internal sealed class UIClickFinder : IClickFinder
{
    [ModuleInitializer]
    internal static void Register() => ClickTargets.Finders.Add(new UIClickFinder());

    /// <summary>
    /// Of several things so labelled, the one that a click at its middle would reach comes first. Buttons that act as the finger goes
    /// down, as the popups' do, are looked at only when nothing that takes a click is so labelled.
    /// </summary>
    public ClickTarget? Find(string label) => Find<IPointerClickHandler>(label) ?? Find<IPointerDownHandler>(label);

    private ClickTarget? Find<THandler>(string label) where THandler : class
    {
        ClickTarget? covered = null;
        foreach (var clickable in Scenes.FindAll<THandler>())
        {
            if (clickable is not Component { IsRunning: true, Transform: RectTransform rect } component || !IsLabelled(component.SceneObject, label))
                continue;

            var target = new ClickTarget(EventSystem.ScreenCenterOf(rect), component.SceneObject, component.Transform.TreePath);
            if (HitAt(target.Point)?.Owner == target.Owner)
                return target;

            covered ??= target;
        }

        return covered;
    }

    public ClickTarget? HitAt(Vector2 point)
    {
        if (EventSystem.Raycast(point) is not { } hit)
            return null;

        var owner = EventSystem.FindUp<IPointerClickHandler>(hit.SceneObject) ?? EventSystem.FindUp<IPointerDownHandler>(hit.SceneObject) ?? hit.SceneObject;
        return new ClickTarget(point, owner, owner.Transform.TreePath);
    }

    private static bool IsLabelled(SceneObject clickable, string label) =>
        clickable.Name == label || clickable.GetComponentsInChildren<TextGraphic>().Exists(text => text.IsRunning && text.Text.Trim() == label);
}
