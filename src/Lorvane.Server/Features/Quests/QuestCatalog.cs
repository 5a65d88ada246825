using Lorvane.Data;

namespace Lorvane.Server;

/// <summary>
/// Which worlds and stages of the master data are open to a player. A world opens when the world it names is cleared; a stage
/// opens when the stage it names is cleared, and only the first locked stage of an area stops the rest, so each area shows a prefix.
/// </summary>
internal sealed class QuestCatalog(ApiCall call)
{
    public const uint StoryContentId = 3;

    private readonly Lorvane.Data.Master.MemoryDatabase _master = call.Rules.Master;

    public static uint WorldOf(uint stageId) => AppDef.getWorldId(stageId);

    public DataRecordQuestStage? Stage(uint stageId) =>
        _master.DataRecordQuestStageTable.TryFindBystage_id(stageId, out var stage) ? stage : null;

    /// <summary>The worlds in force now and open to the player, in master order.</summary>
    public List<DataRecordQuestWorld> OpenWorlds(PlayerProgress progress) =>
        [.. _master.DataRecordQuestWorldTable.All.Where(world => isInForce(world.start_date, world.end_date)
            && !AppDef.isHideWorld(world.world_id) && isWorldUnlocked(world, progress))];

    /// <summary>The open stages of one world, area by area, each area a prefix in display order.</summary>
    public List<DataRecordQuestStage> OpenStages(uint worldId, PlayerProgress progress)
    {
        var open = new List<DataRecordQuestStage>();
        var areas = _master.DataRecordQuestAreaTable.All
            .Where(area => area.world_id == worldId && isInForce(area.start_date, area.end_date) && isAreaUnlocked(area, progress));
        foreach (var area in areas.OrderBy(area => area.area_id))
        {
            var stages = _master.DataRecordQuestStageTable.All
                .Where(stage => stage.area_id == area.area_id && isInForce(stage.start_date, stage.end_date))
                .OrderBy(stage => stage.display_order).ThenBy(stage => stage.stage_id);
            open.AddRange(stages.TakeWhile(stage => isLabelCleared(stage.open_stage, progress)));
        }

        return open;
    }

    public bool IsOpen(uint stageId, PlayerProgress progress) =>
        OpenWorlds(progress).Any(world => world.world_id == WorldOf(stageId)) && OpenStages(WorldOf(stageId), progress).Any(stage => stage.stage_id == stageId);

    /// <summary>A world counts as cleared once every stage that it holds now is cleared.</summary>
    public bool IsWorldCleared(uint worldId, PlayerProgress progress)
    {
        var stages = _master.DataRecordQuestStageTable.All
            .Where(stage => WorldOf(stage.stage_id) == worldId && isInForce(stage.start_date, stage.end_date)).ToList();
        return stages.Count > 0 && stages.All(stage => progress.IsCleared(stage.stage_id));
    }

    private bool isWorldUnlocked(DataRecordQuestWorld world, PlayerProgress progress)
    {
        if (isNone(world.open_world))
            return true;
        var before = _master.DataRecordQuestWorldTable.All.FirstOrDefault(other => other.world_label == world.open_world);
        return before != null && IsWorldCleared(before.world_id, progress);
    }

    private bool isAreaUnlocked(DataRecordQuestArea area, PlayerProgress progress) =>
        isNone(area.open_area) || area.open_area.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .All(label => isLabelCleared(label, progress));

    private bool isLabelCleared(string label, PlayerProgress progress)
    {
        if (isNone(label))
            return true;
        var stage = _master.DataRecordQuestStageTable.All.FirstOrDefault(other => other.stage_label == label);
        return stage != null && progress.IsCleared(stage.stage_id);
    }

    private bool isInForce(uint start, uint end) => start <= call.Now && call.Now < end;

    private static bool isNone(string label) => string.IsNullOrEmpty(label) || label == MasterValue.NoLabel;
}
