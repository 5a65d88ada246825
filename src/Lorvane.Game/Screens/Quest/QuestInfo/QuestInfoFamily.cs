namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The two families of the stage window: the stages of one area of a world, and the stages of one event, challenges included.
/// The widgets of both are the same but for where they find a stage's record.
/// </summary>
public enum QuestInfoFamily
{
    Quest,
    Event,
}

public static class QuestInfoStages
{
    /// <summary>
    /// A quest stage comes through the table's index, which logs a missing record and answers none; an event or challenge stage is
    /// found by its key, and a missing one throws.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The family is the event's and no stage of the kind has the id.</exception>
    public static IDataRecordQuestStage? find(QuestInfoFamily family, uint stageId)
    {
        if (family == QuestInfoFamily.Quest)
            return DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        if (DB.Tables is not { } tables)
            return null;
        return AppDef.isChallenge(stageId)
            ? tables.DataRecordEventChallengeStageTable.FindBystage_id(stageId)
            : tables.DataRecordEventStageTable.FindBystage_id(stageId);
    }

    /// <summary>A story stage is only watched: it has no time limit and gives nothing to show.</summary>
    public static bool isStory(IDataRecordQuestStage record) => record.getContentId() == (uint)QuestInfoBannerUI.ContentType.Story;
}
