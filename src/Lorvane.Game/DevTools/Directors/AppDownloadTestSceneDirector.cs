/*
 * Ties the download test's UI scene to its director type, leaving its whole run to the waiting
 * base.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppDownloadTestSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.DownloadTest);

/// <summary>Runs the download test's scene.</summary>
public sealed class AppDownloadTestSceneDirector : AppWaitingTestSceneDirectorBase<AppDownloadTestSceneDirectorInitParam, DownloadTestScene>;
