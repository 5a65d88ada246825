namespace Lorvane.Game.MasterData;

/// <summary>The loaded main master database, for direct use of its tables.</summary>
public static class DB
{
    /// <summary>Null before the first load has finished and after the loader's cleanup.</summary>
    public static Data.Master.MemoryDatabase? Tables => FwMasterDataManager.DB;
}
