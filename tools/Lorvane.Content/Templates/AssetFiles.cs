namespace Lorvane.Content;

/// <summary>The YAML files that declare templates and other assets, with the widgets and values that they share.</summary>
public sealed class AssetFiles
{
    private static readonly string[] s_folders = ["app", "ui", "models", "effects"];

    private readonly ContentBuild _build;
    private readonly List<SourceMap> _files = [];

    public AssetFiles(ContentBuild build)
    {
        _build = build;
        foreach (string file in s_folders.SelectMany(folder => build.Files(folder, "*.yaml")))
            build.Guard(() => ReadSharedParts(file, build.ReadYaml(file).AsMap().Copy()));
    }

    public Widgets Widgets { get; } = new();

    internal void DeclareAll()
    {
        foreach (var file in _files)
        {
            var defaultPath = file.Take("path");
            foreach (var (key, entry) in file.Entries)
                _build.Guard(() => DeclareOrNote(key, entry, defaultPath));
        }
    }

    private void ReadSharedParts(string path, SourceMap file)
    {
        _build.Service<MisfiledBooks>().Refuse(path, file);
        // One value or widget given twice is one error: the file's others are still defined, or every use of them would be blamed.
        foreach (var (name, value) in file.Take("values")?.AsMap().Entries ?? [])
            _build.Guard(() => Widgets.Values.DefineUnexpanded(name, value));
        foreach (var (name, definition) in file.Take("widgets")?.AsMap().Entries ?? [])
            _build.Guard(() => Widgets.Define(name, definition.AsMap()));
        _files.Add(file);
    }

    /// <summary>An asset that fails to be declared is noted, so that what names it is not blamed for its slip too.</summary>
    private void DeclareOrNote(string key, Source entry, Source? defaultPath)
    {
        try
        {
            DeclareEach(key, entry.AsMap().Copy(), defaultPath);
        }
        catch (ContentException)
        {
            _build.NoteUnmade(key);
            throw;
        }
    }

    private void DeclareEach(string key, SourceMap entry, Source? defaultPath)
    {
        foreach (var repetition in Widgets.Values.Repetitions(entry))
        {
            var scope = new IdScope();
            var variables = new Variables(repetition, scope);
            string name = variables.ExpandKey(key, entry.Position);
            variables.Define("asset", new SourceText(entry.Position, name));

            var source = variables.Expand(entry).AsMap();
            if (!source.Entries.Remove("path", out var paths))
                paths = defaultPath == null ? null : variables.Expand(defaultPath);

            var declared = _build.Declare(name, entry.Position, self => Make(self, source, scope));
            foreach (var path in paths?.AsList() ?? [])
                _build.Export(LoadPathText.Of(path), declared);
        }
    }

    /// <summary>Where each clip's tracks are written, in the order of its tracks, for the check of the nodes that they name.</summary>
    internal Dictionary<AnimationClip, SourcePosition[]> TrackLines { get; } = [];

    private EngineObject Make(DeclaredAsset declared, SourceMap source, IdScope scope)
    {
        if (Widgets.Open(source)["type"] == null)
            return new TemplateComposer(_build, declared.Position.File, scope).Make(declared, source);

        var asset = new ValueBinder(_build).Read<Asset>(source);
        if (asset is AnimationClip clip)
        {
            // Tracks that a widget gives are shared by many clips, so an error in one of them is the clip's, at its own line.
            var lines = source["tracks"] is SourceList tracks ? tracks.Items.Select(track => track.Position).ToArray() : [];
            TrackLines[clip] = lines.Length == clip.Tracks.Length ? lines : [.. clip.Tracks.Select(_ => declared.Position)];
            // Keys out of order are a slip of the keys themselves, wherever a widget wrote them: they are blamed there.
            ClipKeyOrder.Check(_build, clip, declared.Key, Widgets.Open(source)["tracks"], declared.Position);
        }

        return asset;
    }
}

internal sealed class AssetFileCompiler : IContentCompiler
{
    public void Declare(ContentBuild build) => build.Service<AssetFiles>().DeclareAll();

    public void Check(ContentBuild build) => ClipNodeCheck.Run(build, build.Service<AssetFiles>().TrackLines);
}
