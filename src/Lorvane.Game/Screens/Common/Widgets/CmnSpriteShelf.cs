namespace Lorvane.Game.Screens;

/// <summary>
/// The sprites of a pack of loaded texture bundles by name: plain sprites first, then those held by a sprite asset, so that
/// a sprite shipped both ways is the plain one. Filled on the first lookup once the pack has loaded.
/// </summary>
public sealed class CmnSpriteShelf
{
    private FwAssetRequestPack? _arPack;
    private readonly Dictionary<string, Sprite> _spriteDict = new(StringComparer.Ordinal);

    /// <summary>Drops what an earlier load found and starts loading these bundles.</summary>
    public void startLoad(IEnumerable<string> bundlePaths)
    {
        _spriteDict.Clear();
        _arPack?.destroyRequest();
        _arPack = new FwAssetRequestPack(bundlePaths.Select(path => FwResourceLoadData.CreateResource(path.ToLowerInvariant(), isArrowError: true)));
    }

    public bool isLoadEnd() => _arPack?.isDone() ?? true;

    public Sprite? getSprite(string spriteName)
    {
        if (_spriteDict.Count == 0)
            fill();
        return _spriteDict.GetValueOrDefault(spriteName);
    }

    public void release()
    {
        _arPack?.destroyRequest();
        _arPack = null;
        _spriteDict.Clear();
    }

    private void fill()
    {
        if (_arPack is not { } pack || !pack.isDone())
            return;

        for (int i = 0; i < pack.getRequestCount(); i++)
        {
            if (pack.getAssetRequest(i) is not { } request)
                continue;

            foreach (var sprite in request.getAllAssets<Sprite>() ?? [])
                _spriteDict.TryAdd(sprite.Name, sprite);
            foreach (var held in request.getAllAssets<SpriteLoadAsset>() ?? [])
            {
                if (held.sprite is { } sprite)
                    _spriteDict.TryAdd(held.Name, sprite);
            }
        }
    }
}
