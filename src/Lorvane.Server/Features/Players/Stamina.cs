namespace Lorvane.Server;

/// <summary>Stamina refills by one point every recovery period, up to a cap that grows with the player's level.</summary>
internal static class Stamina
{
    public static int Max(GameRules rules, int level) => rules.NewPlayer.Stamina + Math.Max(0, level - 1);

    private static long period(GameRules rules) => Math.Max(1, rules.Common["STAMINA_RECOVERY_SECOND"]);

    /// <summary>Stamina now, from what was stored at <paramref name="storedAt"/>. Above the cap (after an item) it does not refill.</summary>
    public static int Current(GameRules rules, int level, int stored, long storedAt, long now)
    {
        var max = Max(rules, level);
        if (stored >= max)
            return stored;
        var gained = Math.Max(0, now - storedAt) / period(rules);
        return (int)Math.Min(max, stored + gained);
    }

    /// <summary>When the stamina is full again; now when it already is.</summary>
    public static long FullAt(GameRules rules, int level, int current, long now) =>
        now + Math.Max(0, Max(rules, level) - current) * period(rules);
}
