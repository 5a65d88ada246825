namespace Lorvane.Game.Framework;

/// <summary>
/// What a scene's clean-up spares under a root: a direct child that carries a framework script marked to outlive its scene.
/// The model layers, the canvases and the lights all clear by this one rule.
/// </summary>
internal static class SceneLeftovers
{
    public static bool isKept(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is FwScriptBase script && script.isDontDestroyScript())
                return true;
        }

        return false;
    }

    /// <summary>Destroys every direct child of the root but the kept ones. Destruction lands at the frame's end, so the walk sees every child.</summary>
    public static void destroyUnkept(Transform root)
    {
        foreach (var child in root.Children)
        {
            if (!isKept(child.SceneObject))
                child.SceneObject.Destroy();
        }
    }
}
