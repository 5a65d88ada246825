namespace Lorvane.Game.Framework;

/// <summary>The asset system's side of loading a scene: the scene loader asks, the asset system fetches and opens.</summary>
public interface IFwSceneRequestSource
{
    /// <summary>Starts loading the scene of an asset label, activated as soon as it has loaded.</summary>
    /// <param name="isSingle">The scene replaces the open scenes rather than joining them.</param>
    IFwSceneRequest startLoadScene(string sceneLabel, bool isSingle);

    void unloadSceneRequest(IFwSceneRequest request);
}

/// <summary>One scene being loaded or unloaded.</summary>
public interface IFwSceneRequest
{
    /// <summary>Loaded, or ended with an error.</summary>
    bool isDone();

    bool isError();

    bool IsActivatedScene();

    /// <summary>Valid once the scene is activated.</summary>
    Scene? getScene();

    bool isDestroyed();
}
