namespace Lorvane.Game.UI;

/// <summary>The screen system's loads through the game's asset system.</summary>
public static class UIResources
{
    /// <summary>
    /// Starts loading a UI template; <paramref name="onEnd"/> gets its main template on the main thread, or null when it
    /// failed. A failure is reported by the asset system.
    /// </summary>
    public static IFwAssetRequest? loadTemplate(string address, Action<SceneObject?> onEnd) =>
        load(address, isArrowError: true, request => onEnd(request?.getMainAsset<SceneObject>() ?? request?.getAsset<SceneObject>()));

    /// <summary>Starts loading a text, as message books are kept; <paramref name="onEnd"/> gets it, or null when it failed.</summary>
    public static IFwAssetRequest? loadText(string address, Action<string?> onEnd) =>
        load(address, isArrowError: true, request => onEnd(request?.getAsset<DataFile>()?.Text));

    /// <summary>Loads a scene through the asset system.</summary>
    public static FwAASSceneRequest? loadScene(string address, bool isSingle) =>
        FwAASManager.Instance?.startLoadScene(FwAASManager.SceneLoadData.CreateData(address, isActivateOnLoad: true, isSingle));

    public static void unloadScene(FwAASSceneRequest request) => FwAASManager.Instance?.unloadSceneRequest(request);

    private static IFwAssetRequest? load(string address, bool isArrowError, Action<IFwAssetRequest?> onEnd)
    {
        if (FwResourceLoader.Instance is not { } loader)
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.Resource, "No resource loader for " + address);
            onEnd(null);
            return null;
        }

        return loader.startLoadResource(FwResourceLoadData.CreateResource(
            address,
            isDontDestroy: false,
            isArrowError,
            request => onEnd(request is { } done && done.isSuccess() ? done : null)));
    }
}
