namespace Lorvane.Game.Framework;

// Copying, moving and deleting.
public static partial class FwFile
{
    public static void createDirectory(string path) => Directory.CreateDirectory(path);

    public static bool deleteFile(string filePath)
    {
        if (!existFile(filePath))
            return false;

        File.SetAttributes(filePath, FileAttributes.Normal);
        File.Delete(filePath);
        return true;
    }

    /// <summary>Empties a directory, and with <paramref name="isDeleteDirectory"/> removes it as well.</summary>
    public static void deleteDirectory(string targetDirectoryPath, bool isDeleteDirectory = true)
    {
        if (!Directory.Exists(targetDirectoryPath))
            return;

        foreach (var file in Directory.GetFiles(targetDirectoryPath))
            deleteFile(file);
        foreach (var directory in Directory.GetDirectories(targetDirectoryPath))
            deleteDirectory(directory);

        if (isDeleteDirectory)
            Directory.Delete(targetDirectoryPath);
    }

    public static bool moveFile(string filePath, string moveFilePath, bool isOverwrite = false)
    {
        if (!existFile(filePath) || (!isOverwrite && existFile(moveFilePath)))
            return false;

        File.Move(filePath, moveFilePath, isOverwrite);
        return true;
    }

    /// <summary>The target is only ever replaced by a copy, so a source that cannot be read costs nothing.</summary>
    public static void copyFile(string src, string dst, bool isOverwrite = false)
    {
        if (existFile(dst))
        {
            if (!isOverwrite || Path.GetFullPath(src) == Path.GetFullPath(dst))
                return;

            File.SetAttributes(dst, FileAttributes.Normal);
        }

        File.Copy(src, dst, isOverwrite);
    }

    public static void copyFiles(IEnumerable<string> srcPaths, string dstFolder, bool isOverwrite = false)
    {
        foreach (var src in srcPaths)
            copyFile(src, $"{dstFolder}/{Path.GetFileName(src)}", isOverwrite);
    }

    /// <summary>Copies a tree, first emptying the destination if <paramref name="isOverride"/>.</summary>
    /// <returns>The files written.</returns>
    public static List<string> copyDirectory(string sourceDirName, string destDirName, bool isOverride = false)
    {
        if (isOverride)
            deleteDirectory(destDirName, isDeleteDirectory: false);

        return transferTree(sourceDirName, destDirName, (from, to) => File.Copy(from, to, overwrite: true));
    }

    /// <summary>Moves the files of a tree and leaves its directories behind, empty.</summary>
    /// <returns>The files' new paths.</returns>
    public static List<string> moveDirectory(string sourceDirName, string destDirName) => transferTree(sourceDirName, destDirName, File.Move);

    private static List<string> transferTree(string source, string destination, Action<string, string> transfer)
    {
        if (!Directory.Exists(destination))
            Directory.CreateDirectory(destination).Attributes = File.GetAttributes(source);

        List<string> written = [];
        foreach (var file in Directory.GetFiles(source))
        {
            var target = Path.Join(destination, Path.GetFileName(file));
            transfer(file, target);
            written.Add(target);
        }

        foreach (var directory in Directory.GetDirectories(source))
            written.AddRange(transferTree(directory, Path.Join(destination, Path.GetFileName(directory)), transfer));

        return written;
    }
}
