using Lorvane.Game.Battle;
using Lorvane.Game.Screens.TitleHome;
using OpenScreen = Lorvane.Game.Foundation.AppUISS_HomeSceneDirectorInitParam.eOpenScreen;
using ExitType = Lorvane.Game.Battle.InGameSceneController.ExitType;

namespace Lorvane.Game.Foundation;

/// <summary>Loads the battle scene and, when its controller has finished, returns home to the screen that fits how the battle ended.</summary>
public sealed class AppInGameSceneDirector : AppSceneDirectorBase
{
    public const string SceneName = "BuildScn_InGame";

    private AppInGameSceneDirectorInitParam? _initParam;
    private InGameSceneController? _sceneController;

    public AppInGameSceneDirectorInitParam? initParam => _initParam;

    public InGameSceneController? sceneController => _sceneController;

    public static bool isDebugDirector(int sceneDirectorType) => false;

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.InGame;

    protected override FrameRate getDefaultFrameRate() => FrameRate.Rate60;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppInGameSceneDirectorInitParam;
        loadScene(SceneName);
    }

    /// <summary>The battle scene's controller plays the stage that this director was started for.</summary>
    protected override void callbackConnectedSceneController(FwSceneControllerBase? sceneController)
    {
        if (sceneController is not InGameSceneController battle)
            return;
        _sceneController = battle;
        battle.setStageId((_initParam ?? getInitParam() as AppInGameSceneDirectorInitParam)?.getStageId() ?? 0);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (isSceneDirectorEnd() || _sceneController is not { isEnd: true } battle)
            return;
        var next = nextScene(battle);
        next.setSceneFade(FwSysDef.SceneFade.Loading);
        endSceneDirector(next);
    }

    /// <summary>
    /// Back to the pre-battle room together, to the map, to the formation after training, into a rescue, or home; a guest who left
    /// the room goes home, since the map would be of the host's stage.
    /// </summary>
    private static AppUISS_HomeSceneDirectorInitParam nextScene(InGameSceneController battle) => battle.getExitType() switch
    {
        ExitType.Next => new(OpenScreen.MatchingReady, battle.getOpenData()),
        ExitType.EndTrainiing => new(OpenScreen.Formation, NetCacheDeckInfo.Instance.getMainDeck(true)?.deckNo ?? 0),
        ExitType.AgreeRescue => new(OpenScreen.JoinRescue, battle.getRescueRoomInfo()),
        ExitType.ResultRefused => new(OpenScreen.HomeTop),
        ExitType.LeaveRoom when battle.isGuest => new(OpenScreen.HomeTop, null, retreatNotice(battle)),
        _ => new(OpenScreen.MapSelect, battle.getStageId(), retreatNotice(battle)),
    };

    /// <summary>What a pilot who left the fight by choice reads where it comes back to; none for any other way out.</summary>
    private static RetreatNotice? retreatNotice(InGameSceneController battle) => battle.hasRetreated ? new RetreatNotice(battle.isGuest) : null;
}
