using Lorvane.Data;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server;

/// <summary>
/// A player's progress as the game reads it: every open world and every open stage of it, played or not, because the game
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
        return [.. catalog.OpenWorlds(progress).SelectMany(world => catalog.OpenStages(world.world_id, progress)).Select(stage => Record(call, stage, progress.Of(stage.stage_id)))];
    }

    public static List<ResQuest> OfWorld(ApiCall call, long userId, uint worldId)
    {
        var progress = PlayerProgress.Load(call.Db, userId);
        var catalog = new QuestCatalog(call);
        if (!catalog.OpenWorlds(progress).Any(world => world.world_id == worldId))
            return [];
        return [.. catalog.OpenStages(worldId, progress).Select(stage => Record(call, stage, progress.Of(stage.stage_id)))];
    }

    public static List<ResWorld> Worlds(ApiCall call, long userId)
    {
        var progress = PlayerProgress.Load(call.Db, userId);
        var catalog = new QuestCatalog(call);
        return [.. catalog.OpenWorlds(progress).Select(world => new ResWorld
        {
            WorldId = world.world_id,
            ClearStatus = catalog.IsWorldCleared(world.world_id, progress) ? 1u : 0u,
        })];
    }

    /// <summary>The lasting record of one stage.</summary>
    public static ResQuest Record(ApiCall call, DataRecordQuestStage stage, StageState state) => new()
    {
        StageId = stage.stage_id,
        HighScore = state.HighScore,
        ClearStatus = state.ClearStatus,
        Rank = (uint)Math.Max(0, state.BestRank),
        PlayLimitNum = PlaysLeft(call, stage, state),
    };

    public static uint PlaysLeft(ApiCall call, DataRecordQuestStage stage, StageState state) =>
        stage.daily_play_limit_num == 0 ? Unlimited : stage.daily_play_limit_num - Math.Min(stage.daily_play_limit_num, state.PlaysOn(Today(call)));

    /// <summary>The game day, which starts at the reset hour.</summary>
    public static long Today(ApiCall call) => (call.Now - call.Rules.Quests.DailyResetHour * 3600L) / 86400;
}
