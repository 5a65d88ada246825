using Lorvane.Data;
using Lorvane.Game.MasterData;
using Lorvane.Game.Network;

namespace Lorvane.Playtest;

/// <summary>A stage that ships with a fight: its id and label, what clears it, and whether the deck screen's training button launches it.</summary>
internal sealed record FoughtStage(uint Id, string Label, QuestClearCondition Clear, bool IsTraining)
{
    public override string ToString() => $"{Label} ({Id:X8})";
}

/// <summary>
/// Every stage of the built content that is fought, as the game's own tables list them: the campaign's in the order a pilot flies
/// them, then the events', the challenges' and those of the hidden world. Story stages have no fight and are left out.
/// </summary>
internal static class FoughtStages
{
    /// <summary>The stages that the bot cannot clear by fighting, and why; the scenario named flies each its own way.</summary>
    private static readonly Dictionary<QuestClearCondition, string> OtherPlans = new()
    {
        [QuestClearCondition.Tutorial] = "its lesson holds the foes back until the pilot does what each line asks, and only its last foe's fall ends it; "
            + "first-run flies it step by step",
    };

    public static List<FoughtStage> All()
    {
        var tables = DB.Tables ?? throw new InvalidOperationException("The game has not read its master data.");
        var training = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("TRAINING_MODE_QUEST_STAGE_ID") ?? 0);
        var campaign = CampaignScenario.CampaignStages();
        IEnumerable<IDataRecordQuestStage> rows =
        [
            .. tables.DataRecordQuestStageTable.All, .. tables.DataRecordEventStageTable.All, .. tables.DataRecordEventChallengeStageTable.All,
        ];
        return [.. rows.Where(row => row.getContentId() != (uint)AppDef.StageContent.Story)
            .OrderBy(row => campaign.IndexOf(row.getStageId()) is >= 0 and var place ? place : campaign.Count)
            .ThenBy(row => row.getStageId())
            .Select(row => new FoughtStage(row.getStageId(), row.getStageLabel(), row.getClearConditionId(), row.getStageId() == training))];
    }

    /// <summary>Why the bot does not fight the stage to its clear, or null for one that it must clear.</summary>
    public static string? OtherPlan(FoughtStage stage) => OtherPlans.GetValueOrDefault(stage.Clear);
}
