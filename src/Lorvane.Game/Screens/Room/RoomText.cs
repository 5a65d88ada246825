/*
 * Looks up display texts by id through FwUISSManager, reading its managers afresh at each call and
 * keeping no text itself. A manager or text database that is not there yields an empty string, so
 * callers can set the result without a null check.
 */
namespace Lorvane.Game.Screens.Room;

/// <summary>The texts the room screens put together: levels, position names and the names of units from the database texts.</summary>
internal static class RoomText
{
    /// <summary>
    /// Indexed by the player type's value in positionName, so the entries must stay in the order
    /// Player1 to Player4.
    /// </summary>
    private static readonly ulong[] PositionNames =
        [ML.home.formation.POSITION_FRONT, ML.home.formation.POSITION_BACK, ML.home.formation.POSITION_RIGHT, ML.home.formation.POSITION_LEFT];

    public static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";

    public static string level(uint lv) => FwUISSManager.MessageManager?.getFormatMessage(ML.home.formation.MEMBAR_INFO_SKILL_LEVEL_FORMT, lv) ?? "";

    /// <summary>
    /// The range check comes before the array is indexed; any other value gets an empty string.
    /// </summary>
    public static string positionName(AppDef.PlayerType playerType) =>
        playerType is >= AppDef.PlayerType.Player1 and <= AppDef.PlayerType.Player4 ? message(PositionNames[(int)playerType]) : "";

    public static string charaShortName(uint charaId) => texts?.TxChara.ShortName.get(charaId) ?? "";

    public static string charaFullName(uint charaId) => texts?.TxChara.FullName.get(charaId) ?? "";

    public static string shipFullName(uint shipId) => texts?.TxStrikeShip.FullName.get(shipId) ?? "";

    public static string cubeFullName(uint cubeId) => texts?.TxTalunCube.FullName.get(cubeId) ?? "";

    public static string questName(uint stageId) => texts?.TxQuest is { } quest ? questNameOf(quest, stageId) : "";

    private static Assets.DBText? texts => FwUISSManager.DBTextManagerOrNull?.DBText;

    private static string questNameOf(Assets.IBook_TxQuest quest, uint stageId) => quest.QuestFullName.get(stageId);
}
