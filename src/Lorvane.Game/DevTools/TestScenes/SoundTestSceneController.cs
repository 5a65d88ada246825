namespace Lorvane.Game.DevTools;

/// <summary>The sound test's scene: its menu stands on the screen, and the scene ends only when the developer leaves it.</summary>
public sealed class SoundTestSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    public void startIn()
    {
    }

    public bool isEnd() => false;
}
