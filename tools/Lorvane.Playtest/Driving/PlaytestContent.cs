using Lorvane.Content;
using Lorvane.Data;

namespace Lorvane.Playtest;

/// <summary>
/// The game's content, built from its sources in this process, for scenarios that look at all of it at once. Its assets are mounted,
/// so that references between them resolve.
/// </summary>
public sealed class PlaytestContent
{
    private readonly Dictionary<string, EngineObject[]> _exports;
    private readonly (string Key, SceneObject Template)[] _innerTemplates;

    private PlaytestContent(ContentBuild build)
    {
        _exports = build.Exports.ToDictionary(export => export.Path, export => export.Assets, StringComparer.OrdinalIgnoreCase);
        HashSet<EngineObject> exported = new(_exports.Values.SelectMany(assets => assets), ReferenceEqualityComparer.Instance);
        _innerTemplates = [.. build.Declared
            .Where(asset => asset.Value is SceneObject && !exported.Contains(asset.Value))
            .Select(asset => (asset.Key, (SceneObject)asset.Value))
            .OrderBy(template => template.Key, StringComparer.Ordinal)];
        AssetStore.Mount(new AssetPack(build.WriteSharedPack()));
    }

    /// <summary>Each load path with its assets, in the order of the paths.</summary>
    public IEnumerable<(string Path, EngineObject[] Assets)> Exports =>
        _exports.OrderBy(export => export.Key, StringComparer.Ordinal).Select(export => (export.Key, export.Value));

    /// <summary>Builds the content, or fails the scenario with the builder's errors.</summary>
    public static PlaytestContent Build(PlaytestGame game)
    {
        var build = new ContentBuild(Installation.ContentSources, Path.Combine(Installation.Root, "build", "playtest-content.cache"));
        if (!build.Compile())
            game.Fail($"The content has errors:\n{string.Join('\n', build.Errors.Select(error => error.Report))}");

        return new(build);
    }

    /// <summary>
    /// Templates that no load path yields: the game reaches them through other assets (an icon factory's list, a view that the
    /// talk display makes), by their keys in the order of those.
    /// </summary>
    public IEnumerable<(string Key, SceneObject Template)> InnerTemplates => _innerTemplates;

    public bool Has(string path) => _exports.ContainsKey(path);

    /// <summary>The assets that a request for <paramref name="path"/> yields, or a failure when it names none.</summary>
    public T Load<T>(PlaytestGame game, string path) where T : EngineObject =>
        _exports.GetValueOrDefault(path)?.OfType<T>().FirstOrDefault() ?? game.Fail<T>($"The content has no {typeof(T).Name} at {path}.");
}
