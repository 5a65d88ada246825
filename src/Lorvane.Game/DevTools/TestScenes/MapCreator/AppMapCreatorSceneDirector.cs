/*
 * Ties the MapCreator director type to its scene: the parameter carries the type, and the director
 * adds only the scene's name.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppMapCreatorSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.MapCreator);

/// <summary>Runs the map creator's scene.</summary>
public sealed class AppMapCreatorSceneDirector : AppDeveloperSceneDirectorBase<AppMapCreatorSceneDirectorInitParam, MapCreatorSceneController>
{
    protected override string sceneName => "BuildScn_MapCreator";
}
