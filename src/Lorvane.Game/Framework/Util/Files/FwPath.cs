/*
 * Splits a path into named parts by string work; the disk is asked only whether the path is a
 * directory. getString is the way in: it looks in a cache indexed by StrType and, on a miss, has
 * compute derive the part, often from another part fetched through getString. Parts that don't
 * apply come back as an empty string, not null. Two static helpers swap the content folder's
 * prefix for the short root name and back.
 */
namespace Lorvane.Game.Framework;

/// <summary>One path, split into its parts as they are asked for.</summary>
public class FwPath
{
    private const string AssetsRoot = "Assets";

    /// <summary>
    /// Null means not asked for yet; an empty string is a finished answer and is not computed
    /// again.
    /// </summary>
    private readonly string?[] _strings = new string?[(int)StrType.__Count__];
    private bool? _isDirectoryFlag;

    public FwPath(string path) => _strings[(int)StrType.FilePath] = path;

    public enum StrType
    {
        FilePath,
        FilePathWithoutExtension,
        FileName,
        FileNameWithoutExtension,
        Extension,
        DirectoryPath,
        DirectoryName,
        ParentDirectoryPath,
        ParentDirectoryName,
        /// <summary>
        /// Gives the cache its length, so it must stay last and the values above must run on from
        /// zero.
        /// </summary>
        __Count__,
    }

    public string _path => _strings[(int)StrType.FilePath] ?? "";

    /// <summary>
    /// The first answer is kept, so a directory created or deleted later goes unnoticed by this
    /// instance.
    /// </summary>
    public bool _isDirectory => _isDirectoryFlag ??= Directory.Exists(_path);

    /// <summary>
    /// Both sides get forward slashes first, or a path with backslashes would not match the root.
    /// </summary>
    public static string absoluteToAssetsPath(string path) => withSlashes(path).Replace(withSlashes(Installation.BuiltContent), AssetsRoot);

    public static string assetsToAbsolutePath(string path) => path.Replace(AssetsRoot, withSlashes(Installation.BuiltContent));

    public bool isDirectory() => _isDirectory;

    /// <summary>
    /// The constructor fills the FilePath slot, so that part keeps its slashes as given; computed
    /// parts get forward slashes.
    /// </summary>
    public string getString(StrType strType) => _strings[(int)strType] ??= withSlashes(compute(strType) ?? "");

    public override string ToString() => $"""
        Type : {(_isDirectory ? "Directory" : "File")}
        FilePath : {getString(StrType.FilePath)}
        FilePathWithoutExtension : {getString(StrType.FilePathWithoutExtension)}
        FileName : {getString(StrType.FileName)}
        FileNameWithoutExtension : {getString(StrType.FileNameWithoutExtension)}
        Extension : {getString(StrType.Extension)}
        DirectoryPath : {getString(StrType.DirectoryPath)}
        ParentDirectory : {getString(StrType.DirectoryName)}

        """.ReplaceLineEndings();

    private static string withSlashes(string path) => path.Replace('\\', '/');

    /// <summary>
    /// For a file "a/b/c.txt", DirectoryPath is "a/b", DirectoryName "b" and ParentDirectoryPath
    /// "a". A directory has no file name or extension, so those guarded cases fall through to null.
    /// </summary>
    private string? compute(StrType strType) => strType switch
    {
        StrType.FilePathWithoutExtension => $"{getString(StrType.DirectoryPath)}/{Path.GetFileNameWithoutExtension(_path)}",
        StrType.FileName when !_isDirectory => Path.GetFileName(_path),
        StrType.FileNameWithoutExtension when !_isDirectory => Path.GetFileNameWithoutExtension(_path),
        StrType.Extension when !_isDirectory => Path.GetExtension(_path),
        StrType.DirectoryPath => Path.GetDirectoryName(_path),
        StrType.DirectoryName => Path.GetFileName(getString(StrType.DirectoryPath)),
        StrType.ParentDirectoryPath => Path.GetDirectoryName(getString(StrType.DirectoryPath)),
        StrType.ParentDirectoryName => Path.GetFileName(getString(StrType.ParentDirectoryPath)),
        _ => null,
    };
}
