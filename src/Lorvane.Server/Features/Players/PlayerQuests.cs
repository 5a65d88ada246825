using Lorvane.Data.Api.Response;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>A player's progress on the stages that are open to them.</summary>
internal static class PlayerQuests
{
    /// <summary>A stage without a daily limit reports this many plays left.</summary>
    public const uint Unlimited = 0;

    public static List<ResQuest> All(SqliteConnection db, long userId, long now) => db.Query(
        "SELECT stage_id, high_score, clear_status, rank, plays_today, play_day FROM quests WHERE user_id = $user ORDER BY stage_id",
        row => new ResQuest
        {
            StageId = row.GetInt64(0),
            HighScore = row.GetInt64(1),
            ClearStatus = (uint)row.GetInt64(2),
            Rank = (uint)row.GetInt64(3),
            PlayLimitNum = Unlimited,
        },
        ("$user", userId));
}
