namespace Lorvane.Server;

/// <summary>
/// A player's progress as the game reads it: every open world (events and challenges among them) and every open stage of it, played or not, because the game
/// takes a world with any stage in the list as complete.
/// </summary>
internal static class PlayerQuests
{
    /// <summary>A stage without a daily limit reports this many plays left.</summary>
    public const uint Unlimited = 0;

    public static List<ResQuest> All(ApiCall call, long userId)
    {
        var progress = PlayerProgress.Load(call.Db, userId);
        var catalog = new QuestCatalog(call);
        return [.. catalog.OpenWorlds(progress).SelectMany(world => catalog.OpenStages(world, progress)).Select(stage => Record(call, stage, progress.Of(stage.getStageId())))];
    }

    public static List<ResQuest> OfWorld(ApiCall call, long userId, uint worldId)
    {
        var progress = PlayerProgress.Load(call.Db, userId);
        var catalog = new QuestCatalog(call);
        if (!catalog.OpenWorlds(progress).Contains(worldId))
            return [];
        return [.. catalog.OpenStages(worldId, progress).Select(stage => Record(call, stage, progress.Of(stage.getStageId())))];
    }

    public static List<ResWorld> Worlds(ApiCall call, long userId)
    {
        var progress = PlayerProgress.Load(call.Db, userId);
        var catalog = new QuestCatalog(call);
        return [.. catalog.OpenWorlds(progress).Select(world => new ResWorld
        {
            WorldId = world,
            ClearStatus = catalog.IsWorldCleared(world, progress) ? 1u : 0u,
        })];
    }

    /// <summary>The lasting record of one stage.</summary>
    public static ResQuest Record(ApiCall call, IDataRecordQuestStage stage, StageState state) => new()
    {
        StageId = stage.getStageId(),
        HighScore = state.HighScore,
        ClearStatus = state.ClearStatus,
        Rank = (uint)Math.Max(0, state.BestRank),
        PlayLimitNum = PlaysLeft(call, stage, state),
    };

    public static uint PlaysLeft(ApiCall call, IDataRecordQuestStage stage, StageState state) =>
        stage.getDailyPlayLimitNum() is var limit && limit == 0 ? Unlimited : limit - Math.Min(limit, state.PlaysOn(Today(call)));

    /// <summary>The game day, which starts at the reset hour.</summary>
    public static long Today(ApiCall call) => (call.Now - call.Rules.Quests.DailyResetHour * 3600L) / 86400;
}
