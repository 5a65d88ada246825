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

    /// <summary>Adds each file of a list of paths and their texts.</summary>
    public SampleContent AddAll(params string[] pathsAndTexts)
    {
        for (var i = 0; i < pathsAndTexts.Length; i += 2)
            Add(pathsAndTexts[i], pathsAndTexts[i + 1]);
        return this;
    }

    /// <summary>Fills in the server's rules files that the test leaves out, each with no rules at all, as the builder needs them all.</summary>
    public SampleContent WithTheOtherServerRules()
    {
        foreach (var (name, shape) in Lorvane.Server.GameRules.Files)
        {
            if (!File.Exists(Path.Combine(Folder, "server", name)))
                Add("server/" + name, shape.IsAssignableTo(typeof(System.Collections.IList)) ? "[]\n" : "{}\n");
        }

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
