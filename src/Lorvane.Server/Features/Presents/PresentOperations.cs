/*
 * Lists a player's gifts and hands them out. A gift is never deleted here: received_at is 0 while
 * it waits and holds the time of receipt afterwards, which moves it from the waiting list to the
 * history. receive looks up each requested id, checks it with unreceivable, grants it through
 * Grants and only then marks it. Each gift succeeds or fails by itself, so one reply can carry
 * both rewards and failures.
 */
namespace Lorvane.Server;

/// <summary>The present box: gifts wait here until received, and each is received once.</summary>
internal static class PresentOperations
{
    public const int MaxReceiveIds = 50;
    public const uint FailOutOfDate = 1;
    public const uint FailPossessionLimit = 2;
    public const uint FailGone = 3;
    public const uint FailOther = 99;

    /// <summary>
    /// Thirty days, or 2,592,000 seconds.
    /// </summary>
    private const long HistorySeconds = 30 * 24 * 60 * 60;

    public static void MapPresents(this ApiOperations api)
    {
        api.Map("present/list", call => new ResPresentList { Presents = Waiting(call) }, readsOnly: true);
        api.Map("present/history", call => new ResPresentHistory { Presents = history(call) }, readsOnly: true);
        api.Map<ReqPresentReceive, ResPresentReceive>("present/receive", receive);
    }

    /// <summary>Puts a gift in a player's box.</summary>
    public static void Send(DbConnection db, long userId, long objectId, long num, string message, long now, long endAt = 0) => db.Execute(
        "INSERT INTO presents (user_id, object_id, num, message, start_at, end_at) VALUES ($user, $id, $num, $message, $now, $end)",
        ("$user", userId), ("$id", objectId), ("$num", num), ("$message", message), ("$now", now), ("$end", endAt));

    // Each limit is cast rather than bound bare: SQLite plans a statement whose plan weighs a bound limit anew at every run.
    public static List<ResPresent> Waiting(ApiCall call) => read(
        call.Db,
        "WHERE user_id = $user AND received_at = 0 AND num > 0 AND start_at <= $now AND (end_at = 0 OR end_at > $now) ORDER BY start_at DESC, present_id DESC LIMIT CAST($limit AS INTEGER)",
        ("$user", call.User), ("$now", call.Now), ("$limit", call.Rules.Common["PRESENT_BOX_MAX_ITEM"]));

    /// <summary>
    /// Uses the same conditions as Waiting, and the two must change together. It has no limit, so
    /// the count can be higher than the number of gifts that Waiting returns.
    /// </summary>
    public static int WaitingCount(ApiCall call) => (int)call.Db.Scalar<long>(
        "SELECT COUNT(*) FROM presents WHERE user_id = $user AND received_at = 0 AND num > 0 AND start_at <= $now AND (end_at = 0 OR end_at > $now)",
        ("$user", call.User), ("$now", call.Now));

    /// <summary>
    /// Waiting gifts need no test of their own, since their received_at of 0 lies before the start
    /// of the window.
    /// </summary>
    private static List<ResPresent> history(ApiCall call) => read(
        call.Db,
        "WHERE user_id = $user AND received_at > $since ORDER BY received_at DESC, present_id DESC LIMIT CAST($limit AS INTEGER)",
        ("$user", call.User), ("$since", call.Now - HistorySeconds), ("$limit", call.Rules.Common["PRESENT_BOX_MAX_ITEM"]));

    private static ResPresentReceive receive(ApiCall call, ReqPresentReceive request)
    {
        var ids = request.PresentIds ?? [];
        // Counted before duplicates are dropped, so 51 copies of one id are refused. A missing
        // list was turned into an empty one above and is refused too.
        if (ids.Count is 0 or > MaxReceiveIds)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_PRESENT);

        var grants = new Grants(call, call.User);
        var rewards = new List<ResReward>();
        var fails = new List<ResFailPresent>();
        // An id sent twice is handled once; otherwise its second turn would find the gift already
        // received and report it as gone beside its own reward.
        foreach (var id in ids.Distinct())
        {
            // The lookup includes the player, so another player's gift is reported as gone, just
            // like an id that does not exist.
            var stored = find(call, id);
            var refusal = stored == null ? FailGone : unreceivable(call, stored);
            var paid = refusal == null ? grants.PaidFor(stored!.Shown.ObjectId, stored.Num) : null;
            // The switch binds tighter than ??, so it applies to the result of Give alone, and
            // Give runs only when there is no refusal. A refusal code passes through unchanged,
            // and 0 stands for success.
            var failType = refusal ?? grants.Give(stored!.Shown.ObjectId, stored.Num) switch
            {
                Grants.Outcome.Given => 0u,
                Grants.Outcome.OverLimit => FailPossessionLimit,
                _ => FailOther,
            };
            // A failed gift keeps its received_at, so one turned down for the possession limit
            // still waits and can be asked for again.
            if (failType != 0)
            {
                fails.Add(new ResFailPresent { PresentId = id, FailType = failType });
                continue;
            }

            // The id is enough here because find has already tied the gift to this player.
            call.Db.Execute("UPDATE presents SET received_at = $now WHERE present_id = $id", ("$now", call.Now), ("$id", id));
            rewards.Add(paid!);
        }

        // Waiting is read after the loop, so the gifts just received are no longer in it.
        return new ResPresentReceive { RewardList = rewards, Presents = Waiting(call), ChangedObjectInfo = grants.Changes(), FailPresents = fails };
    }

    /// <summary>Why a gift in the box cannot be received now, if it cannot.</summary>
    private static uint? unreceivable(ApiCall call, StoredPresent present) => present switch
    {
        { Shown.ReceivedDate: not 0 } => FailGone,

        // A gift dated ahead is not in the box yet, whatever its id.
        { Shown.StartDate: var start } when start > call.Now => FailGone,
        { Shown.EndDate: var end } when end != 0 && end <= call.Now => FailOutOfDate,
        { Num: <= 0 } => FailOther,
        _ => null,
    };

    /// <summary>A gift as stored, its count as written: one stored below zero is not read as a vast positive one.</summary>
    private sealed record StoredPresent(ResPresent Shown, long Num);

    private static StoredPresent? find(ApiCall call, long id) =>
        stored(call.Db, "WHERE present_id = $id AND user_id = $user", ("$id", id), ("$user", call.User)).FirstOrDefault();

    private static List<ResPresent> read(DbConnection db, string where, params (string, object?)[] parameters) =>
        stored(db, where, parameters).ConvertAll(present => present.Shown);

    /// <summary>
    /// The condition is joined to the SQL as text, so callers pass fixed strings and bind their
    /// values. The count is read twice: clamped for the game and raw for the checks, so a stored -5
    /// shows as 0 but still reaches unreceivable as -5.
    /// </summary>
    private static List<StoredPresent> stored(DbConnection db, string where, params (string, object?)[] parameters) => db.Query(
        "SELECT present_id, object_id, num, message_id, message, start_at, end_at, received_at FROM presents " + where,
        row => new StoredPresent(new ResPresent
        {
            PresentId = row.GetInt64(0),
            ObjectId = row.GetInt64(1),
            Num = (uint)Math.Clamp(row.GetInt64(2), 0, uint.MaxValue),
            PresentMessageId = (uint)row.GetInt64(3),
            Message = row.GetString(4),
            StartDate = row.GetInt64(5),
            EndDate = row.GetInt64(6),
            ReceivedDate = row.GetInt64(7),
        }, row.GetInt64(2)),
        parameters);
}
