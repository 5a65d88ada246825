namespace Lorvane.Server;

/// <summary>
/// Which worlds and stages of the master data are open to a player. A campaign world opens when the world it names is cleared; a
/// stage opens when the stage it names is cleared, whatever its place in the area, so a story can open beside the stage that
/// leads to it. Events and challenges are worlds of their own (see the other half of this class).
/// </summary>
internal sealed partial class QuestCatalog
{
    private readonly Lorvane.Data.Master.MemoryDatabase _master;
    private readonly QuestIndex _index;
    private readonly Func<long, long, bool> _isInForce;

    public QuestCatalog(ApiCall call)
        : this(call.Rules.Master, call.Rules.QuestIndex, (start, end) => start <= call.Now && call.Now < end)
    {
    }

    /// <summary>
    /// The catalog by a rule of its own for whether a period (its start, and its end, which no period reaches) is in force: the
    /// content's build asks which stages a new pilot could ever reach, whatever the day.
    /// </summary>
    public QuestCatalog(Lorvane.Data.Master.MemoryDatabase master, QuestIndex index, Func<long, long, bool> isInForce) =>
        (_master, _index, _isInForce) = (master, index, isInForce);

    public static uint WorldOf(uint stageId) => AppDef.getWorldId(stageId);

    /// <summary>The stage record of an id, from the table that its stage type names.</summary>
    public IDataRecordQuestStage? Stage(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Quest => _master.DataRecordQuestStageTable.TryFindBystage_id(stageId, out var stage) ? stage : null,
        AppDef.StageType.Event => _master.DataRecordEventStageTable.TryFindBystage_id(stageId, out var stage) ? stage : null,
        AppDef.StageType.Survivor or AppDef.StageType.HighScore =>
            _master.DataRecordEventChallengeStageTable.TryFindBystage_id(stageId, out var stage) ? stage : null,
        _ => null,
    };

    /// <summary>The worlds in force now and open to the player: the campaign's in master order, then the events and challenges.</summary>
    public List<uint> OpenWorlds(PlayerProgress progress) =>
    [
        .. _index.Worlds.Where(world => isInForce(world.start_date, world.end_date)
            && !AppDef.isHideWorld(world.world_id) && isWorldUnlocked(world, progress)).Select(world => world.world_id),
        .. OpenEventWorlds(),
    ];

    /// <summary>The open stages of one world: a campaign world area by area, each area's in id order.</summary>
    public List<IDataRecordQuestStage> OpenStages(uint worldId, PlayerProgress progress)
    {
        if (AppDef.getStageType(worldId) != AppDef.StageType.Quest)
            return OpenEventStages(worldId, progress);

        var open = new List<IDataRecordQuestStage>();
        foreach (var area in _index.AreasOf(worldId))
        {
            if (!isInForce(area.start_date, area.end_date) || !isAreaUnlocked(area, progress))
                continue;

            // In the order of the master, as the stage window lists an area's stages: a stage's place in it is its id.
            foreach (var stage in _index.StagesOfArea(area.area_id))
            {
                if (isInForce(stage.start_date, stage.end_date) && isLabelCleared(stage.open_stage, progress))
                    open.Add(stage);
            }
        }

        return open;
    }

    public bool IsOpen(uint stageId, PlayerProgress progress) =>
        OpenWorlds(progress).Contains(WorldOf(stageId)) && OpenStages(WorldOf(stageId), progress).Any(stage => stage.getStageId() == stageId);

    /// <summary>A world counts as cleared once every stage that it holds now is cleared.</summary>
    public bool IsWorldCleared(uint worldId, PlayerProgress progress)
    {
        var stages = AppDef.getStageType(worldId) == AppDef.StageType.Quest
            ? [.. _index.StagesOfWorld(worldId).Where(stage => isInForce(stage.start_date, stage.end_date)).Select(stage => stage.stage_id)]
            : eventStagesInForce(worldId).Select(stage => stage.getStageId()).ToList();
        return stages.Count > 0 && stages.All(progress.IsCleared);
    }

    private bool isWorldUnlocked(DataRecordQuestWorld world, PlayerProgress progress)
    {
        if (isNone(world.open_world))
            return true;
        var before = _index.WorldOfLabel(world.open_world);
        return before != null && IsWorldCleared(before.world_id, progress);
    }

    private bool isAreaUnlocked(DataRecordQuestArea area, PlayerProgress progress) =>
        isNone(area.open_area) || area.open_area.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .All(label => isLabelCleared(label, progress));

    /// <summary>Whether the stage of a label is cleared; a label names a campaign stage or a challenge stage.</summary>
    private bool isLabelCleared(string label, PlayerProgress progress)
    {
        if (isNone(label))
            return true;
        return _index.StageOfLabel(label) is { } id && progress.IsCleared(id);
    }

    private bool isInForce(uint start, uint end) => _isInForce(start, end);

    private static bool isNone(string label) => string.IsNullOrEmpty(label) || label == MasterValue.NoLabel;
}
