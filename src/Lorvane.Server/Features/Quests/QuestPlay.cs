using System.Text.Json;

namespace Lorvane.Server;

/// <summary>
/// The one play that a player has under way, from its start to its paid result. A new start abandons an old play; a result is
/// paid once, after which the play is gone.
/// </summary>
internal sealed class QuestPlay
{
    public enum State
    {
        Started = 0,
        InBattle = 1,
        Ended = 2,
    }

    public long UserId { get; init; }

    public uint StageId { get; init; }

    public uint RoomId { get; init; }

    public List<long> Members { get; init; } = [];

    /// <summary>The room's start token that the play began with, which every member's play of the same battle shares; empty for a play begun before it was kept.</summary>
    public string Token { get; init; } = "";

    public State Stage { get; init; }

    /// <summary>Unix seconds of the server's clock at the play's start, and at its battle's start (0 until the battle has begun).</summary>
    public long StartedAt { get; init; }

    public long BattleStartedAt { get; init; }

    /// <summary>When the battle's clock can have begun at the earliest: its start if the battle reported one, else the play's.</summary>
    public long BattleClockFrom => BattleStartedAt != 0 ? BattleStartedAt : StartedAt;

    public ResQuestStart Drops { get; init; } = new();

    public bool IsClear { get; init; }

    public uint EndTime { get; init; }

    public uint CubeNum { get; init; }

    public uint EnemyNum { get; init; }

    public List<uint> Acquired { get; init; } = [];

    public uint Continues { get; init; }

    /// <summary>
    /// Unix seconds of the server's clock at the battle's last continue, as far from this play's battle start as the continuer's
    /// play saw it (0 until one, or for a play continued before it was kept).
    /// </summary>
    public long ContinuedAt { get; init; }

    /// <summary>The score that a high-score battle counted; other battles are scored by the server.</summary>
    public long Score { get; init; }

    public static QuestPlay? Load(DbConnection db, long userId) => db.QuerySingle(
        """
        SELECT stage_id, room_id, members, state, drops, is_clear, end_time, cube_num, enemy_num, acquired, continues, score, started_at, battle_started_at, continued_at,
            token
        FROM plays WHERE user_id = $user
        """,
        row => new QuestPlay
        {
            UserId = userId,
            StageId = (uint)row.GetInt64(0),
            RoomId = (uint)row.GetInt64(1),
            Members = JsonSerializer.Deserialize<List<long>>(row.GetString(2)) ?? [],
            Stage = (State)row.GetInt64(3),
            Drops = JsonSerializer.Deserialize<ResQuestStart>(row.GetString(4), IncludeFields) ?? new(),
            IsClear = row.GetInt64(5) != 0,
            EndTime = (uint)row.GetInt64(6),
            CubeNum = (uint)row.GetInt64(7),
            EnemyNum = (uint)row.GetInt64(8),
            Acquired = JsonSerializer.Deserialize<List<uint>>(row.GetString(9)) ?? [],
            Continues = (uint)row.GetInt64(10),
            Score = row.GetInt64(11),
            StartedAt = row.GetInt64(12),
            BattleStartedAt = row.GetInt64(13),
            ContinuedAt = row.GetInt64(14),
            Token = row.GetString(15),
        },
        ("$user", userId));

    /// <summary>A new play takes the place of the player's last one whole, its results and counts back at their start.</summary>
    public static void Begin(ApiCall call, uint stageId, uint roomId, string token, List<long> members, ResQuestStart drops)
    {
        call.Db.Execute("DELETE FROM plays WHERE user_id = $user", ("$user", call.User));
        call.Db.Execute(
            """
            INSERT INTO plays (user_id, stage_id, room_id, token, members, started_at, state, drops)
            VALUES ($user, $stage, $room, $token, $members, $now, $state, $drops)
            """,
            ("$user", call.User), ("$stage", stageId), ("$room", roomId), ("$token", token), ("$members", JsonSerializer.Serialize(members)), ("$now", call.Now),
            ("$state", (int)State.Started), ("$drops", JsonSerializer.Serialize(drops, IncludeFields)));
    }

    public static void EnterBattle(ApiCall call) => call.Db.Execute(
        """
        UPDATE plays SET state = $state, battle_started_at = CASE battle_started_at WHEN 0 THEN $now ELSE battle_started_at END
        WHERE user_id = $user
        """,
        ("$state", (int)State.InBattle), ("$now", call.Now), ("$user", call.User));

    /// <summary>
    /// A continue winds the clock back for the whole room, though only one member pays for it; so it counts on the play of every
    /// member still in this battle, each of whom reports the same renewed clock at its end. The battle is the one that the room's
    /// token started, whose members sat in the room together when it was issued: a play of the same stage and room number that
    /// another start began is another battle, and a play begun before tokens were kept counts its own continues alone.
    /// </summary>
    /// <remarks>
    /// How much battle ran before the continue is the continuer's to say, as its game decided the fight: each member's start
    /// reached the server when its own load ended, seconds apart on a busy machine, and counted from each member's own start the
    /// same continue left the members' clears a second or two apart in time points, score and rank. So every member's play keeps
    /// the moment of the continue at the continuer's distance from its own battle start.
    /// </remarks>
    public void CountContinue(ApiCall call)
    {
        var battle = Token.Length == 0 ? [UserId] : Members.Append(UserId).Distinct();
        var flownBefore = call.Now - BattleClockFrom;
        foreach (var member in battle)
        {
            call.Db.Execute(
                """
                UPDATE plays SET continues = continues + 1,
                    continued_at = CASE battle_started_at WHEN 0 THEN started_at ELSE battle_started_at END + $flown
                WHERE user_id = $user AND stage_id = $stage AND room_id = $room AND token = $token AND state <> $ended
                """,
                ("$flown", flownBefore), ("$user", member), ("$stage", StageId), ("$room", RoomId), ("$token", Token), ("$ended", (int)State.Ended));
        }
    }

    public static void End(ApiCall call, bool isClear, uint endTime, uint cubes, uint enemies, List<uint> acquired, long score) => call.Db.Execute(
        """
        UPDATE plays SET state = $state, is_clear = $clear, end_time = $time, cube_num = $cubes, enemy_num = $enemies, acquired = $acquired,
            score = $score
        WHERE user_id = $user
        """,
        ("$state", (int)State.Ended), ("$clear", isClear), ("$time", endTime), ("$cubes", cubes), ("$enemies", enemies),
        ("$acquired", JsonSerializer.Serialize(acquired)), ("$score", score), ("$user", call.User));

    public static void Finish(ApiCall call) => call.Db.Execute("DELETE FROM plays WHERE user_id = $user", ("$user", call.User));

    public IEnumerable<ResDropData> AllDrops() =>
        (Drops.PlaceObjectDataList ?? []).Select(place => place.DropData).OfType<ResDropData>()
            .Concat((Drops.EnemyDropDataList ?? []).SelectMany(enemy => enemy.DropDataList ?? []));

    private static readonly JsonSerializerOptions IncludeFields = new() { IncludeFields = true };
}
