namespace Lorvane.Game.DevTools;

/// <summary>
/// A developer overlay's template, made once its request has loaded: the copy stands on a canvas of its own and is kept across
/// scenes, so that it stays over every screen and scene.
/// </summary>
internal static class KeptOverlayTemplate
{
    /// <summary>The overlay's script on a kept copy of the template; none, with the error logged, when the template did not load.</summary>
    public static T? make<T>(FwAssetRequestPack pack, string missingError)
        where T : FwScriptBase
    {
        pack.setAcquire();
        var made = pack.getMainAsset<SceneObject>(0)?.Clone();
        var script = made?.GetComponent<T>();
        if (made == null || script == null)
        {
            FwDebugLog.PrintError(missingError);
            return null;
        }

        Scenes.Keep(made);
        script.setDontDestroyScript();
        return script;
    }
}
