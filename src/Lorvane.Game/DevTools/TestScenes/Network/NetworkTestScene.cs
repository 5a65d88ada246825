namespace Lorvane.Game.DevTools;

/// <summary>The network test: the shared test scene, revealed at once, where it waits.</summary>
public sealed class NetworkTestScene : WaitingTestSceneBase
{
    protected override string caption => "Network Test";
}
