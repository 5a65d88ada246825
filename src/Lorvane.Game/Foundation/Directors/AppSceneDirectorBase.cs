namespace Lorvane.Game.Foundation;

/// <summary>The base of every director of the game. Each opens one scene and ends by handing its successor's parameters over.</summary>
public abstract class AppSceneDirectorBase : FwSceneDirectorBase
{
    private Lorvane.Game.UI.GameSceneBase? _uiScene;

    /// <summary>Whether the director's UI scene has closed all its screens; a director without one has nothing left open.</summary>
    protected virtual bool isUISceneAllScreenClose() => _uiScene?.isAllScreenClose ?? true;

    /// <summary>Opens the director's UI scene through the screen system. Without one, the director has nothing to show.</summary>
    protected void openUIScene(Lorvane.Game.UI.GameSceneBase scene)
    {
        if (Lorvane.Game.UI.FwUISSManager.SceneManagerOrNull is not { } scenes)
            return;

        _uiScene = scene;
        scenes.OpenScene(scene);
    }

    /// <summary>Ends the UI scene: its screens close, and once they have gone the scene says so.</summary>
    protected void closeUIScene()
    {
        Lorvane.Game.UI.FwUISSManager.ScreenManager?.closeAllScreen();
        _uiScene?.killRequest();
    }

    /// <summary>
    /// Ends once, with the successor that a message chose, as soon as the UI scene has closed its screens. Until a message has chosen
    /// one there is nothing to do.
    /// </summary>
    /// <returns>Whether the director ended now.</returns>
    protected bool endWhenScreensClosed(FwSceneDirectorInitParam? next)
    {
        if (next == null || isSceneDirectorEnd() || !isUISceneAllScreenClose())
            return false;

        next.setSceneFade(FwSysDef.SceneFade.Loading);
        endSceneDirector(next);
        return true;
    }
}
