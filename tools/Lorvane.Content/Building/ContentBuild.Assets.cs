namespace Lorvane.Content;

/// <summary>An asset that others can name. It is made when first needed.</summary>
/// <param name="build">Told which asset is being made, so that a failure of the builder names it, and which assets are made from which.</param>
public sealed class DeclaredAsset(string key, SourcePosition position, Func<DeclaredAsset, EngineObject> make, ContentBuild build)
{
    private EngineObject? _value;
    private ContentException? _failure;

    public string Key { get; } = key;

    public SourcePosition Position { get; } = position;

    public EngineObject Value => ValueFor(Position);

    /// <summary>Lets a factory show its asset before it has finished, so that assets may refer to each other in a circle.</summary>
    public void Publish(EngineObject unfinished) => _value = unfinished;

    /// <param name="askedAt">Where it is named, which a refusal shows when the asset turns out to be made from itself.</param>
    internal EngineObject ValueFor(SourcePosition askedAt) => _failure != null ? throw _failure : _value ?? Make(askedAt);

    private EngineObject Make(SourcePosition askedAt)
    {
        var outerTrail = build.Making;
        build.Making = outerTrail.Follow(Key, askedAt);
        var outer = build.Reading;
        build.Reading = Position;
        try
        {
            _value = make(this);
        }
        catch (ContentException error)
        {
            _failure = error;
            throw;
        }
        finally
        {
            build.Making = outerTrail;
        }

        // Left as it is on a failure, so that the innermost asset is the one named.
        build.Reading = outer;
        if (_value.Name == "")
            _value.Name = Key;
        return _value;
    }
}

public sealed partial class ContentBuild
{
    private readonly OrderedDictionary<string, DeclaredAsset> _declared = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedDictionary<string, List<Func<EngineObject>>> _exports = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedDictionary<string, (DataFile File, SourcePosition Position)> _dataTables = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedDictionary<string, byte[]> _rawFiles = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedDictionary<string, byte[]> _serverFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SourcePosition> _exportPositions = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<EngineObject, string> _keys = [];
    private readonly HashSet<EngineObject> _referredTo = [];

    public IEnumerable<DeclaredAsset> Declared => _declared.Values;

    /// <summary>Each load path with the assets that a request for it yields, in order.</summary>
    public IEnumerable<(string Path, EngineObject[] Assets)> Exports =>
        _exports.Select(export => (export.Key, export.Value.Select(asset => asset()).ToArray()));

    /// <summary>The master-data and text-table files, by the path under which the game loads them as data tables.</summary>
    public IEnumerable<(string Path, DataFile File)> DataTableExports => _dataTables.Select(export => (export.Key, export.Value.File));

    /// <summary>Files that the game reads as bytes, outside any pack, by path.</summary>
    public IReadOnlyDictionary<string, byte[]> RawFiles => _rawFiles;

    /// <summary>Files for the game server alone, by path under the release's server folder.</summary>
    public IReadOnlyDictionary<string, byte[]> ServerFiles => _serverFiles;

    /// <param name="key">Unique in all the content, ignoring case. It is also the asset's name, unless the factory gives another.</param>
    public DeclaredAsset Declare(string key, SourcePosition position, Func<DeclaredAsset, EngineObject> make)
    {
        if (_declared.TryGetValue(key, out var earlier))
            throw position.Error($"{key} is already declared at {earlier.Position}.");
        return _declared[key] = new(key, position, make, this);
    }

    public bool IsDeclared(string key) => _declared.ContainsKey(key);

    public EngineObject Find(string key, SourcePosition askedAt) =>
        _declared.TryGetValue(key, out var asset) ? asset.ValueFor(askedAt) : throw askedAt.Error($"There is no asset named {key}.");

    /// <summary>The assets being made, each inside the one that is made from it.</summary>
    internal ReferenceTrail Making { get; set; } = ReferenceTrail.Start("asset", "is made from");

    public T Find<T>(Source name) where T : EngineObject =>
        Find(name.AsText(), name.Position) as T ?? throw name.Error($"{name.AsText()} is not a {typeof(T).Name}.");

    /// <summary>Adds an asset to what the game gets when it loads <paramref name="path"/>.</summary>
    public void Export(string path, Func<EngineObject> asset)
    {
        // A path made from a file's name stands at the file; one written in a source is refused at its own line before this.
        LoadPathText.RefuseTooLong(path, Reading ?? new SourcePosition(SourceFolder));
        _exports.TryAdd(path, []);
        _exports[path].Add(asset);
    }

    public void Export(string path, DeclaredAsset asset)
    {
        LoadPathText.RefuseTooLong(path, asset.Position);
        _exportPositions.TryAdd(path, asset.Position);
        Export(path, () => asset.Value);
    }

    /// <summary>The assets that a request for <paramref name="path"/> yields; none when the content has nothing there.</summary>
    public EngineObject[] ExportedAt(string path) => _exports.TryGetValue(path, out var assets) ? [.. assets.Select(asset => asset())] : [];

    /// <summary>Every path that the game can load from the content, as packs, data tables or plain files.</summary>
    public IEnumerable<string> LoadPaths => _exports.Keys.Concat(_dataTables.Keys).Concat(_rawFiles.Keys);

    /// <summary>Where the first asset of a load path is declared, when a source declares it.</summary>
    public SourcePosition? PositionOf(string path) =>
        _exportPositions.TryGetValue(path, out var position) ? position : _dataTables.TryGetValue(path, out var table) ? table.Position : null;

    public void Export(string path, EngineObject asset) => Export(path, () => asset);

    /// <summary>Makes a file loadable as a data table, such as the master data.</summary>
    public void ExportDataTable(string path, DataFile file, SourcePosition position)
    {
        LoadPathText.RefuseTooLong(path, position);
        if (_dataTables.TryGetValue(path, out var earlier))
            throw position.Error($"The data table {path} is already made at {earlier.Position}.");
        _dataTables[path] = (file, position);
    }

    public void ExportFile(string path, byte[] bytes, SourcePosition position)
    {
        LoadPathText.RefuseTooLong(path, position);
        if (!_rawFiles.TryAdd(path, bytes))
            throw position.Error($"Two files are named {path}.");
    }

    public void ExportServerFile(string path, byte[] bytes, SourcePosition position)
    {
        if (!_serverFiles.TryAdd(path, bytes))
            throw position.Error($"Two server files are named {path}.");
    }

    public byte[] WritePack(IEnumerable<EngineObject> assets) => AssetPack.Write(assets, _keys.GetValueOrDefault, _referredTo);

    /// <summary>All that the packs written so far refer to. The game must mount it in the <see cref="AssetStore"/> before it loads them.</summary>
    public byte[] WriteSharedPack()
    {
        // Writing an asset finds what it refers to in turn.
        HashSet<EngineObject> walked = [];
        while (_referredTo.Where(walked.Add).ToArray() is { Length: > 0 } fresh)
            WritePack(fresh);
        return WritePack(_referredTo.OrderBy(asset => _keys[asset], StringComparer.Ordinal).ToArray());
    }

    private void MakeAllAssets()
    {
        // A factory may declare more.
        for (int i = 0; i < _declared.Count; i++)
        {
            var asset = _declared.GetAt(i).Value;
            Guard(() => _keys.TryAdd(asset.Value, asset.Key));
        }

        foreach (var assets in _exports.Values)
        {
            for (int i = 0; i < assets.Count; i++)
            {
                Guard(() =>
                {
                    var made = assets[i]();
                    assets[i] = () => made;
                });
            }
        }
    }
}
