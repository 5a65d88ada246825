using Lorvane.Game.Screens;

namespace Lorvane.Game.DevTools;

/// <summary>Loads the result screen's sprite bundles and finds their sprites by name.</summary>
public sealed class ResultSpriteLoader
{
    private readonly CmnSpriteShelf _arPack = new();

    public void startSpriteLoad(string bundlePath) => startSpriteLoad([bundlePath]);

    public void startSpriteLoad(IEnumerable<string> bundlePaths) => _arPack.startLoad(bundlePaths);

    public bool isSpriteLoadEnd() => _arPack.isLoadEnd();

    /// <summary>The sprite of that name, or null when the bundles lack it.</summary>
    public Sprite? getSprite(string name) => _arPack.getSprite(name);

    public void release() => _arPack.release();
}
