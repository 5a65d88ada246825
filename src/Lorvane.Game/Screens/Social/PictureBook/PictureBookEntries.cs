using Lorvane.Game.Network.Collection;

namespace Lorvane.Game.Screens.Social;

/// <summary>How a logbook tab is made from the master's numbered entries and the server's list of those met, and how it is ordered.</summary>
public static class PictureBookEntries
{
    /// <summary>Entries the logbook shows with their picture, though not clickable, before they are met.</summary>
    private static readonly (eCollectionType type, uint number, long objId)[] PreShown =
    [
        (eCollectionType.Chara, 6, 0x0100000401000025),
        (eCollectionType.Chara, 28, 0x0100020501000017),
        (eCollectionType.Chara, 31, 0x0100020101000020),
        (eCollectionType.Chara, 36, 0x0100000201000030),
        (eCollectionType.StrikeShip, 23, 0x0200020501000022),
        (eCollectionType.StrikeShip, 26, 0x0200020101000025),
        (eCollectionType.StrikeShip, 35, 0x0200000201000035),
    ];

    /// <summary>Every master entry of the kind, in master order; met ones carry what was met, with its rarity and picture.</summary>
    public static List<PictureBookData> build(IEnumerable<DataRecordCollection> master, eCollectionType type, IReadOnlyList<CollectionData> met, Func<ObjectIDValue, uint?> resIdOf)
    {
        var entries = new List<PictureBookData>();
        foreach (var row in master.Where(row => row.collection_type == (ushort)type))
        {
            var entry = new PictureBookData { number = row.collection_number, collectionType = type };
            if (met.FirstOrDefault(each => each.number == row.collection_number) is { } found)
                fill(entry, found.objId, resIdOf);
            if (!entry.isKnown && PreShown.FirstOrDefault(pre => pre.type == type && pre.number == row.collection_number) is { objId: not 0 } pre)
            {
                fill(entry, new ObjectIDValue(pre.objId), resIdOf);
                entry.isClick = false;
            }

            entries.Add(entry);
        }

        return entries;
    }

    private static void fill(PictureBookData entry, ObjectIDValue objId, Func<ObjectIDValue, uint?> resIdOf)
    {
        // An object the master has no row for stays unknown rather than show a picture it has not got.
        if (resIdOf(objId) is not { } resId)
            return;

        entry.objId = objId;
        entry.rarity = objId.getInitRarity();
        entry.resId = resId;
    }

    /// <summary>By number, or by rarity with the unknown after all others in number order; any other order keeps the master's.</summary>
    public static List<PictureBookData> sorted(IReadOnlyList<PictureBookData> entries, AppDef.eCharaSortType sortType, bool isAscending)
    {
        int direction = isAscending ? 1 : -1;
        return sortType switch
        {
            AppDef.eCharaSortType.PictureBookNo => [.. isAscending ? entries.OrderBy(entry => entry.number) : entries.OrderByDescending(entry => entry.number)],
            AppDef.eCharaSortType.Rarity =>
            [
                .. entries.Where(entry => entry.isKnown).OrderBy(entry => direction * (int)entry.rarity).ThenBy(entry => entry.number),
                .. entries.Where(entry => !entry.isKnown).OrderBy(entry => entry.number),
            ],
            _ => [.. entries],
        };
    }
}
