namespace Lorvane.Server;

/// <summary>
/// The quest tables of the master data arranged once, in the orders that the catalog lists them: the stage that a label names,
/// the world that a label names, a world's areas and stages, an area's stages, and each event's and challenge's banners with
/// their stages. A request that lists quests asked each of these of the whole tables, some of them once for every stage.
/// What is in force depends on the hour, so the catalog still filters by date.
/// </summary>
internal sealed class QuestIndex
{
    private readonly Dictionary<string, uint> _stageOfLabel = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataRecordQuestWorld> _worldOfLabel = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, DataRecordQuestArea[]> _areasOfWorld;
    private readonly Dictionary<uint, DataRecordQuestStage[]> _stagesOfArea;
    private readonly Dictionary<uint, DataRecordQuestStage[]> _stagesOfWorld;
    private readonly Dictionary<uint, (DataRecordEventQuest Banner, DataRecordEventStage[] Stages)[]> _eventBanners;
    private readonly Dictionary<uint, (DataRecordEventChallengeQuest Banner, DataRecordEventChallengeStage[] Stages)[]> _challengeBanners;

    public QuestIndex(Lorvane.Data.Master.MemoryDatabase master)
    {
        // The first of a label wins, and a campaign stage before a challenge stage, as a search of the tables in turn would find.
        foreach (var stage in master.DataRecordQuestStageTable.All)
            _stageOfLabel.TryAdd(stage.stage_label, stage.stage_id);
        foreach (var stage in master.DataRecordEventChallengeStageTable.All)
            _stageOfLabel.TryAdd(stage.stage_label, stage.stage_id);
        foreach (var world in master.DataRecordQuestWorldTable.All)
            _worldOfLabel.TryAdd(world.world_label, world);

        _areasOfWorld = grouped(master.DataRecordQuestAreaTable.All.OrderBy(area => area.area_id), area => area.world_id);
        _stagesOfArea = grouped(master.DataRecordQuestStageTable.All.OrderBy(stage => stage.stage_id), stage => stage.area_id);
        _stagesOfWorld = grouped(master.DataRecordQuestStageTable.All, stage => QuestCatalog.WorldOf(stage.stage_id));
        Worlds = [.. master.DataRecordQuestWorldTable.All];
        EventTops = [.. master.DataRecordEventTopTable.All.OrderBy(top => top.display_order)];
        ChallengeTops = [.. master.DataRecordEventChallengeTopTable.All.OrderBy(top => top.display_order)];

        var eventStages = grouped(master.DataRecordEventStageTable.All.OrderBy(stage => stage.display_order).ThenBy(stage => stage.stage_id), stage => stage.area_id);
        _eventBanners = grouped(master.DataRecordEventQuestTable.All.OrderBy(quest => quest.display_order), quest => quest.event_top_id)
            .ToDictionary(top => top.Key, top => top.Value.Select(banner => (banner, eventStages.GetValueOrDefault(banner.event_quest_id) ?? [])).ToArray());
        var challengeStages = grouped(
            master.DataRecordEventChallengeStageTable.All.OrderBy(stage => stage.display_order).ThenBy(stage => stage.stage_id), stage => stage.area_id);
        _challengeBanners = grouped(master.DataRecordEventChallengeQuestTable.All.OrderBy(quest => quest.display_order), quest => quest.event_top_id)
            .ToDictionary(top => top.Key, top => top.Value.Select(banner => (banner, challengeStages.GetValueOrDefault(banner.event_quest_id) ?? [])).ToArray());
    }

    /// <summary>The campaign's worlds in master order.</summary>
    public DataRecordQuestWorld[] Worlds { get; }

    /// <summary>The events in display order.</summary>
    public DataRecordEventTop[] EventTops { get; }

    /// <summary>The challenges in display order.</summary>
    public DataRecordEventChallengeTop[] ChallengeTops { get; }

    /// <summary>The stage, of the campaign or else of a challenge, that a label names.</summary>
    public uint? StageOfLabel(string label) => _stageOfLabel.TryGetValue(label, out var stage) ? stage : null;

    public DataRecordQuestWorld? WorldOfLabel(string label) => _worldOfLabel.GetValueOrDefault(label);

    /// <summary>A campaign world's areas in id order.</summary>
    public DataRecordQuestArea[] AreasOf(uint worldId) => _areasOfWorld.GetValueOrDefault(worldId) ?? [];

    /// <summary>An area's stages in id order.</summary>
    public DataRecordQuestStage[] StagesOfArea(uint areaId) => _stagesOfArea.GetValueOrDefault(areaId) ?? [];

    /// <summary>A campaign world's stages in master order.</summary>
    public DataRecordQuestStage[] StagesOfWorld(uint worldId) => _stagesOfWorld.GetValueOrDefault(worldId) ?? [];

    /// <summary>An event's banners in display order, each with its stages in display order.</summary>
    public (DataRecordEventQuest Banner, DataRecordEventStage[] Stages)[] EventBanners(uint topId) => _eventBanners.GetValueOrDefault(topId) ?? [];

    /// <summary>A challenge's banners in display order, each with its stages in display order.</summary>
    public (DataRecordEventChallengeQuest Banner, DataRecordEventChallengeStage[] Stages)[] ChallengeBanners(uint topId) =>
        _challengeBanners.GetValueOrDefault(topId) ?? [];

    private static Dictionary<uint, T[]> grouped<T>(IEnumerable<T> rows, Func<T, uint> key) =>
        rows.GroupBy(key).ToDictionary(group => group.Key, group => group.ToArray());
}
