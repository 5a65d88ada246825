/*
 * Writes a new account's starting stock, taken from the rules' NewPlayer, as rows of characters,
 * ships, cubes, items, stamps, stills and party places. Register calls Give after it has inserted
 * the users row, which already holds the stamina and orbs, so those are not granted here. The rows
 * are plain inserts, so Give adds to an account and does not check what it already has.
 */
namespace Lorvane.Server;

/// <summary>Gives a new account its starting stock and its first deck.</summary>
internal static class NewPlayerGrant
{
    public const uint FirstPartyNumber = 1;

    public static void Give(ApiCall call, long userId)
    {
        var stock = call.Rules.NewPlayer;
        foreach (var chara in stock.Characters)
        {
            // The same figure fills both skill_point and skill_point_max, so each character starts
            // with its points unspent.
            call.Db.Execute(
                """
                INSERT INTO characters (user_id, object_id, level, exp, rarity, skill_point, skill_point_max)
                VALUES ($user, $id, 1, 0, $rarity, $points, $points)
                """,
                ("$user", userId), ("$id", chara), ("$rarity", UnitRarity.Of(chara)), ("$points", stock.SkillPoints));
        }

        foreach (var ship in stock.Ships)
        {
            call.Db.Execute(
                "INSERT INTO ships (user_id, object_id, rarity) VALUES ($user, $id, $rarity)",
                ("$user", userId), ("$id", ship), ("$rarity", UnitRarity.Of(ship)));
        }

        foreach (var cube in stock.Cubes)
        {
            // The database assigns the uid, and the insert returns it because the sub-ability roll
            // works on this one cube, not on its kind.
            var uid = call.Db.Scalar<long>("INSERT INTO cubes (user_id, object_id) VALUES ($user, $id) RETURNING uid", ("$user", userId), ("$id", cube));
            CubeSubAbilities.Roll(call, uid, cube);
            Collection.Note(call.Db, userId, cube);
        }

        foreach (var (item, count) in stock.Items)
        {
            call.Db.Execute(
                "INSERT INTO items (user_id, object_id, free_num) VALUES ($user, $id, $count)", ("$user", userId), ("$id", item), ("$count", count));
        }

        foreach (var (stamp, index) in stock.Stamps.Select((stamp, index) => (stamp, index)))
        {
            // Positions count from 1 while the index counts from 0, so the third stamp listed is
            // stored at position 3.
            call.Db.Execute(
                "INSERT INTO stamps (user_id, object_id, position) VALUES ($user, $id, $position)",
                ("$user", userId), ("$id", stamp), ("$position", index + 1));
        }

        foreach (var still in stock.Stills)
            call.Db.Execute("INSERT INTO stills (user_id, object_id) VALUES ($user, $id)", ("$user", userId), ("$id", still));

        foreach (var (position, member) in stock.Party)
        {
            // A member is a pair, the character's object id first and the ship's second; swapping
            // them in the rules would store each in the other's column.
            call.Db.Execute(
                "INSERT INTO parties (user_id, party_number, position, character_id, ship_id) VALUES ($user, $party, $position, $chara, $ship)",
                ("$user", userId), ("$party", FirstPartyNumber), ("$position", position), ("$chara", member[0]), ("$ship", member[1]));
        }
    }
}
