namespace Lorvane.Game.DevTools;

/// <summary>A component that carries a plain description of the object it sits on.</summary>
public interface IInstanceBehavior<TInfo> where TInfo : class
{
    TInfo? description { get; set; }
}

/// <summary>
/// Copies a panel part: its description rides on its root while the root is cloned beside it, and the clone's copy of the
/// description names the clone's own texts and buttons.
/// </summary>
internal static class InstanceCopy
{
    public static TInfo? of<TBehavior, TInfo>(TInfo info, SceneObject? top)
        where TBehavior : Component, IInstanceBehavior<TInfo>
        where TInfo : class
    {
        if (top.OrNull() is not { } root)
            return null;
        root.GetOrAddComponent<TBehavior>().description = info;
        return root.Clone(root.Transform.Parent).GetComponent<TBehavior>()?.description;
    }
}
