using System.Globalization;

namespace Lorvane.Server;

/// <summary>What other players see of a player: the public facts and the member that the player lends as support.</summary>
internal static class Profiles
{
    // The players asked for, in their order, each with the member lent (the one set for support, else the front of the first
    // deck), its pilot and ship, the pilot's open panel cells and the cubes lent, in one statement: a list of supports asks for a
    // dozen players, and a statement for each, or for each part, was most of its cost. The players travel as one JSON parameter,
    // so the statement's text stays the same for any number of them. A cell comes once for each of its open levels, lowest first;
    // a cube as its id and level. A player's last play is the later of the last login and the last use of the session (its
    // expiry less the idle time, which moves on every few minutes of play), so a friend playing now does not read as gone since
    // the morning's login.
    private static readonly string PlayersAndMembersOnSqlite = playersAndMembers(SqlDialect.Sqlite);
    private static readonly string PlayersAndMembersOnPostgres = playersAndMembers(SqlDialect.Postgres);

    private static string playersAndMembers(SqlDialect dialect) => $"""
        WITH asked AS ({dialect.IdsOf("$users")}),
        lent AS (
            SELECT a.place, u.user_id, u.name, u.level, u.message, u.favorite_id,
                CASE WHEN seen.at > u.last_login_at THEN seen.at ELSE u.last_login_at END AS last_played_at,
                COALESCE(lending.character_id, front.character_id, 0) AS character_id, COALESCE(lending.ship_id, front.ship_id, 0) AS ship_id
            FROM asked a JOIN users u ON u.user_id = a.user_id AND u.deleted = 0
            LEFT JOIN (SELECT user_id, MAX(expires_at) - $idle AS at FROM sessions GROUP BY user_id) seen ON seen.user_id = u.user_id
            LEFT JOIN supports lending ON lending.user_id = u.user_id
            LEFT JOIN parties front ON front.user_id = u.user_id AND (front.party_number, front.position) =
                (SELECT party_number, position FROM parties WHERE user_id = u.user_id ORDER BY party_number, position LIMIT 1))
        SELECT l.user_id, l.name, l.level, l.message, l.last_played_at, l.favorite_id,
               c.object_id, c.level, c.rarity, s.object_id, s.rarity,
               (SELECT {dialect.Joined("p.icon_index", "p.icon_index, p.level")} FROM skill_panel_levels p
                WHERE p.user_id = l.user_id AND p.object_id = l.character_id AND p.acquired != 0),
               (SELECT {dialect.Joined("k.object_id || ':' || k.level", "k.support_slot")} FROM cubes k
                WHERE k.user_id = l.user_id AND k.support_slot > 0)
        FROM lent l
        LEFT JOIN characters c ON c.user_id = l.user_id AND c.object_id = l.character_id
        LEFT JOIN ships s ON s.user_id = l.user_id AND s.object_id = l.ship_id
        ORDER BY l.place
        """;

    public static ResProfile? Of(ApiCall call, long userId) => Of(call, [userId]).FirstOrDefault();

    /// <summary>
    /// The profiles of those players who are still there, in the order asked. A reading request takes those kept from an earlier
    /// one and reads only the rest; a writing one reads them all, since it may have changed them.
    /// </summary>
    public static List<ResProfile> Of(ApiCall call, IEnumerable<long> userIds)
    {
        if (call.KeptProfiles is not { } kept)
            return read(call.Db, userIds);

        var asked = userIds as IReadOnlyList<long> ?? [.. userIds];
        var profiles = new ResProfile?[asked.Count];
        var missing = new List<long>();
        for (var i = 0; i < asked.Count; i++)
        {
            if ((profiles[i] = kept.Find(asked[i])) == null)
                missing.Add(asked[i]);
        }

        var found = read(call.Db, missing);
        foreach (var profile in found)
            kept.Keep(profile);
        return fillIn(asked, profiles, found);
    }

    private static List<ResProfile> read(DbConnection db, IEnumerable<long> userIds)
    {
        var asked = JsonNumbers.List(userIds);
        var statement = SqlDialect.Of(db).IsSqlite ? PlayersAndMembersOnSqlite : PlayersAndMembersOnPostgres;
        if (asked == JsonNumbers.Empty)
            return [];
        var profiles = db.Query(statement, player, ("$users", asked), ("$idle", LiveSessions.IdleSeconds));
        addSubabilities(db, profiles, asked);
        return profiles;
    }

    /// <summary>
    /// The sub-abilities of every cube lent, in one more statement for all the players: others' battles read them as the lender's
    /// own. Both lists go by the cubes' support slots, so the n-th slot read is the n-th cube lent.
    /// </summary>
    private static void addSubabilities(DbConnection db, List<ResProfile> profiles, string asked)
    {
        if (profiles.TrueForAll(profile => profile.TalunCubes is not { Count: > 0 }))
            return;

        var rows = db.Query(
            $"""
            SELECT k.user_id, k.support_slot, a.ability_id, a.level FROM cubes k LEFT JOIN cube_abilities a ON a.uid = k.uid
            WHERE k.support_slot > 0 AND k.user_id IN (SELECT user_id FROM ({SqlDialect.Of(db).IdsOf("$users")}) lenders)
            ORDER BY k.user_id, k.support_slot, a.ordinal
            """,
            row => (User: row.GetInt64(0), Slot: row.GetInt64(1), Ability: row.IsDBNull(2) ? null : new ResAbility { AbilityId = row.GetInt64(2), Level = (uint)row.GetInt64(3) }),
            ("$users", asked));
        foreach (var profile in profiles)
        {
            var slots = rows.Where(row => row.User == profile.UserId).GroupBy(row => row.Slot).ToList();
            for (var i = 0; i < profile.TalunCubes!.Count && i < slots.Count; i++)
                profile.TalunCubes[i].Subabilities = [.. slots[i].Select(row => row.Ability).OfType<ResAbility>()];
        }
    }

    // A player that the statement did not find is gone, and stays out, as the statement leaves them out.
    private static List<ResProfile> fillIn(IReadOnlyList<long> asked, ResProfile?[] kept, List<ResProfile> found)
    {
        var profiles = new List<ResProfile>(asked.Count);
        for (var i = 0; i < asked.Count; i++)
        {
            if ((kept[i] ?? found.Find(profile => profile.UserId == asked[i])) is { } profile)
                profiles.Add(profile);
        }

        return profiles;
    }

    private static ResProfile player(DbDataReader row) => new()
    {
        UserId = row.GetInt64(0),
        Name = row.GetString(1),
        Level = (uint)row.GetInt64(2),
        Message = row.GetString(3),
        LastPlayDate = row.GetInt64(4),
        FavoriteId = row.GetInt64(5),
        Emblems = [],
        Character = row.IsDBNull(6)
            ? new ResSupportCharacter { SkillPanel = panel(row, 11) }
            : new ResSupportCharacter { ObjectId = row.GetInt64(6), Level = (uint)row.GetInt64(7), Rarity = (uint)row.GetInt64(8), SkillPanel = panel(row, 11) },
        Strikeship = row.IsDBNull(9) ? null : new ResSupportStrikeship { ObjectId = row.GetInt64(9), Rarity = (uint)row.GetInt64(10) },
        TalunCubes = cubes(row, 12),
    };

    /// <summary>A supporter's panel: each open level as its cell's index, so that a cell listed k times is at level k.</summary>
    private static List<uint> panel(DbDataReader row, int column) =>
        commaList(row, column, static cell => uint.Parse(cell, CultureInfo.InvariantCulture));

    /// <summary>A supporter's lent cubes, each written as its object id and level, "id:level".</summary>
    private static List<ResSupportTalunCube> cubes(DbDataReader row, int column) => commaList(row, column, static entry =>
    {
        var colon = entry.IndexOf(':');
        return new ResSupportTalunCube
        {
            ObjectId = long.Parse(entry[..colon], CultureInfo.InvariantCulture),
            Level = uint.Parse(entry[(colon + 1)..], CultureInfo.InvariantCulture),
            Subabilities = [],
        };
    });

    // The statement joins a supporter's panel cells, and its lent cubes, into one column each with commas (SqlDialect.Joined);
    // a supporter with none has a null there.
    private static List<T> commaList<T>(DbDataReader row, int column, Func<ReadOnlySpan<char>, T> parse)
    {
        var entries = new List<T>();
        if (row.IsDBNull(column))
            return entries;
        var text = row.GetString(column).AsSpan();
        foreach (var entry in text.Split(','))
            entries.Add(parse(text[entry]));
        return entries;
    }
}
