using Lorvane.Data.Master;

namespace Lorvane.Server;

/// <summary>A pilot or ship that a player is given again: it comes as the pieces of its first rarity, however it was given.</summary>
internal static class DuplicateUnits
{
    public static bool IsOwned(DbConnection db, long userId, long objectId) => db.Scalar<long>(
        Grants.TypeOf(objectId) == Grants.TypeCharacter
            ? "SELECT COUNT(*) FROM characters WHERE user_id = $user AND object_id = $id"
            : "SELECT COUNT(*) FROM ships WHERE user_id = $user AND object_id = $id",
        ("$user", userId), ("$id", objectId)) > 0;

    /// <summary>The piece item of the unit and how many of it one more of the unit pays; none for a unit without a record.</summary>
    public static (long? Piece, uint Num) PiecesOf(MemoryDatabase master, long objectId)
    {
        var id = new ObjectIDValue(objectId);
        var rarity = id.getInitRarity();
        if (id.isChara() && master.DataRecordCharacterTable.TryFindBycharacter_id(id.CharaId, out var chara) && chara.piece_object_id != 0)
            return (chara.piece_object_id, master.DataRecordCharacterRarityTable.TryFindByrarity(rarity, out var row) ? row.chara_get_pieces : 0);
        if (id.isStrikeShip() && master.DataRecordStrikeshipTable.TryFindBystrikeship_id(id.StrikeShipId, out var ship) && ship.piece_object_id != 0)
            return (ship.piece_object_id, master.DataRecordStrikeshipRarityTable.TryFindByrarity(rarity, out var row) ? row.strikeship_get_pieces : 0);
        return (null, 0);
    }
}
