namespace Lorvane.Server;

/// <summary>The server's hold on its data folder: two servers writing one database would each count the other's players wrong.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="IOException">Another server holds the folder; the message says so in one line.</exception>
    public DataFolderLock(string folder)
    {
        var root = Directory.CreateDirectory(folder).FullName;
        var lockFile = Path.Combine(root, "lock");
        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            _lock = new(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (File.Exists(lockFile))
        {
            throw new IOException($"Another Lorvane server is already using {root}. Give this one its own folder with --data-dir.", failure);
        }
    }

    public void Dispose() => _lock.Dispose();
}
