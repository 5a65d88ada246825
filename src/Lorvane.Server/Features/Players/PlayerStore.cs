/*
 * Builds the reply records for one player straight from the database, and writes nothing. Methods
 * that take an ApiCall need the rules or the clock as well as the rows, while the others need only
 * a connection. Mappers read columns by position, so a change to a SELECT list must be matched in
 * the mapper beside it. An optional filter of null means everything the player has, and the public
 * cube and item readers feed private ones that share the SQL.
 */
namespace Lorvane.Server;

/// <summary>Reads a player's state from the database into the records that the game knows.</summary>
internal static class PlayerStore
{
    /// <summary>
    /// A row marked deleted counts as missing here, whereas User looks only at the id.
    /// </summary>
    public static bool Exists(DbConnection db, long userId) =>
        db.Scalar<long>("SELECT COUNT(*) FROM users WHERE user_id = $user AND deleted = 0", ("$user", userId)) > 0;

    /// <summary>
    /// Stamina is worked out on each read from the stored amount and its time, so callers get the
    /// refilled value, not the column. A missing row ends in a refusal, which lets callers use the
    /// result without a null check.
    /// </summary>
    public static ResUser User(ApiCall call, long userId)
    {
        var user = call.Db.QuerySingle(
            """
            SELECT name, registered_at, last_login_at, birth, level, exp, stamina, stamina_at, message, favorite_id, game_flag
            FROM users WHERE user_id = $user
            """,
            row =>
            {
                var level = row.GetInt32(4);
                // Current and FullAt both start from the stored pair in columns 6 and 7. Passing
                // the refilled amount with the old time would count the same elapsed periods
                // twice.
                var stamina = Stamina.Current(call.Rules, level, row.GetInt32(6), row.GetInt64(7), call.Now);
                return new ResUser
                {
                    UserId = userId,
                    Name = row.GetString(0),
                    UserRegistrationDate = row.GetInt64(1),
                    LastLoginDate = row.GetInt64(2),
                    Birth = row.GetInt32(3),
                    Level = level,
                    Exp = (int)Math.Min(PlayerLevels.MostExp, row.GetInt64(5)),
                    Stamina = stamina,
                    StaminaMaxRecoveryDate = Stamina.FullAt(call.Rules, level, row.GetInt32(6), row.GetInt64(7), call.Now),
                    Message = row.GetString(8),
                    FavoriteId = row.GetInt64(9),
                    GameFlag = row.GetInt64(10),
                    QuelmId = "",
                };
            },
            ("$user", userId));
        return user ?? throw new ApiRefusal(Lorvane.Data.Api.eServerErrorCode.NOT_FOUND_USER);
    }

    /// <summary>
    /// The cast gives the bound null a type, which some databases need before they can test a
    /// parameter for null. With null the first half of the condition holds for every row; with an
    /// id only that character is left.
    /// </summary>
    public static List<ResCharacter> Characters(ApiCall call, long userId, long? only = null)
    {
        // Read once, with the same filter as the characters, so that the mapper below only looks
        // levels up and runs no query per row.
        var panels = SkillPanelLevels.OfUser(call.Db, userId, only);
        return call.Db.Query(
            """
            SELECT object_id, level, exp, rarity, skill_point, convert_count, skill_point_max FROM characters
            WHERE user_id = $user AND (CAST($only AS BIGINT) IS NULL OR object_id = $only) ORDER BY object_id
            """,
            row => new ResCharacter
            {
                ObjectId = row.GetInt64(0),
                Level = (uint)row.GetInt64(1),
                Exp = (uint)row.GetInt64(2),
                Rarity = (uint)row.GetInt64(3),
                SkillPoint = (uint)row.GetInt64(4),
                ConvertSkillPointCount = (uint)row.GetInt64(5),
                SkillPointMax = (uint)row.GetInt64(6),
                SkillPanels = SkillPanelLevels.Reply(call.Rules, row.GetInt64(0), panels[row.GetInt64(0)]),
            },
            ("$user", userId), ("$only", only));
    }

    /// <summary>
    /// Uses the same optional filter as Characters: null gives every ship of the player, and an id
    /// the player does not own gives an empty list.
    /// </summary>
    public static List<ResStrikeship> Ships(DbConnection db, long userId, long? only = null) => db.Query(
        "SELECT object_id, rarity, cube1, cube2, cube3, cube4 FROM ships WHERE user_id = $user AND (CAST($only AS BIGINT) IS NULL OR object_id = $only) ORDER BY object_id",
        row => new ResStrikeship
        {
            ObjectId = row.GetInt64(0),
            Rarity = (uint)row.GetInt64(1),
            TalunCubeUid1 = row.GetInt64(2),
            TalunCubeUid2 = row.GetInt64(3),
            TalunCubeUid3 = row.GetInt64(4),
            TalunCubeUid4 = row.GetInt64(5),
        },
        ("$user", userId), ("$only", only));

    /// <summary>
    /// A single uid goes through the list overload, so both take the filtered path; null passes an
    /// empty filter and no $uids parameter.
    /// </summary>
    public static List<ResTalunCube> Cubes(DbConnection db, long userId, long? only = null) =>
        only is { } uid ? Cubes(db, userId, [uid]) : cubes(db, userId, "", null);

    /// <summary>The player's cubes of these uids, in one read however many: a reply that shows what changed reads only that.</summary>
    public static List<ResTalunCube> Cubes(DbConnection db, long userId, IEnumerable<long> uids) =>
        cubes(db, userId, $"AND {SqlDialect.Of(db).IsOneOf("c.uid", "$uids")}", JsonNumbers.List(uids));

    // The cubes and their abilities in two reads, whatever their number; the filter, when there is one, is the same for both.
    private static List<ResTalunCube> cubes(DbConnection db, long userId, string only, string? uids)
    {
        (string, object?)[] parameters = uids == null ? [("$user", userId)] : [("$user", userId), ("$uids", uids)];
        // The filter text is written against the alias c, which is why this query joins cubes and
        // why both queries must keep that alias. ToLookup keeps the order of the rows, so each
        // cube's abilities stay in ordinal order.
        var abilities = db.Query(
            $"SELECT a.uid, a.ability_id, a.level FROM cube_abilities a JOIN cubes c ON c.uid = a.uid WHERE c.user_id = $user {only} ORDER BY a.uid, a.ordinal",
            row => (Uid: row.GetInt64(0), Ability: new ResAbility { AbilityId = row.GetInt64(1), Level = (uint)row.GetInt64(2) }),
            parameters).ToLookup(entry => entry.Uid, entry => entry.Ability);
        // A lookup gives an empty sequence for a key it lacks, so a cube without abilities gets an
        // empty list rather than an error.
        return db.Query(
            $"SELECT c.uid, c.object_id, c.level, c.exp, c.locked FROM cubes c WHERE c.user_id = $user {only} ORDER BY c.uid",
            row => new ResTalunCube
            {
                TalunCubeUid = row.GetInt64(0),
                ObjectId = row.GetInt64(1),
                Level = (uint)row.GetInt64(2),
                Exp = (uint)row.GetInt64(3),
                IsLock = row.GetInt64(4) != 0,
                Subabilities = [.. abilities[row.GetInt64(0)]],
            },
            parameters);
    }

    /// <summary>
    /// The player's items, or only those asked for. Those are looked up by their keys rather than picked from all the player's:
    /// a shared store watches every row that a write reads, and a write that read all of a player's items read enough of one
    /// page to be watched for the whole page, which other players' items share, so that their purchases turned each other back.
    /// </summary>
    public static List<ResItem> Items(DbConnection db, long userId, IReadOnlyCollection<long>? only = null) => only switch
    {
        null => items(db, "", ("$user", userId)),
        { Count: 0 } => [],
        _ => items(db, $"AND {SqlDialect.Of(db).IsOneOf("object_id", "$ids")}", ("$user", userId), ("$ids", JsonNumbers.List(only))),
    };

    /// <summary>
    /// The text in only comes from Items, either empty or a fixed condition, while the ids travel
    /// as the $ids parameter. Rows are not filtered by count or expiry, so an item with nothing
    /// left, or one past its date, is returned if its row exists.
    /// </summary>
    private static List<ResItem> items(DbConnection db, string only, params (string, object?)[] parameters) => db.Query(
        $"SELECT object_id, free_num, paid_num, expire_at FROM items WHERE user_id = $user {only} ORDER BY object_id",
        row => new ResItem { ObjectId = row.GetInt64(0), FreeNum = row.GetInt64(1), PaidNum = row.GetInt64(2), ExpireAt = row.GetInt64(3) },
        parameters);

    /// <summary>
    /// Unlike User, a missing player gives a default ResOrb here instead of a refusal.
    /// </summary>
    public static ResOrb Orb(DbConnection db, long userId) => db.QuerySingle(
        "SELECT orb_free, orb_paid FROM users WHERE user_id = $user",
        row => new ResOrb { FreeNum = row.GetInt64(0), PaidNum = row.GetInt64(1) },
        ("$user", userId)) ?? new ResOrb();

    /// <summary>
    /// One row is one position, and GroupBy keeps the order in which numbers and members first
    /// appear, so the SQL order carries into the reply. Rows (1,1), (1,2), (2,1) become party 1
    /// with two positions and party 2 with one. A party without rows is absent, not empty.
    /// </summary>
    public static List<ResParty> Parties(DbConnection db, long userId) => [.. db.Query(
            "SELECT party_number, position, character_id, ship_id FROM parties WHERE user_id = $user ORDER BY party_number, position",
            row => (Number: (uint)row.GetInt64(0), Member: new ResPartyPosition
            {
                Position = (uint)row.GetInt64(1),
                CharacterObjectId = row.GetInt64(2),
                StrikeshipObjectId = row.GetInt64(3),
            }),
            ("$user", userId))
        .GroupBy(entry => entry.Number)
        .Select(group => new ResParty { PartyNumber = group.Key, PartyPosition = [.. group.Select(entry => entry.Member)] })];

    public static List<long> Stamps(DbConnection db, long userId) =>
        db.Query("SELECT object_id FROM stamps WHERE user_id = $user ORDER BY object_id", row => row.GetInt64(0), ("$user", userId));

    /// <summary>
    /// A stamp with position 0 is owned but not placed: Stamps lists it and this method leaves it
    /// out.
    /// </summary>
    public static List<ResStampSetInfo> StampSet(DbConnection db, long userId) => db.Query(
        "SELECT position, object_id FROM stamps WHERE user_id = $user AND position > 0 ORDER BY position",
        row => new ResStampSetInfo { Position = (uint)row.GetInt64(0), ObjectId = row.GetInt64(1) },
        ("$user", userId));

    public static List<long> Stills(DbConnection db, long userId) =>
        db.Query("SELECT object_id FROM stills WHERE user_id = $user ORDER BY object_id", row => row.GetInt64(0), ("$user", userId));

    /// <summary>
    /// Only the order of the slots survives, not their numbers: cubes in slots 1 and 3 come back as
    /// the first and second entries. A cube with slot 0 is left out.
    /// </summary>
    public static List<long> SupportCubeUids(DbConnection db, long userId) => db.Query(
        "SELECT uid FROM cubes WHERE user_id = $user AND support_slot > 0 ORDER BY support_slot",
        row => row.GetInt64(0), ("$user", userId));
}
