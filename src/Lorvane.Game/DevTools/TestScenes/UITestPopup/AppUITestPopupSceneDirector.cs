/*
 * Pairs the popup test's scene with its controller, and hands the base the UITestPopup director
 * type by which the init param is identified.
 */
namespace Lorvane.Game.DevTools;

public sealed class AppUITestPopupSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.UITestPopup);

/// <summary>Runs the popup test's scene.</summary>
public sealed class AppUITestPopupSceneDirector : AppDeveloperSceneDirectorBase<AppUITestPopupSceneDirectorInitParam, UITestPopupSceneController>
{
    protected override string sceneName => "BuildScn_UITestPopup";
}
