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
    public ContentBuild Compile()
    {
        var build = new ContentBuild(Folder);
        build.Compile();
        return build;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
