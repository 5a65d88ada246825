/*
 * Holds what growth calls share: a character's stored values with its master record, and the costs
 * taken along the way. A call loads the character, takes costs through GrowthCosts, saves a
 * changed copy and then builds its reply from the database.
 */
namespace Lorvane.Server;

/// <summary>An owned character's stored growth, and the master facts that bound it.</summary>
internal sealed record OwnedCharacter(long ObjectId, uint Level, uint Exp, uint Rarity, uint SkillPoint, uint ConvertCount, uint SkillPointMax, DataRecordCharacter Record)
{
    /// <summary>
    /// Refuses an id without a master record before looking for the player's row, with a different
    /// error for each.
    /// </summary>
    public static OwnedCharacter Load(ApiCall call, long objectId)
    {
        var record = call.Rules.Master.DataRecordCharacterTable.TryFindBycharacter_id(new ObjectIDValue(objectId).CharaId, out var row)
            ? row : throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER_MASTER);
        return call.Db.Query(
            "SELECT level, exp, rarity, skill_point, convert_count, skill_point_max FROM characters WHERE user_id = $user AND object_id = $id",
            reader => new OwnedCharacter(objectId, (uint)reader.GetInt64(0), (uint)reader.GetInt64(1), (uint)reader.GetInt64(2), (uint)reader.GetInt64(3),
                (uint)reader.GetInt64(4), (uint)reader.GetInt64(5), record),
            ("$user", call.User), ("$id", objectId)).FirstOrDefault() ?? throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);
    }

    /// <summary>
    /// Writes all six values, changed or not, so save a copy made from a freshly loaded record.
    /// </summary>
    public void Save(ApiCall call) => call.Db.Execute(
        """
        UPDATE characters SET level = $level, exp = $exp, rarity = $rarity, skill_point = $sp, convert_count = $count, skill_point_max = $max
        WHERE user_id = $user AND object_id = $id
        """,
        ("$level", Level), ("$exp", Exp), ("$rarity", Rarity), ("$sp", SkillPoint), ("$count", ConvertCount), ("$max", SkillPointMax),
        ("$user", call.User), ("$id", ObjectId));

    /// <summary>
    /// Reads the row again, so it must follow Save; even the record from before the change then
    /// replies with the new values.
    /// </summary>
    public ResCharacter Reply(ApiCall call) => PlayerStore.Characters(call, call.User, ObjectId).Single();
}

/// <summary>Takes the gold and items that growth costs, noting what changed for the reply.</summary>
internal sealed class GrowthCosts(ApiCall call)
{
    private readonly HashSet<long> _changed = [];

    public void Take(long objectId, long count)
    {
        // A zero cost is skipped, so the player need not own that item and it stays out of the
        // reply.
        if (count <= 0)
            return;
        Items.Spend(call, objectId, count);
        _changed.Add(objectId);
    }

    public void Give(long objectId, long count)
    {
        if (count <= 0)
            return;
        new Grants(call, call.User).GiveOrKeep(objectId, count, Grants.KeptMessage);
        _changed.Add(objectId);
    }

    public List<ResItem> Changed() => PlayerStore.Items(call.Db, call.User, _changed);
}
