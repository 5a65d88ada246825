namespace Lorvane.Content;

/// <summary>
/// Ships the enemies' phase scripts: every <c>content/scripts/**/*.lua</c> as a text asset at its path below that folder, in
/// lower case, as the game asks for it. A script that does not parse as text is refused here rather than stopped in a battle.
/// </summary>
internal sealed class ScriptCompiler : IContentCompiler
{
    private const string Folder = "scripts";

    public void Declare(ContentBuild build)
    {
        var root = Path.Combine(build.SourceFolder, Folder);
        foreach (var file in build.Files(Folder, "*.lua"))
        {
            build.Guard(() =>
            {
                var text = build.ReadText(file);
                if (text.StartsWith('\u001b'))
                    throw new SourcePosition(file).Error("A phase script must be source text, not a compiled chunk.");
                var path = Path.GetRelativePath(root, file).Replace('\\', '/').ToLowerInvariant();
                build.Export(path, DataFile.FromText(Path.GetFileNameWithoutExtension(path), text));
            });
        }
    }
}
