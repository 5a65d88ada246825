namespace Lorvane.Server;

/// <summary>The server's own pilots. They exist once per database, cannot log in, and befriend every new player.</summary>
internal static class HouseAccounts
{
    public static void Ensure(GameDatabase database, GameRules rules, long now) => database.Write(db =>
    {
        foreach (var house in rules.HouseAccounts)
        {
            if (isKept(db, house.Name) || renamed(db, house))
                continue;

            // A key that nobody holds: the digest of fresh random bytes that are then forgotten.
            var userId = db.Scalar<long>("SELECT COALESCE(MAX(user_id), 0) FROM users WHERE house = 1") is var last and > 0 ? last + 1 : 900_000_000_001;
            db.Execute(
                """
                INSERT INTO users (user_id, udid_hash, name, registered_at, last_login_at, level, stamina, stamina_at, message, favorite_id, house)
                VALUES ($user, $hash, $name, $now, $now, $level, 0, $now, $message, $chara, 1)
                """,
                ("$user", userId), ("$hash", Secrets.TokenHash(Secrets.NewToken())), ("$name", house.Name), ("$now", now),
                ("$level", house.Level), ("$message", house.Message), ("$chara", house.Character));
            db.Execute(
                "INSERT INTO characters (user_id, object_id, level, exp, rarity) VALUES ($user, $id, $level, 0, $rarity)",
                ("$user", userId), ("$id", house.Character), ("$level", house.Level), ("$rarity", UnitRarity.Of(house.Character)));
            db.Execute(
                "INSERT INTO ships (user_id, object_id, rarity) VALUES ($user, $id, $rarity)",
                ("$user", userId), ("$id", house.Ship), ("$rarity", UnitRarity.Of(house.Ship)));
            db.Execute(
                "INSERT INTO parties (user_id, party_number, position, character_id, ship_id) VALUES ($user, 1, 1, $chara, $ship)",
                ("$user", userId), ("$chara", house.Character), ("$ship", house.Ship));
        }

        return true;
    });

    private static bool isKept(DbConnection db, string name) =>
        db.Scalar<long>("SELECT COUNT(*) FROM users WHERE house = 1 AND name = $name", ("$name", name)) > 0;

    /// <summary>
    /// A pilot kept under a name it no longer has takes its new one, with its id, its friends and its pupils: a second pilot made
    /// beside it would leave every player who befriended the old one with a stranger of the old name.
    /// </summary>
    private static bool renamed(DbConnection db, HouseAccount house)
    {
        foreach (var former in house.FormerNames)
        {
            if (db.Execute("UPDATE users SET name = $name WHERE house = 1 AND name = $former", ("$name", house.Name), ("$former", former)) > 0)
                return true;
        }

        return false;
    }

    /// <summary>Read through the house index, so that a registration costs the same with a hundred thousand players stored as with none.</summary>
    public const string ListStatement = "SELECT user_id FROM users WHERE house = 1 ORDER BY user_id";

    public static List<long> All(DbConnection db) => db.Query(ListStatement, row => row.GetInt64(0));
}
