namespace Lorvane.Game.DevTools;

/// <summary>A developer scene's controller: a scene controller with states of its own, which its director starts and waits on.</summary>
public abstract class DeveloperSceneControllerBase<TState>(TState endState, FwResourceLoadData[]? resources = null)
    : StatefulSceneControllerBase<TState>(endState, resources), IDeveloperSceneController
    where TState : struct, Enum
{
    public abstract void startIn();
}
