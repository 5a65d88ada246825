namespace Lorvane.Game.Screens.Quest;

// The event family's board widgets: those of an area's window, reading event and challenge stages instead.

/// <summary>What clearing an event stage asks, with a mark when the stage allows no continue.</summary>
public sealed class EventQuestInfoVictoryTermsUI : QuestInfoVictoryTermsUI
{
    [Stored]
    public SceneObject? _continueObject { get; set; }

    protected override QuestInfoFamily family => QuestInfoFamily.Event;

    protected override void showRecord(IDataRecordQuestStage record) => _continueObject.OrNull()?.SetActive(!record.getIsContinue());
}

public sealed class EventQuestInfoTimeTermsUI : QuestInfoTimeTermsUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}

public sealed class EventQuestInfoEnemyTypeUI : QuestInfoEnemyTypeUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}

public sealed class EventQuestInfoRewardUI : QuestInfoRewardUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}

public sealed class EventQuestInfoRandomRewardUI : QuestInfoRandomRewardUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}

public sealed class EventQuestInfoFirstRewardUI : QuestInfoFirstRewardUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}

public sealed class EventQuestInfoRankRewardUI : QuestInfoRankRewardUI
{
    protected override QuestInfoFamily family => QuestInfoFamily.Event;
}
