/*
 * Ties the network action test's UI scene to its director type; opening, Escape and the return
 * come from the waiting base.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppDebugNetworkActionSceneDirectorInitParam()
    : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.DebugNetworkAction);

/// <summary>Runs the network action test's scene.</summary>
public sealed class AppDebugNetworkActionSceneDirector : AppWaitingTestSceneDirectorBase<AppDebugNetworkActionSceneDirectorInitParam, DebugNetworkActionScene>;
