namespace Lorvane.Server;

/// <summary>
/// Events and challenges in the catalog. Each event top and challenge top is a world of its own (its id has the low 16 bits clear),
/// in force for its period while one of its banners is; a banner's stages are those whose area is the banner, each in force for its
/// own period too. Every event stage in force is open; a challenge stage may name a stage to clear first.
/// </summary>
internal sealed partial class QuestCatalog
{
    /// <summary>The events, then the challenges, in force now and holding a stage in force, each group in display order.</summary>
    public IEnumerable<uint> OpenEventWorlds() =>
        _index.EventTops.Where(top => isInForce(top.start_date, top.end_date)).Select(top => top.event_top_id)
            .Concat(_index.ChallengeTops.Where(top => isInForce(top.start_date, top.end_date)).Select(top => top.event_top_id))
            .Where(top => eventStagesInForce(top).Any());

    public List<IDataRecordQuestStage> OpenEventStages(uint topId, PlayerProgress progress) =>
    [
        .. eventStagesInForce(topId).Where(stage => stage is not DataRecordEventChallengeStage challenge || isLabelCleared(challenge.open_stage, progress)),
    ];

    /// <summary>The daily plays that an event or challenge shares among its stages; 0 for none.</summary>
    public uint SharedDailyLimit(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Event => _master.DataRecordEventTopTable.TryFindByevent_top_id(WorldOf(stageId), out var top) ? top.daily_play_limit_num : 0,
        AppDef.StageType.Survivor or AppDef.StageType.HighScore =>
            _master.DataRecordEventChallengeTopTable.TryFindByevent_top_id(WorldOf(stageId), out var top) ? top.daily_play_limit_num : 0,
        _ => 0,
    };

    /// <summary>Every stage of the event or challenge, in force or not, whose plays count against its shared limit.</summary>
    public IEnumerable<uint> StagesSharingLimit(uint stageId) => AppDef.getStageType(stageId) switch
    {
        AppDef.StageType.Event => _master.DataRecordEventStageTable.All.Where(stage => WorldOf(stage.stage_id) == WorldOf(stageId)).Select(stage => stage.stage_id),
        AppDef.StageType.Survivor or AppDef.StageType.HighScore =>
            _master.DataRecordEventChallengeStageTable.All.Where(stage => WorldOf(stage.stage_id) == WorldOf(stageId)).Select(stage => stage.stage_id),
        _ => [stageId],
    };

    private IEnumerable<IDataRecordQuestStage> eventStagesInForce(uint topId)
    {
        if (AppDef.getStageType(topId) == AppDef.StageType.Event)
        {
            return _index.EventBanners(topId).Where(entry => isBannerInForce(entry.Banner.start_date, entry.Banner.end_date))
                .SelectMany(entry => entry.Stages.Where(stage => isInForce(stage.start_date, stage.end_date)));
        }

        return _index.ChallengeBanners(topId).Where(entry => isInForce(entry.Banner.start_date, entry.Banner.end_date))
            .SelectMany(entry => entry.Stages.Where(stage => isInForce(stage.start_date, stage.end_date)));
    }

    // An event banner's end of 0 leaves it open, as the event screens read it.
    private bool isBannerInForce(long start, long end) => _isInForce(start, end == 0 ? long.MaxValue : end);
}
