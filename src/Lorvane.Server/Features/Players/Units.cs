namespace Lorvane.Server;

/// <summary>Questions about a player's owned units, and the master facts that rule them.</summary>
internal static class Units
{
    /// <summary>The ship table's slot columns. Fixed names, never built from input.</summary>
    public static readonly string[] CubeColumns = ["cube1", "cube2", "cube3", "cube4"];

    public static bool OwnsCharacter(ApiCall call, long objectId) =>
        call.Db.Scalar<long>("SELECT COUNT(*) FROM characters WHERE user_id = $user AND object_id = $id", ("$user", call.User), ("$id", objectId)) > 0;

    public static bool OwnsShip(ApiCall call, long objectId) => ShipRarity(call, objectId) != null;

    public static bool OwnsCube(ApiCall call, long uid) =>
        call.Db.Scalar<long>("SELECT COUNT(*) FROM cubes WHERE user_id = $user AND uid = $uid", ("$user", call.User), ("$uid", uid)) > 0;

    public static uint? ShipRarity(ApiCall call, long objectId) =>
        call.Db.Query("SELECT rarity FROM ships WHERE user_id = $user AND object_id = $id", row => (uint?)row.GetInt64(0), ("$user", call.User), ("$id", objectId))
            .FirstOrDefault();

    /// <summary>How many cube slots a ship of this rarity has open; the master's rarity row says, and a missing row opens none.</summary>
    public static uint OpenCubeSlots(ApiCall call, uint rarity) =>
        call.Rules.Master.DataRecordStrikeshipRarityTable.TryFindByrarity(rarity, out var row) ? row.cube_slot : 0;
}
