using Category = Lorvane.Data.DataRecordStillPicture.eStillCategory;

namespace Lorvane.Game.Screens.Social;

/// <summary>One picture of the still book: its row, the player's copy if they have found it, and for a pilot's picture the pilot's name.</summary>
public sealed record StillItemInfo(ICacheDataStillPicture? cacheStillPicture, DataRecordStillPicture dbStillPicture, string? nameText)
{
    public bool isOwned => cacheStillPicture != null;

    public bool isNew => cacheStillPicture?.isNew == true;

    /// <summary>
    /// A menu's pictures, in display order, from what has come out by <paramref name="now"/>. A pilot's picture is listed for every
    /// pilot the player owns, found or not; the other menus list only what has been found.
    /// </summary>
    public static StillItemInfo[] createList(
        IEnumerable<DataRecordStillPicture> rows, Category category, long now, Func<ObjectIDValue, ICacheDataStillPicture?> owned, Func<long, string?> ownedPilotName)
    {
        var entries = new List<StillItemInfo>();
        foreach (var row in rows.Where(row => row.getStillCategory() == category && (row.start_date == 0 || row.start_date <= now)))
        {
            var found = owned(new ObjectIDValue(row.object_id));
            if (category != Category.LimitBreak)
            {
                if (found != null)
                    entries.Add(new StillItemInfo(found, row, null));
                continue;
            }

            if (ownedPilotName(row.object_id) is { } name)
                entries.Add(new StillItemInfo(found, row, name));
        }

        return [.. entries.OrderBy(entry => entry.dbStillPicture.display_order)];
    }

    /// <summary>The name of the owned pilot whose limit break unveils the still; none when no such pilot is owned.</summary>
    public static string? ownedPilotNameOf(long stillObjectId)
    {
        if (DB.Tables?.DataRecordCharacterTable.All.FirstOrDefault(chara => chara.still_object_id == stillObjectId) is not { } pilot)
            return null;

        var id = new ObjectIDValue(pilot.object_id);
        return NetCacheCharaInfo.checkInstance() && NetCacheCharaInfo.Instance.isObjIdExists(id) ? GameTextUtility.getName(id) : null;
    }

    public static ICacheDataStillPicture? ownedStill(ObjectIDValue id) =>
        NetCacheStillPictureInfo.checkInstance() && NetCacheStillPictureInfo.Instance.IsSetup ? NetCacheStillPictureInfo.Instance.getAll().GetValueOrDefault(id) : null;
}
