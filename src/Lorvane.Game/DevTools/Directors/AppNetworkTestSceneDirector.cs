/*
 * Pairs the network test's director type with its UI scene, which the waiting base creates and
 * opens.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppNetworkTestSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.NetworkTest);

/// <summary>Runs the network test's scene.</summary>
public sealed class AppNetworkTestSceneDirector : AppWaitingTestSceneDirectorBase<AppNetworkTestSceneDirectorInitParam, NetworkTestScene>;
