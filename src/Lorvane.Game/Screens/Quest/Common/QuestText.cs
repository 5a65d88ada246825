/*
 * Looks up display texts by label or id through FwUISSManager, reading the manager anew on each
 * call and caching nothing. A missing manager, missing books or a null result gives an empty
 * string, so callers can show the result without a null check.
 */
namespace Lorvane.Game.Screens.Quest;

/// <summary>The texts of the quest screens: message labels and the names that the database books hold.</summary>
public static class QuestText
{
    public static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    public static string format(ulong label, params object?[] args) => FwUISSManager.MessageManager?.getFormatMessage(label, args) ?? "";

    /// <summary>
    /// Null while the manager has no DBText; each name lookup below then falls back to "".
    /// </summary>
    public static Assets.DBText? Books => FwUISSManager.DBText;

    public static string worldName(uint worldTypeId) => Books?.TxQuest.WorldFullName.get(worldTypeId) ?? "";

    public static string areaNumName(uint areaId) => Books?.TxQuest.AreaNumName.get(areaId) ?? "";

    public static string shortAreaNumName(uint areaId) => Books?.TxQuest.ShortAreaNumName.get(areaId) ?? "";

    public static string areaName(uint areaId) => Books?.TxQuest.AreaName.get(areaId) ?? "";

    public static string questName(uint stageId) => Books?.TxQuest.QuestFullName.get(stageId) ?? "";

    public static string conditionName(uint conditionId) => Books?.TxQuest.ConditionName.get(conditionId) ?? "";

    /// <summary>
    /// Event and challenge stages are looked up in books of their own, so the caller must choose
    /// the method by the kind of stage.
    /// </summary>
    public static string eventQuestName(uint stageId) => Books?.TxEvent.EventQuestFullName.get(stageId) ?? "";

    public static string challengeQuestName(uint stageId) => Books?.TxChallenge.ChallengeQuestFullName.get(stageId) ?? "";
}
