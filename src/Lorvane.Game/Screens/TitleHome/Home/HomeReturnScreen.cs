using System.Globalization;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.Screens.Room;
using eOpenScreen = Lorvane.Game.Foundation.AppUISS_HomeSceneDirectorInitParam.eOpenScreen;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The screen that the home opens on when a battle or a result sends the player back to some other place than the home itself:
/// the quest road, the map of the stage just flown, the room, the deck after a training flight, or a rescue.
/// </summary>
public static class HomeReturnScreen
{
    private const string QuestMusic = "BGM_MENU_QUEST";
    private const string FormationMusic = "BGM_MENU_FORMATION";
    private const string HomeMusic = "BGM_MENU_HOME";

    /// <summary>The open data and the music, or null for the home itself.</summary>
    public static (GameScreenOpenDataBase OpenData, string? Bgm)? of(HomeScene.OpenData openData) => openData.screenType switch
    {
        eOpenScreen.QuestSelect => (new WorldSelectScreenOpenData(), QuestMusic),
        eOpenScreen.MapSelect => mapOf(stageIdOf(openData.param1)),
        eOpenScreen.MatchingReady => (new QuestFormationScreenOpenData(
            openData.param1 as QuestFormationLobbyInfoCacheData ?? QuestFormationLobbyInfoCacheData.Invalid, isBattleEnd: true, isRescue: false), QuestMusic),
        eOpenScreen.Formation => (new MyFormationScreenOpenData(openData.param1 is { } deckNo ? Convert.ToUInt32(deckNo, CultureInfo.InvariantCulture) : MyFormationScreenOpenData.UseDeck),
            FormationMusic),
        eOpenScreen.JoinRescue when openData.param1 is FwMultiplayRoomInfo room => rescue(room),
        eOpenScreen.JoinRescue => (new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: false), HomeMusic),
        _ => null,
    };

    /// <summary>A stage id handed over as any number, or as its text.</summary>
    private static uint stageIdOf(object? param) =>
        uint.TryParse(Convert.ToString(param, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    /// <summary>
    /// A campaign stage opens its world's map on the area just played, an event or challenge stage its quest's screen; a stage of
    /// no known kind comes back to the home screen rather than to a home with no screen at all.
    /// </summary>
    private static (GameScreenOpenDataBase, string?) mapOf(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Quest => (new QuestSetScreenOpenData { _selectWorldId = stageId, _isBattleEnd = true }, QuestMusic),
        AppDef.StageType.Event or AppDef.StageType.Survivor or AppDef.StageType.HighScore =>
            (new EventQuestInfoScreenOpenData { _selectEventId = stageId, _isBattleEnd = true }, QuestMusic),
        _ => (new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: false), HomeMusic),
    };

    private static (GameScreenOpenDataBase, string?) rescue(FwMultiplayRoomInfo room)
    {
        NetCacheDeckInfo.Instance.clearCacheSelectSupportUser();
        return (new MultiplayRecruitScreenOpenData(room), QuestMusic);
    }
}
