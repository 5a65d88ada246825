namespace Lorvane.Server;

/// <summary>
/// The stamp palette. The game sends the whole palette on every exit from its editor, an empty one included, and it replaces
/// what was stored. Every refusal is one the editor explains itself.
/// </summary>
internal static class StampOperations
{
    public static void MapStamps(this ApiOperations api) => api.Map<ReqStampSet, ResStampSet>("stamp/set", set);

    private static ResStampSet set(ApiCall call, ReqStampSet request)
    {
        var entries = request.StampSet ?? [];
        var slots = call.Rules.Common["STAMP_SET_NUM"];
        if (entries.Any(entry => entry.Position == 0 || entry.Position > slots))
            throw ApiRefusal.Quiet(eServerErrorCode.NOT_EXIST_STAMP_POSITION);
        if (entries.Select(entry => entry.Position).Distinct().Count() != entries.Count || entries.Select(entry => entry.ObjectId).Distinct().Count() != entries.Count)
            throw ApiRefusal.Quiet(eServerErrorCode.STAMP_SET_DUPLICATION);

        var owned = PlayerStore.Stamps(call.Db, call.User).ToHashSet();
        if (entries.Any(entry => !owned.Contains(entry.ObjectId)))
            throw ApiRefusal.Quiet(eServerErrorCode.NOT_HAVE_STAMP);

        call.Db.Execute("UPDATE stamps SET position = 0 WHERE user_id = $user", ("$user", call.User));
        foreach (var entry in entries)
        {
            call.Db.Execute(
                "UPDATE stamps SET position = $position WHERE user_id = $user AND object_id = $id",
                ("$position", entry.Position), ("$user", call.User), ("$id", entry.ObjectId));
        }

        return new ResStampSet { StampSet = PlayerStore.StampSet(call.Db, call.User) };
    }
}
