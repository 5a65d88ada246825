namespace Lorvane.Content;

/// <summary>The campaign's and the challenges' stages, areas and worlds as written, each with the line of the label that opens it.</summary>
internal sealed class QuestPlaces
{
    public sealed record Place(uint Id, uint World, uint Area, string Label, string Opener, bool IsStory, SourcePosition At, SourcePosition OpenerAt);

    private readonly Dictionary<string, Place> _stageOfLabel = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Place> _worldOfLabel = new(StringComparer.Ordinal);

    public QuestPlaces(ContentBuild build, MainMasterRows rows)
    {
        var columns = build.Service<RowColumns>();
        CampaignStages = [.. rows.Rows<DataRecordQuestStage>().Select(entry => new Place(entry.Row.stage_id, AppDef.getWorldId(entry.Row.stage_id), entry.Row.area_id,
            entry.Row.stage_label, entry.Row.open_stage, entry.Row.content_id == (uint)AppDef.StageContent.Story, entry.Position,
            columns.At(entry.Row, nameof(entry.Row.open_stage), entry.Position)))];
        ChallengeStages = [.. rows.Rows<DataRecordEventChallengeStage>().Select(entry => new Place(entry.Row.stage_id, AppDef.getWorldId(entry.Row.stage_id), entry.Row.area_id,
            entry.Row.stage_label, entry.Row.open_stage, false, entry.Position, columns.At(entry.Row, nameof(entry.Row.open_stage), entry.Position)))];
        CampaignAreas = [.. rows.Rows<DataRecordQuestArea>().Where(entry => !AppDef.isHideWorld(entry.Row.world_id)).Select(entry => new Place(entry.Row.area_id,
            entry.Row.world_id, entry.Row.area_id, entry.Row.area_label, entry.Row.open_area, false, entry.Position,
            columns.At(entry.Row, nameof(entry.Row.open_area), entry.Position)))];
        CampaignWorlds = [.. rows.Rows<DataRecordQuestWorld>().Where(entry => !AppDef.isHideWorld(entry.Row.world_id)).Select(entry => new Place(entry.Row.world_id,
            entry.Row.world_id, 0, entry.Row.world_label, entry.Row.open_world, false, entry.Position,
            columns.At(entry.Row, nameof(entry.Row.open_world), entry.Position)))];

        // As the server finds a label: a campaign stage before a challenge stage, the first of each.
        foreach (var stage in CampaignStages.Concat(ChallengeStages))
            _stageOfLabel.TryAdd(stage.Label, stage);
        foreach (var world in rows.Rows<DataRecordQuestWorld>())
            _worldOfLabel.TryAdd(world.Row.world_label, new Place(world.Row.world_id, world.Row.world_id, 0, world.Row.world_label, world.Row.open_world, false, world.Position, world.Position));
        CampaignStages.RemoveAll(stage => AppDef.isHideWorld(stage.Id));
    }

    /// <summary>The campaign's stages outside the hidden world of the first flight and the training flight.</summary>
    public List<Place> CampaignStages { get; }

    public List<Place> ChallengeStages { get; }

    public List<Place> CampaignAreas { get; }

    public List<Place> CampaignWorlds { get; }

    public static bool IsNone(string label) => label.Length == 0 || label == MasterValue.NoLabel;

    public Place? StageOfLabel(string label) => _stageOfLabel.GetValueOrDefault(label);

    public Place? WorldOfLabel(string label) => _worldOfLabel.GetValueOrDefault(label);

    /// <summary>How a player knows a stage: the first flight's, the training flight's, a challenge's, or its id.</summary>
    public static string Named(Place stage) => AppDef.getStageType(stage.Id) switch
    {
        AppDef.StageType.Quest when AppDef.isHideWorld(stage.Id) => $"0x{stage.Id:X8}, of the hidden world of the first flight and the training flight",
        AppDef.StageType.Quest => $"0x{stage.Id:X8}",
        _ => $"0x{stage.Id:X8}, a challenge's stage",
    };
}
