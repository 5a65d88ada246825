using Lorvane.Data.Api.Response;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>What other players see of a player: the public facts and the member that the player lends as support.</summary>
internal static class Profiles
{
    // The player, the member lent (the one set for support, else the front of the first deck) and its pilot and ship, in one
    // statement: a list of supports asks this for a dozen players.
    private const string PlayerAndMember = """
        WITH member AS (
            SELECT character_id, ship_id FROM (
                SELECT 0 AS choice, character_id, ship_id FROM supports WHERE user_id = $user
                UNION ALL
                SELECT * FROM (SELECT 1, character_id, ship_id FROM parties WHERE user_id = $user ORDER BY party_number, position LIMIT 1)
            ) ORDER BY choice LIMIT 1)
        SELECT u.name, u.level, u.message, u.last_login_at, u.favorite_id, COALESCE(m.character_id, 0), COALESCE(m.ship_id, 0),
               c.object_id, c.level, c.rarity, s.object_id, s.rarity
        FROM users u
        LEFT JOIN member m
        LEFT JOIN characters c ON c.user_id = u.user_id AND c.object_id = m.character_id
        LEFT JOIN ships s ON s.user_id = u.user_id AND s.object_id = m.ship_id
        WHERE u.user_id = $user AND u.deleted = 0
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
        var found = userIds.Select(id => player(db, id)).Where(entry => entry.Profile != null).ToList();
        if (found.Count == 0)
            return [];

        var pilots = System.Text.Json.JsonSerializer.Serialize(found.Select(entry => new[] { entry.Profile!.UserId, entry.Chara }));
        var panels = db.Query(PanelsOfPilots,
            row => (User: row.GetInt64(0), Level: new SkillPanelLevels.Level((uint)row.GetInt64(1), (uint)row.GetInt64(2), row.GetInt64(3) != 0)),
            ("$pilots", pilots)).ToLookup(entry => entry.User, entry => entry.Level);
        var users = System.Text.Json.JsonSerializer.Serialize(found.Select(entry => entry.Profile!.UserId));
        var cubes = db.Query(LentCubes,
            row => (User: row.GetInt64(0), Cube: new ResSupportTalunCube { ObjectId = row.GetInt64(1), Level = (uint)row.GetInt64(2), Subabilities = [] }),
            ("$users", users)).ToLookup(entry => entry.User, entry => entry.Cube);

        foreach (var (profile, _) in found)
        {
            profile!.Character!.SkillPanel = SkillPanelLevels.SupporterList(panels[profile.UserId]);
            profile.TalunCubes = [.. cubes[profile.UserId]];
        }

        return [.. found.Select(entry => entry.Profile!)];
    }

    private static (ResProfile? Profile, long Chara) player(SqliteConnection db, long userId)
    {
        long chara = 0;
        var profile = db.QuerySingle(PlayerAndMember, row =>
        {
            chara = row.GetInt64(5);
            return new ResProfile
            {
                UserId = userId,
                Name = row.GetString(0),
                Level = (uint)row.GetInt64(1),
                Message = row.GetString(2),
                LastPlayDate = row.GetInt64(3),
                FavoriteId = row.GetInt64(4),
                Emblems = [],
                Character = row.IsDBNull(7)
                    ? new ResSupportCharacter { SkillPanel = [] }
                    : new ResSupportCharacter { ObjectId = row.GetInt64(7), Level = (uint)row.GetInt64(8), Rarity = (uint)row.GetInt64(9), SkillPanel = [] },
                Strikeship = row.IsDBNull(10) ? null : new ResSupportStrikeship { ObjectId = row.GetInt64(10), Rarity = (uint)row.GetInt64(11) },
            };
        }, ("$user", userId));
        return (profile, chara);
    }
}
