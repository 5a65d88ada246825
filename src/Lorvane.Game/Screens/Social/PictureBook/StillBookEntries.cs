namespace Lorvane.Game.Screens.Social;

/// <summary>What the logbook knows of its pictures: how many found ones are still new and already out.</summary>
public static class StillBookEntries
{
    /// <summary>New pictures whose start has come; one the master does not know is not counted.</summary>
    public static int newStillCount(long now)
    {
        if (!NetCacheStillPictureInfo.Instance.IsSetup || DB.Tables?.DataRecordStillPictureTable is not { } table)
            return 0;

        return NetCacheStillPictureInfo.Instance.getAll().Values
            .Where(still => still.isNew)
            .Count(still => table.All.FirstOrDefault(row => row.object_id == still.objId.ID) is { } row && (row.start_date == 0 || row.start_date <= now));
    }
}
