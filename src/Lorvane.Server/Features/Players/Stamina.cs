namespace Lorvane.Server;

/// <summary>Stamina refills by one point every recovery period, up to a cap that grows with the player's level.</summary>
internal static class Stamina
{
    /// <summary>The level's tank from the master table, which the game shows too.</summary>
    public static int Max(GameRules rules, int level) =>
        StaminaRule.MaxAt(rules.Master.DataRecordLevelUserTable.TryFindBylevel((uint)level, out var row) ? row : null);

    /// <summary>The seconds in which one point comes back; at least one, whatever the setting says.</summary>
    public static long Period(GameRules rules) => Math.Max(1, rules.Common["STAMINA_RECOVERY_SECOND"]);

    /// <summary>Stamina now, from what was stored at <paramref name="storedAt"/>. Above the cap (after an item) it does not refill.</summary>
    public static int Current(GameRules rules, int level, int stored, long storedAt, long now) =>
        StaminaRule.Current(Max(rules, level), stored, storedAt, now, Period(rules));

    /// <summary>When the stamina that was stored at <paramref name="storedAt"/> is full again; now when it already is.</summary>
    public static long FullAt(GameRules rules, int level, int stored, long storedAt, long now) =>
        StaminaRule.FullAt(Max(rules, level), stored, storedAt, now, Period(rules));
}

/// <summary>Takes stamina for a play. The part of a recovery period already run keeps running, so spending never delays a refill.</summary>
internal static class StaminaSpending
{
    public static void Spend(ApiCall call, long cost)
    {
        if (cost <= 0)
            return;

        var (level, stored, storedAt) = call.Db.QuerySingle(
            "SELECT level, stamina, stamina_at FROM users WHERE user_id = $user",
            row => new Tuple<int, int, long>(row.GetInt32(0), row.GetInt32(1), row.GetInt64(2)),
            ("$user", call.User)) ?? throw new ApiRefusal(Lorvane.Data.Api.eServerErrorCode.NOT_FOUND_USER);
        var current = Stamina.Current(call.Rules, level, stored, storedAt, call.Now);
        if (current < cost)
            throw new ApiRefusal(Lorvane.Data.Api.eServerErrorCode.INVALID_QUEST);

        var period = Stamina.Period(call.Rules);
        var wasRefilling = current < Stamina.Max(call.Rules, level);
        var since = wasRefilling ? call.Now - Math.Max(0, call.Now - storedAt) % period : call.Now;
        call.Db.Execute(
            "UPDATE users SET stamina = $stamina, stamina_at = $at WHERE user_id = $user",
            ("$stamina", current - cost), ("$at", since), ("$user", call.User));
    }
}
