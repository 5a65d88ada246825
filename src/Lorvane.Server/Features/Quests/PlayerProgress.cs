/*
 * Reads a player's rows of the quests table into a lookup by stage id and writes single stages
 * back. Load takes them all in one query, and Of and IsCleared then answer from that snapshot.
 * Save goes straight to the table and leaves a loaded snapshot as it was.
 */
namespace Lorvane.Server;

/// <summary>A player's stored state of the stages that they have played.</summary>
internal sealed class PlayerProgress
{
    /// <summary>
    /// Lies below C's 0, so an unranked stage stays distinct from one ranked C.
    /// </summary>
    public const int NoRank = -1;

    private readonly Dictionary<uint, StageState> _stages;

    private PlayerProgress(Dictionary<uint, StageState> stages) => _stages = stages;

    public static PlayerProgress Load(DbConnection db, long userId) => new(db.Query(
        "SELECT stage_id, high_score, clear_status, best_rank, plays_today, play_day FROM quests WHERE user_id = $user",
        row => new StageState((uint)row.GetInt64(0), row.GetInt64(1), (uint)row.GetInt64(2), (int)row.GetInt64(3), (uint)row.GetInt64(4), row.GetInt64(5)),
        ("$user", userId)).ToDictionary(stage => stage.StageId));

    /// <summary>The state of a pilot who has cleared these stages and played no other.</summary>
    public static PlayerProgress Cleared(IEnumerable<uint> stages) =>
        new(stages.Distinct().ToDictionary(stage => stage, stage => new StageState(stage, 0, ClearStatus.Cleared, NoRank, 0, 0)));

    /// <summary>
    /// A stage without a row gets a fresh unplayed state, not null, and the lookup does not keep
    /// it.
    /// </summary>
    public StageState Of(uint stageId) => _stages.GetValueOrDefault(stageId) ?? new StageState(stageId, 0, ClearStatus.NotChallenged, NoRank, 0, 0);

    public bool IsCleared(uint stageId) => Of(stageId).ClearStatus == ClearStatus.Cleared;

    /// <summary>
    /// Overwrites all the state's columns, so pass a complete state. A BestRank of -1 is stored as
    /// 0 in rank but unchanged in best_rank, the one that Load reads.
    /// </summary>
    public static void Save(DbConnection db, long userId, StageState stage) => db.Execute(
        """
        INSERT INTO quests (user_id, stage_id, high_score, clear_status, rank, best_rank, plays_today, play_day)
        VALUES ($user, $stage, $score, $clear, $rank, $best, $plays, $day)
        ON CONFLICT (user_id, stage_id) DO UPDATE SET high_score = $score, clear_status = $clear, rank = $rank, best_rank = $best,
            plays_today = $plays, play_day = $day
        """,
        ("$user", userId), ("$stage", stage.StageId), ("$score", stage.HighScore), ("$clear", stage.ClearStatus),
        ("$rank", Math.Max(0, stage.BestRank)), ("$best", stage.BestRank), ("$plays", stage.PlaysToday), ("$day", stage.PlayDay));

    /// <summary>The wire's clear states.</summary>
    public static class ClearStatus
    {
        public const uint NotChallenged = 0;
        public const uint ChallengedNotCleared = 1;
        public const uint Cleared = 2;
    }
}

/// <summary>One stage as stored; <see cref="BestRank"/> is C 0 to S 3, or none before the first clear.</summary>
internal sealed record StageState(uint StageId, long HighScore, uint ClearStatus, int BestRank, uint PlaysToday, long PlayDay)
{
    /// <summary>
    /// The count lapses by comparison, with no reset written: 3 plays stored for day 100 give 3 on
    /// day 100 and 0 on day 101.
    /// </summary>
    public uint PlaysOn(long day) => PlayDay == day ? PlaysToday : 0;
}
