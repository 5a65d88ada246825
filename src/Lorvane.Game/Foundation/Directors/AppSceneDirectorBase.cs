namespace Lorvane.Game.Foundation;

/// <summary>The base of every director of the game. Each opens one scene and ends by handing its successor's parameters over.</summary>
public abstract class AppSceneDirectorBase : FwSceneDirectorBase
{
    /// <summary>
    /// Whether the director's UI scene has closed all its screens. The directors' UI scenes open through the screen system once it has
    /// joined; until then a director has nothing on screen, and so nothing left open.
    /// </summary>
    protected virtual bool isUISceneAllScreenClose() => true;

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
