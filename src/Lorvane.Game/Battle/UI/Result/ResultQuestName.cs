namespace Lorvane.Game.Battle;

/// <summary>Where the result finds its quest's name: event and challenge stages keep theirs in the event book, quests in the quest book.</summary>
internal static class ResultQuestName
{
    public static DBText.eBook getBook(uint stageId) =>
        AppDef.getStageType(stageId) == AppDef.StageType.Quest ? DBText.eBook.TxQuest : DBText.eBook.TxEvent;

    public static string getName(uint stageId)
    {
        if (FwUISSManager.DBText is not { } texts)
            return "";
        return getBook(stageId) == DBText.eBook.TxQuest ? texts.TxQuest.QuestFullName.get(stageId) : texts.TxEvent.EventQuestFullName.get(stageId);
    }
}
