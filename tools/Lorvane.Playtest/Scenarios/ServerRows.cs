using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Microsoft.Data.Sqlite;

namespace Lorvane.Playtest;

/// <summary>
/// The game's own server's database, read and written beside the server as a game master would: gifts put in a pilot's
/// box, and what the server holds of an item, which a scenario checks against what the screens said.
/// </summary>
internal static class ServerRows
{
    public static void SendPresent(SqliteConnection db, ObjectIDValue objectId, long num, string message, long start, long end)
    {
        using var insert = db.CreateCommand();
        insert.CommandText = "INSERT INTO presents (user_id, object_id, num, message, start_at, end_at) VALUES ($user, $id, $num, $message, $start, $end)";
        insert.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        insert.Parameters.AddWithValue("$id", objectId.ID);
        insert.Parameters.AddWithValue("$num", num);
        insert.Parameters.AddWithValue("$message", message);
        insert.Parameters.AddWithValue("$start", start);
        insert.Parameters.AddWithValue("$end", end);
        insert.ExecuteNonQuery();
    }

    /// <summary>What the server holds of a stock item; orbs as the server's last reply told the game.</summary>
    public static long Stock(PlaytestGame game, ObjectIDValue objectId)
    {
        if (objectId.isOrb())
            return NetCacheOrbInfo.Instance.getTotal();
        using var db = Open(game);
        using var read = db.CreateCommand();
        read.CommandText = "SELECT COALESCE(SUM(free_num + paid_num), 0) FROM items WHERE user_id = $user AND object_id = $id";
        read.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        read.Parameters.AddWithValue("$id", objectId.ID);
        return (long)read.ExecuteScalar()!;
    }

    /// <summary>Writes the pilot's record of a stage, as one who has flown it would have it.</summary>
    public static void SetStage(SqliteConnection db, uint stageId, QuestData.eClearStatus status, QuestData.eRank rank) =>
        SetStage(db, NetCachePlayerInfo.ownUserId, stageId, status, rank);

    /// <summary>Writes another pilot's record of a stage, for a player whose game runs beside this one on its server.</summary>
    public static void SetStage(SqliteConnection db, long userId, uint stageId, QuestData.eClearStatus status, QuestData.eRank rank)
    {
        using var upsert = db.CreateCommand();
        upsert.CommandText = """
            INSERT INTO quests (user_id, stage_id, clear_status, rank, best_rank) VALUES ($user, $stage, $status, $rank, $rank)
            ON CONFLICT (user_id, stage_id) DO UPDATE SET clear_status = $status, rank = $rank, best_rank = $rank
            """;
        upsert.Parameters.AddWithValue("$user", userId);
        upsert.Parameters.AddWithValue("$stage", (long)stageId);
        upsert.Parameters.AddWithValue("$status", (int)status);
        upsert.Parameters.AddWithValue("$rank", (int)rank);
        upsert.ExecuteNonQuery();
    }

    /// <summary>Forgets the pilot's plays of today on every stage, as a game master who lets a pilot past the daily limits would.</summary>
    public static void ForgetTodaysPlays(SqliteConnection db)
    {
        using var update = db.CreateCommand();
        update.CommandText = "UPDATE quests SET plays_today = 0 WHERE user_id = $user";
        update.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        update.ExecuteNonQuery();
    }

    /// <summary>Fills the pilot's fuel up to at least so many points, past the tank's size if need be, as an item from a game master would.</summary>
    public static void FillFuel(SqliteConnection db, int points)
    {
        using var update = db.CreateCommand();
        update.CommandText = "UPDATE users SET stamina = MAX(stamina, $points) WHERE user_id = $user";
        update.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        update.Parameters.AddWithValue("$points", points);
        update.ExecuteNonQuery();
    }

    /// <summary>What the server holds of a stage's clear.</summary>
    public static QuestData.eClearStatus StageStatus(PlaytestGame game, uint stageId)
    {
        using var db = Open(game);
        using var read = db.CreateCommand();
        read.CommandText = "SELECT COALESCE(MAX(clear_status), 0) FROM quests WHERE user_id = $user AND stage_id = $stage";
        read.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        read.Parameters.AddWithValue("$stage", (long)stageId);
        return (QuestData.eClearStatus)(long)read.ExecuteScalar()!;
    }

    /// <summary>The pilot of that name, or null when the server knows none.</summary>
    public static long? UserNamed(SqliteConnection db, string name)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT user_id FROM users WHERE name = $name";
        read.Parameters.AddWithValue("$name", name);
        using var rows = read.ExecuteReader();
        return rows.Read() ? rows.GetInt64(0) : null;
    }

    /// <summary>What the server holds of a pilot's record of a stage: all zero for a stage never flown.</summary>
    public static StageRow StageRecord(SqliteConnection db, long userId, uint stageId)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT clear_status, high_score, best_rank FROM quests WHERE user_id = $user AND stage_id = $stage";
        read.Parameters.AddWithValue("$user", userId);
        read.Parameters.AddWithValue("$stage", (long)stageId);
        using var rows = read.ExecuteReader();
        return rows.Read() ? new((QuestData.eClearStatus)rows.GetInt64(0), rows.GetInt64(1), rows.GetInt64(2)) : new(QuestData.eClearStatus.NotChallenged, 0, 0);
    }

    /// <summary>The play that a pilot has under way, or null when it has none.</summary>
    public static PlayRow? PlayOf(SqliteConnection db, long userId)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT stage_id, token, continues FROM plays WHERE user_id = $user";
        read.Parameters.AddWithValue("$user", userId);
        using var rows = read.ExecuteReader();
        return rows.Read() ? new((uint)rows.GetInt64(0), rows.GetString(1), rows.GetInt64(2)) : null;
    }

    public static SqliteConnection Open(PlaytestGame game)
    {
        var db = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "server", "game.db")};Pooling=False");
        db.Open();
        return db;
    }
}

/// <summary>A pilot's record of a stage on the server: how far it got, its best score and its best rank (the server's own numbering).</summary>
internal sealed record StageRow(QuestData.eClearStatus Status, long HighScore, long BestRank);

/// <summary>A pilot's play under way on the server: the stage, the room's start token it began with, and the continues counted on it.</summary>
internal sealed record PlayRow(uint StageId, string Token, long Continues);
