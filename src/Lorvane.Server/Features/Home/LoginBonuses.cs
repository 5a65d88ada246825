namespace Lorvane.Server;

/// <summary>
/// Login bonuses: on the first login of each game day a pilot moves one day on in every bonus whose period is running, and that
/// day's gifts go to the present box. A daily calendar that loops starts again after its last day; any other bonus ends there. A
/// bonus by total days counts every login day and gives only on the days it has gifts for. The reply lists the bonuses that moved
/// today, so the login bonus screen shows each once.
/// </summary>
internal static class LoginBonuses
{
    /// <summary>Counts all login days; the other kinds walk their calendar one day a login day.</summary>
    public const uint TypeTotal = 3;

    private const string DefaultMessage = "A login bonus for you.";

    public static List<ResLoginBonus> Grant(ApiCall call, long userId)
    {
        var today = PlayerQuests.Today(call);
        var granted = new List<ResLoginBonus>();
        foreach (var bonus in running(call))
        {
            var (reached, lastDay) = progress(call, userId, bonus.login_bonus_id);
            if (lastDay == today)
                continue;

            var days = daysOf(call, bonus.login_bonus_id);
            if (days.Count == 0 || nextDay(bonus, reached, days) is not { } day)
                continue;

            save(call, userId, bonus.login_bonus_id, day, today);
            var gifts = giftsOf(call, days, day);
            foreach (var gift in gifts)
                PresentOperations.Send(call.Db, userId, gift.object_id, gift.num, messageOf(bonus), call.Now);
            if (gifts.Count > 0)
                granted.Add(new ResLoginBonus { LoginBonusId = bonus.login_bonus_id, Day = (uint)day });
        }

        return granted;
    }

    /// <summary>The bonuses whose period holds now; an end date of 0 means none.</summary>
    private static IEnumerable<DataRecordLoginBonus> running(ApiCall call) => call.Rules.Master.DataRecordLoginBonusTable.All
        .Where(bonus => bonus.start_date <= call.Now && (bonus.end_date == 0 || call.Now < bonus.end_date));

    private static long? nextDay(DataRecordLoginBonus bonus, long reached, List<DataRecordLoginBonusDay> days)
    {
        var next = reached + 1;
        if (bonus.login_bonus_type == TypeTotal)
            return next;

        var last = days.Max(row => row.day);
        if (next <= last)
            return next;
        return bonus.is_loop != 0 ? days.Min(row => row.day) : null;
    }

    private static List<DataRecordLoginBonusDay> daysOf(ApiCall call, uint bonusId) =>
        [.. call.Rules.Master.DataRecordLoginBonusDayTable.All.Where(row => row.login_bonus_id == bonusId && row.day > 0)];

    private static List<DataRecordLoginBonusObject> giftsOf(ApiCall call, List<DataRecordLoginBonusDay> days, long day)
    {
        var objects = days.Where(row => row.day == day).Select(row => row.login_bonus_object_id).ToHashSet();
        return [.. call.Rules.Master.DataRecordLoginBonusObjectTable.All.Where(row => objects.Contains(row.login_bonus_object_id) && row.num > 0)];
    }

    private static string messageOf(DataRecordLoginBonus bonus) => bonus.present_message is { Length: > 0 } message ? message : DefaultMessage;

    // A bonus never moved yet stands before its first day, on no game day.
    private static (long Reached, long LastDay) progress(ApiCall call, long userId, uint bonusId) => call.Db.Query(
        "SELECT day, game_day FROM login_bonus_progress WHERE user_id = $user AND login_bonus_id = $bonus",
        row => (row.GetInt64(0), row.GetInt64(1)),
        ("$user", userId), ("$bonus", bonusId)) is [var stored] ? stored : (0, -1);

    private static void save(ApiCall call, long userId, uint bonusId, long day, long today) => call.Db.Execute(
        """
        INSERT INTO login_bonus_progress (user_id, login_bonus_id, day, game_day) VALUES ($user, $bonus, $day, $today)
        ON CONFLICT (user_id, login_bonus_id) DO UPDATE SET day = excluded.day, game_day = excluded.game_day
        """,
        ("$user", userId), ("$bonus", bonusId), ("$day", day), ("$today", today));
}
