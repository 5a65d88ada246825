/*
 * Answers which entries of the master data's picture book the player may see. Note records an
 * object for good, while list picks the table that proves ownership for the requested type and
 * keeps the master rows whose object is in it.
 */
namespace Lorvane.Server;

/// <summary>The picture book: every unit the player has ever obtained. Characters and ships are never given up; cubes are noted as they come.</summary>
internal static class Collection
{
    /// <summary>
    /// These three values must stay contiguous, because list accepts the whole range from
    /// Characters to Cubes.
    /// </summary>
    private const uint Characters = 1;
    private const uint Ships = 2;
    private const uint Cubes = 3;

    public static void MapCollection(this ApiOperations api) => api.Map<ReqCollectionList, ResCollectionList>("collection/list", list, readsOnly: true);

    /// <summary>
    /// Noting the same object again changes nothing, so callers need not check first.
    /// </summary>
    public static void Note(DbConnection db, long userId, long objectId) =>
        db.Execute("INSERT INTO collected (user_id, object_id) VALUES ($user, $id) ON CONFLICT DO NOTHING", ("$user", userId), ("$id", objectId));

    private static ResCollectionList list(ApiCall call, ReqCollectionList request)
    {
        if (request.CollectionType is < Characters or > Cubes)
            throw new ApiRefusal(eServerErrorCode.INVALID_COLLECTION);

        // The range check above leaves only cubes for the last arm. Cubes read the notes, so one
        // stays in the book after it is gone.
        var table = request.CollectionType switch { Characters => "characters", Ships => "ships", _ => "collected" };
        var owned = call.Db.Query($"SELECT object_id FROM {table} WHERE user_id = $user", row => row.GetInt64(0), ("$user", call.User)).ToHashSet();
        return new ResCollectionList
        {
            CollectionList = [.. call.Rules.Master.DataRecordCollectionTable.All
                .Where(row => row.collection_type == request.CollectionType && owned.Contains(row.object_id))
                .OrderBy(row => row.collection_number)
                .Select(row => new ResCollection { CollectionType = row.collection_type, CollectionNumber = row.collection_number, ObjectId = row.object_id })],
        };
    }
}
