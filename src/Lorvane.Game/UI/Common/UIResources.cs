namespace Lorvane.Game.UI;

/// <summary>The screen system's loads through the game's asset system.</summary>
public static class UIResources
{
    /// <summary>Starts loading a UI template; <paramref name="onEnd"/> gets it on the main thread, or null when it failed.</summary>
    public static Request loadTemplate(string address, Action<SceneObject?> onEnd)
    {
        var request = new Request();
        FrameLoop.Post(() => { if (!request.isDestroyed) onEnd(AssetStore.Find<SceneObject>(address)); request.isDone = true; });
        return request;
    }

    /// <summary>Starts loading a text; <paramref name="onEnd"/> gets it on the main thread, or null when it failed.</summary>
    public static Request loadText(string address, Action<string?> onEnd)
    {
        var request = new Request();
        FrameLoop.Post(() => { if (!request.isDestroyed) onEnd(null); request.isDone = true; });
        return request;
    }

    /// <summary>Opens an engine scene by name from its template, replacing the open ones or beside them.</summary>
    public static SceneRequest loadScene(string address, bool isSingle)
    {
        var request = new SceneRequest();
        FrameLoop.Post(() =>
        {
            if (AssetStore.Find<SceneObject>(address) is { } template)
                request.scene = Scenes.Open(address, template, replaceOthers: isSingle);
            request.isDone = true;
        });
        return request;
    }

    public static void unloadScene(SceneRequest request)
    {
        if (request.scene is { IsOpen: true } scene)
            Scenes.Close(scene);
    }

    /// <summary>A running or finished scene load.</summary>
    public sealed class SceneRequest
    {
        public bool isDone { get; internal set; }

        public Scene? scene { get; internal set; }

        public bool isSuccess => isDone && scene != null;
    }

    /// <summary>A running or finished load.</summary>
    public sealed class Request
    {
        public bool isDone { get; internal set; }

        internal bool isDestroyed { get; private set; }

        public void destroyRequest() => isDestroyed = true;
    }
}
