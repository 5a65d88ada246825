namespace Lorvane.Content.Tests;

/// <summary>A content folder of a test's own.</summary>
internal sealed class SampleContent : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("lorvane-content-").FullName;

    public SampleContent Add(string file, string text)
    {
        string path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Compiles the folder, whatever its errors.</summary>
    /// <param name="codeFolder">Game code whose load paths the content must have.</param>
    public ContentBuild Compile(string? codeFolder = null)
    {
        var build = new ContentBuild(Folder, codeFolder: codeFolder);
        build.Compile();
        return build;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
