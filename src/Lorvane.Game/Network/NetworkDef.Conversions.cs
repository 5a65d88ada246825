/*
 * Turns the client's enumerations into the numbers sent to the server, and numbers from replies
 * back into enumerations. Every method is a plain cast, so a number that no member names passes
 * through as an undefined value instead of failing, and code that switches on the result has to
 * allow for it. Renumbering a member on one side alone changes what the other side understands.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Mentor;
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Network;

// The game's enumerations and the server's numbers for them. They share their values, so each is the number itself; having one
// place for each keeps the wire's meaning out of the request code.
public static partial class NetworkDef
{
    /// <summary>
    /// The enumeration takes its numbers from the battle's InGameEnemyType, so renumbering there
    /// changes what is returned here.
    /// </summary>
    public static uint convClientDestroyEnemyTypeToServer(BattleEndRequest.RequestData.EnemyDestoryInfo.eEnemyType type) => (uint)type;

    public static BattleEndRequest.RequestData.EnemyDestoryInfo.eEnemyType convServerDestroyEnemyTypeToClient(uint type) =>
        (BattleEndRequest.RequestData.EnemyDestoryInfo.eEnemyType)type;

    public static QuestResultResult.BaseGetItemData.eRewardType convServerQuestResultGetItemRewardTypeToClient(int type) => (QuestResultResult.BaseGetItemData.eRewardType)type;

    public static QuestData.eRank convServerQuestRankToClient(uint rank) => (QuestData.eRank)rank;

    public static QuestData.eClearStatus convServerQuestClearStatusToClient(uint status) => (QuestData.eClearStatus)status;

    public static QuestWorldData.eClearStatus convServerQuestWorldClearStatusToClient(uint status) => (QuestWorldData.eClearStatus)status;

    public static Common.eDropObjType convServerDropObjTypeToClient(uint type) => (Common.eDropObjType)type;

    public static QuestResultResult.ePointType convServerQuestResultPointTypeToClient(uint type) => (QuestResultResult.ePointType)type;

    /// <summary>
    /// Multi gives 1 and Other gives 4; a way that was never set gives 0, the number of
    /// __Invalid__.
    /// </summary>
    public static uint convClientWantedWayToServer(BattleStartRequest.RequestData.eWantedWay way) => (uint)way;

    /// <summary>
    /// No member has the number 0; the request data starts at VirtualPad, so it sends 2 unless told
    /// otherwise.
    /// </summary>
    public static uint convClientOperationToServer(BattleStartRequest.RequestData.eOperation operation) => (uint)operation;

    public static uint convClientParticipableTypeToServer(InGameLobby.ParticipableType type) => (uint)type;

    public static uint convClientPurposeToServer(InGameLobby.Purpose purpose) => (uint)purpose;

    public static uint convClientDockingPosToServer(InGameDef.DockingPos position) => (uint)position;

    public static uint convClientUsedSkillInfoSkillTypeToServer(BattleEndRequest.RequestData.eSkillType type) => (uint)type;

    public static MentorMissionInfo.eStatus convServerMentorMissionStatusToClient(uint status) => (MentorMissionInfo.eStatus)status;
}
