namespace Lorvane.Game.Network;

internal static class NetMaster
{
    /// <summary>The loaded main master data, which the caches need to build anything.</summary>
    public static Data.Master.MemoryDatabase tables => DB.Tables ?? throw new InvalidOperationException("No master data is loaded.");
}
