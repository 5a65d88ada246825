using Lorvane.Data.Api.Response;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>What other players see of a player: the public facts and the member that the player lends as support.</summary>
internal static class Profiles
{
    public static ResProfile? Of(SqliteConnection db, long userId)
    {
        var profile = db.QuerySingle(
            "SELECT name, level, message, last_login_at, favorite_id FROM users WHERE user_id = $user AND deleted = 0",
            row => new ResProfile
            {
                UserId = userId,
                Name = row.GetString(0),
                Level = (uint)row.GetInt64(1),
                Message = row.GetString(2),
                LastPlayDate = row.GetInt64(3),
                FavoriteId = row.GetInt64(4),
                Emblems = [],
            },
            ("$user", userId));
        if (profile == null)
            return null;

        var (chara, ship) = SupportMember.Of(db, userId);
        profile.Character = db.QuerySingle(
            "SELECT object_id, level, rarity FROM characters WHERE user_id = $user AND object_id = $chara",
            row => new ResSupportCharacter { ObjectId = row.GetInt64(0), Level = (uint)row.GetInt64(1), Rarity = (uint)row.GetInt64(2), SkillPanel = [] },
            ("$user", userId), ("$chara", chara)) ?? new ResSupportCharacter { SkillPanel = [] };
        profile.Character.SkillPanel = SkillPanelLevels.SupporterList(SkillPanelLevels.OfUser(db, userId, chara)[chara]);
        profile.Strikeship = db.QuerySingle(
            "SELECT object_id, rarity FROM ships WHERE user_id = $user AND object_id = $ship",
            row => new ResSupportStrikeship { ObjectId = row.GetInt64(0), Rarity = (uint)row.GetInt64(1) },
            ("$user", userId), ("$ship", ship));
        profile.TalunCubes = db.Query(
            "SELECT object_id, level FROM cubes WHERE user_id = $user AND support_slot > 0 ORDER BY support_slot",
            row => new ResSupportTalunCube { ObjectId = row.GetInt64(0), Level = (uint)row.GetInt64(1), Subabilities = [] },
            ("$user", userId));
        return profile;
    }

    public static List<ResProfile> Of(SqliteConnection db, IEnumerable<long> userIds) => [.. userIds.Select(id => Of(db, id)).OfType<ResProfile>()];
}

/// <summary>The character and ship that a player lends: those set for support, else the front member of the first deck.</summary>
internal static class SupportMember
{
    // The first deck is asked only when no member is set: a list of supports asks this for a dozen players.
    public static (long Chara, long Ship) Of(SqliteConnection db, long userId) =>
        db.Query("SELECT character_id, ship_id FROM supports WHERE user_id = $user", row => (row.GetInt64(0), row.GetInt64(1)), ("$user", userId))
            is [var chosen, ..] ? chosen : firstFront(db, userId);

    private static (long Chara, long Ship) firstFront(SqliteConnection db, long userId) =>
        db.Query(
            "SELECT character_id, ship_id FROM parties WHERE user_id = $user ORDER BY party_number, position LIMIT 1",
            row => (row.GetInt64(0), row.GetInt64(1)),
            ("$user", userId)).FirstOrDefault();
}
