namespace Lorvane.Game.Foundation;

/// <summary>The free space of the disk that holds the game's data.</summary>
public static class StorageObject
{
    private const long BytesPerMegabyte = 1024 * 1024;
    private const long RoundUp = 1023;

    /// <summary>Whole megabytes, counted as the download checks expect.</summary>
    public static long GetFreeMBytes() => toMegabytes(GetFreeSpaceStorage_impl());

    public static long GetFreeSpaceStorage_impl() => Host.Current.FreeDiskBytes;

    internal static long toMegabytes(long bytes) => (bytes + RoundUp) / BytesPerMegabyte;
}
