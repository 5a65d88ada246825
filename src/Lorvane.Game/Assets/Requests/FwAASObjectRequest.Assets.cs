/*
 * Answers look-ups over the list that the loading routine fills, and clones templates under a
 * parent. Named searches try an exact match first through a lookup that is built once, from what
 * the list holds at that moment, so the first named search belongs after the load. The main-asset
 * methods are named searches with the name given at construction, and the instantiate methods pass
 * the template they find to place.
 */
namespace Lorvane.Game.Assets;

public partial class FwAASObjectRequest
{
    /// <summary>
    /// Hands out the request's own list, not a copy, so a caller must not change it.
    /// </summary>
    public List<EngineObject>? getAssetList() => _assetList.Count == 0 ? null : _assetList;

    public EngineObject[]? getAllAssets() => _assetList.Count == 0 ? null : [.. _assetList];

    /// <summary>
    /// Gives an empty list, not null, when nothing matches, unlike the two methods above.
    /// </summary>
    public List<T>? getAllAssets<T>() where T : class => [.. _assetList.OfType<T>()];

    public EngineObject? getAsset(int index) => index >= 0 && index < _assetList.Count ? _assetList[index] : null;

    /// <summary>
    /// The index counts all assets, not only those of type T; an asset of another type at that
    /// place gives null.
    /// </summary>
    public T? getAsset<T>(int index) where T : class => getAsset(index) as T;

    public T? getAsset<T>() where T : class => _assetList.OfType<T>().FirstOrDefault();

    public EngineObject? getAsset(string assetName, bool isPartialMatch = false) =>
        exactMatch<EngineObject>(assetName) ??
        (isPartialMatch ? _assetList.Find(asset => asset.Name.Contains(assetName, StringComparison.Ordinal)) : null);

    /// <summary>An exact name wins over a partial one wherever it stands; a filter narrows both.</summary>
    public T? getAsset<T>(string? assetName, bool isPartialMatch = false, string? optionWhere = null) where T : class
    {
        if (string.IsNullOrEmpty(assetName))
            return getAsset<T>();

        // An exact match bears the requested name, so the filter can be tested on that name. With
        // "hero_red" and the filter "blue" the exact step is skipped, and only a partial search
        // can still find "hero_red_blue".
        var tryExact = string.IsNullOrEmpty(optionWhere) || assetName.Contains(optionWhere, StringComparison.Ordinal);
        if (tryExact && exactMatch<T>(assetName) is { } exact)
            return exact;
        if (!isPartialMatch)
            return null;

        return _assetList.Where(asset => asset is T && asset.Name.Contains(assetName, StringComparison.Ordinal) &&
            (string.IsNullOrEmpty(optionWhere) || asset.Name.Contains(optionWhere, StringComparison.Ordinal))).FirstOrDefault() as T;
    }

    public EngineObject? getMainAsset() => _mainAssetName == null ? null : getAsset(_mainAssetName);

    /// <summary>
    /// Without a main name this falls back to the first asset of type T, where the untyped form
    /// gives null.
    /// </summary>
    public T? getMainAsset<T>() where T : class => string.IsNullOrEmpty(_mainAssetName) ? getAsset<T>() : getAsset<T>(_mainAssetName);

    public T? instantiate<T>(Transform? parent) where T : Component => place<T>(getAsset<SceneObject>(), parent);

    public T? instantiate<T>(string assetName, Transform? parent, bool isPartialMatch = false) where T : Component =>
        place<T>(getAsset<SceneObject>(assetName, isPartialMatch), parent);

    public T? instantiateByMainAsset<T>(Transform? parent) where T : Component =>
        _mainAssetName == null ? null : instantiate<T>(_mainAssetName, parent);

    private static T? place<T>(SceneObject? template, Transform? parent) where T : Component
    {
        if (template == null)
            return null;

        return template.Clone(parent, keepWorldPose: true).GetComponent<T>();
    }

    private T? exactMatch<T>(string assetName) where T : class
    {
        // A lookup keeps all assets that share a name, so the type filter below can pick the right
        // one among them.
        _nameAssetLookup ??= _assetList.ToLookup(asset => asset.Name, StringComparer.Ordinal);
        return _nameAssetLookup[assetName].OfType<T>().FirstOrDefault();
    }
}
