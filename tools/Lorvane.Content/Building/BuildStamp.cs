/*
 * Decides whether built content can be reused by comparing a saved digest of its inputs with one
 * taken at construction. Between Clear and Save there is no stamp, so a build that stops halfway
 * counts as out of date.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lorvane.Content;

/// <summary>Remembers which sources and which code the built content came from.</summary>
internal sealed class BuildStamp(string sourceFolder, string outputFolder)
{
    private readonly string _file = outputFolder + ".stamp";
    /// <summary>
    /// Taken before any building, so a source edited meanwhile no longer matches at the next run.
    /// </summary>
    private readonly string _current = Describe(sourceFolder);

    public bool IsUpToDate => Directory.Exists(outputFolder) && File.Exists(_file) && File.ReadAllText(_file) == _current;

    public void Clear() => File.Delete(_file);

    public void Save() => File.WriteAllText(_file, _current);

    private static string Describe(string sourceFolder)
    {
        // Sorted because GetFiles promises no order.
        var inputs = Directory.GetFiles(sourceFolder, "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(AppContext.BaseDirectory, "Lorvane.*.dll"))
            .Append(Installation.SettingsFile)
            .Order(StringComparer.Ordinal)
            .Select(path => new FileInfo(path))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', inputs))));
    }
}
