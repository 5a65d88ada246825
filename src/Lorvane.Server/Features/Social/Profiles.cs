using Lorvane.Data.Api.Response;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>What other players see of a player: the public facts and the member that the player lends as support.</summary>
internal static class Profiles
{
    // The players asked for, in their order, each with the member lent (the one set for support, else the front of the first
    // deck) and its pilot and ship, in one statement: a list of supports asks for a dozen players, and a statement for each was
    // most of its cost.
    private const string PlayersAndMembers = """
        WITH asked AS (SELECT key AS place, value AS user_id FROM json_each($users)),
        lent AS (
            SELECT a.place, u.user_id, u.name, u.level, u.message, u.last_login_at, u.favorite_id,
                COALESCE(lending.character_id, front.character_id, 0) AS character_id, COALESCE(lending.ship_id, front.ship_id, 0) AS ship_id
            FROM asked a JOIN users u ON u.user_id = a.user_id AND u.deleted = 0
            LEFT JOIN supports lending ON lending.user_id = u.user_id
            LEFT JOIN parties front ON front.rowid =
                (SELECT rowid FROM parties WHERE user_id = u.user_id ORDER BY party_number, position LIMIT 1))
        SELECT l.user_id, l.name, l.level, l.message, l.last_login_at, l.favorite_id, l.character_id,
               c.object_id, c.level, c.rarity, s.object_id, s.rarity
        FROM lent l
        LEFT JOIN characters c ON c.user_id = l.user_id AND c.object_id = l.character_id
        LEFT JOIN ships s ON s.user_id = l.user_id AND s.object_id = l.ship_id
        ORDER BY l.place
        """;

    // Each profile's pilot panel and lent cubes, for all the profiles at once: the players and their pilots travel as one JSON
    // parameter, so the statement's text stays the same for any number of them.
    private const string PanelsOfPilots = """
        SELECT user_id, icon_index, level, acquired FROM skill_panel_levels
        WHERE (user_id, object_id) IN (SELECT json_extract(value, '$[0]'), json_extract(value, '$[1]') FROM json_each($pilots))
        ORDER BY user_id, object_id, icon_index, level
        """;

    private const string LentCubes = """
        SELECT user_id, object_id, level FROM cubes
        WHERE user_id IN (SELECT value FROM json_each($users)) AND support_slot > 0 ORDER BY user_id, support_slot
        """;

    public static ResProfile? Of(SqliteConnection db, long userId) => Of(db, [userId]).FirstOrDefault();

    /// <summary>The profiles of those players who are still there, in the order asked.</summary>
    public static List<ResProfile> Of(SqliteConnection db, IEnumerable<long> userIds)
    {
        var asked = JsonNumbers.List(userIds);
        var found = db.Query(PlayersAndMembers, player, ("$users", asked));
        if (found.Count == 0)
            return [];

        var pilots = JsonNumbers.Pairs(found.Select(entry => (entry.Profile.UserId, entry.Chara)));
        var panels = db.Query(PanelsOfPilots,
            row => (User: row.GetInt64(0), Level: new SkillPanelLevels.Level((uint)row.GetInt64(1), (uint)row.GetInt64(2), row.GetInt64(3) != 0)),
            ("$pilots", pilots)).ToLookup(entry => entry.User, entry => entry.Level);
        var cubes = db.Query(LentCubes,
            row => (User: row.GetInt64(0), Cube: new ResSupportTalunCube { ObjectId = row.GetInt64(1), Level = (uint)row.GetInt64(2), Subabilities = [] }),
            ("$users", asked)).ToLookup(entry => entry.User, entry => entry.Cube);

        foreach (var (profile, _) in found)
        {
            profile.Character!.SkillPanel = SkillPanelLevels.SupporterList(panels[profile.UserId]);
            profile.TalunCubes = [.. cubes[profile.UserId]];
        }

        return [.. found.Select(entry => entry.Profile)];
    }

    private static (ResProfile Profile, long Chara) player(SqliteDataReader row) => (new ResProfile
    {
        UserId = row.GetInt64(0),
        Name = row.GetString(1),
        Level = (uint)row.GetInt64(2),
        Message = row.GetString(3),
        LastPlayDate = row.GetInt64(4),
        FavoriteId = row.GetInt64(5),
        Emblems = [],
        Character = row.IsDBNull(7)
            ? new ResSupportCharacter { SkillPanel = [] }
            : new ResSupportCharacter { ObjectId = row.GetInt64(7), Level = (uint)row.GetInt64(8), Rarity = (uint)row.GetInt64(9), SkillPanel = [] },
        Strikeship = row.IsDBNull(10) ? null : new ResSupportStrikeship { ObjectId = row.GetInt64(10), Rarity = (uint)row.GetInt64(11) },
    }, row.GetInt64(6));
}
