namespace Lorvane.Game.DevTools;

/// <summary>The network action test: the shared test scene, revealed at once, where it waits.</summary>
public sealed class DebugNetworkActionScene : WaitingTestSceneBase
{
    protected override string caption => "Network Action Test";
}
